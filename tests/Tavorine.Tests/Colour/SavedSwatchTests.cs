/*
 * Runs the saved colours from the picker down to the store file and back, through a ColourFixture
 * opened on a file in a temporary folder. The store lists colours oldest first, while the row
 * shows its swatches newest first behind two fixed buttons, so expected values are often reversed
 * between the two. Opening a second fixture on the same file stands for a restart, and the first
 * one is disposed before that. Deleting takes two steps: delete mode is switched on, then the
 * badge on a swatch is tapped.
 */
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Records;
using Tavorine.Tests.Storage;

namespace Tavorine.Tests.Colour;

public sealed class SavedSwatchTests : IDisposable
{
    private static readonly ColorRgba Rose = ColorRgba.FromBytes(255, 143, 184);
    private static readonly ColorRgba Mint = ColorRgba.FromBytes(142, 220, 196);
    private static readonly ColorRgba Plum = ColorRgba.FromBytes(74, 46, 79);

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no saved colours carry over
    /// from one case to the next.
    /// </summary>
    private readonly TempStoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    private ColourFixture Start() => new(folder.StoreFile);

    /// <summary>
    /// Takes the colours in stored order, oldest first, which is the reverse of SwatchColours.
    /// </summary>
    private static Color[] Stored(params ColorRgba[] colours) => colours.Select(c => c.ToRecord()).ToArray();

    private static void TurnOnDeleteMode(ColourFixture fx) => fx.Engine.Tap("btnBorrarColores");

    private static void TapDeleteBadge(ColourFixture fx, SceneObject swatch) =>
        fx.Engine.Tap(swatch.FindChild(SwatchDeleteMode.BadgeName)!);

    [Fact]
    public void KeepingAColourStoresItQuantisedAndPutsItsSwatchFirst()
    {
        using var fx = Start();
        fx.Keep(Rose);

        fx.Keep(new ColorRgba(0.3f, 0.6f, 0.9f, 0.5f));

        // The channels scale to 76.5, 153, 229.5 and 127.5, and the halves go to the even step:
        // 76, 230 and 128.
        var quantised = ColorRgba.FromBytes(76, 153, 230, 128);
        Assert.Equal([quantised, Rose], fx.SwatchColours);
        Assert.Equal(Stored(Rose, quantised), fx.Saved);
        Assert.False(fx.Picker.panel_colorPicker!.ActiveSelf);
        Assert.Equal(["btnAgregarColor", "btnBorrarColores"], fx.Row.Children.Take(2).Select(c => c.Name));
    }

    [Theory]
    [InlineData(ManejadorDatos.MaxSavedColours)]
    [InlineData(ManejadorDatos.MaxSavedColours + 40)]
    public void AFullRowShowsTheNewestSwatchesAndKeepsNoMore(int stored)
    {
        // Red counts 0 to 255 and green takes the carry, so the entries differ from each other and
        // an order mistake would show.
        var many = Enumerable.Range(0, stored).Select(i => ColorRgba.FromBytes((byte)(i % 256), (byte)(i / 256), 9).ToRecord()).ToList();
        // The seeding store is closed before the fixture opens the same file.
        using (var store = new Tavorine.Engine.Storage.SqliteKeyValueStore(folder.StoreFile))
            store.SetString(StoreKeys.SavedColours, many.Serialize());
        using var fx = Start();

        fx.Keep(Rose);

        Assert.Equal(ManejadorDatos.MaxSavedColours, fx.Swatches.Count);
        // The row is cut to the newest entries, so the last stored colour comes first even when
        // forty more than the limit are stored.
        Assert.Equal(many[^1].ToRgba(), fx.SwatchColours[0]);
        // At the limit a new colour is refused, and a longer stored list is not trimmed either.
        // The picker stays open, unlike after a successful save.
        Assert.Equal(many, fx.Saved);
        Assert.True(fx.Picker.panel_colorPicker!.ActiveSelf);
    }

    [Fact]
    public void SwatchesSurviveARestartNewestFirstAfterTheFixedChildren()
    {
        using (var first = Start())
        {
            first.Keep(Rose);
            first.Keep(Mint);
            first.Keep(Plum);
        }

        using var fx = Start();

        Assert.Equal(["btnAgregarColor", "btnBorrarColores", "Swatch", "Swatch", "Swatch"], fx.Row.Children.Select(c => c.Name));
        Assert.Equal([Plum, Mint, Rose], fx.SwatchColours);
        // The grid counts the fixed children too: two buttons and three swatches make 5.
        Assert.Equal(5, fx.Row.GetComponent<GridLayout>()!.ConstraintCount);
        Assert.Equal(0.5f, fx.Picker.slider_sat!.Value);

        TurnOnDeleteMode(fx);
        // Mint is in the middle in both orders, so Rose and Plum remain in the store.
        TapDeleteBadge(fx, fx.Swatches[1]);
        Assert.Equal(Stored(Rose, Plum), fx.Saved);
    }

