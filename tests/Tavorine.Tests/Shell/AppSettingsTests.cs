/*
 * Checks that AppSettings.Load gives usable settings when the file is missing, broken, partial or
 * holds unusable values, and that it logs a warning where something was rejected. A test writes
 * settings.json into its own temporary folder, loads it, and looks at the settings and at the
 * warnings gathered by LogRecorder. The recorder is created with the test instance, before any
 * load, and is disposed with it.
 */
using Tavorine.Shell;
using Tavorine.Tests.Storage;

namespace Tavorine.Tests.Shell;

public sealed class AppSettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tavorine-settings-").FullName;
    private readonly LogRecorder log = new();

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private string File(string content)
    {
        string path = Path.Combine(folder, "settings.json");
        // The helper's own name hides the File class here, so the full name is needed.
        System.IO.File.WriteAllText(path, content);
        return path;
    }

    private static void AssertDefaults(AppSettings s)
    {
        var d = new AppSettings();
        // Comparing the JSON covers every setting that is written out. The fixed values below it
        // are needed as well, because a changed default would alter both sides of this comparison
        // and go unnoticed.
        Assert.Equal(d.ToJson(), s.ToJson());
        Assert.Equal("tavorine", s.GalleryAlbum);
        Assert.Equal("Brevoly", s.GifFolder);
        Assert.Equal((540, 960), (s.Window.Width, s.Window.Height));
    }

    [Fact]
    public void AMissingFileMeansTheDefaultsQuietly()
    {
        AssertDefaults(AppSettings.Load(Path.Combine(folder, "absent.json")));
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// Besides broken syntax and a wrong root, a single value of the wrong type, such as a number
    /// for magicWord, makes the whole file count as bad. The warning then names the path, not a
    /// key.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("{\"window\": {\"width\": \"wide\"}}")]
    [InlineData("{\"magicWord\": 42}")]
    public void ABadFileMeansTheDefaultsAndALogLine(string content)
    {
        string path = File(content);
        AssertDefaults(AppSettings.Load(path));
        Assert.Contains(log.Warnings, w => w.Contains(path));
    }

    [Fact]
    public void TheKeysGivenAreUsedAndTheRestKeepTheirDefaults()
    {
        // The comment, the trailing commas and the unknown key are all accepted without a warning.
        var s = AppSettings.Load(File("""
            {
              // comments and trailing commas are fine
              "magicWord": "abracadabra",
              "links": { "storePage": "https://shop.example.org/tavorine" },
              "window": { "width": 720, "height": 1280 },
              "somethingElse": true,
            }
            """));
        Assert.Equal("abracadabra", s.MagicWord);
        Assert.Equal("https://shop.example.org/tavorine", s.Links.StorePage);
        // Giving one link leaves the other links at their defaults, so nested objects are filled
        // in key by key.
        Assert.Equal(new AppSettings().Links.PrivacyPolicy, s.Links.PrivacyPolicy);
        Assert.Equal((720, 1280), (s.Window.Width, s.Window.Height));
        Assert.Equal("tavorine", s.GalleryAlbum);
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// These values have the right type but cannot be used, so the warning names the key. A null
    /// key in the data means no warning is expected: "links": null quietly gives the default links.
    /// </summary>
    [Theory]
    [InlineData("{\"links\": {\"privacyPolicy\": \"file:///etc/passwd\"}}", "links.privacyPolicy")]
    [InlineData("{\"links\": {\"instagramPage\": \"javascript:alert(1)\"}}", "links.instagramPage")]
    [InlineData("{\"links\": {\"otherGame\": \"not an address\"}}", "links.otherGame")]
    [InlineData("{\"galleryAlbum\": \"../../outside\"}", "galleryAlbum")]
    [InlineData("{\"gifFolder\": \"a/b\"}", "gifFolder")]
    [InlineData("{\"gifFolder\": \"\"}", "gifFolder")]
    [InlineData("{\"window\": {\"width\": 10, \"height\": 960}}", "window")]
    [InlineData("{\"magicWord\": \"\"}", "magicWord")]
    [InlineData("{\"textSize\": 130}", "textSize")]
    [InlineData("{\"language\": \"xx\"}", "language")]
    [InlineData("{\"links\": null}", null)]
    public void AValueThatCannotBeUsedFallsBackToItsDefault(string content, string? key)
    {
        AssertDefaults(AppSettings.Load(File(content)));
        if (key == null) Assert.Empty(log.Warnings);
        else Assert.Contains(log.Warnings, w => w.Contains(key));
    }

    [Fact]
    public void WrittenSettingsReadBackTheSame()
    {
        var s = new AppSettings { MagicWord = "otra", GifFolder = "Gifs", UserArtFolder = "/home/me/art" };
        s.Links.FacebookPage = "https://social.example.net/tavorine";
        Assert.Equal(s.ToJson(), AppSettings.Load(File(s.ToJson())).ToJson());
    }
}
