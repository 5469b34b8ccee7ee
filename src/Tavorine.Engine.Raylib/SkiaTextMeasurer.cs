using Tavorine.Engine.UI;
using Tavorine.Engine.Unicode;

namespace Tavorine.Engine.Raylib;

/// <summary>Measures text with the same fonts the window draws it with, so layout and caret match the pixels.</summary>
public sealed class SkiaTextMeasurer : ITextMeasurer
{
    private readonly FontSet fonts;

    internal SkiaTextMeasurer(FontSet fonts) => this.fonts = fonts;

    public float MeasureWidth(string text, float fontSize, bool bold) => fonts.Shaper.Measure(text ?? "", fontSize, bold);

    public float CaretOffset(string text, int index, float fontSize, bool bold)
    {
        text ??= "";
        return fonts.Shaper.Shape(text, bold, BidiParagraph.StartsRightToLeft(text)).CaretX(index) * fontSize;
    }
}
