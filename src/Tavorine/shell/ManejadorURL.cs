using Tavorine.Engine.Core;
using Tavorine.Platform;
using Tavorine.Shell;

namespace Tavorine.Shell;

/// <summary>The buttons that open outside pages; every address comes from the settings and opens in the system's browser.</summary>
public sealed class ManejadorURL : Component
{
    private static AppSettings.OutsideLinks Links => PlatformServices.Current.Settings.Links;

    public void openPolicy() => Open(Links.PrivacyPolicy);

    public void openStore() => Open(Links.StorePage);

    public void openGamePlaystore() => Open(Links.StorePage);

    public void openOtherGame() => Open(Links.OtherGame);

    public void openfbpage() => Open(Links.FacebookPage);

    public void openIgpage() => Open(Links.InstagramPage);

    /// <summary>Opens an outside address with the system's opener; when there is none, the user is told where the page is.</summary>
    public static void Open(string address)
    {
        if (PlatformServices.Current.Opener.Open(address)) return;
        Tavorine.Editor.ControlJuego.Instance?.ShowMessage(Texts.Get("link.notOpenedTitle"), Texts.Format("link.notOpened", address));
    }
}
