/*
 * Runs hand-written XML through the Deserialize string extension and checks its outcomes:
 * tolerated variations fill a record, a nil root reads as null, and damaged text ends in a
 * StoredValueException. The damaged cases are theory rows that carry their own read call, because
 * the target type is a generic argument and so has to be fixed inside a lambda. Types with no
 * stored layout are a separate outcome, NotSupportedException, checked for writing and for
 * reading.
 */
using Tavorine.Records;

namespace Tavorine.Tests.Records;

/// <summary>What the reader accepts beyond the writer's own layout, and what it refuses.</summary>
public class XmlReadingTests
{
    [Fact]
    public void ReaderAcceptsTheVariationsTheLayoutAllows()
    {
        // Mixes content to be skipped (a comment, an unknown element with a nested one, a Name in
        // another namespace) with unusual but valid values: nil members, a number with spaces and
        // an exponent, and Gustos given twice.
        const string text =
            "<?xml version=\"1.0\" encoding=\"utf-8\"?>\r\n" +
            "<Personaje xmlns:xsd=\"http://www.w3.org/2001/XMLSchema\" xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\">\r\n" +
            "<!-- a comment -->\r\n" +
            "\t<Gustos>first</Gustos>\r\n" +
            "\t<Unknown><Nested>skipped</Nested></Unknown>\r\n" +
            "\t<Name xmlns=\"urn:other\">not a member</Name>\r\n" +
            "\t<Edad xsi:nil=\"true\" />\r\n" +
            "\t<X> 1.5E+02 </X>\r\n" +
            "\t<OrdenPartes><string>cuerpo</string><string xsi:nil=\"true\" /><int>9</int></OrdenPartes>\r\n" +
            "\t<Gustos>last one wins</Gustos>\r\n" +
            "</Personaje>";

        var read = text.Deserialize<Personaje>();

        // " 1.5E+02 " is trimmed and read as 1.5 × 100 = 150.
        Assert.Equal(150f, read.X);
        Assert.Equal(0f, read.Y);
        // Name stays null because the element belongs to urn:other; a match on the local name
        // alone would give "not a member".
        Assert.Null(read.Name);
        Assert.Null(read.Edad);
        Assert.Equal("last one wins", read.Gustos);
        // The nil string keeps its place as a null entry while the foreign int element is dropped,
        // so three children give two entries.
        Assert.Equal(new[] { "cuerpo", null }, read.OrdenPartes);
    }

    [Fact]
    public void MissingMembersKeepTheConstructorValues()
    {
        // Only Nombre and Disponible are present, and "1" is a valid XML spelling of true. The
        // other members have to come out as the constructor left them.
        const string text = "<ArrayOfItemIndividual><ItemIndividual><Nombre>ojosCompra_2</Nombre><Disponible>1</Disponible></ItemIndividual></ArrayOfItemIndividual>";

        var item = Assert.Single(text.Deserialize<List<ItemIndividual>>());

        Assert.Equal((0, "ojosCompra_2", null, 0, true, false), (item.Indice, item.Nombre, item.Categoria, item.Precio, item.Disponible, item.PorAd));
    }

    [Fact]
    public void ANilRootGivesNoValue()
    {
        Assert.Null("<ArrayOfObjetoDragable xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\" xsi:nil=\"true\" />".Deserialize<List<ObjetoDragable>>());
        // Serialize is called on a null receiver, which works for an extension method; the cast
        // supplies the type that picks the root element. What it writes must read back as null,
        // not as an empty list.
        Assert.Null(((List<ObjetoDragable>?)null).Serialize().Deserialize<List<ObjetoDragable>>());
        Assert.Null(((string?)null).Serialize().Deserialize<string>());
    }

    /// <summary>
    /// The first column only labels the case. The rows isolate one cause each where they can:
    /// 99999999999 is well-formed but above int.MaxValue (2147483647), and the oversized string is
    /// valid XML of just over nine million characters. The internal entities expand to only 10 × 10
    /// = 100 characters, so that row must fail without any help from a size limit.
    /// </summary>
    public static TheoryData<string, string, Func<string, object?>> Damaged => new()
    {
        { "empty", "", t => t.Deserialize<int>() },
        { "not XML", "coins: 100", t => t.Deserialize<int>() },
        { "unclosed", "<Personaje><Name>Aiko</Name>", t => t.Deserialize<Personaje>() },
        { "other root", "<int>1</int>", t => t.Deserialize<bool>() },
        { "other list", "<ArrayOfString />", t => t.Deserialize<List<Color>>() },
        { "root in a namespace", "<int xmlns=\"urn:x\">1</int>", t => t.Deserialize<int>() },
        { "not an integer", "<int>abc</int>", t => t.Deserialize<int>() },
        { "integer too large", "<int>99999999999</int>", t => t.Deserialize<int>() },
        { "empty integer", "<int />", t => t.Deserialize<int>() },
        { "not a boolean", "<boolean>yes</boolean>", t => t.Deserialize<bool>() },
        { "decimal comma", "<ArrayOfVector3><Vector3><x>1,5</x></Vector3></ArrayOfVector3>", t => t.Deserialize<List<Vector3>>() },
        { "price not a number", "<ItemIndividual><Precio>ten</Precio></ItemIndividual>", t => t.Deserialize<ItemIndividual>() },
        { "unknown derived type", "<ObjetoDragable xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\" xsi:type=\"Sticker\" />", t => t.Deserialize<ObjetoDragable>() },
        { "internal entities", "<!DOCTYPE string [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;\">]><string>&b;</string>", t => t.Deserialize<string>() },
        { "external entity", "<!DOCTYPE string [<!ENTITY e SYSTEM \"file:///etc/hostname\">]><string>&e;</string>", t => t.Deserialize<string>() },
        { "external DTD", "<!DOCTYPE int SYSTEM \"http://localhost:9/x.dtd\"><int>1</int>", t => t.Deserialize<int>() },
        { "oversized", "<string>" + new string('x', 9_000_000) + "</string>", t => t.Deserialize<string>() },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void DamagedTextsFailWithAStoredValueError(string damage, string text, Func<string, object?> read)
    {
        _ = damage;
        // Assert.Throws wants exactly this type, so an XmlException or FormatException escaping
        // from the reader fails the case.
        var error = Assert.Throws<StoredValueException>(() => read(text));
        Assert.False(string.IsNullOrWhiteSpace(error.Message));
    }

    [Fact]
    public void TypesWithoutAStoredLayoutAreRefused()
    {
        // The double's text is well-formed and its value valid, so the refusal comes from the
        // type, not from the content.
        Assert.Throws<NotSupportedException>(() => new Personajes().Serialize());
        Assert.Throws<NotSupportedException>(() => "<double>1</double>".Deserialize<double>());
    }
}
