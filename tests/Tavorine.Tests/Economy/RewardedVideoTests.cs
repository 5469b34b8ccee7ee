/*
 * Plays rewarded videos against a clock and a runtime that the tests control. Now fixes the wall
 * clock used for the daily wait, while Advance moves the runtime that loads and plays videos; the
 * two are independent, so a test changes the date without playing anything. OfferAndPress locks an
 * item, offers it and starts the video, and WatchToTheEnd earns the reward and leaves the next
 * video loaded. The second class runs the same offer with the ads set offline, where loading fails
 * and the user gets a message instead.
 */
using Tavorine.Economy;
using Tavorine.Economy.Rewards;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Records;
using Tavorine.Shell;
using Tavorine.Tests.Editor;

namespace Tavorine.Tests.Economy;

/// <summary>The video offer, the daily limit of five videos and the built-in rewarded-video service.</summary>
public class RewardedVideoTests : IDisposable
{
    private static readonly DateTime Morning = new(2026, 12, 24, 9, 0, 0);
    private readonly EditorFixture f;

    /// <summary>
    /// xUnit accepts a single public constructor on a test class, so the one that takes settings is
    /// protected.
    /// </summary>
    public RewardedVideoTests() : this(new AppSettings()) { }

    protected RewardedVideoTests(AppSettings settings)
    {
        f = new EditorFixture(settings, new SetSizes());
        Now(Morning);
        f.Runtime.Advance(2f); // the first video has loaded
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The clock returns the same moment until it is set again, which is why the remaining times
    /// below can be compared to the second.
    /// </summary>
    private void Now(DateTime at) => f.Runtime.Time.LocalNow = () => at;

    private static string Line(SceneObject panel, string name) =>
        panel.FindChild("Panel")!.FindChild(name)!.GetComponentInChildren<Text>(includeHidden: true)!.Content;

    /// <summary>
    /// Hidden texts are included, so a line stays readable after its panel closes, and an old
    /// message can be read as well as a new one.
    /// </summary>
    private (string, string) Message => (Line(f.Control.panelConfirmacion!, "texto1"), Line(f.Control.panelConfirmacion!, "texto2"));
    private (string, string) Reward => (Line(f.Control.panelCofre!, "texto1"), Line(f.Control.panelCofre!, "texto2"));

    /// <summary>Locks a hat, offers it and presses the video button.</summary>
    private string OfferAndPress(int hat)
    {
        string id = $"gorroCompra_{hat}";
        // An item not among the owned ones is taken to be locked already, so the same hat can be
        // offered repeatedly without being added twice. The move is needed because no offer opens
        // for an item that is not locked.
        if (f.Control.itemsCompra.FirstOrDefault(e => e.Nombre == id) is { } e)
        {
            f.Control.itemsCompra.Remove(e);
            f.Control.itemNoComprados.Add(e);
        }
        // Puts away a message left by an earlier request, so the panel starts this one closed.
        f.Control.panelConfirmacion!.SetActive(false);
        f.Control.comprar(id);
        f.Press("adButton");
        return id;
    }

    /// <summary>Plays the video to its end and waits until the next one has loaded.</summary>
    private void WatchToTheEnd() => f.Runtime.Advance(7f);

    private int Count => f.Store.GetInt(StoreKeys.AdsWatched);

    [Fact]
    public void The_offer_shows_the_items_picture_and_the_video_button()
    {
        f.Control.itemNoComprados.Add(new ItemIndividual(18, "gorroCompra_18", "gorro", 100, false, true));
        f.Control.comprar("gorroCompra_18");
        Assert.True(f.Control.panelCofre!.ActiveSelf);
        Assert.Equal(("GET ITEM", "WATCH A VIDEO TO UNLOCK THIS ITEM"), Reward);
        Assert.Equal("gorroCompra_18", EditorFixture.SpriteOf(f.Find("ImageChest")));
        Assert.True(f.Find("adButton").ActiveSelf);
    }

    [Fact]
    public void No_offer_opens_for_an_item_that_is_not_locked()
    {
        f.Control.comprar("gorroCompra_2");
        Assert.False(f.Control.panelCofre!.ActiveSelf);
    }

    /// <summary>
    /// The category comes from the name and the index from the number after the underscore, so
    /// orejasCompra_33 gives orejas and 33. An id with none of the offer categories gives collar
    /// with -1, and its own number 7 is dropped.
    /// </summary>
    [Theory]
    [InlineData("gorroCompra_18", "gorro", 18)]
    [InlineData("orejasCompra_33", "orejas", 33)]
    [InlineData("collarCompra_11", "collar", 11)]
    [InlineData("vestidoCompra_7", "collar", -1)]
    public void An_offered_id_is_read_by_the_first_offer_category_it_contains(string id, string category, int index)
    {
        Assert.Equal((category, index), ChestRewards.ReadOffer(id));
    }

    [Fact]
    public void Five_videos_unlock_their_items_and_the_sixth_request_starts_the_wait()
    {
        for (int hat = 0; hat < 5; hat++)
        {
            string id = OfferAndPress(hat);
            Assert.True(f.Find("anuncioVideo").ActiveSelf);
            WatchToTheEnd();
            Assert.Contains(f.Control.itemsCompra, e => e.Nombre == id);
            Assert.Equal(("NEW ITEM", "YOU UNLOCK THIS ITEM"), Reward);
            Assert.Equal(hat + 1, Count);
        }
        // The count stands at 5 here, so this request plays nothing: it stores the current time as
        // the start of the wait, and the item remains locked.
        string sixth = OfferAndPress(5);
        Assert.Equal(("Comeback tomorrow!", "Time left: 24H00m00s"), Message);
        Assert.Equal(((ulong)Morning.Ticks).ToString(CultureInfo.InvariantCulture), f.Store.GetString(StoreKeys.AdWaitStarted));
        Assert.Contains(f.Control.itemNoComprados, e => e.Nombre == sixth);
        Assert.Null(SceneObject.Find("anuncioVideo"));
    }

    [Fact]
    public void A_request_during_the_wait_shows_the_time_left_and_sets_the_count_back()
    {
        // Setting the count directly saves playing five videos; the next request is then the one
        // that starts the wait.
        f.Store.SetInt(StoreKeys.AdsWatched, 5);
        OfferAndPress(3);
        Now(Morning.AddHours(1));
        // One hour into the wait 23 of the 24 hours are left. A request made during the wait also
        // resets the count to 0.
        OfferAndPress(3);
        Assert.Equal(("Comeback tomorrow!", "Time left: 23H00m00s"), Message);
        Assert.Equal(0, Count);

        // 25 hours after the start the 24-hour wait is over, so the video plays.
        Now(Morning.AddHours(25));
        OfferAndPress(3);
        Assert.True(f.Find("anuncioVideo").ActiveSelf);
    }

    [Fact]
    public void A_first_request_after_the_wait_with_the_count_still_at_five_plays_and_the_day_counts_anew()
    {
        f.Store.SetInt(StoreKeys.AdsWatched, 5);
        OfferAndPress(3);
        // Nothing was requested during the wait, so the count is still 5 when it ends. The expired
        // wait has to be cleared and the count restarted, or this request would begin another
        // wait.
        Now(Morning.AddHours(30));
        OfferAndPress(3);
        Assert.True(f.Find("anuncioVideo").ActiveSelf);
        Assert.Equal("0", f.Store.GetString(StoreKeys.AdWaitStarted));
        WatchToTheEnd();
        // 1 and not 6: the count restarted before this video was added.
        Assert.Equal(1, Count);

        // Hats 4 to 7 add four videos to the one already counted, which reaches 5; hat 8 then
        // starts a wait stamped with the new time.
        for (int hat = 4; hat < 8; hat++)
        {
            OfferAndPress(hat);
            WatchToTheEnd();
        }
        Assert.Equal(5, Count);
        OfferAndPress(8);
        Assert.Equal(("Comeback tomorrow!", "Time left: 24H00m00s"), Message);
        Assert.Equal(((ulong)Morning.AddHours(30).Ticks).ToString(CultureInfo.InvariantCulture), f.Store.GetString(StoreKeys.AdWaitStarted));
    }

    [Fact]
    public void Closing_the_video_early_earns_nothing_and_loads_the_next_one()
    {
        string id = OfferAndPress(4);
        // Two seconds are not enough to finish the video, so closing it now counts as leaving
        // early.
        f.Runtime.Advance(2f);
        f.Press("btnCerrarVideo");
        Assert.Contains(f.Control.itemNoComprados, e => e.Nombre == id);
        Assert.Equal(0, Count);
        // The shown video is used up, so none is ready until the next load finishes within the
        // following two seconds.
        Assert.False(AdServiceControl.Instance!.isRewardedAdLoad());
        f.Runtime.Advance(2f);
        Assert.True(AdServiceControl.Instance.isRewardedAdLoad());
    }

    [Fact]
    public void The_reward_reaches_the_rewards_before_the_closed_video_starts_the_next_load()
    {
        OfferAndPress(4);
        // Marks the log position, so a load line from before this viewing cannot be mistaken for
        // the one that follows the reward.
        int from = f.Log.Debugs.Count;
        WatchToTheEnd();
        var lines = f.Log.Debugs.Skip(from).ToList();
        int rewarded = lines.IndexOf("El ad se mostró por completo.");
        int loading = lines.IndexOf("Loading the rewarded ad.");
        // IndexOf gives -1 for a missing line, which would satisfy the comparison below; this
        // check rules that out first.
        Assert.InRange(rewarded, 0, int.MaxValue);
        Assert.True(rewarded < loading, string.Join(" | ", lines));
        Assert.Contains("Rewarded ad rewarded the user. Type: showcase, amount: 1.", lines);
        // Searched in the whole log, because the opening may be logged when the button is pressed,
        // before the marked position.
        Assert.Contains("Rewarded ad full screen content opened.", f.Log.Debugs);
        Assert.Contains("Rewarded ad recorded an impression.", f.Log.Debugs);
    }

    [Fact]
    public void A_reward_for_an_item_unlocked_meanwhile_unlocks_nothing_else()
    {
        string id = OfferAndPress(4);
        // The item becomes owned by another route while its video is playing, so the reward
        // arrives with nothing left to unlock.
        f.Control.comprarItemIndividual(f.Control.itemNoComprados.First(e => e.Nombre == id));
        var locked = f.Control.itemNoComprados.Select(e => e.Nombre).ToList();
        WatchToTheEnd();
        Assert.Equal(locked, f.Control.itemNoComprados.Select(e => e.Nombre));
        Assert.Equal("ALREADY YOURS", Reward.Item1);
        // The viewing still counts towards the daily limit, although it unlocked nothing.
        Assert.Equal(1, Count);
    }

    [Fact]
    public void A_reward_while_the_panel_shows_the_coin_pays_coins()
    {
        string id = OfferAndPress(4);
        // Switches the running offer from the item to the coin while the video plays, so the
        // reward must follow the panel and leave the hat locked.
        f.Control.Rewards.ShowRewardPicture(DicGrafico.Instance!.moneda);
        AdsController.Instance!.idItemCompra = "moneda";
        f.Control.RandomSource = new FixedDraws(99);
        WatchToTheEnd();
        Assert.Contains(f.Control.itemNoComprados, e => e.Nombre == id);
        // The first-start balance of 100 plus the 40 coins that the fixed draw of 99 leads to.
        Assert.Equal(140, f.Store.GetInt(StoreKeys.Coins));
    }

    [Fact]
    public void Leaving_for_the_start_screen_destroys_the_service()
    {
        // Held before leaving, so the destroyed object can still be examined after the screen has
        // changed in the next frame.
        var service = AdServiceControl.Instance!;
        f.Runtime.Screens.Register(Tavorine.Screens.StartScreen.ScreenName, () => new Tavorine.Screens.StartScreen());
        f.Control.cambioMenu("exit2");
        f.Runtime.Frame();
        Assert.True(service.SceneObject.IsDestroyed);
    }
}

/// <summary>Without a network every query answers false, starts another load, and the offer says the video is not ready.</summary>
public class OfflineRewardedVideoTests : IDisposable
{
    private readonly EditorFixture f = new(new AppSettings { RewardedAdsOffline = true }, new SetSizes());

