using Tavorine.Engine.Animation;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.UI;
using Tavorine.Records;
using Tavorine.Shell;

namespace Tavorine.Economy;

/// <summary>The coin balance while the app runs: shown in a text field, stored after every change, never negative.</summary>
public sealed class CurrencyController : Component
{
    public const string AppearTrigger = "aparecer";

    public static CurrencyController? Instance { get => Ambient.Get<CurrencyController>(); private set => Ambient.Set(value); }

    public Text? textoMonedas;

    /// <summary>Shows "+" and the amount just earned, and pops in on the trigger "aparecer".</summary>
    public SceneObject? coinsAnimacion;

    public int dineroDelJugador;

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
        dineroDelJugador = ManejadorDatos.Instance.obtenerMondeas();
        ShowBalance();
    }

    /// <summary>Shows the balance as stored (after a change that could not be kept).</summary>
    public void ReadBalanceAgain()
    {
        dineroDelJugador = ManejadorDatos.Instance.obtenerMondeas();
        ShowBalance();
    }

    public void AddCurrency(int cantidad)
    {
        var pop = coinsAnimacion?.GetComponentInChildren<Text>(includeHidden: true);
        if (pop != null) pop.Content = "+" + Texts.Number(cantidad);
        // The balance stops at the largest count rather than turning negative.
        dineroDelJugador = (int)Math.Clamp((long)dineroDelJugador + cantidad, 0, int.MaxValue);
        ShowBalance();
        ManejadorDatos.Instance.actualizarMondeas(dineroDelJugador);
        activarAnimacionMonedas();
    }

    /// <summary>Pays <paramref name="cantidad"/> coins; false, with nothing changed, when the balance is smaller.</summary>
    public bool RemoveCurrency(int cantidad)
    {
        if (dineroDelJugador < cantidad)
        {
            Log.Debug("You dont have enough coins to complete this transaction");
            return false;
        }
        dineroDelJugador -= cantidad;
        Log.Debug("you paid" + cantidad);
        ShowBalance();
        ManejadorDatos.Instance.actualizarMondeas(dineroDelJugador);
        return true;
    }

    public void activarAnimacionMonedas()
    {
        if (coinsAnimacion == null) return;
        coinsAnimacion.SetActive(true);
        coinsAnimacion.GetComponent<Animator>()?.SetTrigger(AppearTrigger);
    }

    private void ShowBalance()
    {
        if (textoMonedas != null) textoMonedas.Content = Texts.Number(dineroDelJugador);
    }
}
