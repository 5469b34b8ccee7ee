/*
 * Makes one chosen write fail while a reward is being given and checks that the store and the list
 * of locked items are unchanged. The constructor fixes the clock, opens the chest tab and lets a
 * video load, so each reward in Give can start at once. The order inside a test matters: prepare
 * the items, take the snapshot with Stored, call DieWriting, then Give. A second test puts a
 * working manager back and shows that the same reward can still be taken.
 */
using Tavorine.Economy;
using Tavorine.Engine.UI;
using Tavorine.Records;
using Tavorine.Shell;
using Tavorine.Tests.Editor;

namespace Tavorine.Tests.Economy;

/// <summary>
/// Every reward spends something and gives something; a kill (here: a failed write) between what used to be two
/// commits must leave neither, so nothing is ever spent without being given.
/// </summary>
public class RewardTransactionTests : IDisposable
{
    private static readonly DateTime TenOClock = new(2026, 12, 24, 10, 0, 0);
    private readonly EditorFixture f = new(new AppSettings { MagicWord = "Sparkle Bun" }, new SetSizes());

    public RewardTransactionTests()
    {
        // The clock stands still during a test, so stored times cannot differ merely because
        // runtime has passed.
        f.Runtime.Time.LocalNow = () => TenOClock;
        f.Control.mostrarTienda();
        f.Press("btnCofre");
        f.Runtime.Advance(2f); // the first video has loaded
    }

    public void Dispose() => f.Dispose();

    /// <summary>The stored keys a reward touches, as they stand.</summary>
    private string[] Stored() =>
    [
        f.Store.GetString(StoreKeys.ChestOpened), f.Store.GetString(StoreKeys.DailyItemTaken), f.Store.GetString(StoreKeys.ItemCatalogue),
        f.Store.GetString(StoreKeys.Packs), f.Store.GetInt(StoreKeys.Coins).ToString(CultureInfo.InvariantCulture),
        f.Store.GetInt(StoreKeys.AdsWatched).ToString(CultureInfo.InvariantCulture),
    ];

    /// <summary>From now on writing <paramref name="key"/> fails, as a kill at that moment would.</summary>
    private void DieWriting(string key)
    {
        // The wrapper fails for this one key, and the manager is replaced in all four holders; a
        // holder left with the old manager would still write successfully and hide the failure.
        var dying = new ManejadorDatos(new DiesWriting(f.Store, key));
        ManejadorDatos.Instance = dying;
        f.Control.manager = dying;
        ChestScript.Instance!.d = dying;
        AdsController.Instance!.db = dying;
    }

    private void LockNothing()
    {
        // Iterates over a copy because buying removes the item from this very list. With nothing
        // left to unlock, the chest has to give coins.
        foreach (var e in f.Control.itemNoComprados.ToList()) f.Control.comprarItemIndividual(e);
    }

    private void Give(string reward)
    {
        switch (reward)
        {
            // Both chest rewards use the same steps; which one comes out depends on whether locked
            // items remain. The advance lets the chest finish opening.
            case "chest item" or "chest coins":
                f.Press("btnAbrirCofre");
                f.Runtime.Advance(1.1f);
                break;
            case "free item":
                f.Press("btnFreeItem");
                break;
            case "video":
                f.Control.comprar(f.Control.itemNoComprados.First(e => e.Categoria == "gorro").Nombre!);
                f.Press("adButton");
                f.Runtime.Advance(7f);
                break;
            case "magic word":
                f.Press("btnFreePack");
                f.Find("txtMagicWord").GetComponent<TextInput>()!.Value = "Sparkle Bun";
                f.Press("btnConfirmarPalabra");
                break;
        }
    }

    [Theory]
    [InlineData("chest item", StoreKeys.ItemCatalogue)]
    [InlineData("chest coins", StoreKeys.Coins)]
    [InlineData("free item", StoreKeys.ItemCatalogue)]
    [InlineData("video", StoreKeys.AdsWatched)]
    [InlineData("magic word", StoreKeys.ItemCatalogue)]
    public void A_kill_before_the_reward_is_given_leaves_nothing_spent(string reward, string dyingKey)
    {
        // Runs before the snapshot and before the failing manager is in place, since its unlocks
        // change the stored catalogue themselves.
        if (reward == "chest coins") LockNothing();
        var before = Stored();
        int locked = f.Control.itemNoComprados.Count;
        DieWriting(dyingKey);

        Give(reward);

        Assert.Equal(before, Stored());
        Assert.Equal(locked, f.Control.itemNoComprados.Count);
        // The user has to be told; this also catches a reward name that matches no case in Give,
        // which would leave the store unchanged without having tried anything.
        Assert.Equal("NOT SAVED", f.Control.panelConfirmacion!.FindChild("Panel")!.FindChild("texto1")!.GetComponentInChildren<Text>()!.Content);
    }

    [Theory]
    [InlineData("chest item")]
    [InlineData("free item")]
    public void After_a_reward_that_was_not_kept_the_day_is_still_there_to_take(string reward)
    {
        DieWriting(StoreKeys.ItemCatalogue);
        Give(reward);
        var whole = new ManejadorDatos(f.Store);
        // The same working manager goes back to every holder these two rewards need; neither of
        // them plays a video.
        ManejadorDatos.Instance = f.Control.manager = ChestScript.Instance!.d = whole;
        f.Control.panelConfirmacion!.SetActive(false);
        int locked = f.Control.itemNoComprados.Count;

        Give(reward);

        Assert.Equal(locked - 1, f.Control.itemNoComprados.Count);
        // Exactly one item was unlocked, and the catalogue read through the manager agrees with
        // the list in memory.
        Assert.Equal(locked - 1, whole.obtenerItemsCompra().Count(e => !e.Disponible));
    }
}
