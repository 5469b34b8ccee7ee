/*
 * Checks UserArtFolder against real files in a temporary folder. A test writes pictures with
 * WritePng, then asks the folder directly through Load, LoadAt and Count, or asks a PictureLibrary
 * in which the folder stands ahead of the built-in ArtPack. A refusal shows as null or a count of
 * 0, and where the user should hear of it, as a recorded log line that names the file. The tests
 * share the temporary folder and the log recorder as fields; xUnit builds a new instance for each
 * case, so neither carries over.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Tavorine.Art;
using Tavorine.Art.Interface;
using Tavorine.Art.Scene;
using Tavorine.Engine.Pictures;
using Tavorine.Tests.Storage;

namespace Tavorine.Tests.Art;

public sealed class UserArtFolderTests : IDisposable
{
    /// <summary>
    /// The random part keeps this folder apart from those of other cases and runs, so the recursive
    /// delete in Dispose cannot reach their files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tavorine-userart-" + Guid.NewGuid().ToString("N"));
    private readonly LogRecorder log = new();

    public UserArtFolderTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Creates missing parent folders and overwrites an existing file. The full path is returned
    /// because the tests search the log for it.
    /// </summary>
    private string WritePng(string relative, int width, int height, SKColor colour)
    {
        string file = Path.Combine(folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // Unpremultiplied storage keeps the colour exact when it is translucent. Premultiplied at
        // alpha 128, a green of 200 would be held as 100 and come back as 199, and the pixel
        // comparison would fail.
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Erase(colour);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
        return file;
    }

    [Fact]
    public void A_user_file_replaces_the_built_in_picture_of_its_path_and_keeps_its_pixels()
    {
        WritePng("Sprites/extra/extra_0_2.png", 3, 2, new SKColor(10, 200, 30, 128));
        var library = new PictureLibrary();
        // Providers are asked in the order they were added, so the user folder must come before
        // the art pack to win for the same path.
        library.AddProvider(new UserArtFolder(folder));
        library.AddProvider(new ArtPack(new IArtSection[] { new SceneArt() }));

        var picture = library.Load("Sprites/extra/extra_0_2")!.Picture;

        Assert.Equal("extra_0_2", picture.Name);
        Assert.Equal((3, 2, 3, 2), (picture.Width, picture.Height, picture.FrameWidth, picture.FrameHeight));
        Assert.Equal(new byte[] { 10, 200, 30, 128 }, picture.Rgba[..4]);
        // No file was written for this path, so the folder has no answer and the library goes on
        // to the built-in picture.
        Assert.Equal("extra_0_3", library.Load("Sprites/extra/extra_0_3")!.Name);
    }

    [Fact]
    public void Numbered_files_in_a_list_folder_add_items_after_the_built_in_ones_and_replace_by_index()
    {
        // The built-in count is also the first free index, so a file with that number extends the
        // list by one however many pictures the section holds.
        int builtIn = new SceneArt().Count("Sprites/extra/extra");
        WritePng($"Sprites/extra/extra/{builtIn}.png", 4, 4, SKColors.Red);
        WritePng("Sprites/extra/extra/0.png", 5, 5, SKColors.Blue);
        // These two stems are not plain indices. The expected count comes from the highest
        // numbered file, and neither of these may add to it.
        WritePng("Sprites/extra/extra/07.png", 5, 5, SKColors.Blue);
        WritePng("Sprites/extra/extra/note.png", 5, 5, SKColors.Blue);
        var user = new UserArtFolder(folder);
        var library = new PictureLibrary();
        library.AddProvider(user);
        library.AddProvider(new ArtPack(new IArtSection[] { new SceneArt() }));

        var tiles = library.LoadAll("Sprites/extra/extra");

        // Count is the highest index plus one, not the number of files. Index 1 is a gap: the
        // folder answers null there, and the library fills the slot from the art pack.
        Assert.Equal(builtIn + 1, user.Count("Sprites/extra/extra"));
        Assert.Null(user.LoadAt("Sprites/extra/extra", 1));
        Assert.Equal(builtIn + 1, tiles.Length);
        Assert.Equal(("extra_0", 5), (tiles[0].Name, tiles[0].TextureWidth));
        Assert.Equal("extra_1", tiles[1].Name);
        Assert.Equal(($"extra_{builtIn}", 4), (tiles[builtIn].Name, tiles[builtIn].TextureWidth));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("Sprites/../../outside")]
    [InlineData("Sprites/./extra/extra_0_1")]
    [InlineData("/tmp/outside")]
    [InlineData("C:/outside")]
    [InlineData("Sprites\\..\\..\\outside")]
    [InlineData("Sprites//extra")]
    [InlineData("")]
    public void Paths_that_could_leave_the_folder_are_refused(string path)
    {
        // The art folder sits one level down so that the escaping paths have something to hit:
        // from here "../outside" would reach outside.png for Load and outside/0.png for Count and
        // LoadAt. Without those files a null could just mean that nothing was there.
        string inner = Path.Combine(folder, "inner");
        Directory.CreateDirectory(inner);
        WritePng("outside.png", 2, 2, SKColors.Red);
        WritePng("outside/0.png", 2, 2, SKColors.Red);
        // "Sprites/./extra/extra_0_1" would resolve to this file inside the folder, so its null
        // shows that the dot segment itself is refused.
        WritePng("inner/Sprites/extra/extra_0_1.png", 2, 2, SKColors.Red);
        var user = new UserArtFolder(inner);

        Assert.Null(user.Load(path));
        Assert.Equal(0, user.Count(path));
        Assert.Null(user.LoadAt(path, 0));
    }

    [Theory]
    [InlineData("broken")]
    [InlineData("truncated")]
    [InlineData("not png")]
    public void An_unreadable_file_is_answered_null_with_a_log_line_naming_it(string kind)
    {
        string file = Path.Combine(folder, "Sprites", "extra", "extra_0_1.png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        switch (kind)
        {
            case "broken":
                // Begins with the first four bytes of the PNG signature, then breaks off into junk
                // before any header.
                File.WriteAllBytes(file, new byte[] { 0x89, 0x50, 0x4E, 0x47, 1, 2, 3, 4, 5 });
                break;
            case "truncated":
                // Half of a valid file keeps a good header and size while the pixel data ends
                // early, so a partly decoded picture must count as a failure too. The whole file
                // lies at the top of the folder, away from the path being loaded.
                var whole = File.ReadAllBytes(WritePng("whole.png", 64, 64, SKColors.Pink));
                File.WriteAllBytes(file, whole[..(whole.Length / 2)]);
                break;
            case "not png":
                // A valid JPEG under a .png name: the contents decide, not the extension.
                using (var bitmap = new SKBitmap(8, 8))
                using (var jpeg = bitmap.Encode(SKEncodedImageFormat.Jpeg, 80))
                    File.WriteAllBytes(file, jpeg.ToArray());
                break;
        }

        Assert.Null(new UserArtFolder(folder).Load("Sprites/extra/extra_0_1"));
        Assert.Contains(log.All, line => line.Contains(file, StringComparison.Ordinal));
    }

    [Fact]
    public void Pictures_wider_than_the_limit_are_refused_before_decoding()
    {
        // One pixel too wide but a single row high, so the side limit is what refuses it and not
        // the size of the file. The 4097 expected in the log is MaxSide + 1 and has to change with
        // that constant.
        string file = WritePng("Sprites/extra/extra_0_1.png", UserArtFolder.MaxSide + 1, 1, SKColors.Pink);

        Assert.Null(new UserArtFolder(folder).Load("Sprites/extra/extra_0_1"));
        Assert.Contains(log.All, line => line.Contains(file, StringComparison.Ordinal) && line.Contains("4097", StringComparison.Ordinal));
    }

    [Fact]
    public void Files_larger_than_the_limit_are_refused_unread()
    {
        string file = Path.Combine(folder, "big.png");
        // SetLength gives the file its size without writing a picture. As the contents would not
        // decode either, the word "bytes" in the log is what tells a refusal by size from a failed
        // decode.
        using (var stream = File.Create(file)) stream.SetLength(UserArtFolder.MaxFileBytes + 1);

        Assert.Null(new UserArtFolder(folder).Load("big"));
        Assert.Contains(log.All, line => line.Contains(file, StringComparison.Ordinal) && line.Contains("bytes", StringComparison.Ordinal));
    }

    [Fact]
    public void Missing_files_and_folders_answer_nothing_without_logging()
    {
        // This folder is never created. A missing file is the normal case for a path the user has
        // not replaced, so it must not fill the log.
        var user = new UserArtFolder(Path.Combine(folder, "absent"));

        Assert.Null(user.Load(InterfacePictures.Coin));
        Assert.Equal(0, user.Count("Sprites/extra/extra"));
        Assert.Null(user.LoadAt("Sprites/extra/extra", 0));
        Assert.True(log.All.Count == 0, string.Join("\n", log.All));
    }

    /// <summary>
    /// A file at 9999 gives a count of 10,000, while 10000 is already past the bound. 2147483646 is
    /// the largest index whose count still fits an int, so an overflow check alone would let it ask
    /// for a list of over two billion slots.
    /// </summary>
    [Theory]
    [InlineData("Sprites/botones/categorias", "2147483646", 0)]
    [InlineData("Sprites/botones/categorias", "10000", 0)]
    [InlineData("Sprites/boca/boca", "9999", 10_000)]
    public void Only_indices_up_to_the_bound_count_and_others_are_skipped_with_a_warning(string list, string stem, int expected)
    {
        string file = WritePng($"{list}/{stem}.png", 2, 2, SKColors.Red);
        var user = new UserArtFolder(folder);
        var library = new PictureLibrary();
        library.AddProvider(user);

        Assert.Equal(expected, user.Count(list));
        Assert.Equal(expected, library.LoadAll(list).Length);
        if (expected == 0) Assert.Contains(log.All, line => line.Contains(file, StringComparison.Ordinal));
        // For the stems past the bound this asks for MaxIndex + 1, which in the 10000 case is the
        // very file on disk. For 9999 it asks for index 0, a gap in the list.
        Assert.Null(user.LoadAt(list, int.Parse(stem, CultureInfo.InvariantCulture) > UserArtFolder.MaxIndex ? UserArtFolder.MaxIndex + 1 : 0));
    }

    [Fact]
    public void Pictures_over_the_memory_budget_fall_back_with_a_warning_and_each_file_counts_once()
    {
        WritePng("Sprites/extra/extra_0_1.png", 4, 4, SKColors.Red);
        string second = WritePng("Sprites/extra/extra_0_2.png", 4, 4, SKColors.Blue);
        // A 4 × 4 picture takes 4 * 4 * 4 = 64 bytes, so 100 bytes hold one but not two. Had the
        // repeated load of the first file been charged again, it would have reached 128 and been
        // refused itself.
        var user = new UserArtFolder(folder, budgetBytes: 100);
        var library = new PictureLibrary();
        library.AddProvider(user);
        library.AddProvider(new ArtPack(new IArtSection[] { new SceneArt() }));

        Assert.NotNull(user.Load("Sprites/extra/extra_0_1"));
        Assert.NotNull(user.Load("Sprites/extra/extra_0_1"));
        Assert.Null(user.Load("Sprites/extra/extra_0_2"));
        Assert.Contains(log.All, line => line.Contains(second, StringComparison.Ordinal) && line.Contains("memory", StringComparison.Ordinal));
        Assert.NotEqual(4, library.Load("Sprites/extra/extra_0_2")!.Picture.Width);
    }

    /// <summary>
    /// Returns 0 on success. The mode passed below is octal 644: the owner reads and writes, others
    /// read.
    /// </summary>
    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int mkfifo(string path, uint mode);

    [Fact]
    public void A_pipe_named_like_a_picture_is_skipped_without_being_opened()
    {
        if (!OperatingSystem.IsLinux()) return;
        string pipe = Path.Combine(folder, "Sprites", "extra", "extra_0_1.png");
        Directory.CreateDirectory(Path.GetDirectoryName(pipe)!);
        Assert.Equal(0, mkfifo(pipe, 0b110_100_100));

        // Opening a pipe for reading blocks until a writer appears, and none does here. Loading on
        // another thread with a time limit turns such a hang into a failed assertion.
        var load = Task.Run(() => new UserArtFolder(folder).Load("Sprites/extra/extra_0_1"));

        Assert.True(load.Wait(TimeSpan.FromSeconds(10)), "reading the pipe blocked");
        Assert.Null(load.Result);
        Assert.Contains(log.All, line => line.Contains(pipe, StringComparison.Ordinal));
    }

    [Fact]
    public void Links_are_followed_only_inside_the_folder()
    {
        // Lies beside the art folder, where Dispose does not reach, hence the delete in the
        // finally block.
        string outside = Path.Combine(Path.GetTempPath(), "tavorine-outside-" + Guid.NewGuid().ToString("N") + ".png");
        File.Copy(WritePng("own.png", 3, 3, SKColors.Red), outside);
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "Sprites", "extra", "extra"));
            File.CreateSymbolicLink(Path.Combine(folder, "Sprites", "extra", "extra_0_1.png"), outside);
            File.CreateSymbolicLink(Path.Combine(folder, "Sprites", "extra", "extra_0_2.png"), Path.Combine(folder, "own.png"));
            // The recursive delete in Dispose removes this link itself and leaves the temporary
            // folder it points to alone.
            Directory.CreateSymbolicLink(Path.Combine(folder, "Sprites", "boca"), Path.GetTempPath());
            var user = new UserArtFolder(folder);

            Assert.Null(user.Load("Sprites/extra/extra_0_1"));
            Assert.Equal(3, user.Load("Sprites/extra/extra_0_2")!.Width);
            Assert.Equal(0, user.Count("Sprites/boca/boca"));
            Assert.Contains(log.All, line => line.Contains("leads out of the art folder", StringComparison.Ordinal));
        }
        finally
        {
            File.Delete(outside);
        }
    }

    [Fact]
    public void A_folder_setting_that_cannot_be_a_path_holds_nothing()
    {
        // A NUL character is not allowed in a path. The constructor must still not throw: the
        // folder logs the problem and then behaves as an empty one.
        var user = new UserArtFolder("art\0folder");

        Assert.Null(user.Load("Sprites/ui/logo"));
        Assert.Equal(0, user.Count("Sprites/boca/boca"));
        Assert.Contains(log.All, line => line.Contains("cannot be used", StringComparison.Ordinal));
    }
}
