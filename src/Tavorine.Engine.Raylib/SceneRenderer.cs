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
    private readonly ShownPictures shownPictures;
    private readonly TextTextureCache texts;
    private readonly ScissorStack clips = new();
    private int width, height;
    private long frame;
    private Runtime runtime = null!;
    private readonly CaretBlink caret = new();
    private readonly CachedDrawings cached = new();
    private bool drawingCachedContents;
    private readonly HashSet<string> reportedFailures = new();
    private readonly SceneSurvey survey;
    private readonly List<DrawnObject> shown = new();
    private (int Width, int Height) shownSize;
    private long replacedBefore = -1;
    private readonly HashSet<SceneObject> missedPictures = new(ReferenceEqualityComparer.Instance);

    public SceneRenderer(FontSet fonts, PictureTextures pictures)
    {
        this.fonts = fonts;
        this.pictures = pictures;
        shownPictures = new ShownPictures(pictures);
        texts = new TextTextureCache(fonts);
        survey = new SceneSurvey(fonts, texts, caret, cached, shownPictures);
    }

    /// <summary>
    /// Draws one frame into <paramref name="target"/>: first the textures of marked objects whose contents changed,
    /// then the scene. A <paramref name="complete"/> frame (a picture taken of the screen) uploads every picture
    /// it shows, whatever the upload budget.
    /// </summary>
    public void Draw(Runtime rt, CanvasTarget target, Color clear, bool complete = false)
    {
        BeginFrame(rt, target, complete);
        Into(target, clear, DrawRoots);
    }

    /// <summary>
    /// Draws one frame into the window's canvas, which keeps the frame drawn before: only the areas where what
    /// this frame draws differs from what the canvas shows (see <see cref="DirtyAreas"/>), each cleared and drawn
    /// again from every object that overlaps it, in order. A <paramref name="whole"/> frame, a canvas of another
    /// size, or areas too large draw it all. Answers the areas drawn, or null when the whole canvas was. A
    /// <paramref name="complete"/> frame uploads every picture it shows, whatever the upload budget.
    /// </summary>
    public List<PixelArea>? DrawChanges(Runtime rt, CanvasTarget canvas, Color clear, bool whole, bool complete = false)
    {
        BeginFrame(rt, canvas, complete);
        var next = survey.Take(rt, canvas.Width, canvas.Height, frame);
        // A picture whose texture was replaced by one of another level shows so wherever it stands, not only where
        // the frame that replaced it drew.
        bool texturesReplaced = pictures.Replaced != replacedBefore;
        replacedBefore = pictures.Replaced;
        var areas = whole || texturesReplaced || shownSize != (canvas.Width, canvas.Height)
            ? null : DirtyAreas.Between(shown, next, canvas.Width, canvas.Height);
        missedPictures.Clear();
        if (areas is not { Count: 0 }) Into(canvas, clear, DrawRoots, areas);
        shown.Clear();
        foreach (var drawn in next) shown.Add(missedPictures.Contains(drawn.Object) ? drawn with { Look = 0 } : drawn);
        shownSize = (canvas.Width, canvas.Height);
        return areas;
    }

    private void BeginFrame(Runtime rt, CanvasTarget target, bool complete)
    {
        runtime = rt;
        frame++;
        pictures.BeginFrame(complete);
        shownPictures.BeginFrame(complete);
        foreach (var root in rt.Roots) RefreshCachedDrawings(root, Matrix4x4.Identity, 1f, target.Width, target.Height);
    }

    private void DrawRoots()
    {
        foreach (var root in runtime.Roots) DrawObject(root, Matrix4x4.Identity, 1f);
    }

    /// <summary>
    /// Draws <paramref name="obj"/>'s contents alone into <paramref name="target"/> on a transparent background,
    /// the rectangle around <paramref name="centre"/> in the object's own units filling the target.
    /// </summary>
    public void DrawAlone(Runtime rt, SceneObject obj, Vector2 centre, Vector2 size, CanvasTarget target) =>
        OffScreen(rt, target, ToTarget(centre, size), toTarget => DrawContents(obj, toTarget, PixelTransform.From(toTarget, target.Width, target.Height), 1f));

    /// <summary>
    /// Draws the shown <paramref name="objects"/>, in order, each at its place in the canvas, into
    /// <paramref name="target"/> on a transparent background: the canvas rectangle around
    /// <paramref name="centre"/> fills the target.
    /// </summary>
    public void DrawTogether(Runtime rt, IReadOnlyList<SceneObject> objects, Vector2 centre, Vector2 size, CanvasTarget target) =>
        OffScreen(rt, target, ToTarget(centre, size), toTarget =>
        {
            foreach (var obj in objects) DrawObject(obj, (obj.Parent?.WorldMatrix ?? Matrix4x4.Identity) * toTarget, 1f);
        });

    private static Matrix4x4 ToTarget(Vector2 centre, Vector2 size) =>
        Matrix4x4.CreateTranslation(-centre.X, -centre.Y, 0) * Matrix4x4.CreateScale(Canvas.Width / size.X, Canvas.Height / size.Y, 1);

    private void OffScreen(Runtime rt, CanvasTarget target, Matrix4x4 toTarget, Action<Matrix4x4> draw)
    {
        runtime = rt;
        frame++;
        pictures.BeginFrame(unbudgeted: true);
        shownPictures.BeginFrame(completeFrame: true);
        Into(target, Transparent, () => draw(toTarget));
    }

    /// <summary>
    /// Draws into a target with premultiplied blending, at the target's size: all of it, or only inside
    /// <paramref name="areas"/>, each cleared and drawn on its own.
    /// </summary>
    private void Into(CanvasTarget target, Color clear, Action draw, IReadOnlyList<PixelArea>? areas = null)
    {
        width = target.Width;
        height = target.Height;
        if (areas == null) target.Begin(clear);
        else target.BeginKeeping();
        Rlgl.DisableBackfaceCulling();
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        try
        {
            if (areas == null) draw();
            else
                foreach (var area in areas)
                {
                    if (!clips.Push(area.Tuple)) continue;
                    Raylib_cs.Raylib.ClearBackground(clear);
                    draw();
                    clips.Pop();
                }
        }
        finally
        {
            clips.Clear();
            Raylib_cs.Raylib.EndBlendMode();
            Rlgl.EnableBackfaceCulling();
            CanvasTarget.End();
        }
    }

    /// <summary>
    /// True while a picture of the last frame still waits for its upload, or the canvas must be drawn whole again,
    /// so the next frame must be drawn.
    /// </summary>
    public bool HasPendingUploads => pictures.HasWaiting || shownPictures.HasWaiting || pictures.Replaced != replacedBefore;

    /// <summary>Grows whenever an image is drawn without its own picture (not uploaded yet, or still being drawn).</summary>
    private long Unfinished => pictures.Misses + shownPictures.Stale;

    /// <summary>Milliseconds spent uploading pictures in the last frame drawn.</summary>
    public double UploadMilliseconds => pictures.UploadTime.TotalMilliseconds;

    /// <summary>Frees text textures that were not drawn lately; call once per frame after drawing.</summary>
    public void EndFrame()
    {
        texts.EndFrame(frame);
        pictures.EndFrame(frame);
        shownPictures.EndFrame();
        cached.EndFrame(frame);
    }

    /// <summary>
    /// Draws again the texture of every shown marked object whose contents or size on screen changed. The
    /// contents are drawn in the object's own units, its rectangle filling the texture; marked objects inside a
    /// marked object are drawn as part of it.
    /// </summary>
    private void RefreshCachedDrawings(SceneObject obj, Matrix4x4 parentWorld, float parentAlpha, int viewportWidth, int viewportHeight)
    {
        if (!Shown(obj, parentAlpha, out float alpha)) return;
        var world = obj.LocalMatrix * parentWorld;
        if (IsCached(obj))
        {
            var transform = PixelTransform.From(world, viewportWidth, viewportHeight);
            var key = new CachedDrawings.Key(SceneFingerprint.OfContents(obj),
                                             TextureSide(transform.HorizontalScale * obj.Size.X), TextureSide(transform.VerticalScale * obj.Size.Y));
            if (cached.Stale(obj, key, frame) is { } target)
            {
                long unfinished = Unfinished;
                var contentsToTexture = Matrix4x4.CreateScale(Canvas.Width / obj.Size.X, Canvas.Height / obj.Size.Y, 1);
                drawingCachedContents = true;
                try { Into(target, Transparent, () => DrawContents(obj, contentsToTexture, PixelTransform.From(contentsToTexture, target.Width, target.Height), 1f)); }
                finally { drawingCachedContents = false; }
                cached.Drawn(obj, Unfinished > unfinished ? key with { Contents = 0 } : key);
            }
            return;
        }
        foreach (var child in obj.Children) RefreshCachedDrawings(child, world, alpha, viewportWidth, viewportHeight);
    }

    private static readonly Color Transparent = new(0, 0, 0, 0);

    /// <summary>Whether an object is drawn (with its subtree), and at which opacity.</summary>
    public static bool Shown(SceneObject obj, float parentAlpha, out float alpha)
    {
        alpha = parentAlpha * obj.Alpha;
        return obj.ActiveSelf && !obj.IsDestroyed && alpha > 0;
    }

    public static bool IsCached(SceneObject obj) =>
        obj.Size.X > 0 && obj.Size.Y > 0 && obj.Components.Any(c => c is CachedDrawing { Enabled: true });

    private static int TextureSide(float pixels) => Math.Clamp((int)MathF.Ceiling(pixels), 1, 4096);

    private void DrawObject(SceneObject obj, Matrix4x4 parentWorld, float parentAlpha)
    {
        if (!Shown(obj, parentAlpha, out float alpha)) return;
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
            if (component is Image image) DrawImage(image, obj, transform, alpha);
            else if (component is Text text) DrawText(text, obj.Size, transform, alpha);
        }
        catch (Exception e)
        {
            if (reportedFailures.Add(e.GetType().FullName + e.Message))
                Log.Exception(e, $"drawing {component.GetType().Name} on \"{obj.Name}\"");
        }
    }

    /// <summary>Draws an image; an object whose picture waits for its upload is remembered as not drawn completely.</summary>
    private void DrawImage(Image image, SceneObject obj, PixelTransform transform, float alpha)
    {
        if (QuadRenderer.Premultiplied(image.Color, alpha).A == 0) return;
        var colour = image.Color;
        var size = obj.Size;
        uint textureId = Rlgl.GetTextureIdDefault();
        Pictures.Picture? shown = null;
        if (image.Sprite is { } sprite)
        {
            if (!clips.Overlaps(transform.Bounds(-size.X / 2, -size.Y / 2, size.X / 2, size.Y / 2), width, height)) return;
            long unfinished = Unfinished;
            var drawing = shownPictures.For(image, sprite.Picture, frame, picture => ShownPictures.ShownScale(image, picture, size, transform));
            if (Unfinished > unfinished) missedPictures.Add(obj);
            if (drawing is not { } d) return;
            (textureId, shown, colour) = (d.Texture.Id, d.Picture, d.Tint);
        }
        var tint = QuadRenderer.Premultiplied(colour, alpha);
        foreach (var piece in ImageGeometry.Pieces(image, shown, size))
            QuadRenderer.Draw(textureId, transform, piece, tint);
    }

    /// <summary>The highlight behind selected letters: a light blue that dark and white letters both read on.</summary>
    private static readonly ColorRgba SelectionColour = new(0.55f, 0.75f, 1f, 0.55f);

    private void DrawText(Text text, Vector2 size, PixelTransform transform, float alpha)
    {
        var focusedInput = runtime.Interface.Focused as TextInput;
        bool showsCaret = focusedInput != null && ReferenceEquals(focusedInput.TextComponent, text);
        if (string.IsNullOrEmpty(text.Content) && !showsCaret) return;
        if (TextPlacement.Key(text, size, transform) is not { } key) return;

        if (showsCaret)
            foreach (var bar in TextPlacement.SelectionBars(fonts, texts.Layout(key.Layout, frame), focusedInput!, key.Style))
                QuadRenderer.Draw(Rlgl.GetTextureIdDefault(), transform, bar, QuadRenderer.Premultiplied(SelectionColour, alpha));
        if (texts.Texture(key, frame) is { } drawn)
        {
            var piece = TextPlacement.Piece(drawn.Box, size);
            QuadRenderer.Draw(drawn.Texture.Id, TextPlacement.SnappedToPixels(transform, piece), piece, QuadRenderer.Premultiplied(ColorRgba.White, alpha));
        }
        if (showsCaret && caret.Visible(focusedInput!, runtime.Time.Time))
        {
            var bar = TextPlacement.CaretBar(fonts, texts.Layout(key.Layout, frame), focusedInput!, text, key.Style, transform);
            QuadRenderer.Draw(Rlgl.GetTextureIdDefault(), transform, bar, QuadRenderer.Premultiplied(text.Color, alpha));
        }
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
