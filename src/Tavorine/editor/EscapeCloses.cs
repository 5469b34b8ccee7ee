using Tavorine.Engine.Core;
using Tavorine.Engine.Input;

namespace Tavorine.Editor;

/// <summary>The Escape key does what the close button does, unless a text field has the keyboard.</summary>
public sealed class EscapeCloses : Component
{
    protected override void Update()
    {
        var rt = Runtime.Current;
        if (rt.Interface.Focused == null && rt.Input.Keyboard.Pressed.Contains(Key.Escape)) ControlJuego.Instance?.cerrar();
    }
}
