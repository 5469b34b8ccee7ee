/*
 * Checks the interface texts from two sides. Some tests set Texts.Language and ask Texts for a
 * text, a count or a formatted time. The others read the language files through LanguageFiles and
 * compare their keys and placeholders, with each other and with the keys named in the source code.
 * These need the repository on disk, because they work from its folders and not from the built
 * app.
 */
using System.Text.Json;
using Tavorine.Shell;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Shell;

public sealed partial class TextsTests
{
    [Theory]
    [InlineData("es", "menu.save", "Guardar")]
    [InlineData("ja", "menu.save", "保存")]
    [InlineData("en", "menu.save", "Save")]
    [InlineData("es", "settings.facebook", "Facebook")]   // not in the Spanish file: the English text
    [InlineData("fr", "dialog.yes", "YES")]               // a language without texts is English
    public void A_text_comes_in_the_chosen_language_or_else_in_English(string language, string key, string expected)
    {
        using var fx = new EngineFixture();
        Texts.Language = language;
        Assert.Equal(expected, Texts.Get(key));
    }

    [Theory]
    [InlineData("en", 1, "1 item")]
    [InlineData("en", 17, "17 items")]
    [InlineData("es", 1, "1 artículo")]
    [InlineData("es", 20, "20 artículos")]
    [InlineData("ja", 5, "5個")]
    [InlineData("en", 12000, "12000 items")]           // English numbers stay plain digits, as the coin balance always was
    [InlineData("es", 1234, "1234 artículos")]         // Spanish groups digits from five on
    [InlineData("es", 12000, "12.000 artículos")]
    [InlineData("ja", 12000, "12,000個")]
    public void Counts_take_the_language_s_words_and_number_format(string language, int n, string expected)
    {
        using var fx = new EngineFixture();
        Texts.Language = language;
        // The key is the same for each number; Count picks the form from n and the language, so
        // Spanish gives "1 artículo" for 1 and "20 artículos" for 20.
        Assert.Equal(expected, Texts.Count("store.itemCount", n));
    }

    [Fact]
    public void An_unknown_key_shows_itself_and_is_logged()
    {
        using var fx = new EngineFixture();
        // The key comes back in place of a text, so a gap shows on the screen and in the log and
        // does not throw.
        Assert.Equal("no.such.key", Texts.Get("no.such.key"));
        Assert.Contains(fx.Log.Warnings, w => w.Contains("no.such.key"));
    }

    [Theory]
    [InlineData("es_ES.UTF-8", null, "es")]
    [InlineData("ja_JP.UTF-8", null, "ja")]
    [InlineData("de_DE.UTF-8", null, "en")]
    [InlineData("en_GB.UTF-8", "ja_JP.UTF-8", "ja")]   // LC_ALL comes before LANG
    public void A_first_run_follows_the_system_language(string lang, string? lcAll, string expected)
    {
        // Takes the place of the real environment, so the result does not depend on the machine.
        // Variables other than these two read as unset.
        string? Env(string name) => name switch { "LANG" => lang, "LC_ALL" => lcAll, _ => null };
        Assert.Equal(expected, Texts.SystemLanguage(Env));
    }

    [Theory]
    [InlineData("en", "{0}H{1:00}m{2:00}s", "23H05m09s")]
    [InlineData("es", "{0} h {1:00} min {2:00} s", "23 h 05 min 09 s")]
    [InlineData("ja", "{0}時間{1:00}分{2:00}秒", "23時間05分09秒")]
    public void The_chest_s_wait_is_written_the_language_s_way(string language, string pattern, string expected)
    {
        using var fx = new EngineFixture();
        Texts.Language = language;
        // The pattern is checked before the result, so a failure tells a changed text from wrong
        // formatting. The 00 format turns 5 into 05, while the hours are not padded.
        Assert.Equal(pattern, Texts.Get("time.left"));
        Assert.Equal(expected, Texts.Format("time.left", 23, 5, 9));
    }

    [Fact]
    public void Every_translated_key_is_a_key_of_the_English_texts()
    {
        var english = LanguageFiles.Read(Texts.English).Keys.ToHashSet();
        // Except keeps the keys that only the translation has, such as one left behind after a
        // rename. Keys missing from a translation are the concern of the next test.
        foreach (var language in Texts.Languages.Where(l => l != Texts.English))
            Assert.Empty(LanguageFiles.Read(language).Keys.Except(english));
    }

