using Tavorine.Engine.Core;

namespace Tavorine.Editor;

/// <summary>Shows the "link hair" switch in place of the colour panel's title while a hair part is open.</summary>
public sealed class HairLinkOffer : Component
{
    public SceneObject? title;
    public SceneObject? hairLink;

    protected override void OnShown() => Update();

    protected override void Update()
    {
        bool hair = ControlJuego.OpenedCategory() is { } category && ColourTargets.HairGroup.Contains(category);
        if (hairLink is { } link && link.ActiveSelf != hair) link.SetActive(hair);
        if (title is { } heading && heading.ActiveSelf == hair) heading.SetActive(!hair);
    }
}