    public void Dispose() => f.Dispose();

    [Fact]
    public void Every_query_fails_and_the_user_is_told_the_video_is_not_ready()
    {
        // Gives the load begun at start-up time to fail, so its error line is in the log.
        f.Runtime.Advance(2f);
        Assert.Contains(f.Log.Errors, l => l.StartsWith("Rewarded ad failed to load an ad with error : No network", StringComparison.Ordinal));
        // Counted just before the query, so the difference of one proves that the query itself
        // started another load.
        int loads = f.Log.Debugs.Count(l => l == "Loading the rewarded ad.");
        Assert.False(AdServiceControl.Instance!.isRewardedAdLoad());
        Assert.Equal(loads + 1, f.Log.Debugs.Count(l => l == "Loading the rewarded ad."));

        f.Control.itemNoComprados.Add(new ItemIndividual(5, "gorroCompra_5", "gorro", 100, false, true));
        f.Control.comprar("gorroCompra_5");
        f.Press("adButton");
        var panel = f.Control.panelConfirmacion!.FindChild("Panel")!;
        Assert.Equal("Try it again", panel.FindChild("texto1")!.GetComponentInChildren<Text>()!.Content);
        Assert.Equal("The ad is not ready!", panel.FindChild("texto2")!.GetComponentInChildren<Text>()!.Content);
    }
}
