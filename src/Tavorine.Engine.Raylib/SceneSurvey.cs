using System.Numerics;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Image = Tavorine.Engine.UI.Image;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// Lists what a frame of the canvas would draw, object by object in drawing order, without drawing it: every
/// shown object that draws something, with the digest of how it draws and the pixels it can touch. It follows
/// the drawing rules of <see cref="SceneRenderer"/> (hidden and transparent subtrees draw nothing, clipping
/// objects cut their subtree, a marked object is drawn as one texture).
/// </summary>
internal sealed class SceneSurvey(FontSet fonts, TextTextureCache texts, CaretBlink caret, CachedDrawings cached, ShownPictures pictures)
{
    /// <summary>Pixels added around every area: rounding and filtering never reach further.</summary>
    private const int Margin = 1;

    private readonly List<DrawnObject> objects = new();
    private int width, height;
    private long frame;
    private TextInput? focused;
    private float now;

    /// <summary>What <paramref name="rt"/> draws into a canvas of this size; the list is reused by the next call.</summary>
    public List<DrawnObject> Take(Runtime rt, int canvasWidth, int canvasHeight, long drawFrame)
    {
        objects.Clear();
        (width, height, frame) = (canvasWidth, canvasHeight, drawFrame);
        focused = rt.Interface.Focused as TextInput;
        now = rt.Time.Time;
        var canvas = new PixelArea(0, 0, width, height);
        foreach (var root in rt.Roots) Add(root, Matrix4x4.Identity, 1f, canvas);
        return objects;
    }

    private void Add(SceneObject obj, Matrix4x4 parentWorld, float parentAlpha, PixelArea clip)
    {
        if (!SceneRenderer.Shown(obj, parentAlpha, out float alpha)) return;
        var world = obj.LocalMatrix * parentWorld;
        var transform = PixelTransform.From(world, width, height);
        ulong placement = SceneFingerprint.OfPlacement(world, obj.Size, alpha);
        if (SceneRenderer.IsCached(obj))
        {
            ulong contents = cached.DrawnContents(obj);
            Keep(obj, SceneFingerprint.Mix(placement, contents), Covered(transform, Rectangle(obj.Size)), clip, complete: contents != 0);
            return;
        }
        if (SceneFingerprint.OfOwnDrawing(obj) is not 0 and var own)
            Keep(obj, SceneFingerprint.Mix(SceneFingerprint.Mix(placement, own), CaretState(obj)), OwnArea(obj, transform), clip, complete: true);

        if (obj.Children.Count == 0) return;
        if (obj.ClipsChildren) clip = clip.Intersect(PixelArea.Of(transform.Bounds(-obj.Size.X / 2, -obj.Size.Y / 2, obj.Size.X / 2, obj.Size.Y / 2)));
        if (clip.IsEmpty) return;
        foreach (var child in obj.Children) Add(child, world, alpha, clip);
    }

    private void Keep(SceneObject obj, ulong look, PixelArea area, PixelArea clip, bool complete)
    {
        area = area.Inflated(Margin).Intersect(clip);
        if (!area.IsEmpty) objects.Add(new DrawnObject(obj, complete ? look : 0, area));
    }

    /// <summary>The pixels an object's own pictures, texts and caret can touch.</summary>
    private PixelArea OwnArea(SceneObject obj, PixelTransform transform)
    {
        var area = default(PixelArea);
        foreach (var component in obj.Components)
        {
            if (!component.Enabled) continue;
            if (component is Image image)
                foreach (var piece in pictures.Pieces(image, obj.Size, transform)) area = area.Union(Covered(transform, piece));
            else if (component is Text text) area = area.Union(TextArea(text, obj.Size, transform));
        }
        return area;
    }

    private PixelArea TextArea(Text text, Vector2 size, PixelTransform transform)
    {
        var area = default(PixelArea);
        if (TextPlacement.Key(text, size, transform) is not { } key) return area;
        if (!string.IsNullOrEmpty(text.Content) && texts.Extent(key, frame) is { } box)
        {
            var piece = TextPlacement.Piece(box, size);
            area = Covered(TextPlacement.SnappedToPixels(transform, piece), piece);
        }
        if (ShowsCaret(text) is { } input)
            area = area.Union(Covered(transform, TextPlacement.CaretBar(fonts, texts.Layout(key.Layout, frame), input, text, key.Style, transform)));
        if (focused != null && ReferenceEquals(focused.TextComponent, text))
            foreach (var bar in TextPlacement.SelectionBars(fonts, texts.Layout(key.Layout, frame), focused, key.Style))
                area = area.Union(Covered(transform, bar));
        return area;
    }

    /// <summary>The focused field whose caret is on inside this text, if any.</summary>
    private TextInput? ShowsCaret(Text text) =>
        focused != null && ReferenceEquals(focused.TextComponent, text) && caret.Visible(focused, now) ? focused : null;

    /// <summary>Where the caret stands when one of the object's texts shows it; zero otherwise.</summary>
    private ulong CaretState(SceneObject obj)
    {
        foreach (var component in obj.Components)
            if (component is Text { Enabled: true } text && ShowsCaret(text) is { } input)
                return SceneFingerprint.Mix((ulong)input.TextBeforeCaret.Length + 1, (ulong)input.SelectedUnits.GetHashCode());
        return 0;
    }

    private static UvQuad Rectangle(Vector2 size) => new(-size.X / 2, -size.Y / 2, size.X / 2, size.Y / 2, 0, 0, 1, 1);

    private static PixelArea Covered(PixelTransform transform, UvQuad piece) =>
        PixelArea.Of(transform.Bounds(piece.Left, piece.Bottom, piece.Right, piece.Top));
}
