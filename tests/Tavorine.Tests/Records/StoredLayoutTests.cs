/*
 * Each row pairs a call to Serialize with the complete text it must return, built by Lines, which
 * puts the XML declaration first and joins the lines with a line feed. Whole strings are compared,
 * so element order, two-space indentation, left-out nulls and the short form of empty elements are
 * all part of the contract. Bare numbers, booleans and texts carry no namespace declarations on
 * their root; lists and records do. Changing a record's member order or names breaks these tests
 * even when the round trip still works.
 */
using Tavorine.Records;
using static Tavorine.Tests.Records.ExpectedXml;

namespace Tavorine.Tests.Records;

/// <summary>The exact stored text of one value of every stored type, against hand-written layouts.</summary>
public class StoredLayoutTests
{
    /// <summary>
    /// Serialization is wrapped in a function so that it runs inside the test, where an exception
    /// fails just its own row. Null texts and lists are left out, while numbers are written even at
    /// zero: a new character has X and Y and nothing else. Floats use the shortest form that reads
    /// back, so 1e-7 becomes 1E-07, and a NaN channel is written although reading colours refuses
    /// it. A label keeps the element name ObjetoDragable, names its kind in xsi:type, and lists the
    /// base members before its own.
    /// </summary>
    public static TheoryData<string, Func<string>, string> Values => new()
    {
        { "integer", () => 3.Serialize(), Lines("<int>3</int>") },
        { "negative integer", () => (-12).Serialize(), Lines("<int>-12</int>") },
        { "boolean", () => false.Serialize(), Lines("<boolean>false</boolean>") },
        { "text", () => "fondo_2".Serialize(), Lines("<string>fondo_2</string>") },
        { "empty text", () => "".Serialize(), Lines("<string />") },
        { "empty list of texts", () => new List<string>().Serialize(), Lines($"<ArrayOfString {Namespaces} />") },
        {
            "list of texts", () => new List<string> { "Aiko", "Ren & Mei" }.Serialize(),
            Lines(
                $"<ArrayOfString {Namespaces}>",
                "  <string>Aiko</string>",
                "  <string>Ren &amp; Mei</string>",
                "</ArrayOfString>")
        },
        {
            "list of positions", () => new List<Vector3> { new(-120.5f, 0.1f, 0) }.Serialize(),
            Lines(
                $"<ArrayOfVector3 {Namespaces}>",
                "  <Vector3>",
                "    <x>-120.5</x>",
                "    <y>0.1</y>",
                "    <z>0</z>",
                "  </Vector3>",
                "</ArrayOfVector3>")
        },
        {
            "list of colours", () => new List<Color> { new(1, 0.5f, 1e-7f, float.NaN) }.Serialize(),
            Lines(
                $"<ArrayOfColor {Namespaces}>",
                "  <Color>",
                "    <r>1</r>",
                "    <g>0.5</g>",
                "    <b>1E-07</b>",
                "    <a>NaN</a>",
                "  </Color>",
                "</ArrayOfColor>")
        },
        { "character", () => SampleCharacter().Serialize(), CharacterText },
        {
            "new character", () => new Personaje().Serialize(),
            Lines($"<Personaje {Namespaces}>", "  <X>0</X>", "  <Y>0</Y>", "</Personaje>")
        },
        {
            "catalogue", () => new List<ItemIndividual> { new(7, "ojosCompra_7", "ojos", 30, false, true) }.Serialize(),
            Lines(
                $"<ArrayOfItemIndividual {Namespaces}>",
                "  <ItemIndividual>",
                "    <Indice>7</Indice>",
                "    <Nombre>ojosCompra_7</Nombre>",
                "    <Categoria>ojos</Categoria>",
                "    <Precio>30</Precio>",
                "    <Disponible>false</Disponible>",
                "    <PorAd>true</PorAd>",
                "  </ItemIndividual>",
                "</ArrayOfItemIndividual>")
        },
        {
            "packs", () => new List<Paquete> { new("paquete_navidad_free", true, ["gorroCompra_1", "collarCompra_2"], 3, "Navidad") }.Serialize(),
            Lines(
                $"<ArrayOfPaquete {Namespaces}>",
                "  <Paquete>",
                "    <IdPaquete>paquete_navidad_free</IdPaquete>",
                "    <Comprado>true</Comprado>",
                "    <ListaItemsIndividuales>",
                "      <string>gorroCompra_1</string>",
                "      <string>collarCompra_2</string>",
                "    </ListaItemsIndividuales>",
                "    <Indice>3</Indice>",
                "    <Nombre>Navidad</Nombre>",
                "  </Paquete>",
                "</ArrayOfPaquete>")
        },
        {
            "decorations and a label",
            () => new List<ObjetoDragable>
            {
                new(200, 0, "muebles_0_4"),
                new ObjetoDragableLetra(-3.25f, 410, "TextoDrag(Clone)", "texto_2", "<hi>"),
            }.Serialize(),
            Lines(
                $"<ArrayOfObjetoDragable {Namespaces}>",
                "  <ObjetoDragable>",
                "    <X>200</X>",
                "    <Y>0</Y>",
                "    <Name>muebles_0_4</Name>",
                "  </ObjetoDragable>",
                "  <ObjetoDragable xsi:type=\"ObjetoDragableLetra\">",
                "    <X>-3.25</X>",
                "    <Y>410</Y>",
                "    <Name>TextoDrag(Clone)</Name>",
                "    <TipoCuadro>texto_2</TipoCuadro>",
                "    <Texto>&lt;hi&gt;</Texto>",
                "  </ObjetoDragable>",
                "</ArrayOfObjetoDragable>")
        },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void StoredTextIsExactlyTheLayout(string value, Func<string> serialize, string expected)
    {
        // The label is there for the test output; discarding it avoids an unused parameter
        // warning.
        _ = value;
        Assert.Equal(expected, serialize());
    }

    /// <summary>
    /// Mixes the states a member can be in. Edad is empty and gives a short empty element, while
    /// Disgustos is never set and gives none. The two spaces on either side of Resumen must be
    /// kept. The second part has only a name: its colours and category are left out, but Rotado and
    /// Posicion are value types and appear as false and zeros.
    /// </summary>
    private static Personaje SampleCharacter() => new("Aiko")
    {
        Edad = "",
        Gustos = "tea & cake",
        Resumen = "  ñ  ",
        Elementos =
        [
            new Elemento("ojos_13", [new Color(1, 0.5f, 0.25f, 1)], "ojos", true, new Vector3(1.5f, -2, 0)),
            new Elemento("mascara"),
        ],
        OrdenPartes = ["cuerpo", "ojos"],
    };

    /// <summary>
    /// Two Color elements nest here: the outer one is the member that holds the list, the inner one
    /// a single entry. The channels sit five levels deep, hence ten spaces. Static fields are
    /// initialized in textual order, and Values can use this one although it stands above, because
    /// it is a property evaluated on access; turned into an initialized field, it would pick up
    /// null here.
    /// </summary>
    private static readonly string CharacterText = Lines(
        $"<Personaje {Namespaces}>",
        "  <X>0</X>",
        "  <Y>0</Y>",
        "  <Name>Aiko</Name>",
        "  <Edad />",
        "  <Gustos>tea &amp; cake</Gustos>",
        "  <Resumen>  ñ  </Resumen>",
        "  <Elementos>",
        "    <Elemento>",
        "      <Nombre>ojos_13</Nombre>",
        "      <Color>",
        "        <Color>",
        "          <r>1</r>",
        "          <g>0.5</g>",
        "          <b>0.25</b>",
        "          <a>1</a>",
        "        </Color>",
        "      </Color>",
        "      <Categoria>ojos</Categoria>",
        "      <Rotado>true</Rotado>",
        "      <Posicion>",
        "        <x>1.5</x>",
        "        <y>-2</y>",
        "        <z>0</z>",
        "      </Posicion>",
        "    </Elemento>",
        "    <Elemento>",
        "      <Nombre>mascara</Nombre>",
        "      <Rotado>false</Rotado>",
        "      <Posicion>",
        "        <x>0</x>",
        "        <y>0</y>",
        "        <z>0</z>",
        "      </Posicion>",
        "    </Elemento>",
        "  </Elementos>",
        "  <OrdenPartes>",
        "    <string>cuerpo</string>",
        "    <string>ojos</string>",
        "  </OrdenPartes>",
        "</Personaje>");
}
