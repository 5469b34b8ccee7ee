using System.Text.Json;
using System.Text.Json.Serialization;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Files;

namespace Tavorine.Shell;

/// <summary>
/// The settings file (settings.json in the config folder). Every key is optional: a missing file or key means
/// its default; a file that is not valid JSON means all defaults and a log line; a value that makes no sense
/// (an address that is not http or https, a folder name with a path in it, a window of a few pixels) is logged
/// and replaced by its default.
/// </summary>
public sealed class AppSettings
{
    public OutsideLinks Links { get; set; } = new();
    public string RewardedAdUnitId { get; set; } = "tavorine-desktop-rewarded";
    public string MagicWord { get; set; } = "snowlanternglowhat";

    /// <summary>True makes every rewarded video fail to load, as on a machine without a network.</summary>
    public bool RewardedAdsOffline { get; set; }

    /// <summary>The gallery album: a folder of this name in the Pictures folder.</summary>
    public string GalleryAlbum { get; set; } = "tavorine";

    /// <summary>The folder of recorded GIFs, in the Pictures folder.</summary>
    public string GifFolder { get; set; } = "Brevoly";

    /// <summary>A folder of the user's own PNG pictures that replace built-in ones by resource path; empty for the "art" folder in the data folder.</summary>
    public string UserArtFolder { get; set; } = "";

    public WindowSize Window { get; set; } = new();

    /// <summary>What the platform allows; false refuses, so the refusal paths can be seen on this machine.</summary>
    public PermissionSettings Permissions { get; set; } = new();

    /// <summary>The characters' idle movements that can be switched off.</summary>
    public IdleAnimations Animations { get; set; } = new();

    /// <summary>The interface's text size in percent of the designed size: one of <see cref="TextSizes"/>.</summary>
    public int TextSize { get; set; } = 100;

    public static readonly IReadOnlyList<int> TextSizes = [100, 125, 150];

    /// <summary>The interface's language ("en", "es" or "ja"); empty follows the system's language.</summary>
    public string Language { get; set; } = "";

    /// <summary>How the colours of the editor behave.</summary>
    public ColourChoices Colours { get; set; } = new();

    public sealed class OutsideLinks
    {
        public string StorePage { get; set; } = "https://example.com/tavorine/store";
        public string PrivacyPolicy { get; set; } = "https://example.com/tavorine/privacy";
        public string OtherGame { get; set; } = "https://example.com/tavorine/games/first";
        public string SecondOtherGame { get; set; } = "https://example.com/tavorine/games/second";
        public string FacebookPage { get; set; } = "https://example.com/tavorine/facebook";
        public string InstagramPage { get; set; } = "https://example.com/tavorine/instagram";
    }

    public sealed class PermissionSettings
    {
        /// <summary>Reading the gallery; refused, no slot icons or gallery pictures are taken.</summary>
        public bool GalleryAccess { get; set; } = true;

        /// <summary>Writing to storage; refused, pictures are not saved into the gallery album.</summary>
        public bool StorageWrite { get; set; } = true;
    }

    public sealed class IdleAnimations
    {
        /// <summary>A gentle breath of the whole character.</summary>
        public bool Breathing { get; set; } = true;
        /// <summary>Back hair and pigtails sway slightly.</summary>
        public bool HairSway { get; set; } = true;

        /// <summary>A movement switched off asks for less motion: panels then fade in and out without growing.</summary>
        public bool ReducedMotion => !Breathing || !HairSway;
    }

    public sealed class ColourChoices
    {
        /// <summary>Colouring one hair part colours them all: front and back hair, pigtails, brows and the tail.</summary>
        public bool LinkHair { get; set; } = true;

        /// <summary>
        /// The random character takes natural skin, hair and eye colours and one harmonious set of colours for its
        /// clothes; false gives every part any colour at all.
        /// </summary>
        public bool NaturalDice { get; set; } = true;

        private static readonly ColourChoices Defaults = new();

        /// <summary>The running app's choices (the defaults before the app set up its services).</summary>
        public static ColourChoices Current => Engine.Core.Ambient.Get<Platform.PlatformServices>()?.Settings.Colours ?? Defaults;
    }

    public sealed class WindowSize
    {
        public int Width { get; set; } = 540;
        public int Height { get; set; } = 960;
    }

