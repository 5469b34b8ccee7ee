using System.Text.Json;
using Tavorine.Shell;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Shell;

public sealed class TextsTests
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
    [InlineData("en", 12000, "12,000 items")]
    public void Counts_take_the_language_s_words_and_number_format(string language, int n, string expected)
    {
        using var fx = new EngineFixture();
        Texts.Language = language;
        Assert.Equal(expected, Texts.Count("store.itemCount", n));
    }

    [Fact]
    public void An_unknown_key_shows_itself_and_is_logged()
    {
        using var fx = new EngineFixture();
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
        string? Env(string name) => name switch { "LANG" => lang, "LC_ALL" => lcAll, _ => null };
        Assert.Equal(expected, Texts.SystemLanguage(Env));
    }

    [Fact]
    public void Every_translated_key_is_a_key_of_the_English_texts()
    {
        string folder = Path.Combine(RepositoryRoot(), "src", "Tavorine", "lang");
        var english = Keys(Path.Combine(folder, "en.json"));
        foreach (var language in Texts.Languages.Where(l => l != Texts.English))
            Assert.Empty(Keys(Path.Combine(folder, language + ".json")).Except(english));
    }

    private static HashSet<string> Keys(string file) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!.Keys.ToHashSet();

    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Tavorine.slnx"))) dir = dir.Parent;
        return dir!.FullName;
    }
}
