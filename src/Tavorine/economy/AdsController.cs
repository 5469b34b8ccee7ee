using Tavorine.Editor;
using Tavorine.Engine.Audio;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.UI;
using Tavorine.Records;
using Tavorine.Shell;

namespace Tavorine.Economy;

/// <summary>
/// What a rewarded video pays and when one may be shown: five videos, then a 24-hour wait. A reward unlocks the
/// offered item (or, for "none", opens the chest).
/// </summary>
public sealed class AdsController : Component
{
    public static int limite = 5;

    public static AdsController? Instance { get => Ambient.Get<AdsController>(); private set => Ambient.Set(value); }

    public ulong ultimoAnuncioVisto;
    public float msToWait = DailyWait.Day;
    public SceneObject? panelCofre;
    public SceneObject? panelConfirmacion;

    /// <summary>The item id the next reward unlocks.</summary>
    public string idItemCompra = "none";

    public ManejadorDatos? db;
    public AudioSource? audioClick;

    protected override void Awake()
    {
        if (!SingleInstance.AnotherExists(Instance, this)) Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        db = ManejadorDatos.Instance;
        ultimoAnuncioVisto = DailyWait.WaitStart(db.obtenerTiempoEspera(), StoreKeys.AdWaitStarted);
    }

    private ManejadorDatos DataManager => db ??= ManejadorDatos.Instance;

    /// <summary>
    /// Asks for a video: <paramref name="chest"/> false for the item offer (limited), true for a video that is
    /// neither limited nor tied to the offered item.
    /// </summary>
    public void ShowRewardedAd(bool chest)
    {
        audioClick?.Play();
        int watched = DataManager.obtenerAnuncios();
        var service = AdServiceControl.Instance;
        if (!chest)
        {
            if (!isRewardedAdReady())
            {
                DataManager.resetearAnuncios();
                showTimeLeft(ultimoAnuncioVisto);
                return;
            }
            // A wait that has run out starts a new day of videos, however long ago it ended and whether or not
            // a request came during it; the moment "0" marks that no wait is running.
            if (ultimoAnuncioVisto != 0)
            {
                ultimoAnuncioVisto = 0;
                DataManager.actualizarTiempoEspera(DailyWait.TicksText(0));
                DataManager.resetearAnuncios();
                watched = 0;
            }
            if (watched >= limite)
            {
                ultimoAnuncioVisto = DailyWait.NowInTicks();
                DataManager.actualizarTiempoEspera(DailyWait.TicksText(ultimoAnuncioVisto));
                Log.Debug($"waiting period: {msToWait} ms");
                Log.Debug("you have reached your limit today!");
                showTimeLeft(ultimoAnuncioVisto);
                return;
            }
        }
        if (service == null || !service.isRewardedAdLoad())
        {
            NotReady();
            return;
        }
        if (!chest) idItemCompra = OfferedPicture() ?? idItemCompra;
        if (service.rewardedAd != null) service.ShowRewardedAd();
    }

    /// <summary>The waiting period has run out (or none was ever started).</summary>
    public bool isRewardedAdReady() => DailyWait.WaitIsOver(ultimoAnuncioVisto, msToWait);

    public void showTimeLeft(ulong desde) => ControlFreeItems.ShowTimeLeft(desde, msToWait);

    /// <summary>The service's reward callback.</summary>
    public void VideoADFinihsed(bool AdShowed)
    {
        if (!AdShowed)
        {
            Log.Debug("El ad se detuvo antes de terminar por completo.");
            panelCofre?.SetActive(false);
            return;
        }
        Log.Debug("El ad se mostró por completo.");
        // What the video unlocks and its place in the day's count are stored together.
        if (ControlJuego.Instance is not { } control)
        {
            DataManager.actualizarAnuncios();
            ShowRewardPanelAgain();
            return;
        }
        control.Rewards.GiveReward(() =>
        {
            control.Rewards.PayVideoReward(idItemCompra);
            DataManager.actualizarAnuncios();
        }, whenKept: ShowRewardPanelAgain);
    }

    /// <summary>Shows the reward panel anew, so it opens as it does after every reward.</summary>
    private void ShowRewardPanelAgain()
    {
        panelCofre?.SetActive(false);
        panelCofre?.SetActive(true);
    }

    private void NotReady()
    {
        panelConfirmacion?.SetActive(true);
        ControlJuego.Instance?.ShowMessage(Texts.Get("ads.tryAgain"), Texts.Get("ads.notReady"));
    }

    private string? OfferedPicture() =>
        panelCofre == null ? null : EncontrarObjetoInactivo.EncontrarObjeto(panelCofre, "ImageChest")?.GetComponent<Image>()?.Sprite?.Name;
}
