namespace Tavorine.Engine.Input;

public enum Key { Backspace, Delete, Left, Right, Home, End, Enter, Escape, Tab }

/// <summary>What the keyboard did in one frame.</summary>
public sealed class KeyboardFrame
{
    public string Typed { get; set; } = "";
    public HashSet<Key> Pressed { get; } = new();
    public bool PastePressed { get; set; }
    public bool IsEmpty => Typed.Length == 0 && Pressed.Count == 0 && !PastePressed;
}
