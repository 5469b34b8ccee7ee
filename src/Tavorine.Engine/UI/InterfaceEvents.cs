/*
 * Turns each frame's touches, wheel and keys into calls on widgets. ProcessPointer drives it: a
 * touch that begins is hit-tested, and the press and drag handlers found from the hit are stored
 * per finger in a Gesture, which later moves and the release look up again. Keyboard work follows
 * the pointer work, with Navigation going first and the focused target getting what is left.
 * Widget callbacks go through Runtime.SafeCall. Layout is a separate static pass over the
 * ILayoutPass components.
 */
using System.Numerics;
using Tavorine.Engine.Core;
using Tavorine.Engine.Input;

namespace Tavorine.Engine.UI;

/// <summary>
/// The interface's event system: finds the widget under each finger, delivers press, click, drag and wheel,
/// keeps the currently selected widget (the last one pressed) and the keyboard focus, and runs layout.
/// </summary>
public sealed class InterfaceEvents
{
    /// <summary>Canvas units a finger must travel before a press becomes a drag.</summary>
    public const float DragThreshold = 14f;

    /// <summary>
    /// The handlers are chosen once, at the press, and kept until release, so a drag goes on
    /// reaching its widget after the finger has left it.
    /// </summary>
    private sealed class Gesture
    {
        public required PointerEvent Event;
        public IPressHandler? Press;
        public IDragHandler? Drag;
        public bool Dragging;
        public bool PressCancelled;
    }

    private readonly Dictionary<int, Gesture> gestures = new();
    private IKeyboardTarget? focused;

    /// <summary>The widget pressed last, or null after a press on nothing selectable.</summary>
    public SceneObject? SelectedObject { get; set; }

    /// <summary>
    /// Receives typed input; Navigation.Focused is the control in the ring. Moving the ring onto a
    /// button, for example, sets this to null.
    /// </summary>
    public IKeyboardTarget? Focused => focused;

    /// <summary>Tab, arrows, Space, Enter and Escape over the controls, with the focus ring.</summary>
    public KeyboardNavigation Navigation { get; } = new();

    public void Focus(IKeyboardTarget? target)
    {
        if (focused == target) return;
        var old = focused;
        focused = target;
        // The field has already changed, so a blur handler that reads Focused sees the new target.
        if (old != null) Runtime.SafeCall(old.OnBlur, old, "blur");
        if (target != null) Runtime.SafeCall(target.OnFocus, target, "focus");
    }

    internal void ProcessPointer(Runtime rt)
    {
        foreach (var touch in rt.Input.Touches)
        {
            var world = rt.Camera.ScreenToWorld(touch.Position);
            switch (touch.Phase)
            {
                case TouchPhase.Began: Begin(rt, touch.FingerId, world); break;
                case TouchPhase.Moved: Move(touch.FingerId, world); break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled: End(touch.FingerId, world, touch.Phase == TouchPhase.Canceled); break;
            }
        }
        if (rt.Input.Wheel != 0)
        {
            var hit = HitTest(rt, rt.Camera.ScreenToWorld(rt.Input.PointerPosition));
            var wheel = hit == null ? null : Nearest<IWheelHandler>(hit);
            if (wheel != null) Runtime.SafeCall(() => wheel.OnWheel(rt.Input.Wheel), wheel, "wheel");
        }
        // A field hidden with its panel gives up the keyboard: keys must not go on typing into something unseen.
        if (focused is Component { SceneObject.ActiveInHierarchy: false }) Focus(null);
        // Must run before the keyboard delivery below: it removes the keys it uses from the frame,
        // and a Tab may change which target is focused.
        Navigation.Process(rt);
        if (focused != null && !rt.Input.Keyboard.IsEmpty)
        {
            var target = focused;
            Runtime.SafeCall(() => target.OnKeyboard(rt.Input.Keyboard), target, "keyboard");
        }
    }

    private void Begin(Runtime rt, int finger, Vector2 world)
    {
        var hit = HitTest(rt, world);
        var g = new Gesture
        {
            Event = new PointerEvent { FingerId = finger, Position = world, PressPosition = world },
            Press = hit == null ? null : Nearest<IPressHandler>(hit),
            Drag = hit == null ? null : Nearest<IDragHandler>(hit),
        };
        gestures[finger] = g;
        // Only finger 0 moves selection and focus. Hiding the ring does not blur a field, hence
        // the separate Focus(null), which is skipped when the press lands on the focused widget
        // itself.
        if (finger == 0)
        {
            Navigation.Hide(rt);
            SelectedObject = (g.Press as Component)?.SceneObject;
            if (focused != null && !ReferenceEquals(focused, g.Press)) Focus(null);
        }
        if (g.Press != null) Runtime.SafeCall(() => g.Press.OnPointerDown(g.Event), g.Press, "press");
    }

