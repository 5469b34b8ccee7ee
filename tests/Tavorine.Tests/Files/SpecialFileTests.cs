using System.Diagnostics;
using Tavorine.Art;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Files;
using Tavorine.Engine.Storage;
using Tavorine.Export;
using Tavorine.Platform;
using Tavorine.Shell;

namespace Tavorine.Tests.Files;

/// <summary>
/// A named pipe or a device wherever the app reads a file must be refused at once: opening a pipe waits for a
/// writer that never comes, and a device never ends. Every reader is given both, each under a time limit.
/// </summary>
public sealed class SpecialFileTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);
    private readonly string folder = Directory.CreateTempSubdirectory("tavorine-special-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Puts a pipe or a link to /dev/zero at <paramref name="path"/>.</summary>
    private static void Plant(string kind, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (kind == "pipe") Run("mkfifo", path);
        else File.CreateSymbolicLink(path, "/dev/zero");
    }

    private static void Run(string program, string argument)
    {
        using var process = Process.Start(program, [argument]);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    /// <summary>Each reader as the app uses it: where it reads, and what it answers for a file it refuses.</summary>
    public static TheoryData<string, string> Readers()
    {
        var data = new TheoryData<string, string>();
        foreach (var reader in new[] { "safe read", "settings", "character file", "picture picker", "own background", "slot icon", "user art", "user dirs", "log", "store", "store read-only", "store companion", "image check" })
            foreach (var kind in new[] { "pipe", "device" })
                data.Add(reader, kind);
        return data;
    }

    [Theory]
    [MemberData(nameof(Readers))]
    public void Every_reader_refuses_a_pipe_or_a_device_at_once(string reader, string kind)
    {
        // Planted before the clock starts: making a pipe starts a program, which a busy machine can take seconds over.
        Plant(kind, PlantedFor(reader));
        var read = Task.Run(() => Read(reader, kind));
        Assert.True(read.Wait(Limit), $"the {reader} reader was still waiting on a {kind} after {Limit.TotalSeconds} s");
        Assert.True(read.Result, $"the {reader} reader did not refuse the {kind}");
    }

    /// <summary>Where the reader looks for the file that is planted.</summary>
    private string PlantedFor(string reader) => reader switch
    {
        "slot icon" => IconFiles.PathIn(folder, "Mika"),
        "user art" => Path.Combine(folder, "Sprites", "ui", "logo.png"),
        "user dirs" => Path.Combine(folder, "user-dirs.dirs"),
        "store companion" => Planted + "-wal",
        _ => Planted,
    };

    private string Planted => Path.Combine(folder, "planted");

    /// <summary>Answers whether the reader refused the special file planted where it looks.</summary>
    private bool Read(string reader, string kind)
    {
        string file = Planted;
        switch (reader)
        {
            case "safe read":
                return Assert.ThrowsAny<IOException>(() => SafeFile.ReadAll(file, 1024)) is FileRefusedException;
            case "settings":
                return AppSettings.Load(file).MagicWord == new AppSettings().MagicWord;
            case "character file":
                return CharacterFile.Read(file).Personaje == null;
            case "picture picker" or "own background":
                return ScaledPictureLoader.Load(file, 1080, "picked").Picture == null;
            case "slot icon":
                return new SlotIcons(folder).Load("Mika") == null;
            case "user art":
                return new UserArtFolder(folder).Load("Sprites/ui/logo") == null;
            case "user dirs":
                var paths = AppPaths.Resolve(null, name => name == "XDG_CONFIG_HOME" ? folder : null, "/home/nobody");
                return paths.PicturesFolder == "/home/nobody/Pictures";
            case "log":
                // A device such as /dev/null is a fine place for the log; only a pipe would hold the start.
                bool opened = Log.OpenFile(file);
                Log.CloseFile();
                return opened == (kind == "device");
            case "store" or "store companion":
                return Assert.Throws<StoreUnavailableException>(() => new SqliteKeyValueStore(file)) != null;
            case "store read-only":
                return Assert.Throws<StoreUnavailableException>(() => SqliteKeyValueStore.OpenReadOnly(file)) != null;
            case "image check":
                return ImageCheck.Run(file) == 2;
            default:
                throw new ArgumentException(reader);
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1000, 1000)]
    [InlineData(1001, 1000)]
    [InlineData(5_000_000, 1000)]
    public void A_read_stops_at_its_limit_counting_the_bytes_read(int length, int limit)
    {
        string file = Path.Combine(folder, "plain");
        File.WriteAllBytes(file, new byte[length]);
        if (length <= limit) Assert.Equal(length, SafeFile.ReadAll(file, limit).Length);
        else Assert.Throws<FileRefusedException>(() => SafeFile.ReadAll(file, limit));
    }

    [Fact]
    public void A_file_that_reports_no_length_is_still_read_to_its_end()
    {
        // Files under /proc say they are empty and hold text.
        Assert.Contains("Name:", System.Text.Encoding.UTF8.GetString(SafeFile.ReadAll("/proc/self/status", 1024 * 1024)));
    }

    [Fact]
    public void A_folder_and_a_missing_file_are_told_apart()
    {
        Assert.Throws<FileRefusedException>(() => SafeFile.ReadAll(folder, 10));
        Assert.Throws<FileNotFoundException>(() => SafeFile.ReadAll(Path.Combine(folder, "missing"), 10));
    }
}
