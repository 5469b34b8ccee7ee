using Tavorine.Art;
using Tavorine.Art.Characters;
using Tavorine.Engine.Pictures;
using Tavorine.Tests.Storage;

namespace Tavorine.Tests.Art;

public sealed class DrawnPictureStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tavorine-store-").FullName;

    /// <summary>The store writes on a background thread; a file landing while the folder goes makes the delete try again.</summary>
    public void Dispose()
    {
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
                return;
            }
            catch (IOException) when (attempt < 40) { Thread.Sleep(25); }
        }
    }

    /// <summary>
    /// Waits for the store's writer thread: a file takes its name a moment before the store stops serving the
    /// picture from memory, so the files in the folder do not tell that the writer is done.
    /// </summary>
    private static void WaitUntilWritten(DrawnPictureStore store)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!store.AllWritten)
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(60)) throw new TimeoutException("the store's writer thread never wrote its pictures");
            Thread.Sleep(10);
        }
    }

    [Fact]
    public void A_kept_picture_comes_back_in_a_later_run_with_the_same_pixels_and_placement()
    {
        var drawn = new CharacterArt().Draw("Sprites/boca/boca_0_5")!;
        byte[] pixels = drawn.Rgba;
        var store = new DrawnPictureStore(folder);
        var kept = store.Keep("Sprites/boca/boca_0_5#-1", drawn);
        Assert.Equal(pixels, kept.Rgba);
        WaitUntilWritten(store);

        var read = new DrawnPictureStore(folder).Read("Sprites/boca/boca_0_5#-1")!;
        Assert.False(read.HoldsPixels);                                    // described now, pixels when needed
        Assert.Equal((drawn.Name, drawn.Width, drawn.Height, drawn.FrameWidth, drawn.FrameHeight, drawn.OffsetX, drawn.OffsetY),
                     (read.Name, read.Width, read.Height, read.FrameWidth, read.FrameHeight, read.OffsetX, read.OffsetY));
        Assert.Equal(pixels, read.Rgba);
        Assert.True(read.ReleasePixels());
        Assert.Equal(pixels, read.Rgba);
    }

    [Fact]
    public void A_damaged_file_counts_as_missing_and_the_art_pack_draws_the_picture_again()
    {
        byte[] expected = new CharacterArt().Draw("Sprites/nariz/nariz_0_8")!.Rgba;
        var store = new DrawnPictureStore(folder);
        File.WriteAllBytes(store.FileFor("Sprites/nariz/nariz_0_8#-1"), [1, 2, 3]);

        using var log = new LogRecorder();
        var again = new ArtPack([new CharacterArt()], store).Load("Sprites/nariz/nariz_0_8")!;
        Assert.Equal(expected, again.Rgba);
        Assert.Contains(log.Warnings, w => w.Contains("could not be read"));
    }

    [Fact]
    public void A_picture_whose_file_went_while_the_app_ran_is_drawn_again_and_kept_again()
    {
        var store = new DrawnPictureStore(Path.Combine(folder, "cache"));
        var shown = new ArtPack([new CharacterArt()], store).Load("Sprites/nariz/nariz_0_8")!;
        byte[] expected = shown.Rgba;
        WaitUntilWritten(store);
        Assert.True(shown.ReleasePixels());

        Directory.Delete(Path.Combine(folder, "cache"), recursive: true);

        Assert.Equal(expected, shown.Rgba);
        WaitUntilWritten(store);
        Assert.True(File.Exists(store.FileFor("Sprites/nariz/nariz_0_8#-1")));
    }

    [Fact]
    public void Another_build_of_the_art_starts_an_empty_store()
    {
        string old = Path.Combine(folder, "an-older-build");
        Directory.CreateDirectory(old);
        File.WriteAllText(Path.Combine(old, "picture"), "old");
        _ = new DrawnPictureStore(folder);
        Assert.False(Directory.Exists(old));
    }

    [Fact]
    public void A_premultiplied_picture_reads_straight_and_its_dropped_pixels_come_back()
    {
        byte[] premultiplied = [100, 50, 0, 128, 0, 0, 0, 0];
        var picture = Picture.FromPremultiplied("p", 2, 1, (byte[])premultiplied.Clone(), 2, 1, 0, 0);
        Assert.False(picture.ReleasePixels());                             // nothing could make them again
        picture.CanRestorePixelsWith(() => (byte[])premultiplied.Clone());
        Assert.True(picture.ReleasePixels());
        Assert.Equal(premultiplied, picture.PremultipliedRgba);
        Assert.Equal(new byte[] { 199, 100, 0, 128, 0, 0, 0, 0 }, picture.Rgba);
    }
}