    private void Move(int finger, Vector2 world)
    {
        if (!gestures.TryGetValue(finger, out var g)) return;
        // Delta needs the old Position, so it is computed before the overwrite.
        g.Event.Delta = world - g.Event.Position;
        g.Event.Position = world;
        // Distance is measured from the press point, not the last move: steps of 5 units start the
        // drag on the third (15 > 14), and that first OnDrag carries a Delta of 5, not 15.
        if (!g.Dragging && g.Drag != null && Vector2.Distance(world, g.Event.PressPosition) > DragThreshold)
        {
            g.Dragging = true;
            // A button inside a scroll list loses its press to the list here. A widget handling
            // both keeps its press and gets a normal release later, but no click.
            if (g.Press != null && !ReferenceEquals(g.Press, g.Drag))
            {
                g.PressCancelled = true;
                Runtime.SafeCall(() => g.Press.OnPointerUp(g.Event, true), g.Press, "press cancelled");
            }
            Runtime.SafeCall(() => g.Drag.OnBeginDrag(g.Event), g.Drag, "begin drag");
        }
        if (g.Dragging) Runtime.SafeCall(() => g.Drag!.OnDrag(g.Event), g.Drag, "drag");
    }

    private void End(int finger, Vector2 world, bool cancelled)
    {
        if (!gestures.Remove(finger, out var g)) return;
        g.Event.Delta = world - g.Event.Position;
        g.Event.Position = world;
        if (g.Dragging) Runtime.SafeCall(() => g.Drag!.OnEndDrag(g.Event), g.Drag, "end drag");
        // A press taken over by a drag already had its OnPointerUp in Move.
        if (g.Press == null || g.PressCancelled) return;
        Runtime.SafeCall(() => g.Press.OnPointerUp(g.Event, cancelled), g.Press, "release");
        var pressed = (g.Press as Component)?.SceneObject;
        // Tested after OnPointerUp, so what the release handler did to the widget counts.
        bool over = pressed != null && pressed.IsLive && pressed.ContainsWorldPoint(world);
        if (!cancelled && over && !g.Dragging)
            Runtime.SafeCall(() => g.Press.OnClick(g.Event), g.Press, "click");
    }

    /// <summary>The frontmost shown object under a world point whose picture or text takes touches.</summary>
    public SceneObject? HitTest(Runtime rt, Vector2 world)
    {
        SceneObject? hit = null;
        foreach (var root in rt.Roots.ToArray()) Walk(root, world, ref hit);
        return hit;
    }

    private static void Walk(SceneObject o, Vector2 world, ref SceneObject? hit)
    {
        if (!o.ActiveSelf || o.IsDestroyed || !o.TakesTouches) return;
        bool inside = o.ContainsWorldPoint(world);
        // Later visits overwrite earlier ones, so a child beats its parent and a later sibling an
        // earlier one.
        if (inside && TakesTouches(o)) hit = o;
        // Without clipping the walk goes on even when the point is outside, as children may stick
        // out of their parent.
        if (o.ClipsChildren && !inside) return;
        foreach (var child in o.Children) Walk(child, world, ref hit);
    }

    private static bool TakesTouches(SceneObject o)
    {
        foreach (var c in o.Components)
        {
            if (!c.Enabled) continue;
            if (c is Image { RaycastTarget: true } || c is Text { RaycastTarget: true }) return true;
        }
        return false;
    }

    /// <summary>
    /// Climbs from the hit object to the root, so a touch on a button's label finds the button.
    /// Disabled components are passed over.
    /// </summary>
    private static T? Nearest<T>(SceneObject from) where T : class
    {
        for (var o = from; o != null; o = o.Parent)
            foreach (var c in o.Components)
                if (c is T t && c.Enabled) return t;
        return null;
    }

    internal static void Layout(Runtime rt)
    {
        foreach (var layout in rt.FindComponents<ILayoutPass>().ToArray())
            Runtime.SafeCall(layout.DoLayout, layout, "layout");
    }

    /// <summary>Forgets presses in progress (the screen they were on is gone).</summary>
    internal void Reset()
    {
        // Later moves or releases of these fingers find no gesture and are ignored. Focus is
        // dropped without calling OnBlur.
        gestures.Clear();
        SelectedObject = null;
        focused = null;
    }
}
