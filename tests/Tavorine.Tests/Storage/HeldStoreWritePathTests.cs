/*
 * Makes each user write in Paths against a save file locked by a second connection, once with the
 * lock released and once with it outlasting LockWait. Three views are compared: the committed
 * value read by AnotherProgram, the value the game's own store reports, and what the screen shows.
 * The constructor leaves a saved character and an opened shop with no write pending, so the write
 * a test makes is the one that meets the lock. Outcomes reach the window during frames, which is
 * why the tests run FramesUntil between steps.
 */
using Microsoft.Data.Sqlite;
using Tavorine.Engine.UI;
using Tavorine.Records;
using Tavorine.Shell;
using Tavorine.Tests.Economy;
using Tavorine.Tests.Editor;

namespace Tavorine.Tests.Storage;

/// <summary>
/// The user's writes while another program holds the save file: the window goes on with its frames, "Saving…"
/// shows and the acting control waits, the change is acknowledged only once the file holds it, and a lock that
/// never frees ends in a message that says so, with nothing kept lost and nothing of the change kept.
/// </summary>
public sealed class HeldStoreWritePathTests : IDisposable
{
    /// <summary>
    /// A fixed clock keeps the daily rewards from depending on when the tests run.
    /// </summary>
    private static readonly DateTime TenOClock = new(2026, 12, 24, 10, 0, 0);
    /// <summary>
    /// Serves as the limit for waits and, as LockWait, as a time long enough that the worker does
    /// not give up while a test holds the file.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly EditorFixture f = new(new AppSettings { MagicWord = "Sparkle Bun" }, new SetSizes(), writesOnAWorker: true);

    public HeldStoreWritePathTests()
    {
        f.Runtime.Time.LocalNow = () => TenOClock;
        // Gives the failure test a character kept earlier, which a failed save must leave in
        // place.
        ManejadorDatos.Instance.guardar(new Personaje("Ren"), "Ren");
        f.Control.mostrarTienda();
        f.Press("btnCofre");
        f.Runtime.Advance(2f); // the first video has loaded
        // The setup's own writes must be in the file before a test takes the lock; otherwise they
        // would wait behind it and be mistaken for the write under test.
        Assert.True(f.Writes!.AllDoneWithin(Patience));
    }

    public void Dispose() => f.Dispose();

    /// <summary>A write path: the stored key it changes, how the user makes it, and what acknowledges it (null: nothing does).</summary>
    private sealed record WritePath(string Key, Action<EditorFixture> Make, Func<EditorFixture, bool>? Acknowledged, Func<EditorFixture, bool>? ActingWaits);

    /// <summary>
    /// Each test looks its path up by name. The last two entries have neither an acknowledgement
    /// nor a waiting control, so for them the tests fall back on the queue and the notice.
    /// </summary>
    private static readonly Dictionary<string, WritePath> Paths = new()
    {
        ["save a character"] = new(StoreKeys.CharacterNames, f =>
        {
            f.Control.Personaje.Name = "Mika";
            f.Control.guardarPersonaje(false);
        }, f => Message(f) == "CHARACTER SAVED!", f => f.Control.Slots.IsSaving && !SaveButton(f).Interactable),
        ["open the chest"] = new(StoreKeys.ChestOpened, f =>
        {
            f.Press("btnAbrirCofre");
            f.Runtime.Advance(1.1f);
        }, f => f.Control.panelCofre!.ActiveSelf && Line(f.Control.panelCofre, "texto1") == "Congratulations!", f => f.Control.Rewards.IsGiving),
        ["take the free item"] = new(StoreKeys.DailyItemTaken, f => f.Press("btnFreeItem"),
                                     f => f.Control.panelCofre!.ActiveSelf, f => f.Control.Rewards.IsGiving),
        ["say the magic word"] = new(StoreKeys.Packs, f =>
        {
            f.Press("btnFreePack");
            f.Find("txtMagicWord").GetComponent<TextInput>()!.Value = "Sparkle Bun";
            f.Press("btnConfirmarPalabra");
        }, f => Message(f) == "PURCHASE COMPLETED", f => f.Control.Rewards.IsGiving),
        ["keep a colour"] = new(StoreKeys.SavedColours, _ => ManejadorDatos.Instance.guardarColor(new Color(0.2f, 0.4f, 0.6f, 1)), null, null),
        ["pick the scene's background"] = new(StoreKeys.SceneBackground, _ => ManejadorDatos.Instance.guardarFondoEscena("fondo_3"), null, null),
    };

    public static TheoryData<string> PathNames => new(Paths.Keys);

    private static readonly string[] FailureTitles = ["SOMETHING WENT WRONG", "NOT SAVED"];

    private static string Line(Tavorine.Engine.Core.SceneObject panel, string name) =>
        panel.FindChild("Panel")!.FindChild(name)!.GetComponentInChildren<Text>(includeHidden: true)!.Content;

    /// <summary>
    /// Null while the panel is hidden, so text left from an earlier message does not count as one
    /// being shown.
    /// </summary>
    private static string? Message(EditorFixture f) =>
        f.Control.panelConfirmacion is { ActiveSelf: true } panel ? Line(panel, "texto1") : null;

