/*
 * Runs WholeFile against real files in a temporary folder, which is new for each test case because
 * xUnit builds a fresh instance per case, and which Dispose deletes. The tests set up files
 * through In, run a write that succeeds, is refused or breaks off, and compare the listing from
 * Names with the exact set expected. Since that listing is complete, a forgotten temporary file
 * fails a test just as a wrong result does.
 */
using Tavorine.Engine.Files;

namespace Tavorine.Tests.Files;

/// <summary>
/// Every file the app writes takes its name only when whole: a writer that fails half way leaves the old file
/// (or none) under the name, and the temporary file of a run that was killed is cleared at a later start.
/// </summary>
public sealed class WholeFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tavorine-whole-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string In(string name) => Path.Combine(folder, name);

    /// <summary>
    /// Ordinal order keeps the comparison independent of the culture and of the order the file
    /// system lists in. A hyphen sorts before a dot, so GifCapture-1-2.gif comes before
    /// GifCapture-1.gif.
    /// </summary>
    private string[] Names() => Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    /// <summary>A writer that writes some bytes and then fails, as a full disk or a failed encoder does.</summary>
    private static void FailsHalfWay(Stream stream)
    {
        // The bytes go out before the exception, so the failure comes in the middle of a write and
        // not before it.
        stream.Write(new byte[5000]);
        throw new IOException("No space left on device");
    }

    [Theory]
    [InlineData("replace", true)]
    [InlineData("replace", false)]
    [InlineData("keep", true)]
    [InlineData("unique", true)]
    [InlineData("unique", false)]
    public void A_writer_that_fails_half_way_leaves_the_name_as_it_was(string mode, bool oldFile)
    {
        string path = In("picture.JPG");
        if (oldFile) File.WriteAllText(path, "old");

        Assert.Throws<IOException>(() =>
        {
            if (mode == "unique") WholeFile.WriteUnique(path, FailsHalfWay);
            else WholeFile.Write(path, FailsHalfWay, replace: mode == "replace");
        });

        Assert.Equal(oldFile ? ["picture.JPG"] : [], Names());
        if (oldFile) Assert.Equal("old", File.ReadAllText(path));
    }

    [Theory]
    [InlineData(true, "new", new[] { "a.gif" })]
    [InlineData(false, "old", new[] { "a.gif" })]
    public void A_whole_write_replaces_only_when_asked(bool replace, string expected, string[] names)
    {
        string path = In("a.gif");
        File.WriteAllText(path, "old");
        if (replace) WholeFile.Write(path, "new"u8);
        else Assert.Throws<IOException>(() => WholeFile.Write(path, "new"u8, replace: false));
        Assert.Equal(expected, File.ReadAllText(path));
        Assert.Equal(names, Names());
    }

    [Fact]
    public void A_unique_write_takes_the_next_free_number()
    {
        // The plain name counts as the first, so the numbers added to it start at 2; with -2 taken
        // as well, the next free one is -3.
        File.WriteAllText(In("GifCapture-1.gif"), "first");
        File.WriteAllText(In("GifCapture-1-2.gif"), "second");
        string chosen = WholeFile.WriteUnique(In("GifCapture-1.gif"), s => s.Write("third"u8));
        Assert.Equal(In("GifCapture-1-3.gif"), chosen);
        Assert.Equal(["GifCapture-1-2.gif", "GifCapture-1-3.gif", "GifCapture-1.gif"], Names());
    }

    [Fact]
    public void While_it_is_written_the_file_has_only_a_hidden_temporary_name()
    {
        // Filled from inside the writer, because the temporary name can be seen only while the
        // write is under way.
        string[]? during = null;
        WholeFile.Write(In("icon.JPG"), s =>
        {
            s.Write(new byte[100]);
            during = Names();
        });
        var temporary = Assert.Single(during!);
        Assert.StartsWith(".icon.JPG.", temporary, StringComparison.Ordinal);
        Assert.EndsWith(WholeFile.LeftoverMark, temporary, StringComparison.Ordinal);
        Assert.Equal(["icon.JPG"], Names());
    }

    [Fact]
    public void Leftovers_of_runs_that_are_gone_are_cleared_and_a_running_writers_are_kept()
    {
        // The dead name carries a made-up number, 2147483640, while the running one comes from
        // TemporaryFor in this very process and so must survive the clearing.
        string dead = $".GifCapture-1.gif.{int.MaxValue - 7}-0badf00d{WholeFile.LeftoverMark}";
        string running = Path.GetFileName(WholeFile.TemporaryFor(In("capture4.JPG")));
        foreach (var name in new[] { dead, running, "capture3.JPG", "notes.tavorine-part.txt" }) File.WriteAllText(In(name), "x");

        Assert.Equal(1, WholeFile.ClearLeftovers(folder));

        Assert.Equal(new[] { running, "capture3.JPG", "notes.tavorine-part.txt" }.Order(StringComparer.Ordinal), Names());
        Assert.Equal(0, WholeFile.ClearLeftovers(In("missing")));
    }
}
