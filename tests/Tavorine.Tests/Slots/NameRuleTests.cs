/*
 * Pins down which character names ControlJuego.hasSpecialChar refuses, where true means refused. A
 * name is refused when it equals a part category exactly or holds one of the listed characters in
 * any position; the accepted samples mark the edges of both rules.
 */
using Tavorine.Editor;

namespace Tavorine.Tests.Slots;

public class NameRuleTests
{
    /// <summary>
    /// These words are reserved as whole names with this exact spelling: "ojos" is refused, while
    /// "Ojos" and "ojosAzules" pass.
    /// </summary>
    public static TheoryData<string> Categories => new()
    {
        "cola", "alas", "cabelloAtras", "colitas", "base", "cuerpo", "cabelloFrente", "orejas", "nariz", "ojos", "cejas",
        "lentes", "pantalon", "mediasCortas", "zapatos", "shorts", "camiseta", "vestido", "gorro", "sueter", "collar",
        "boca", "cachetes", "cuernos", "aretes", "sellos", "manos",
    };

    [Theory]
    [MemberData(nameof(Categories))]
    public void A_category_name_is_refused(string name) => Assert.True(ControlJuego.hasSpecialChar(name));

    /// <summary>
    /// Characters outside ASCII are written as escapes, so the list does not depend on how the
    /// source is encoded.
    /// </summary>
    public static TheoryData<char> Forbidden => new()
    {
        '\\', '|', '!', '#', '$', '%', '&', '/', '(', ')', '=', '?', '\u00BB', '\u00AB', '@', '\u00A3', '\u00A7', '\u20AC',
        '{', '}', '.', '-', ';', '\'', '<', '>', '*', '_', ',',
    };

    [Theory]
    [MemberData(nameof(Forbidden))]
    public void Each_forbidden_character_is_refused_anywhere_in_the_name(char c)
    {
        // For '#' the three names are "#Mika", "Mi#ka" and "Mika#", so a check of just the first
        // or last character would fail.
        Assert.True(ControlJuego.hasSpecialChar($"{c}Mika"));
        Assert.True(ControlJuego.hasSpecialChar($"Mi{c}ka"));
        Assert.True(ControlJuego.hasSpecialChar($"Mika{c}"));
    }

    /// <summary>
    /// Counts the test's own list, so an entry lost in an edit is noticed and does not silently
    /// shrink the theory above.
    /// </summary>
    [Fact]
    public void The_forbidden_set_is_the_29_characters() => Assert.Equal(29, Forbidden.Count);

    /// <summary>
    /// The last sample shows that the rule is a list of refused signs and not of allowed letters:
    /// colon and double quotes are not on it.
    /// </summary>
    [Theory]
    [InlineData("Mika")]
    [InlineData("Ojos")]            // a category in other case
    [InlineData("ojosAzules")]      // contains a category
    [InlineData(" Mika Lee ")]      // spaces, also at either end
    [InlineData("Zoë 2")]           // accented letter and digit
    [InlineData("ミカ")]
    [InlineData("Алиса")]
    [InlineData("سارا")]
    [InlineData("小美")]
    [InlineData("Mika: the \"best\"")]
    public void Letters_of_any_script_digits_spaces_and_other_signs_are_accepted(string name) =>
        Assert.False(ControlJuego.hasSpecialChar(name));
}