    /// <summary>Texts each language shows as English does: names, key names and symbols.</summary>
    private static readonly Dictionary<string, string[]> SameAsEnglish = new()
    {
        ["es"] = ["settings.facebook", "settings.instagram", "language.en", "language.es", "language.ja", "games.name", "list.separator",
                  "keys.undo.keys", "keys.redo.keys", "keys.save.keys", "keys.load.keys", "keys.paste.keys", "keys.item.keys",
                  "keys.category.keys", "keys.fullScreen.keys"],
        ["ja"] = ["settings.facebook", "settings.instagram", "language.en", "language.es", "language.ja",
                  "keys.undo.keys", "keys.redo.keys", "keys.save.keys", "keys.load.keys", "keys.paste.keys", "keys.item.keys",
                  "keys.category.keys", "keys.enter.keys", "keys.escape.keys", "keys.fullScreen.keys", "keys.delete.keys"],
    };

    [Theory]
    [InlineData("es")]
    [InlineData("ja")]
    public void Every_English_text_has_a_translation_unless_it_is_meant_to_stay_the_same(string language)
    {
        var own = LanguageFiles.Read(language);
        var missing = LanguageFiles.Read(Texts.English).Keys.Where(k => !own.ContainsKey(k)).ToList();
        // Both sides are sorted because Equal compares in order. It fails in both directions: for
        // a missing key that is not in SameAsEnglish, and for a listed key that has a translation
        // after all. The list must therefore change together with the language files.
        Assert.Equal(SameAsEnglish[language].Order(), missing.Order());
    }

    [Theory]
    [InlineData("es")]
    [InlineData("ja")]
    public void A_translation_fills_in_the_same_values_as_the_English_text(string language)
    {
        var english = LanguageFiles.Read(Texts.English);
        // Compares which numbers occur, not their order or how often, so a translation may put {1}
        // before {0}. A key that English lacks makes the lookup throw, which fails the test as
        // well.
        var wrong = LanguageFiles.Read(language).Where(t => !Placeholders(t.Value).SetEquals(Placeholders(english[t.Key])))
                                                .Select(t => t.Key).ToList();
        Assert.Empty(wrong);
    }

    /// <summary>
    /// Only the number is taken, so {1} and {1:00} both count as 1 and a different format in a
    /// translation is allowed.
    /// </summary>
    private static HashSet<string> Placeholders(string text) =>
        System.Text.RegularExpressions.Regex.Matches(text, @"\{(\d+)").Select(m => m.Groups[1].Value).ToHashSet();

    [Fact]
    public void Every_key_the_code_names_is_in_the_English_texts()
    {
        var english = LanguageFiles.Read(Texts.English);
        string source = Path.Combine(LanguageFiles.RepositoryRoot(), "src", "Tavorine");
        // The part before the first dot, so "menu.save" gives "menu". A key without a dot would
        // make the range throw, so each English key needs one.
        var prefixes = english.Keys.Select(k => k[..k.IndexOf('.')]).ToHashSet();
        // Collects quoted strings that look like keys. The obj folders hold build products and are
        // skipped, the prefix test drops dotted strings that start with no known group, and
        // FileName drops names such as "menu.json".
        var named = Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .SelectMany(f => KeyLike().Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value))
            .Where(k => prefixes.Contains(k[..k.IndexOf('.')]) && !FileName().IsMatch(k));
        // A name is also accepted when English has it with ".one" added, the singular form of a
        // counted text.
        Assert.Empty(named.Where(k => !english.ContainsKey(k) && !english.ContainsKey(k + ".one")).Distinct());
    }

    [Fact]
    public void Every_category_pack_and_expression_the_game_shows_has_an_English_text()
    {
        var english = LanguageFiles.Read(Texts.English);
        // These keys are put together at run time from a prefix and a name, so the search for
        // quoted keys in the source cannot find them. They are built here from the game's own
        // tables instead.
        var keys = Tavorine.Economy.PackTable.DefaultPacks().Select(p => "pack." + p.IdPaquete)
            .Concat(Tavorine.Editor.FacePreset.BuiltIn.Select(f => "faces." + f.Name))
            .Concat(Tavorine.Screens.Editor.ItemPanelLayout.Bar.Select(c => "category." + c));
        Assert.Equal([], keys.Where(k => !english.ContainsKey(k)).ToArray());
    }

    /// <summary>
    /// The whole quoted string must fit: a lowercase prefix, a dot, then letters, digits or dots.
    /// "menu.save" matches, while a string with a space or one put together with braces does not.
    /// </summary>
    [System.Text.RegularExpressions.GeneratedRegex(@"""([a-z]+\.[A-Za-z0-9.]+)""")]
    private static partial System.Text.RegularExpressions.Regex KeyLike();

    [System.Text.RegularExpressions.GeneratedRegex(@"\.(json|db|png|jpg|gif|xml|pdf|svg|txt|md|lock|log|desktop)$")]
    private static partial System.Text.RegularExpressions.Regex FileName();
}
