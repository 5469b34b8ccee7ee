using System.Globalization;
using System.Text.Json;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;

namespace Tavorine.Shell;

/// <summary>
/// The interface's texts by named key, from the resource files lang/LANGUAGE.json: the chosen language's text, or
/// the English one for a key that language lacks. Stored values, object names and log lines never go through here,
/// so they stay the same in every language.
/// </summary>
public static class Texts
{
    public const string English = "en";

    /// <summary>The languages there are texts for, in the order the language button offers them.</summary>
    public static readonly IReadOnlyList<string> Languages = [English, "es", "ja"];

    private static readonly Lazy<Dictionary<string, IReadOnlyDictionary<string, string>>> Tables = new(Load);

    private sealed record Choice(string Language);

    /// <summary>The language of this run's interface ("en", "es" or "ja").</summary>
    public static string Language
    {
        get => Ambient.Get<Choice>()?.Language ?? English;
        set => Ambient.Set(new Choice(Languages.Contains(value) ? value : English));
    }

    /// <summary>The text of <paramref name="key"/> in the current language, else in English, else the key itself.</summary>
    public static string Get(string key)
    {
        var tables = Tables.Value;
        if (tables.TryGetValue(Language, out var own) && own.TryGetValue(key, out var text)) return text;
        if (tables.TryGetValue(English, out var english) && english.TryGetValue(key, out text)) return text;
        Log.Warning($"No interface text has the key \"{key}\".");
        return key;
    }

    /// <summary>
    /// The text of a key whose English text is not kept here but given by the caller (a name the game stores, such as a
    /// pack's): the current language's text of the key when it has one, else <paramref name="english"/>.
    /// </summary>
    public static string GetOr(string key, string english) =>
        Language != English && Tables.Value.TryGetValue(Language, out var own) && own.TryGetValue(key, out var text) ? text : english;

    /// <summary>The text of <paramref name="key"/> with its {0}, {1}… filled in, numbers written the language's way.</summary>
    public static string Format(string key, params object?[] values) => string.Format(Culture, Get(key), values);

    /// <summary>
    /// A count in words: the key's ".one" text for one, else its ".other" text, with {0} replaced by the number written
    /// the language's way.
    /// </summary>
    public static string Count(string key, int n) =>
        Get(n == 1 ? key + ".one" : key + ".other").Replace("{0}", Number(n), StringComparison.Ordinal);

    /// <summary>
    /// A whole number as the interface shows it: plain digits in English (as it always was), digit groups in Japanese,
    /// and in Spanish from five digits on (Spanish leaves four-digit numbers ungrouped).
    /// </summary>
    public static string Number(long n) => Language switch
    {
        "ja" => n.ToString("N0", Culture),
        "es" when Math.Abs(n) >= 10_000 => n.ToString("N0", Culture),
        _ => n.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>The culture numbers and dates are written in for the current language.</summary>
    public static CultureInfo Culture => CultureInfo.GetCultureInfo(Language switch { "es" => "es-ES", "ja" => "ja-JP", _ => "en-GB" });

    /// <summary>
    /// The language a first run takes: the system's (LC_ALL, LC_MESSAGES or LANG, else the operating system's
    /// interface language) when there are texts for it, else English.
    /// </summary>
    public static string SystemLanguage(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            if (environment(name) is { Length: > 0 } value && value is not ("C" or "POSIX"))
                return Supported(value[..Math.Min(2, value.Length)]);
        return Supported(CultureInfo.CurrentUICulture.TwoLetterISOLanguageName);
    }

    private static string Supported(string code) => Languages.Contains(code.ToLowerInvariant()) ? code.ToLowerInvariant() : English;

    private static Dictionary<string, IReadOnlyDictionary<string, string>> Load()
    {
        var tables = new Dictionary<string, IReadOnlyDictionary<string, string>>();
        var assembly = typeof(Texts).Assembly;
        foreach (var language in Languages)
        {
            using var stream = assembly.GetManifestResourceStream($"Tavorine.lang.{language}.json");
            if (stream == null) { Log.Warning($"The interface texts for \"{language}\" are missing; English is shown."); continue; }
            tables[language] = JsonSerializer.Deserialize(stream, TextsJson.Default.DictionaryStringString) ?? new Dictionary<string, string>();
        }
        return tables;
    }
}

[System.Text.Json.Serialization.JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class TextsJson : System.Text.Json.Serialization.JsonSerializerContext;
