using System.Numerics;
using Tavorine.Engine.UI;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// Where a text component's texture and caret are drawn: the same numbers for drawing them and for knowing, before
/// drawing, which pixels they cover.
/// </summary>
internal static class TextPlacement
{
    public static TextLayoutRequest Request(Text text, Vector2 size) =>
        new(text.Content ?? "", text.ShownFontSize, text.Bold, text.Wrap, text.ShrinkToFit, size.X, size.Y);

    public static TextStyle Style(Text text) => new(text.Align, text.VerticalAlign, text.Color, text.Outline);

    /// <summary>The texture a text is drawn from at this placement; null when it is drawn at no size.</summary>
    public static TextTextureKey? Key(Text text, Vector2 size, PixelTransform transform)
    {
        float pixelsPerUnit = MathF.Round(transform.VerticalScale, 3);
        return pixelsPerUnit > 0 ? new TextTextureKey(Request(text, size), Style(text), pixelsPerUnit) : null;
    }

    /// <summary>The rectangle the text's bitmap covers, in the object's units.</summary>
    public static UvQuad Piece(TextBox box, Vector2 size)
    {
        float boxLeft = -size.X / 2, boxTop = size.Y / 2;
        return new UvQuad(boxLeft + box.Left, boxTop - box.Top - box.UnitHeight, boxLeft + box.Left + box.UnitWidth, boxTop - box.Top, 0, 0, 1, 1);
    }

    /// <summary>Moves an unrotated text so its texels land on whole pixels, which keeps small letters sharp.</summary>
    public static PixelTransform SnappedToPixels(PixelTransform transform, UvQuad piece)
    {
        if (!transform.IsAxisAligned) return transform;
        var corner = transform.Apply(piece.Left, piece.Top);
        return transform.Shifted(new Vector2(MathF.Round(corner.X) - corner.X, MathF.Round(corner.Y) - corner.Y));
    }

    /// <summary>The highlighted stretches behind a field's selected letters, in the object's units.</summary>
    public static List<UvQuad> SelectionBars(FontSet fonts, TextLayout layout, TextInput input, TextStyle style)
    {
        var bars = new List<UvQuad>();
        var (start, end) = input.SelectedUnits;
        if (start >= end) return bars;
        float boxLeft = -layout.Request.BoxWidth / 2, boxTop = layout.Request.BoxHeight / 2;
        foreach (var (left, right, top) in layout.SelectionAt(fonts, start, end, style.Align, style.VerticalAlign))
            bars.Add(new UvQuad(boxLeft + left, boxTop - top - layout.LineHeight, boxLeft + right, boxTop - top, 0, 0, 1, 1));
        return bars;
    }

    /// <summary>The caret's bar in front of the letter it stands before, in the object's units.</summary>
    public static UvQuad CaretBar(FontSet fonts, TextLayout layout, TextInput input, Text text, TextStyle style, PixelTransform transform)
    {
        string before = input.TextBeforeCaret, content = text.Content ?? "";
        int index = content.StartsWith(before, StringComparison.Ordinal) ? before.Length : content.Length;
        var (x, top) = layout.CaretAt(fonts, index, style.Align, style.VerticalAlign);
        float pixelsPerUnit = Math.Max(transform.VerticalScale, 1e-3f);
        float caretWidth = Math.Max(2f, layout.FontSize * pixelsPerUnit * 0.06f) / pixelsPerUnit;
        float left = -layout.Request.BoxWidth / 2 + x + 1f / pixelsPerUnit, upper = layout.Request.BoxHeight / 2 - top;
        return new UvQuad(left, upper - layout.LineHeight, left + caretWidth, upper, 0, 0, 1, 1);
    }
}
