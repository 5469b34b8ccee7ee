using System.Numerics;
using System.Text;
using Raylib_cs;
using Tavorine.Engine.Input;
using RL = Raylib_cs.Raylib;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// Hands the window's mouse, touch points, wheel and keyboard to the engine each frame, in viewport pixels
/// (origin bottom-left, y up, bars excluded). The left mouse button is finger 0; a press that starts on the bars
/// is ignored until released, and a held finger dragged over the bars stays on the viewport's edge.
/// </summary>
/// <remarks>
/// Presses and releases come from the window's own events (<see cref="MouseButtonEvents"/>, <see cref="KeyEvents"/>),
/// so a click or a shortcut with its modifier that begins and ends between two frames still counts: the finger is down for one frame
/// where it was pressed and lifts on the next. Where the events cannot be reached the buttons are sampled once
/// a frame.
/// </remarks>
internal sealed class DesktopInput
{
    private static readonly (KeyboardKey Raylib, Key Engine)[] EditingKeys =
    [
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
        (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.F11, Key.F11),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
    ];

    /// <summary>Letters that are shortcuts while Control is held.</summary>
    private static readonly (KeyboardKey Raylib, Key Engine)[] ShortcutLetters =
    [
        (KeyboardKey.Z, Key.Z), (KeyboardKey.Y, Key.Y), (KeyboardKey.S, Key.S), (KeyboardKey.O, Key.O), (KeyboardKey.V, Key.V),
        (KeyboardKey.A, Key.A), (KeyboardKey.C, Key.C), (KeyboardKey.X, Key.X),
    ];

    private const int LeftButton = 0;

    private readonly bool fromEvents = MouseButtonEvents.TryInstall();
    private readonly bool keysFromEvents = KeyEvents.TryInstall();
    private bool mouseHeld;

    public void Collect(TouchInput input, Letterbox viewport, float pixelsPerScreenUnit)
    {
        CollectPointer(input, viewport, pixelsPerScreenUnit);
        CollectTouchPoints(input, viewport, pixelsPerScreenUnit);
        float wheel = RL.GetMouseWheelMove();
        if (wheel != 0) input.AddWheel(wheel);
        input.SetKeyboard(ReadKeyboard());
    }

    private void CollectPointer(TouchInput input, Letterbox viewport, float scale)
    {
        var window = RL.GetMousePosition() * scale;
        input.SetPointer(viewport.ToViewport(window));
        var pressedAt = fromEvents ? TakeButtonEvents(MouseButtonEvents.Pending, ref mouseHeld, viewport, scale) : SampleButton(viewport, window);
        if (pressedAt != null || mouseHeld) input.SetFingerDown(0, viewport.ToViewport(pressedAt ?? window));
    }

    /// <summary>
    /// Takes the left button's events up to and including the next release of a held press, so each press and
    /// each release gets a frame of its own; answers where a press of this frame went down.
    /// </summary>
    internal static Vector2? TakeButtonEvents(Queue<MouseButtonEvents.Event> events, ref bool held, Letterbox viewport, float scale)
    {
        Vector2? pressedAt = null;
        while (events.TryDequeue(out var e))
        {
            if (e.Button != LeftButton) continue;
            var at = e.Position * scale;
            if (e.Pressed && !held && viewport.Contains(at))
            {
                held = true;
                pressedAt = at;
            }
            else if (!e.Pressed && held)
            {
                held = false;
                break;
            }
        }
        return pressedAt;
    }

    private Vector2? SampleButton(Letterbox viewport, Vector2 window)
    {
        bool down = RL.IsMouseButtonDown(MouseButton.Left);
        if (!down) mouseHeld = false;
        else if (!mouseHeld && RL.IsMouseButtonPressed(MouseButton.Left) && viewport.Contains(window)) mouseHeld = true;
        return null;
    }

    /// <summary>
    /// Touch screens report their points here. On the desktop the held left button also shows up as a single
    /// touch point, which finger 0 already covers.
    /// </summary>
    private static void CollectTouchPoints(TouchInput input, Letterbox viewport, float scale)
    {
        int count = RL.GetTouchPointCount();
        if (count == 0 || (count == 1 && RL.IsMouseButtonDown(MouseButton.Left))) return;
        for (int i = 0; i < count; i++)
        {
            var window = RL.GetTouchPosition(i) * scale;
            if (viewport.Contains(window)) input.SetFingerDown(1 + RL.GetTouchPointId(i), viewport.ToViewport(window));
        }
    }

    private KeyboardFrame ReadKeyboard()
    {
        var frame = new KeyboardFrame();
        var typed = new StringBuilder();
        for (int c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
            if (Rune.IsValid(c)) typed.Append(char.ConvertFromUtf32(c));
        frame.Typed = typed.ToString();

        var pressed = new HashSet<KeyboardKey>();
        for (var key = RL.GetKeyPressed(); key != 0; key = RL.GetKeyPressed()) pressed.Add((KeyboardKey)key);
        bool control = IsDown(KeyboardKey.LeftControl, KeyboardKey.RightControl, KeyboardKey.LeftSuper, KeyboardKey.RightSuper);
        bool shift = IsDown(KeyboardKey.LeftShift, KeyboardKey.RightShift);
        if (keysFromEvents)
        {
            // Each press carries the modifiers held as it happened, so a shortcut let go before this frame still counts.
            pressed.Clear();
            while (KeyEvents.Pending.TryDequeue(out var e))
            {
                pressed.Add((KeyboardKey)e.Key);
                shift |= e.Shift;
                control |= e.Control;
            }
        }
        else
        {
            foreach (var (key, _) in EditingKeys)
                if (RL.IsKeyPressedRepeat(key)) pressed.Add(key);
            control |= pressed.Overlaps([KeyboardKey.LeftControl, KeyboardKey.RightControl, KeyboardKey.LeftSuper, KeyboardKey.RightSuper]);
            shift |= pressed.Overlaps([KeyboardKey.LeftShift, KeyboardKey.RightShift]);
        }
        foreach (var (key, engineKey) in EditingKeys)
            if (pressed.Contains(key)) frame.Pressed.Add(engineKey);
        frame.PastePressed = (control && pressed.Contains(KeyboardKey.V)) || (shift && pressed.Contains(KeyboardKey.Insert));
        frame.Control = control;
        frame.Shift = shift;
        if (control)
            foreach (var (key, engineKey) in ShortcutLetters)
                if (pressed.Contains(key)) frame.Pressed.Add(engineKey);
        return frame;
    }

    private static bool IsDown(params KeyboardKey[] keys) => keys.Any(k => RL.IsKeyDown(k));
}