    /// <summary>The longest settings file read; the real one is well under a kilobyte.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    public static AppSettings Load(string file)
    {
        if (!File.Exists(file)) return new AppSettings();
        AppSettings? read;
        try
        {
            read = JsonSerializer.Deserialize(SafeFile.ReadAllText(file, MaxFileBytes), AppSettingsJson.Default.AppSettings);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning($"Settings file \"{file}\" could not be read ({e.Message}); using the default settings.");
            return new AppSettings();
        }
        if (read == null)
        {
            Log.Warning($"Settings file \"{file}\" holds no settings; using the default settings.");
            return new AppSettings();
        }
        read.Validate(file);
        return read;
    }

    public string ToJson() => JsonSerializer.Serialize(this, AppSettingsJson.Default.AppSettings);

    /// <summary>
    /// Writes the settings to <paramref name="file"/> through a temporary file, so a failed write leaves the old
    /// file whole; a file that cannot be written is logged and the settings hold for this run only.
    /// </summary>
    public void Save(string file)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            WholeFile.Write(file, System.Text.Encoding.UTF8.GetBytes(ToJson()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings file \"{file}\" could not be written ({e.Message}); the change holds until the app closes.");
        }
    }

    /// <summary>Puts defaults in place of values that cannot be used, with one log line each.</summary>
    private void Validate(string file)
    {
        var defaults = new AppSettings();
        Links ??= new OutsideLinks();
        Window ??= new WindowSize();
        Permissions ??= new PermissionSettings();
        Animations ??= new IdleAnimations();
        Colours ??= new ColourChoices();
        void Replace(string key, string reason) => Log.Warning($"Settings file \"{file}\": {key} {reason}; using its default.");

        foreach (var (key, get, set, fallback) in LinkFields(defaults.Links))
        {
            if (IsWebAddress(get())) continue;
            Replace($"links.{key}", "is not an http or https address");
            set(fallback);
        }
        if (string.IsNullOrEmpty(RewardedAdUnitId)) { Replace("rewardedAdUnitId", "is empty"); RewardedAdUnitId = defaults.RewardedAdUnitId; }
        if (string.IsNullOrEmpty(MagicWord)) { Replace("magicWord", "is empty"); MagicWord = defaults.MagicWord; }
        if (!IsFolderName(GalleryAlbum)) { Replace("galleryAlbum", "is not a plain folder name"); GalleryAlbum = defaults.GalleryAlbum; }
        if (!IsFolderName(GifFolder)) { Replace("gifFolder", "is not a plain folder name"); GifFolder = defaults.GifFolder; }
        UserArtFolder ??= "";
        Language ??= "";
        if (Language.Length > 0 && !Texts.Languages.Contains(Language)) { Replace("language", "must be en, es or ja"); Language = defaults.Language; }
        if (!TextSizes.Contains(TextSize)) { Replace("textSize", "must be 100, 125 or 150"); TextSize = defaults.TextSize; }
        if (Window.Width is < MinWindowSide or > MaxWindowSide || Window.Height is < MinWindowSide or > MaxWindowSide)
        {
            Replace("window", $"must be {MinWindowSide} to {MaxWindowSide} pixels on each side");
            Window = defaults.Window;
        }
    }

    private const int MinWindowSide = 160;
    private const int MaxWindowSide = 16384;

    private IEnumerable<(string Key, Func<string?> Get, Action<string> Set, string Default)> LinkFields(OutsideLinks d)
    {
        yield return ("storePage", () => Links.StorePage, v => Links.StorePage = v, d.StorePage);
        yield return ("privacyPolicy", () => Links.PrivacyPolicy, v => Links.PrivacyPolicy = v, d.PrivacyPolicy);
        yield return ("otherGame", () => Links.OtherGame, v => Links.OtherGame = v, d.OtherGame);
        yield return ("secondOtherGame", () => Links.SecondOtherGame, v => Links.SecondOtherGame = v, d.SecondOtherGame);
        yield return ("facebookPage", () => Links.FacebookPage, v => Links.FacebookPage = v, d.FacebookPage);
        yield return ("instagramPage", () => Links.InstagramPage, v => Links.InstagramPage = v, d.InstagramPage);
    }

    /// <summary>Only web pages go to the system's opener: a file path or another scheme there would run or open local things.</summary>
    private static bool IsWebAddress(string? value) =>
        Uri.TryCreate(value, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    private static bool IsFolderName(string? value) =>
        !string.IsNullOrWhiteSpace(value) && value != "." && value != ".."
        && value.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && value.IndexOfAny(['/', '\\']) < 0;
}

/// <summary>The settings file's JSON layout, made at build time: reading it by reflection took about 40 ms of each start.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    PropertyNameCaseInsensitive = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    WriteIndented = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip)]
[JsonSerializable(typeof(AppSettings))]
internal sealed partial class AppSettingsJson : JsonSerializerContext;
