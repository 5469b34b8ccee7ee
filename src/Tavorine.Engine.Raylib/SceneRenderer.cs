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
    private readonly CachedDrawings cached = new();
    private bool drawingCachedContents;
    private readonly HashSet<string> reportedFailures = new();

    public SceneRenderer(FontSet fonts, PictureTextures pictures)
    {
        this.fonts = fonts;
        this.pictures = pictures;
        texts = new TextTextureCache(fonts);
    }

    /// <summary>
    /// Draws one frame into <paramref name="target"/>: first the textures of marked objects whose contents changed,
    /// then the scene. A <paramref name="complete"/> frame (a picture taken of the screen) uploads every picture
    /// it shows, whatever the upload budget.
    /// </summary>
    public void Draw(Runtime rt, CanvasTarget target, Color clear, bool complete = false)
    {
        runtime = rt;
        frame++;
        pictures.BeginFrame(complete);
        foreach (var root in rt.Roots) RefreshCachedDrawings(root, Matrix4x4.Identity, 1f, target.Width, target.Height);
        Into(target, clear, () =>
        {
            foreach (var root in rt.Roots) DrawObject(root, Matrix4x4.Identity, 1f);
        });
    }

    /// <summary>
    /// Draws <paramref name="obj"/>'s contents alone into <paramref name="target"/> on a transparent background,
    /// the rectangle around <paramref name="centre"/> in the object's own units filling the target.
    /// </summary>
    public void DrawAlone(Runtime rt, SceneObject obj, Vector2 centre, Vector2 size, CanvasTarget target)
    {
        runtime = rt;
        frame++;
        pictures.BeginFrame(unbudgeted: true);
        var toTarget = Matrix4x4.CreateTranslation(-centre.X, -centre.Y, 0) * Matrix4x4.CreateScale(Canvas.Width / size.X, Canvas.Height / size.Y, 1);
        Into(target, Transparent, () => DrawContents(obj, toTarget, PixelTransform.From(toTarget, target.Width, target.Height), 1f));
    }

    /// <summary>Draws into a target with premultiplied blending, at the target's size.</summary>
    private void Into(CanvasTarget target, Color clear, Action draw)
    {
        width = target.Width;
        height = target.Height;
        target.Begin(clear);
        Rlgl.DisableBackfaceCulling();
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        try { draw(); }
        finally
        {
            clips.Clear();
            Raylib_cs.Raylib.EndBlendMode();
            Rlgl.EnableBackfaceCulling();
            target.End();
        }
    }

    /// <summary>True while a picture of the last frame still waits for its upload, so the next frame must be drawn.</summary>
    public bool HasPendingUploads => pictures.HasWaiting;

    /// <summary>Frees text textures that were not drawn lately; call once per frame after drawing.</summary>
    public void EndFrame()
    {
        texts.EndFrame(frame);
        pictures.EndFrame(frame);
        cached.EndFrame(frame);
    }

    /// <summary>
    /// Draws again the texture of every shown marked object whose contents or size on screen changed. The
    /// contents are drawn in the object's own units, its rectangle filling the texture; marked objects inside a
    /// marked object are drawn as part of it.
    /// </summary>
    private void RefreshCachedDrawings(SceneObject obj, Matrix4x4 parentWorld, float parentAlpha, int viewportWidth, int viewportHeight)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        float alpha = parentAlpha * obj.Alpha;
        if (alpha <= 0) return;
        var world = obj.LocalMatrix * parentWorld;
        if (IsCached(obj))
        {
            var transform = PixelTransform.From(world, viewportWidth, viewportHeight);
            var key = new CachedDrawings.Key(SceneFingerprint.OfContents(obj),
                                             TextureSide(transform.HorizontalScale * obj.Size.X), TextureSide(transform.VerticalScale * obj.Size.Y));
            if (cached.Stale(obj, key, frame) is { } target)
            {
                long misses = pictures.Misses;
                var contentsToTexture = Matrix4x4.CreateScale(Canvas.Width / obj.Size.X, Canvas.Height / obj.Size.Y, 1);
                drawingCachedContents = true;
                try { Into(target, Transparent, () => DrawContents(obj, contentsToTexture, PixelTransform.From(contentsToTexture, target.Width, target.Height), 1f)); }
                finally { drawingCachedContents = false; }
                cached.Drawn(obj, pictures.Misses > misses ? key with { Contents = 0 } : key);
            }
            return;
        }
        foreach (var child in obj.Children) RefreshCachedDrawings(child, world, alpha, viewportWidth, viewportHeight);
    }

    private static readonly Color Transparent = new(0, 0, 0, 0);

    private static bool IsCached(SceneObject obj) =>
        obj.Size.X > 0 && obj.Size.Y > 0 && obj.Components.Any(c => c is CachedDrawing { Enabled: true });

    private static int TextureSide(float pixels) => Math.Clamp((int)MathF.Ceiling(pixels), 1, 4096);

    private void DrawObject(SceneObject obj, Matrix4x4 parentWorld, float parentAlpha)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        float alpha = parentAlpha * obj.Alpha;
        if (alpha <= 0) return;
        var world = obj.LocalMatrix * parentWorld;
        var transform = PixelTransform.From(world, width, height);
        if (!drawingCachedContents && IsCached(obj) && cached.For(obj) is { } texture)
        {
            DrawCachedTexture(texture, obj.Size, transform, alpha);
            return;
        }
        DrawContents(obj, world, transform, alpha);
    }

    private void DrawContents(SceneObject obj, Matrix4x4 world, PixelTransform transform, float alpha)
    {
        foreach (var component in obj.Components)
            if (component.Enabled) DrawComponent(component, obj, transform, alpha);

        if (obj.Children.Count == 0) return;
        bool clipped = obj.ClipsChildren;
        if (clipped && !clips.Push(transform.Bounds(-obj.Size.X / 2, -obj.Size.Y / 2, obj.Size.X / 2, obj.Size.Y / 2))) return;
        for (int i = 0; i < obj.Children.Count; i++) DrawObject(obj.Children[i], world, alpha);
        if (clipped) clips.Pop();
    }

    /// <summary>A marked object's texture over its rectangle; render textures keep their rows bottom to top.</summary>
    private void DrawCachedTexture(CanvasTarget texture, Vector2 size, PixelTransform transform, float alpha)
    {
        if (!clips.Overlaps(transform.Bounds(-size.X / 2, -size.Y / 2, size.X / 2, size.Y / 2), width, height)) return;
        var piece = new UvQuad(-size.X / 2, -size.Y / 2, size.X / 2, size.Y / 2, 0, 1, 1, 0);
        QuadRenderer.Draw(texture.Texture.Id, transform, piece, QuadRenderer.Premultiplied(ColorRgba.White, alpha));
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

    public void Dispose()
    {
        texts.Dispose();
        cached.Dispose();
    }
}
