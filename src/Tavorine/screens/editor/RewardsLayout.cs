using Tavorine.Economy;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Platform;
using Tavorine.Screens.Kit;
using Tavorine.Shell;

namespace Tavorine.Screens.Editor;

/// <summary>
/// Connects the chest, the free items and the rewarded videos to the reward and message panels, and adds the
/// rewarded-video service with its built-in player over everything else.
/// </summary>
public static class RewardsLayout
{
    /// <summary>Seconds the built-in service takes to "load" a video.</summary>
    private const float LoadSeconds = 1.5f;

    public static VideoAdPlayer Build(SceneObject root, SceneObject canvas, SceneObject services, ControlJuego control)
    {
        var adButton = EncontrarObjetoInactivo.EncontrarObjeto(control.panelCofre, RewardPanelLayout.VideoButton);
        if (control.tienda?.GetComponent<ChestScript>() is { } chest) chest.adButton = adButton;
        if (control.tienda?.GetComponent<ControlFreeItems>() is { } free)
        {
            free.panelCofre = control.panelCofre;
            free.panelConfirmacion = control.panelConfirmacion;
        }
        services.AddComponent(new AdsController
        {
            panelCofre = control.panelCofre,
            panelConfirmacion = control.panelConfirmacion,
            audioClick = control.buttonClick,
        });

        var settings = PlatformServices.Current.Settings;
        var player = VideoAdLayout.Build(canvas, ItemPanelLayout.Bar.Select(c => $"Sprites/{c}/{c}"));
        Ui.Node(root, AdServiceControl.ObjectName).AddComponent(new AdServiceControl
        {
            service = new BuiltInRewardedAds(player, settings.RewardedAdsOffline, LoadSeconds),
            adUnitId = settings.RewardedAdUnitId,
        });
        return player;
    }
}
