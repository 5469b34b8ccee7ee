using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Platform;
using Tavorine.Records;
using Tavorine.Shell;

namespace Tavorine.Economy;

/// <summary>The daily free item and the magic word that unlocks the free Christmas pack.</summary>
public sealed class ControlFreeItems : Component
{
    public SceneObject? infoMagicWord;
    public TextInput? txtMagicWord;
    public Text? txtisWrong;
    public SceneObject? btnFreePack;
    public SceneObject? btnFreeItem;
    public SceneObject? panelConfirmacion;
    public SceneObject? panelCofre;
    public ulong ultimoItemObtenido;
    public float msToWait = DailyWait.Day;

    /// <summary>The magic word, from the settings.</summary>
    public static string realMagicWord => PlatformServices.Current.Settings.MagicWord;

    protected override void Start()
    {
        btnFreePack?.SetActive(!ManejadorDatos.Instance.paqueteFDesbloqueado());
        ultimoItemObtenido = DailyWait.WaitStart(ManejadorDatos.Instance.obtenerTiempoEsperaItemDiario(), StoreKeys.DailyItemTaken);
        if (isDailyChestReady()) btnFreeItem?.SetActive(true);
    }

    public bool isDailyChestReady() => DailyWait.WaitIsOver(ultimoItemObtenido, msToWait);

    /// <summary>The free item button: today's item, or the time left until the next one.</summary>
    public void getFreeDailyItem()
    {
        if (!isDailyChestReady())
        {
            showTimeLeft(ultimoItemObtenido);
            btnFreeItem?.SetActive(false);
            return;
        }
        if (ControlJuego.Instance is not { } control) return;
        ulong takenBefore = ultimoItemObtenido;
        ultimoItemObtenido = DailyWait.NowInTicks();
        panelCofre?.SetActive(false);
        panelConfirmacion?.SetActive(false);
        // The day spent and the item given are stored together.
        control.Rewards.GiveReward(() =>
        {
            ManejadorDatos.Instance.actualizarTiempoEsperaItemDiario(DailyWait.TicksText(ultimoItemObtenido));
            control.acticarcofreD();
        }, whenNotKept: () => ultimoItemObtenido = takenBefore);
    }

    /// <summary>"Comeback tomorrow!" with the time left of the wait that began at <paramref name="desde"/>.</summary>
    public void showTimeLeft(ulong desde) => ShowTimeLeft(desde, msToWait);

    /// <summary>The time-left message in the message panel; the reward panel goes away.</summary>
    public static void ShowTimeLeft(ulong since, float msToWait)
    {
        var control = ControlJuego.Instance;
        control?.panelCofre?.SetActive(false);
        control?.ShowMessage(Texts.Get("freeItem.comeBackTitle"), Texts.Format("freeItem.timeLeft", DailyWait.TimeLeftText(since, msToWait)));
    }

    public void openinfoMagicWord()
    {
        if (txtisWrong != null) txtisWrong.Content = "";
        if (txtMagicWord != null) txtMagicWord.Value = "";
        infoMagicWord?.SetActive(true);
    }

    public void cerrar() => infoMagicWord?.SetActive(false);

    /// <summary>Checks the typed word exactly as typed (case and spaces count) and unlocks the Christmas pack.</summary>
    public void enterMagicWord()
    {
        if (!string.Equals(txtMagicWord?.Value ?? "", realMagicWord, StringComparison.Ordinal))
        {
            if (txtisWrong != null) txtisWrong.Content = Texts.Get("magicWord.wrong");
            return;
        }
        if (txtisWrong != null) txtisWrong.Content = "";
        cerrar();
        if (ControlJuego.Instance is { } control) control.UnlockPack(PackTable.ChristmasPack, whenKept: () => PackUnlocked(control));
        else PackUnlocked(null);
    }

    private void PackUnlocked(ControlJuego? control)
    {
        loadingAnim.me?.animImg?.SetActive(false);
        control?.ShowMessage(Texts.Get("magicWord.doneTitle"), Texts.Get("magicWord.done"));
        btnFreePack?.SetActive(false);
    }
}
