using System.Numerics;
using Raylib_cs;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.UI;
using Image = Tavorine.Engine.UI.Image;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// Draws the scene graph into the canvas viewport: the roots in order, each shown object before its children,
/// components in their order (images, texts, the caret of the focused text input). Opacity multiplies down the
/// tree and clipping objects cut their descendants to their rectangle's on-screen bounds.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly FontSet fonts;
    private readonly PictureTextures pictures;
    private readonly TextTextureCache texts;
    private readonly ScissorStack clips = new();
    private int width, height;
    private long frame;
    private Runtime runtime = null!;
    private readonly CaretBlink caret = new();
    private readonly HashSet<string> reportedFailures = new();

    public SceneRenderer(FontSet fonts, PictureTextures pictures)
    {
        this.fonts = fonts;
        this.pictures = pictures;
        texts = new TextTextureCache(fonts);
    }

    /// <summary>
    /// Draws one frame; the caller has the canvas render texture bound and cleared. A <paramref name="complete"/>
    /// frame (a picture taken of the screen) uploads every picture it shows, whatever the upload budget.
    /// </summary>
    public void Draw(Runtime rt, int viewportWidth, int viewportHeight, bool complete = false)
    {
        runtime = rt;
        width = viewportWidth;
        height = viewportHeight;
        frame++;
        pictures.BeginFrame(complete);
        Rlgl.DisableBackfaceCulling();
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        try
        {
            foreach (var root in rt.Roots) DrawObject(root, Matrix4x4.Identity, 1f);
        }
        finally
        {
            clips.Clear();
            Raylib_cs.Raylib.EndBlendMode();
            Rlgl.EnableBackfaceCulling();
        }
    }

    /// <summary>True while a picture of the last frame still waits for its upload, so the next frame must be drawn.</summary>
    public bool HasPendingUploads => pictures.HasWaiting;

    /// <summary>Frees text textures that were not drawn lately; call once per frame after drawing.</summary>
    public void EndFrame()
    {
        texts.EndFrame(frame);
        pictures.EndFrame(frame);
    }

    private void DrawObject(SceneObject obj, Matrix4x4 parentWorld, float parentAlpha)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        float alpha = parentAlpha * obj.Alpha;
        if (alpha <= 0) return;
        var world = obj.LocalMatrix * parentWorld;
        var transform = PixelTransform.From(world, width, height);

        foreach (var component in obj.Components)
            if (component.Enabled) DrawComponent(component, obj, transform, alpha);

        if (obj.Children.Count == 0) return;
        bool clipped = obj.ClipsChildren;
        if (clipped && !clips.Push(transform.Bounds(-obj.Size.X / 2, -obj.Size.Y / 2, obj.Size.X / 2, obj.Size.Y / 2))) return;
        for (int i = 0; i < obj.Children.Count; i++) DrawObject(obj.Children[i], world, alpha);
        if (clipped) clips.Pop();
    }

    /// <summary>Draws one image or text; a failure is logged once and the rest of the frame still draws.</summary>
    private void DrawComponent(Component component, SceneObject obj, PixelTransform transform, float alpha)
    {
        try
        {
            if (component is Image image) DrawImage(image, obj.Size, transform, alpha);
            else if (component is Text text) DrawText(text, obj.Size, transform, alpha);
        }
        catch (Exception e)
        {
            if (reportedFailures.Add(e.GetType().FullName + e.Message))
                Log.Exception(e, $"drawing {component.GetType().Name} on \"{obj.Name}\"");
        }
    }

    private void DrawImage(Image image, Vector2 size, PixelTransform transform, float alpha)
    {
        var tint = QuadRenderer.Premultiplied(image.Color, alpha);
        if (tint.A == 0) return;
        uint textureId = Rlgl.GetTextureIdDefault();
        if (image.Sprite is { } sprite)
        {
            if (!clips.Overlaps(transform.Bounds(-size.X / 2, -size.Y / 2, size.X / 2, size.Y / 2), width, height)) return;
            if (pictures.For(sprite.Picture, frame, ShownScale(image, sprite, size, transform)) is not { } texture) return;
            textureId = texture.Id;
        }
        foreach (var piece in ImageGeometry.Pieces(image, size))
            QuadRenderer.Draw(textureId, transform, piece, tint);
    }

    /// <summary>
    /// The fraction of its size a picture is shown at: its frame stretched over the rectangle. Sliced pictures
    /// keep their edges at their own size, so they count as shown whole.
    /// </summary>
    private static float ShownScale(Image image, Pictures.Sprite sprite, Vector2 size, PixelTransform transform)
    {
        if (image.DrawMode == ImageDrawMode.Sliced || sprite.Width <= 0 || sprite.Height <= 0) return 1f;
        return Math.Max(transform.HorizontalScale * size.X / sprite.Width, transform.VerticalScale * size.Y / sprite.Height);
    }

    private void DrawText(Text text, Vector2 size, PixelTransform transform, float alpha)
    {
        var focusedInput = runtime.Interface.Focused as TextInput;
        bool showsCaret = focusedInput != null && ReferenceEquals(focusedInput.TextComponent, text);
        if (string.IsNullOrEmpty(text.Content) && !showsCaret) return;

        var request = new TextLayoutRequest(text.Content ?? "", text.FontSize, text.Bold, text.Wrap, text.ShrinkToFit, size.X, size.Y);
        var style = new TextStyle(text.Align, text.VerticalAlign, text.Color, text.Outline);
        float pixelsPerUnit = MathF.Round(transform.VerticalScale, 3);
        var boxLeft = -size.X / 2;
        var boxTop = size.Y / 2;

        if (pixelsPerUnit > 0 && texts.Texture(new TextTextureKey(request, style, pixelsPerUnit), frame) is { } drawn)
        {
            var piece = new UvQuad(boxLeft + drawn.Left, boxTop - drawn.Top - drawn.UnitHeight,
                                   boxLeft + drawn.Left + drawn.UnitWidth, boxTop - drawn.Top, 0, 0, 1, 1);
            QuadRenderer.Draw(drawn.Texture.Id, SnappedToPixels(transform, piece), piece, QuadRenderer.Premultiplied(ColorRgba.White, alpha));
        }
        if (showsCaret) DrawCaret(focusedInput!, text, request, style, transform, alpha);
    }

    /// <summary>Moves an unrotated text so its texels land on whole pixels, which keeps small letters sharp.</summary>
    private static PixelTransform SnappedToPixels(PixelTransform transform, UvQuad piece)
    {
        if (!transform.IsAxisAligned) return transform;
        var corner = transform.Apply(piece.Left, piece.Top);
        return transform.Shifted(new Vector2(MathF.Round(corner.X) - corner.X, MathF.Round(corner.Y) - corner.Y));
    }

    private void DrawCaret(TextInput input, Text text, TextLayoutRequest request, TextStyle style, PixelTransform transform, float alpha)
    {
        if (!caret.Visible(input, runtime.Time.Time)) return;
        var layout = texts.Layout(request, frame);
        string before = input.TextBeforeCaret;
        int index = (text.Content ?? "").StartsWith(before, StringComparison.Ordinal) ? before.Length : (text.Content ?? "").Length;
        var (x, top) = layout.CaretAt(fonts, index, style.Align, style.VerticalAlign);
        float pixelsPerUnit = Math.Max(transform.VerticalScale, 1e-3f);
        float caretWidth = Math.Max(2f, layout.FontSize * pixelsPerUnit * 0.06f) / pixelsPerUnit;
        float left = -request.BoxWidth / 2 + x + 1f / pixelsPerUnit, upper = request.BoxHeight / 2 - top;
        var bar = new UvQuad(left, upper - layout.LineHeight, left + caretWidth, upper, 0, 0, 1, 1);
        QuadRenderer.Draw(Rlgl.GetTextureIdDefault(), transform, bar, QuadRenderer.Premultiplied(text.Color, alpha));
    }

    /// <summary>Whether the focused field's caret shows in the frame about to be drawn.</summary>
    public bool CaretShown(Runtime rt) =>
        rt.Interface.Focused is TextInput { TextComponent.SceneObject.ActiveInHierarchy: true } input && caret.Visible(input, rt.Time.Time);

    public void Dispose() => texts.Dispose();
}
