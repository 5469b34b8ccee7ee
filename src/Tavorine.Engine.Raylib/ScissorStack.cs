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

    /// <summary>Whether any of a rectangle lies inside the current clip (or the viewport when nothing clips).</summary>
    public bool Overlaps((int X, int Y, int Width, int Height) rect, int viewportWidth, int viewportHeight)
    {
        (int X, int Y, int Width, int Height) clip = stack.TryPeek(out var top) ? top : (0, 0, viewportWidth, viewportHeight);
        return rect.X < clip.X + clip.Width && clip.X < rect.X + rect.Width
            && rect.Y < clip.Y + clip.Height && clip.Y < rect.Y + rect.Height;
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
