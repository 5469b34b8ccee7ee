using System.Numerics;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Shell;

namespace Tavorine.Editor;

/// <summary>
/// Shows the edited character's name and age on the biography display while it is shown; the plate grows and
/// shrinks with the text, leftwards from its right edge <see cref="right"/>, up to <see cref="maximumWidth"/>,
/// where the text shrinks instead.
/// </summary>
public sealed class BioDisplay : Component
{
    private const float Padding = 140f;
    private const float MinimumWidth = 320f;

    public float right = Canvas.Width / 2;
    public float maximumWidth = Canvas.Width;

    protected override void Update()
    {
        var text = SceneObject.GetComponentInChildren<Text>();
        var p = ControlJuego.Instance?.Personaje;
        if (text == null || p == null) return;
        string name = string.IsNullOrWhiteSpace(p.Name) ? Texts.Get("slots.new") : p.Name.Trim();
        string content = string.IsNullOrWhiteSpace(p.Edad) ? name : $"{name}, {p.Edad.Trim()}";
        if (content == text.Content) return;
        text.Content = content;
        float width = Math.Clamp(Runtime.Current.TextMeasurer.MeasureWidth(content, text.ShownFontSize, text.Bold) + Padding, MinimumWidth, maximumWidth);
        SceneObject.Size = new Vector2(width, SceneObject.Size.Y);
        SceneObject.LocalPosition = SceneObject.LocalPosition with { X = right - width / 2 };
        text.SceneObject.Size = new Vector2(width - Padding, text.SceneObject.Size.Y);
    }
}
