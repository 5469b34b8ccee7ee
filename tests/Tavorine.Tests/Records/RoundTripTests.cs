/*
 * Each test turns a value into text with Serialize, hands that text straight to Deserialize and
 * compares the members, with no store in between. Shared tables feed the text and float theories
 * with values that XML handling easily alters, such as blank text, carriage returns, control
 * characters and negative zero. A failure means that writer and reader disagree; the exact text is
 * pinned by StoredLayoutTests.
 */
using Tavorine.Records;

namespace Tavorine.Tests.Records;

/// <summary>Every record written and read back through its XML text keeps every member.</summary>
public class RoundTripTests
{
    /// <summary>
    /// Null and the empty text are separate cases and must stay apart. XML parsers turn a literal
    /// carriage return plus line feed into one line feed, so the return survives only when written
    /// in escaped form. Control characters such as U+0001 and NUL are not allowed in XML 1.0, so
    /// writer and reader must agree on how to carry them. The already escaped text must come back
    /// with its "&amp;amp;" intact, not as "&amp;".
    /// </summary>
    public static TheoryData<string?> Texts => new()
    {
        null,
        "",
        "&",
        "<b>bold</b>",
        "a & b < c > d ]]> \"quoted\" 'single'",
        "ñandú Größe 日本語 🎨",
        " leading",
        "trailing ",
        "  both ends  ",
        "   ",
        "line\r\nbreak\nand\ttab",
        "control \u0001\u001f and NUL \0",
        "&amp; already escaped &#x41;",
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void CharacterTextsReadBackUnchanged(string? text)
    {
        // The same text goes into each string member and into a list, so a member that skips
        // escaping is caught. The null case also puts a null entry in the list, which must not be
        // dropped.
        var saved = new Personaje(text) { Edad = text, Gustos = text, Disgustos = text, Resumen = text, OrdenPartes = [text!] };

        var read = saved.Serialize().Deserialize<Personaje>();

        Assert.Equal(text, read.Name);
        Assert.Equal(text, read.Edad);
        Assert.Equal(text, read.Gustos);
        Assert.Equal(text, read.Disgustos);
        Assert.Equal(text, read.Resumen);
        Assert.Equal(new[] { text }, read.OrdenPartes);
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void TextsAndTextListsReadBackUnchanged(string? text)
    {
        Assert.Equal(text, text.Serialize().Deserialize<string>());
        // The second entry shows whether a null or empty first entry was lost, since "after" would
        // then move to the front.
        Assert.Equal([text!, "after"], new List<string> { text!, "after" }.Serialize().Deserialize<List<string>>());
    }

    [Fact]
    public void ALoneSurrogateBecomesTheReplacementCharacter()
    {
        // U+D800 is followed by "b" instead of a low surrogate, so it becomes U+FFFD. The valid
        // pair after it must stay whole.
        Assert.Equal("a\uFFFDb\uD83C\uDFA8", "a\uD800b\uD83C\uDFA8".Serialize().Deserialize<string>());
    }

    [Fact]
    public void ANewCharacterStaysEmpty()
    {
        var read = new Personaje().Serialize().Deserialize<Personaje>();

        Assert.Equal(0, read.X);
        Assert.Equal(0, read.Y);
        Assert.All(new object?[] { read.Name, read.Edad, read.Gustos, read.Disgustos, read.Resumen, read.Elementos, read.OrdenPartes }, Assert.Null);
    }

    [Fact]
    public void EmptyListsStayEmptyAndAbsentListsStayAbsent()
    {
        // The text has to tell an empty list from an absent one, so both states are checked in one
        // record.
        var read = new Personaje { Elementos = [], OrdenPartes = null }.Serialize().Deserialize<Personaje>();
        Assert.Empty(read.Elementos!);
        Assert.Null(read.OrdenPartes);

        var part = new Elemento("mascara", []).Serialize().Deserialize<Elemento>();
        Assert.Empty(part.Color!);
        Assert.Null(new Elemento("mascara").Serialize().Deserialize<Elemento>().Color);
    }

    [Fact]
    public void CharacterPartsKeepEveryMember()
    {
        // The last colour is all zeros; an entry holding default values must still be written and
        // counted.
        Color[] handColours = [new(1, 0, 0, 1), new(0.2f, 0.4f, 0.6f, 0.8f), new(0, 0, 0, 0)];
        var saved = new Personaje("Ren")
        {
            X = 0,
            Y = 0,
            Elementos =
            [
                new Elemento("manosCompra_3", handColours, "manos", true, new Vector3(-14.5f, 3, 0)),
                new Elemento("mascara", [new Color(1, 1, 1, 1)], "gorro", false, default),
                new Elemento("ojos_13", "ojos", rotado: true),
            ],
        };

        var read = saved.Serialize().Deserialize<Personaje>();

        Assert.Equal(3, read.Elementos!.Count);
        var hands = read.Elementos[0];
        Assert.Equal(("manosCompra_3", "manos", true, new Vector3(-14.5f, 3, 0)), (hands.Nombre, hands.Categoria, hands.Rotado, hands.Posicion));
        Assert.Equal(handColours, hands.Color);
        Assert.Equal("mascara", read.Elementos[1].Nombre);
        Assert.Null(read.Elementos[2].Color);
        Assert.True(read.Elementos[2].Rotado);
    }

    /// <summary>
    /// 0.1 and one third lose bits if too few digits are written. 16777217 is 2^24 + 1, which a
    /// float cannot hold, so the value tested is 16777216. 1e-38 and Epsilon are subnormal, and
    /// negative zero differs from zero only in its sign bit.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0f, -0f, 1f, -1f, 0.1f, 1.0f / 3, 123456.79f, 16777217f, 1e-5f, 1e-38f, float.Epsilon, -float.Epsilon,
        float.MaxValue, float.MinValue, float.PositiveInfinity, float.NegativeInfinity, float.NaN,
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void FloatsReadBackToTheSameBits(float value)
    {
        var positions = new List<Vector3> { new(value, -value, value) }.Serialize().Deserialize<List<Vector3>>();
        var decoration = new List<ObjetoDragable> { new(value, value, "extra_0_1") }.Serialize().Deserialize<List<ObjetoDragable>>();

        AssertSameFloat(value, positions[0].x);
        AssertSameFloat(-value, positions[0].y);
        AssertSameFloat(value, decoration[0].Y);
        // Colours stop here because their reader refuses channels that are not finite, while
        // positions and decorations must carry infinities and NaN.
        if (!float.IsFinite(value)) return;
        var colours = new List<Color> { new(value, value, value, value) }.Serialize().Deserialize<List<Color>>();
        AssertSameFloat(value, colours[0].a);
    }

    [Fact]
    public void DecorationListKeepsEachEntrysKind()
    {
        var saved = new List<ObjetoDragable>
        {
            new(200, 0, "animal_0_2"),
            new ObjetoDragableLetra(15.5f, -40, "TextoDrag", "texto_1", "Hola & <adiós>"),
            new ObjetoDragableLetra("texto_0", null),
            new(-1, 2, "comidaCompra_0_5"),
        };

        var read = saved.Serialize().Deserialize<List<ObjetoDragable>>();

        // Compares exact runtime types, because a label is also an ObjetoDragable and a looser
        // check would accept either kind.
        Assert.Equal([typeof(ObjetoDragable), typeof(ObjetoDragableLetra), typeof(ObjetoDragableLetra), typeof(ObjetoDragable)],
            read.Select(entry => entry.GetType()));
        var label = (ObjetoDragableLetra)read[1];
        Assert.Equal((15.5f, -40f, "TextoDrag", "texto_1", "Hola & <adiós>"), (label.X, label.Y, label.Name, label.TipoCuadro, label.Texto));
        var emptyLabel = (ObjetoDragableLetra)read[2];
        Assert.Equal((0f, 0f, null, "texto_0", null), (emptyLabel.X, emptyLabel.Y, emptyLabel.Name, emptyLabel.TipoCuadro, emptyLabel.Texto));
        Assert.Equal((-1f, 2f, "comidaCompra_0_5"), (read[3].X, read[3].Y, read[3].Name));
    }

    [Fact]
    public void ALabelStoredOnItsOwnReadsBackAsALabel()
    {
        // Declared as the base type, so the text itself has to record that the value is a label.
        // The second check uses the derived type on both sides.
        ObjetoDragable label = new ObjetoDragableLetra(1, 2, "TextoDrag", "texto_3", "hi");

        Assert.IsType<ObjetoDragableLetra>(label.Serialize().Deserialize<ObjetoDragable>());
        Assert.Equal("hi", ((ObjetoDragableLetra)label).Serialize().Deserialize<ObjetoDragableLetra>().Texto);
    }

    [Fact]
    public void CatalogueAndPacksKeepEveryMember()
    {
        var items = new List<ItemIndividual> { new(4, "alasCompra_4", "alas", 60, true, true), new(0, "ojosCompra_0", "ojos", 0, false) };
        var packs = new List<Paquete> { new("paquete_manos_tavorine", true, ["manosCompra_1"], 2, "Manos") { Descripcion = "" }, new("p", false) };

        var readItems = items.Serialize().Deserialize<List<ItemIndividual>>();
        var readPacks = packs.Serialize().Deserialize<List<Paquete>>();

        // Compares tuples of members, because ItemIndividual equality looks at the name alone and
        // would hide a lost price or flag.
        Assert.Equal(
            items.Select(i => (i.Indice, i.Nombre, i.Categoria, i.Precio, i.Disponible, i.PorAd)),
            readItems.Select(i => (i.Indice, i.Nombre, i.Categoria, i.Precio, i.Disponible, i.PorAd)));
        Assert.Equal(
            packs.Select(p => (p.IdPaquete, p.Comprado, p.Indice, p.Nombre, p.Descripcion)),
            readPacks.Select(p => (p.IdPaquete, p.Comprado, p.Indice, p.Nombre, p.Descripcion)));
        // The lists are checked apart from the tuples, which would compare them by reference.
        Assert.Equal(["manosCompra_1"], readPacks[0].ListaItemsIndividuales!);
        Assert.Null(readPacks[1].ListaItemsIndividuales);
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(0)]
    [InlineData(int.MaxValue)]
    public void IntegersReadBack(int value) => Assert.Equal(value, value.Serialize().Deserialize<int>());

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BooleansReadBack(bool value) => Assert.Equal(value, value.Serialize().Deserialize<bool>());

    /// <summary>
    /// Compares bits because 0 and -0 are equal as floats, so a lost sign would pass unnoticed. NaN
    /// has many bit patterns, so for it any NaN is accepted.
    /// </summary>
    private static void AssertSameFloat(float expected, float actual)
    {
        if (float.IsNaN(expected)) Assert.True(float.IsNaN(actual), $"expected NaN, read {actual}");
        else Assert.Equal(BitConverter.SingleToInt32Bits(expected), BitConverter.SingleToInt32Bits(actual));
    }
}
