using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Records;

namespace Tavorine.Economy;

/// <summary>The daily chest: one free opening every 24 hours, and the time left shown while it waits.</summary>
public sealed class ChestScript : Component
{
    public static ChestScript? Instance { get => Ambient.Get<ChestScript>(); private set => Ambient.Set(value); }

    /// <summary>0 while the chest is ready, 30 while it waits; only whether it is 0 counts.</summary>
    public int precioReal;

    /// <summary>When 1, one opening is allowed while the chest waits.</summary>
    public int addchest;

    /// <summary>The reward panel's video button.</summary>
    public SceneObject? adButton;

    public ManejadorDatos? d;
    public float msToWait = DailyWait.Day;
    public Text? chestTimer;

    /// <summary>What <see cref="chestTimer"/> says while the chest is ready (the layout's own text).</summary>
    public string readyText = "";

    public bool freechest;
    public ulong lastChestOpen;

    public bool Freechest
    {
        get => freechest;
        set => freechest = value;
    }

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
        d = ManejadorDatos.Instance;
        lastChestOpen = DailyWait.WaitStart(d.obtenerCofre(), StoreKeys.ChestOpened);
        if (!isChestReady()) freechest = false;
    }

    protected override void Update()
    {
        if (freechest) return;
        if (isChestReady())
        {
            precioReal = 0;
            ShowText(readyText);
            return;
        }
        precioReal = 30;
        ShowText(DailyWait.TimeLeftText(lastChestOpen, msToWait));
    }

    private void ShowText(string text)
    {
        if (chestTimer == null || chestTimer.Content == text) return;
        chestTimer.Content = text;
        Runtime.Current.RequestRedraw();
    }

    public bool isChestReady() => DailyWait.WaitIsOver(lastChestOpen, msToWait);

    /// <summary>Records an opening now: the next free one is 24 hours away.</summary>
    public void clickButton()
    {
        lastChestOpen = DailyWait.NowInTicks();
        (d ?? ManejadorDatos.Instance).actualizarCofre(DailyWait.TicksText(lastChestOpen));
        freechest = false;
    }
}