    [Fact]
    public void DeletingAColourSavedTwiceRemovesOneEntryAndTheTappedSwatch()
    {
        using var fx = Start();
        fx.Keep(Mint);
        fx.Keep(Rose);
        fx.Keep(Rose);
        // The row reads Rose, Rose, Mint, so index 1 is one of two equal colours. Holding the
        // object itself lets the test check that this swatch went, not its twin.
        var tapped = fx.Swatches[1];
        fx.Open("cabelloFrente");

        TurnOnDeleteMode(fx);
        TapDeleteBadge(fx, tapped);

        Assert.True(tapped.IsDestroyed);
        Assert.Equal(Stored(Mint, Rose), fx.Saved);
        Assert.Equal([Rose, Mint], fx.SwatchColours);
        // The tap on the badge must not also apply the swatch's colour to the part that is open
        // for colouring.
        Assert.Equal(ColorRgba.White, fx.PartImage("cabelloFrente").Color);
        Assert.Equal(4, fx.Row.GetComponent<GridLayout>()!.ConstraintCount);
    }

    [Fact]
    public void OutsideDeleteModeASwatchCannotBeDeleted()
    {
        using var fx = Start();
        fx.Keep(Rose);
        var swatch = fx.Swatches[0];

        // Calls the deletion directly, without a badge, to show that the call itself has no effect
        // while delete mode is off.
        swatch.GetComponent<colorController>()!.BorrarColor();
        fx.Engine.Frame();

        Assert.False(swatch.IsDestroyed);
        Assert.Equal(Stored(Rose), fx.Saved);
    }

    [Fact]
    public void LeavingTheColourPanelEndsDeleteMode()
    {
        using var fx = Start();
        fx.Keep(Rose);
        TurnOnDeleteMode(fx);
        Assert.NotNull(SceneObject.FindWithTag(colorController.DeleteModeTag));

        fx.Engine.Tap("btnCerrarColor");
        // The panel is shown again before the check, since the mode and its badges must still be
        // off when the user comes back.
        fx.Panel.SetActive(true);
        fx.Engine.Frame();

        Assert.Null(SceneObject.FindWithTag(colorController.DeleteModeTag));
        Assert.False(fx.Swatches[0].FindChild(SwatchDeleteMode.BadgeName)!.ActiveSelf);
    }

    [Fact]
    public void ANewUserStartsWithARowOfStartingSwatchesStoredLikeAnyOther()
    {
        using (var first = new ColourFixture(folder.StoreFile, firstRun: true))
        {
            // AsEnumerable selects LINQ's Reverse, which yields a new sequence, whereas the
            // Reverse of a List works in place and returns nothing.
            Assert.Equal(StartingSwatches.Stored().AsEnumerable().Reverse(), first.SwatchColours.Select(c => c.ToRecord()));
            Assert.Equal(StartingSwatches.Stored(), first.Saved);
            Assert.True(first.SwatchColours.Count >= 12);
            // Starting colours must already sit on exact steps, or they would differ from the same
            // colours kept through the picker.
            Assert.All(first.SwatchColours, c => Assert.Equal(c, ColourMath.Quantise(c)));
            TurnOnDeleteMode(first);
            TapDeleteBadge(first, first.Swatches[0]);
            first.Keep(Rose);
        }

        // Asks for a first run again on a file that already has a list: the user's list wins, and
        // the starting swatches are not put back.
        using var again = new ColourFixture(folder.StoreFile, firstRun: true);

        var expected = StartingSwatches.Stored();
        // The deleted swatch was first in the row, which makes it the last entry in stored order.
        expected.RemoveAt(expected.Count - 1);
        expected.Add(Rose.ToRecord());
        Assert.Equal(expected, again.Saved);
        Assert.Equal(Rose, again.SwatchColours[0]);
    }

    [Fact]
    public void ADamagedSavedListIsLoggedKeptAndNeverOverwritten()
    {
        const string damaged = "<ArrayOfColor><Color><r>oops";
        using (var seed = new Tavorine.Engine.Storage.SqliteKeyValueStore(folder.StoreFile))
            seed.SetString(StoreKeys.SavedColours, damaged);

        using var fx = Start();
        // Keeping a colour would normally rewrite the whole list. With an unreadable list that
        // write must not happen, or the user's old text would be lost.
        fx.Keep(Rose);

        Assert.Empty(fx.Swatches);
        Assert.Equal(damaged, fx.Store.GetString(StoreKeys.SavedColours));
        Assert.Contains(fx.Engine.Log.Errors, line => line.Contains("saved colours could not be read"));
    }
}
