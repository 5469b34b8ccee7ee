namespace Tavorine.Engine.Input;

public enum Key { Backspace, Delete, Left, Right, Home, End, Enter, Escape, Tab, Up, Down, F11, Z, Y, S, O, V, A, C, X, Space, PageUp, PageDown }

/// <summary>What the keyboard did in one frame.</summary>
public sealed class KeyboardFrame
{
    public string Typed { get; set; } = "";
    public HashSet<Key> Pressed { get; } = new();
    public bool PastePressed { get; set; }

    /// <summary>Control (Command on macOS) and Shift held during the frame, for shortcuts.</summary>
    public bool Control { get; set; }
    public bool Shift { get; set; }
    public bool IsEmpty => Typed.Length == 0 && Pressed.Count == 0 && !PastePressed;
}
