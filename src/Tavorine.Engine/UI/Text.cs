using Tavorine.Engine.Core;

namespace Tavorine.Engine.UI;

public enum TextAlign { Left, Center, Right }
public enum TextVerticalAlign { Top, Middle, Bottom }

/// <summary>A line or block of text drawn inside the object's rectangle.</summary>
public sealed class Text : Component
{
    public string Content { get; set; } = "";
    public float FontSize { get; set; } = 40f;

    /// <summary>The size the text is drawn at: <see cref="FontSize"/> times the user's text size.</summary>
    public float ShownFontSize => FontSize * (Runtime.IsStarted ? Runtime.Current.TextScale : 1f);
    public ColorRgba Color { get; set; } = ColorRgba.Black;
    public bool Bold { get; set; }
    public TextAlign Align { get; set; } = TextAlign.Center;
    public TextVerticalAlign VerticalAlign { get; set; } = TextVerticalAlign.Middle;

    /// <summary>Breaks lines at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Shrinks the font (down to half) until the text fits the rectangle.</summary>
    public bool ShrinkToFit { get; set; } = true;

    /// <summary>An outline drawn around the letters, for text over pictures; transparent for none.</summary>
    public ColorRgba Outline { get; set; } = ColorRgba.Clear;

    public bool RaycastTarget { get; set; }
}
