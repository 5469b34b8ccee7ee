using System.Numerics;

namespace Tavorine.Engine.UI;

/// <summary>One pointer (touch or mouse) as the interface sees it, in canvas units.</summary>
public sealed class PointerEvent
{
    public int FingerId { get; init; }
    public Vector2 Position { get; set; }
    public Vector2 PressPosition { get; init; }
    public Vector2 Delta { get; set; }
}

/// <summary>Widgets that react to being pressed, released and clicked.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent e);
    /// <summary>Released (or the press was taken over by a drag: <paramref name="cancelled"/>).</summary>
    void OnPointerUp(PointerEvent e, bool cancelled);
    void OnClick(PointerEvent e);
}

/// <summary>Widgets that follow a dragging pointer (scroll lists, sliders, draggable things).</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent e);
    void OnDrag(PointerEvent e);
    void OnEndDrag(PointerEvent e);
}

/// <summary>Widgets that react to the mouse wheel.</summary>
public interface IWheelHandler
{
    void OnWheel(float delta);
}

/// <summary>Components whose children's placement is computed in the interface pass.</summary>
public interface ILayoutPass
{
    void DoLayout();
}

/// <summary>Widgets that take keyboard text while focused.</summary>
public interface IKeyboardTarget
{
    void OnFocus();
    void OnBlur();
    void OnKeyboard(Input.KeyboardFrame frame);
}
