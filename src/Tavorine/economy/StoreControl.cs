using Tavorine.Engine.Audio;
using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;

namespace Tavorine.Economy;

/// <summary>The store screen's two tabs, the items and the chest, and the scroll bar they share.</summary>
public sealed class StoreControl : Component
{
    public static StoreControl? Instance { get => Ambient.Get<StoreControl>(); private set => Ambient.Set(value); }

    public SceneObject? items;
    public SceneObject? cofre;

    /// <summary>Buttons shown only with the items tab.</summary>
    public SceneObject? btnsItems;

    public Scrollbar? scrollbarT;
    public AudioSource? audioClick;

    /// <summary>The two tab buttons, whose faces show which tab is open.</summary>
    public Image? itemsTab;
    public Image? chestTab;
    public Sprite? openTab;
    public Sprite? closedTab;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Switches to the tab "items" or "cofre"; any other value only clicks.</summary>
    public void cambiarPantalla(string tipo)
    {
        audioClick?.Play();
        if (tipo is not ("cofre" or "items")) return;
        bool onChestTab = tipo == "cofre";
        var page = onChestTab ? cofre : items;
        if (scrollbarT != null) scrollbarT.Target = page?.GetComponent<ScrollList>();
        (onChestTab ? items : cofre)?.SetActive(false);
        page?.SetActive(true);
        btnsItems?.SetActive(!onChestTab);
        if (itemsTab != null) itemsTab.Sprite = onChestTab ? closedTab : openTab;
        if (chestTab != null) chestTab.Sprite = onChestTab ? openTab : closedTab;
    }
}
