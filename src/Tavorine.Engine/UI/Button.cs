using Tavorine.Engine.Core;

namespace Tavorine.Engine.UI;

/// <summary>
/// The actions of a button: those bound in the screen layout and those added at run time. Removing the run-time
/// actions leaves the layout's own in place.
/// </summary>
public sealed class ButtonActions
{
    private readonly List<Action> layout = new();
    private readonly List<Action> runtime = new();

    /// <summary>Binds an action as the screen layout does; it stays for the button's life.</summary>
    public void Bind(Action action) => layout.Add(action);

    public void AddListener(Action action) => runtime.Add(action);
    public void RemoveListener(Action action) => runtime.Remove(action);
    public void RemoveAllListeners() => runtime.Clear();

    public int LayoutCount => layout.Count;
    public int RuntimeCount => runtime.Count;

    /// <summary>Runs the layout's actions, then the run-time ones; each failure is logged on its own.</summary>
    public void Invoke(object owner)
    {
        foreach (var a in layout.ToArray()) Runtime.SafeCall(a, owner, "click action");
        foreach (var a in runtime.ToArray()) Runtime.SafeCall(a, owner, "click action");
    }
}

/// <summary>A pressable widget. While held it looks pressed; it can repeat its action while held.</summary>
public sealed class Button : Component, IPressHandler
{
    private float heldFor = -1;
    private float nextRepeat;
    private bool repeated;

    public ButtonActions Actions { get; } = new();

    /// <summary>Raised when pressed down and when released, for widgets that follow the finger.</summary>
    public event Action<bool>? PressedChanged;

    public bool Interactable { get; set; } = true;

    /// <summary>The button Enter presses when its panel is the top-most one (OK, Yes).</summary>
    public bool IsDefault { get; set; }

    /// <summary>The button Escape presses when its panel is the top-most one (the ✕).</summary>
    public bool IsCancel { get; set; }

    /// <summary>When set, holding the button runs its actions again and again after <see cref="RepeatDelay"/>.</summary>
    public bool RepeatWhileHeld { get; set; }
    public float RepeatDelay { get; set; } = 0.4f;
    public float RepeatInterval { get; set; } = 0.05f;

    /// <summary>Scale the button takes while pressed (touch feedback).</summary>
    public float PressedScale { get; set; } = 0.94f;

    /// <summary>Presses the button from code as a tap would: it becomes the selected widget and its actions run.</summary>
    public void Press()
    {
        if (!Interactable) return;
        Runtime.Current.Interface.SelectedObject = SceneObject;
        Actions.Invoke(this);
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!Interactable) return;
        heldFor = 0;
        repeated = false;
        nextRepeat = RepeatDelay;
        PressedChanged?.Invoke(true);
    }

    public void OnPointerUp(PointerEvent e, bool cancelled)
    {
        heldFor = -1;
        PressedChanged?.Invoke(false);
    }

    public void OnClick(PointerEvent e)
    {
        if (!Interactable || (RepeatWhileHeld && repeated)) return;
        Actions.Invoke(this);
    }

    protected override void Update()
    {
        if (heldFor < 0 || !RepeatWhileHeld) return;
        heldFor += Runtime.Current.Time.DeltaTime;
        while (heldFor >= nextRepeat)
        {
            repeated = true;
            nextRepeat += RepeatInterval;
            Actions.Invoke(this);
        }
    }
}