    private static Button SaveButton(EditorFixture f) => f.Control.panelMenu!.FindChild(Tavorine.Slots.CharacterSlots.SaveButtonName)!.GetComponent<Button>()!;

    [Theory]
    [MemberData(nameof(PathNames))]
    public void While_the_file_is_held_the_window_goes_on_shows_saving_and_acknowledges_only_what_the_file_holds(string path)
    {
        var write = Paths[path];
        f.Writes!.LockWait = Patience;
        // Read before the write is made, as the value that must stay in the file for as long as
        // the lock is held.
        string? before = AnotherProgram.Committed(f.StoreFile, write.Key);
        using var other = AnotherProgram.Hold(f.StoreFile);

        write.Make(f);
        f.Engine.FramesUntil(() => f.Notice!.ShowsBusy);

        // Every frame so far ended while the file was held and the write still waits: none waited for it.
        Assert.NotNull(f.Writes.OldestWaiting);
        Assert.Equal(before, AnotherProgram.Committed(f.StoreFile, write.Key));
        // A path without an acknowledgement gives false here and true on the next line, so both
        // checks pass for it.
        Assert.False(write.Acknowledged?.Invoke(f) ?? false);
        Assert.True(write.ActingWaits?.Invoke(f) ?? true);
        // The game's store already answers with the new value while the file still has the old
        // one: reads include pending writes.
        Assert.NotEqual(before, f.Store.GetString(write.Key));
        // Closing the connection rolls back its open transaction, which frees the lock without
        // changing the file.
        other.Dispose();
        // With no acknowledgement to look for, an empty queue is the sign that the write is
        // finished.
        f.Engine.FramesUntil(() => write.Acknowledged?.Invoke(f) ?? f.Writes.OldestWaiting == null);
        f.Engine.FramesUntil(() => !f.Notice!.ShowsBusy);

        Assert.NotEqual(before, AnotherProgram.Committed(f.StoreFile, write.Key));
        Assert.Equal(AnotherProgram.Committed(f.StoreFile, write.Key), f.Store.GetString(write.Key));
        Assert.False(write.ActingWaits?.Invoke(f) ?? false);
        Assert.Null(f.Notice!.Shown);
    }

    [Theory]
    [MemberData(nameof(PathNames))]
    public void A_lock_that_never_frees_ends_in_a_message_that_says_so_and_keeps_what_was_kept(string path)
    {
        var write = Paths[path];
        // Short, so the worker gives up while the test still holds the file.
        f.Writes!.LockWait = TimeSpan.FromMilliseconds(500);
        string? before = AnotherProgram.Committed(f.StoreFile, write.Key);
        // Counted before the write, so that an item unlocked in memory for a reward that then
        // failed would show as a difference.
        int locked = f.Control.itemNoComprados.Count;
        using var other = AnotherProgram.Hold(f.StoreFile);

        write.Make(f);
        // The worker gives up first; the strip and the refusal reach the window in the frames after it.
        f.Engine.FramesUntil(() => f.Writes.OldestWaiting == null && f.Notice!.Shown != null && (write.Acknowledged == null || Message(f) != null));

        Assert.Contains("in use by another program", f.Notice!.Shown);
        if (write.Acknowledged != null)
        {
            Assert.False(write.Acknowledged(f));
            Assert.Contains(Message(f), FailureTitles);
            Assert.Contains("in use by another program", Line(f.Control.panelConfirmacion!, "texto2"));
        }
        Assert.Equal(before, AnotherProgram.Committed(f.StoreFile, write.Key));
        // A key missing from the file is null to AnotherProgram but an empty string to GetString,
        // hence the fallback.
        Assert.Equal(before ?? "", f.Store.GetString(write.Key));
        Assert.Equal(locked, f.Control.itemNoComprados.Count);
        // For the character save this shows that "Mika" did not stay in the list of names after
        // the failure.
        Assert.Equal(["Ren"], ManejadorDatos.Instance.ObtenerPersonajes());
        Assert.False(write.ActingWaits?.Invoke(f) ?? false);
    }

    [Fact]
    public void A_second_reward_while_the_first_is_being_written_is_refused_with_a_word_and_spends_nothing()
    {
        f.Writes!.LockWait = Patience;
        using var other = AnotherProgram.Hold(f.StoreFile);
        var chest = Paths["open the chest"];
        chest.Make(f);
        // Read with the chest's reward still pending, so a later change to this key could only
        // come from the second reward.
        string taken = f.Store.GetString(StoreKeys.DailyItemTaken);

        Paths["take the free item"].Make(f);

        Assert.Equal("ONE MOMENT", Message(f));
        Assert.Equal(taken, f.Store.GetString(StoreKeys.DailyItemTaken));
        // The refused item can still be taken: the refusal did not use up the day's turn.
        Assert.True(f.Runtime.FindComponents<Tavorine.Economy.ControlFreeItems>().Single().isDailyChestReady());
        other.Dispose();
        // Once the chest is acknowledged the file is free and written, so the next line would find
        // a second reward that had slipped in with it.
        f.Engine.FramesUntil(() => chest.Acknowledged!(f));
        Assert.Equal(taken, AnotherProgram.Committed(f.StoreFile, StoreKeys.DailyItemTaken));
    }
}
