/*
 * Checks the store that keeps drawn pictures on disk between runs. Keep leaves the writing to a
 * background thread, which fills a folder with picture files beside an index, and a second
 * DrawnPictureStore on the same folder plays the later run that reads them. Tests that need the
 * writes on disk call WaitUntilWritten first. Damage to the index or to a picture file may cost a
 * slower read or a new drawing, but the pixels must come out the same. The last test concerns only
 * how Picture converts, drops and restores pixels.
 */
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
        // The loop ends when a delete succeeds, or when attempt reaches 40 and the filter lets the
        // IOException through, after 40 waits of 25 ms, about a second.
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
            // The limit turns a writer that never finishes into a failure with a message instead
            // of a hung test run.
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
        // The key is the layer path followed by #-1, the same key under which the art pack looks
        // up a picture loaded by path, as the tests with ArtPack below rely on.
        var kept = store.Keep("Sprites/boca/boca_0_5#-1", drawn);
        Assert.Equal(pixels, kept.Rgba);
        WaitUntilWritten(store);

        var read = new DrawnPictureStore(folder).Read("Sprites/boca/boca_0_5#-1")!;
        Assert.False(read.HoldsPixels);                                    // described now, pixels when needed
        Assert.Equal((drawn.Name, drawn.Width, drawn.Height, drawn.FrameWidth, drawn.FrameHeight, drawn.OffsetX, drawn.OffsetY),
                     (read.Name, read.Width, read.Height, read.FrameWidth, read.FrameHeight, read.OffsetX, read.OffsetY));
        Assert.Equal(pixels, read.Rgba);
        // True means the pixels were dropped and can be made again, so the next Rgba has to fetch
        // them once more.
        Assert.True(read.ReleasePixels());
        Assert.Equal(pixels, read.Rgba);
    }

    private const string Mouth = "Sprites/boca/boca_0_5", Nose = "Sprites/nariz/nariz_0_8";

    /// <summary>A store in the folder that has kept the mouth and then the nose, both written; answers the index file.</summary>
    private string KeepMouthAndNose()
    {
        var store = new DrawnPictureStore(folder);
        store.Keep(Mouth + "#-1", new CharacterArt().Draw(Mouth)!);
        store.Keep(Nose + "#-1", new CharacterArt().Draw(Nose)!);
        WaitUntilWritten(store);
        // The index lies in the same folder as the picture files, so the mouth's file leads to it.
        return Path.Combine(Path.GetDirectoryName(store.FileFor(Mouth + "#-1"))!, "index");
    }

    [Fact]
    public void A_later_run_describes_kept_pictures_from_the_index_and_checks_their_files_when_it_reads_their_pixels()
    {
        var mouth = new CharacterArt().Draw(Mouth)!;
        KeepMouthAndNose();
        var store = new DrawnPictureStore(folder);
        // The first store's writer has finished by now, so it cannot put the good file back over
        // these three bytes.
        File.WriteAllBytes(store.FileFor(Mouth + "#-1"), [1, 2, 3]);

        int drawnAgain = 0;
        // The callback is how the store gets a new drawing when the file fails it, and the counter
        // shows the moment: still 0 after the size and offsets are read, 1 once Rgba is asked for.
        var read = store.Read(Mouth + "#-1", () => { drawnAgain++; return new CharacterArt().Draw(Mouth); })!;
        // Described by the index without its file being opened, so its damage is found when the pixels are read.
        Assert.Equal((mouth.Width, mouth.Height, mouth.OffsetX, mouth.OffsetY), (read.Width, read.Height, read.OffsetX, read.OffsetY));
        Assert.Equal(0, drawnAgain);
        Assert.Equal(mouth.Rgba, read.Rgba);
        Assert.Equal(1, drawnAgain);
    }

    /// <summary>
    /// Each row pairs a text for the failure message with a function from the good index bytes to
    /// damaged ones. The changed byte is the twelfth from the end with all its bits flipped, which
    /// keeps the length as it was, so only the content can betray it. The overlong length, read as
    /// a little-endian 32-bit number, is 268,435,455 with just 40 bytes after it.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> IndexDamages => new()
    {
        { "cut in its last record", index => index[..^5] },
        { "a byte of its last record changed", index => [.. index[..^12], (byte)(index[^12] ^ 0xFF), .. index[^11..]] },
        { "garbage after its records", index => [.. index, .. Enumerable.Repeat((byte)0x41, 60)] },
        { "a length that runs past its end", index => [.. index, 0xFF, 0xFF, 0xFF, 0x0F, .. new byte[40]] },
        { "nothing in it", _ => [] },
    };

    [Theory]
    [MemberData(nameof(IndexDamages))]
    public void A_damaged_index_loses_only_what_it_cannot_read_and_those_pictures_are_read_from_their_files(string damage, Func<byte[], byte[]> damaged)
    {
        string index = KeepMouthAndNose();
        File.WriteAllBytes(index, damaged(File.ReadAllBytes(index)));

        var store = new DrawnPictureStore(folder);
        foreach (string path in (string[])[Mouth, Nose])
        {
            var drawn = new CharacterArt().Draw(path)!;
            // No callback is passed, so the picture can only come from disk: described by its
            // index record if that is still readable, otherwise by its own file.
            var read = store.Read(path + "#-1");
            Assert.True(read != null, $"{path} with an index {damage}");
            Assert.Equal((drawn.Width, drawn.Height, drawn.FrameWidth, drawn.FrameHeight), (read.Width, read.Height, read.FrameWidth, read.FrameHeight));
            Assert.Equal(drawn.Rgba, read.Rgba);
        }
    }

    [Fact]
    public void A_damaged_file_counts_as_missing_and_the_art_pack_draws_the_picture_again()
    {
        byte[] expected = new CharacterArt().Draw("Sprites/nariz/nariz_0_8")!.Rgba;
        var store = new DrawnPictureStore(folder);
        // Nothing was kept in this folder, so no index describes the picture and the store has to
        // open the broken file itself.
        File.WriteAllBytes(store.FileFor("Sprites/nariz/nariz_0_8#-1"), [1, 2, 3]);

        using var log = new LogRecorder();
        var again = new ArtPack([new CharacterArt()], store).Load("Sprites/nariz/nariz_0_8")!;
        Assert.Equal(expected, again.Rgba);
        Assert.Contains(log.Warnings, w => w.Contains("could not be read"));
    }

    [Fact]
    public void A_picture_whose_file_went_while_the_app_ran_is_drawn_again_and_kept_again()
    {
        // The store gets a subfolder so the test can delete it whole and still leave Dispose its
        // own folder to remove.
        var store = new DrawnPictureStore(Path.Combine(folder, "cache"));
        var shown = new ArtPack([new CharacterArt()], store).Load("Sprites/nariz/nariz_0_8")!;
        byte[] expected = shown.Rgba;
        WaitUntilWritten(store);
        Assert.True(shown.ReleasePixels());

        Directory.Delete(Path.Combine(folder, "cache"), recursive: true);

        // With neither pixels in memory nor a file on disk, Rgba has to draw the picture again.
        // That drawing is written in the background too, hence the second wait before the file is
        // looked for.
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
        // Constructing the store is enough to clear the other folder; nothing is read or kept.
        _ = new DrawnPictureStore(folder);
        Assert.False(Directory.Exists(old));
    }

    [Fact]
    public void A_premultiplied_picture_reads_straight_and_its_dropped_pixels_come_back()
    {
        byte[] premultiplied = [100, 50, 0, 128, 0, 0, 0, 0];
        // The picture gets a copy, so the expected bytes stay intact whatever it does with its own
        // array.
        var picture = Picture.FromPremultiplied("p", 2, 1, (byte[])premultiplied.Clone(), 2, 1, 0, 0);
        Assert.False(picture.ReleasePixels());                             // nothing could make them again
        picture.CanRestorePixelsWith(() => (byte[])premultiplied.Clone());
        Assert.True(picture.ReleasePixels());
        Assert.Equal(premultiplied, picture.PremultipliedRgba);
        // Straight colour is the premultiplied value times 255 over alpha, rounded to nearest: 100
        // * 255 / 128 is 199.2 and gives 199, 50 * 255 / 128 is 99.6 and gives 100. The second
        // pixel has alpha 0 and must stay zero without a division by it.
        Assert.Equal(new byte[] { 199, 100, 0, 128, 0, 0, 0, 0 }, picture.Rgba);
    }
}
