using Tavorine.Engine.Core;

namespace Tavorine.Editor;

/// <summary>Closes the colour panel when its button goes away (a category without colours, or the full-screen view).</summary>
public sealed class ColourPanelOffer : Component
{
    public SceneObject? colourButton;
    public SceneObject? colourPanel;

    protected override void Update()
    {
        if (colourPanel is { ActiveSelf: true } && colourButton?.ActiveInHierarchy != true) colourPanel.SetActive(false);
    }
}
