using Tavorine.Engine.Core;
using Tavorine.Engine.UI;

namespace Tavorine.Editor;

/// <summary>
/// The delete switch of the saved-colour row. While it is on, the hint tagged "ColorPicker" shows (which is what
/// lets a swatch delete itself) and every swatch shows its delete badge. Leaving the colour panel switches it off.
/// </summary>
public sealed class SwatchDeleteMode : Component
{
    /// <summary>The name of a swatch's delete badge.</summary>
    public const string BadgeName = "Borrar";

    /// <summary>The hint shown while deleting, tagged "ColorPicker".</summary>
    public SceneObject? hint;
    /// <summary>The saved-colour row.</summary>
    public SceneObject? row;

    private Toggle? toggle;

    public bool IsOn => toggle?.IsOn == true;

    protected override void Awake()
    {
        toggle = GetComponent<Toggle>();
        if (toggle != null) toggle.ValueChanged += Apply;
        Apply(IsOn);
    }

    protected override void OnHidden() => TurnOff();

    public void TurnOff()
    {
        if (toggle != null) toggle.IsOn = false;
    }

    private void Apply(bool on)
    {
        hint?.SetActive(on);
        if (row == null) return;
        foreach (var swatch in row.Children)
            if (swatch.GetComponent<colorController>() != null) swatch.FindChild(BadgeName)?.SetActive(on);
    }
}
