namespace Tavorine.Engine.Raylib;

/// <summary>Nested clip rectangles in viewport pixels (top-left origin); each one is cut to the one around it.</summary>
internal sealed class ScissorStack
{
    private readonly Stack<(int X, int Y, int Width, int Height)> stack = new();

    /// <summary>
    /// Narrows the clip to a rectangle. False when nothing of it remains visible; then nothing was pushed and
    /// whatever it clips can be skipped.
    /// </summary>
    public bool Push((int X, int Y, int Width, int Height) rect)
    {
        if (stack.TryPeek(out var outer))
        {
            int x0 = Math.Max(rect.X, outer.X), y0 = Math.Max(rect.Y, outer.Y);
            int x1 = Math.Min(rect.X + rect.Width, outer.X + outer.Width), y1 = Math.Min(rect.Y + rect.Height, outer.Y + outer.Height);
            rect = (x0, y0, x1 - x0, y1 - y0);
        }
        if (rect.Width <= 0 || rect.Height <= 0) return false;
        stack.Push(rect);
        Apply();
        return true;
    }

    /// <summary>
    /// Whether a rectangle may draw inside the current clip (or the viewport when nothing clips). The rectangle's
    /// edges are rounded to whole pixels, and an edge rounded down from half a pixel can still cover the pixel
    /// beyond it, so the test reaches one pixel further on every side: drawing a little more is harmless, the clip
    /// cuts it, while skipping a piece that touches the clip leaves a seam where the canvas is drawn in parts.
    /// </summary>
    public bool Overlaps((int X, int Y, int Width, int Height) rect, int viewportWidth, int viewportHeight)
    {
        (int X, int Y, int Width, int Height) clip = stack.TryPeek(out var top) ? top : (0, 0, viewportWidth, viewportHeight);
        return rect.X - 1 < clip.X + clip.Width && clip.X < rect.X + rect.Width + 1
            && rect.Y - 1 < clip.Y + clip.Height && clip.Y < rect.Y + rect.Height + 1;
    }

    public void Pop()
    {
        stack.Pop();
        Apply();
    }

    /// <summary>Drops every clip, e.g. after a frame that failed half-way.</summary>
    public void Clear()
    {
        if (stack.Count == 0) return;
        stack.Clear();
        Apply();
    }

    private void Apply()
    {
        if (stack.TryPeek(out var r)) Raylib_cs.Raylib.BeginScissorMode(r.X, r.Y, r.Width, r.Height);
        else Raylib_cs.Raylib.EndScissorMode();
    }
}
