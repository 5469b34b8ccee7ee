namespace Tavorine.Engine.UI;

/// <summary>Measures text in canvas units for layout and caret placement.</summary>
public interface ITextMeasurer
{
    float MeasureWidth(string text, float fontSize, bool bold);

    /// <summary>Where a caret before UTF-16 index <paramref name="index"/> stands in the text laid out as one line, from its left edge.</summary>
    float CaretOffset(string text, int index, float fontSize, bool bold);
}

/// <summary>A measurer for headless runs: a fixed advance per character.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(string text, float fontSize, bool bold) => text.Length * fontSize * (bold ? 0.6f : 0.55f);

    public float CaretOffset(string text, int index, float fontSize, bool bold) =>
        MeasureWidth(text[..Math.Clamp(index, 0, text.Length)], fontSize, bold);
}
