using Tavorine.Engine.Core;
using Tavorine.Engine.UI;

namespace Tavorine.Editor;

/// <summary>Shows the edited character's name and age on the biography display while it is shown.</summary>
public sealed class BioDisplay : Component
{
    protected override void Update()
    {
        var text = SceneObject.GetComponentInChildren<Text>();
        var p = ControlJuego.Instance?.Personaje;
        if (text == null || p == null) return;
        string name = string.IsNullOrWhiteSpace(p.Name) ? "New character" : p.Name.Trim();
        text.Content = string.IsNullOrWhiteSpace(p.Edad) ? name : $"{name}, {p.Edad.Trim()}";
    }
}
