using Tavorine.Engine.Core;

namespace Tavorine.Engine.UI;

/// <summary>An on/off widget; in a <see cref="ToggleGroup"/> exactly one member is on.</summary>
public sealed class Toggle : Component, IPressHandler
{
    private bool isOn;

    /// <summary>Shown while the toggle is on (a check mark or a highlight).</summary>
    public SceneObject? OnGraphic { get; set; }
    public ToggleGroup? Group { get; set; }

    /// <summary>Raised with the new state whenever it changes.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) { Refresh(); return; }
            isOn = value;
            if (value) Group?.TurnOffOthers(this);
            Refresh();
            var handlers = ValueChanged;
            if (handlers != null) Runtime.SafeCall(() => handlers(value), this, "toggle changed");
        }
    }

    /// <summary>Sets the state without raising <see cref="ValueChanged"/>.</summary>
    public void SetWithoutNotify(bool value)
    {
        isOn = value;
        if (value) Group?.TurnOffOthers(this, notify: false);
        Refresh();
    }

    protected override void Awake() => Refresh();

    private void Refresh() => OnGraphic?.SetActive(isOn);

    public void OnPointerDown(PointerEvent e) { }
    public void OnPointerUp(PointerEvent e, bool cancelled) { }

    public void OnClick(PointerEvent e)
    {
        Runtime.Current.Interface.SelectedObject = SceneObject;
        if (isOn && Group != null && !Group.AllowSwitchOff) return;
        IsOn = !isOn;
    }
}

/// <summary>Keeps exactly one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> members = new();

    public bool AllowSwitchOff { get; set; }

    public void Add(Toggle t)
    {
        if (!members.Contains(t)) members.Add(t);
        t.Group = this;
    }

    internal void TurnOffOthers(Toggle on, bool notify = true)
    {
        foreach (var t in members)
        {
            if (t == on || !t.IsOn) continue;
            if (notify) t.IsOn = false; else t.SetWithoutNotify(false);
        }
    }
}
