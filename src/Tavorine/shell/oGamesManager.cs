using Tavorine.Engine.Core;
using Tavorine.Platform;

namespace Tavorine.Shell;

/// <summary>The panel that presents another game of the maker, and the button that opens its store page.</summary>
public sealed class oGamesManager : Component
{
    public static oGamesManager? Instance { get => Ambient.Get<oGamesManager>(); private set => Ambient.Set(value); }

    public SceneObject? pnlOGames;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void abrirPnlOGames() => pnlOGames?.SetActive(true);

    public void CerrarPnlOGames() => pnlOGames?.SetActive(false);

    public void abrirJuego() => ManejadorURL.Open(PlatformServices.Current.Settings.Links.SecondOtherGame);
}
