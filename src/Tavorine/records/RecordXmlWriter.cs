/*
 * Turns record values into XML text by streaming them through one XmlWriter. Document opens the
 * root element and hands over to the content writer held in the XmlRoot. That writer calls Member
 * and ListMember for its parts, and these open a child element, call the next content writer and
 * close it again. Content writers therefore expect their element to be open already, and must
 * write any attribute before the first child or text. The order of the calls is the order of the
 * elements in the stored text.
 */
using System.Globalization;
using System.Xml;

namespace Tavorine.Records;

/// <summary>
/// Writes values in the stored XML layout. The content writers write what goes inside an element of their
/// type; members write their element only when the value is present, so absent members are left out.
/// </summary>
internal static class RecordXmlWriter
{
    public static string Document<T>(XmlRoot<T> root, T value)
    {
        var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = XmlWriter.Create(text, XmlLayout.WriterSettings))
        {
            writer.WriteStartDocument();
            writer.WriteStartElement(root.Name);
            if (root.DeclaresNamespaces)
            {
                // Declaring the prefixes once here lets nested xsi:nil and xsi:type attributes
                // reuse them. Without this, the writer adds the xsi declaration to each outermost
                // element that needs it.
                writer.WriteAttributeString("xmlns", "xsi", null, XmlLayout.InstanceNamespace);
                writer.WriteAttributeString("xmlns", "xsd", null, XmlLayout.SchemaNamespace);
            }
            // A null value still gives a readable document: an empty root marked xsi:nil="true".
            if (value is null) Nil(writer);
            else root.WriteContent(writer, value);
            writer.WriteEndElement();
        }
        // Checked only after the using block, because the writer buffers and its disposal flushes
        // the rest into the text. The length counts markup, indentation and escapes ("<" in a text
        // takes the four characters "&lt;"). It is held to the same bound the reader settings use,
        // so exactly 1,048,576 characters still pass.
        if (text.GetStringBuilder().Length > XmlLayout.MaxDocumentCharacters)
            throw new InvalidOperationException($"The {root.Name} value is too large to be stored and read back.");
        return text.ToString();
    }

    /// <summary>
    /// XmlConvert ignores the machine's culture, so the decimal separator is always a point, and
    /// booleans come out as lowercase "true" and "false".
    /// </summary>
    public static void Int(XmlWriter writer, int value) => writer.WriteString(XmlConvert.ToString(value));
    public static void Bool(XmlWriter writer, bool value) => writer.WriteString(XmlConvert.ToString(value));

    /// <summary>Shortest text that reads back to the same float; "INF", "-INF", "NaN" for the special values.</summary>
    public static void Float(XmlWriter writer, float value) => writer.WriteString(XmlConvert.ToString(value));

    /// <summary>An empty text writes nothing, so its element is the empty form "&lt;Name /&gt;".</summary>
    public static void Text(XmlWriter writer, string? value)
    {
        if (!string.IsNullOrEmpty(value)) writer.WriteString(ReplaceLoneSurrogates(value));
    }

    public static void Vector3(XmlWriter writer, Vector3 value)
    {
        Member(writer, "x", value.x, Float);
        Member(writer, "y", value.y, Float);
        Member(writer, "z", value.z, Float);
    }

    public static void Color(XmlWriter writer, Color value)
    {
        Member(writer, "r", value.r, Float);
        Member(writer, "g", value.g, Float);
        Member(writer, "b", value.b, Float);
        Member(writer, "a", value.a, Float);
    }

    public static void Personaje(XmlWriter writer, Personaje value)
    {
        Member(writer, "X", value.X, Float);
        Member(writer, "Y", value.Y, Float);
        Member(writer, "Name", value.Name, Text);
        Member(writer, "Edad", value.Edad, Text);
        Member(writer, "Gustos", value.Gustos, Text);
        Member(writer, "Disgustos", value.Disgustos, Text);
        Member(writer, "Resumen", value.Resumen, Text);
        ListMember(writer, "Elementos", value.Elementos, "Elemento", Elemento);
        ListMember(writer, "OrdenPartes", value.OrdenPartes, "string", Text);
    }

    public static void Elemento(XmlWriter writer, Elemento value)
    {
        Member(writer, "Nombre", value.Nombre, Text);
        // The list and its items share a name, so one colour is stored as Color > Color > r, g, b,
        // a.
        ListMember(writer, "Color", value.Color, "Color", Color);
        Member(writer, "Categoria", value.Categoria, Text);
        Member(writer, "Rotado", value.Rotado, Bool);
        Member(writer, "Posicion", value.Posicion, Vector3);
    }

    /// <summary>A label inside a decoration list keeps the element name and says its own type with xsi:type.</summary>
    public static void ObjetoDragable(XmlWriter writer, ObjetoDragable value)
    {
        // The runtime type decides, since a list typed by the base class can hold labels. The
        // xsi:type attribute has to precede the members.
        if (value is ObjetoDragableLetra label)
        {
            writer.WriteAttributeString("xsi", "type", XmlLayout.InstanceNamespace, nameof(Records.ObjetoDragableLetra));
            ObjetoDragableLetra(writer, label);
            return;
        }
        DecorationMembers(writer, value);
    }

    public static void ObjetoDragableLetra(XmlWriter writer, ObjetoDragableLetra value)
    {
        // Calls the shared helper rather than ObjetoDragable, which would send a label straight
        // back here without end.
        DecorationMembers(writer, value);
        Member(writer, "TipoCuadro", value.TipoCuadro, Text);
        Member(writer, "Texto", value.Texto, Text);
    }

    public static void ItemIndividual(XmlWriter writer, ItemIndividual value)
    {
        Member(writer, "Indice", value.Indice, Int);
        Member(writer, "Nombre", value.Nombre, Text);
        Member(writer, "Categoria", value.Categoria, Text);
        Member(writer, "Precio", value.Precio, Int);
        Member(writer, "Disponible", value.Disponible, Bool);
        Member(writer, "PorAd", value.PorAd, Bool);
    }

    public static void Paquete(XmlWriter writer, Paquete value)
    {
        Member(writer, "IdPaquete", value.IdPaquete, Text);
        Member(writer, "Comprado", value.Comprado, Bool);
        ListMember(writer, "ListaItemsIndividuales", value.ListaItemsIndividuales, "string", Text);
        Member(writer, "Indice", value.Indice, Int);
        Member(writer, "Nombre", value.Nombre, Text);
        Member(writer, "Descripcion", value.Descripcion, Text);
    }

    /// <summary>One element per item, named <paramref name="itemName"/>; an absent item is marked xsi:nil.</summary>
    public static void Items<T>(XmlWriter writer, IEnumerable<T> items, string itemName, Action<XmlWriter, T> writeItem)
    {
        // Writes no enclosing element; the caller must have opened one. An empty sequence writes
        // nothing.
        foreach (T item in items)
        {
            writer.WriteStartElement(itemName);
            if (item is null) Nil(writer);
            else writeItem(writer, item);
            writer.WriteEndElement();
        }
    }

    private static void DecorationMembers(XmlWriter writer, ObjetoDragable value)
    {
        Member(writer, "X", value.X, Float);
        Member(writer, "Y", value.Y, Float);
        Member(writer, "Name", value.Name, Text);
    }

    private static void Member<T>(XmlWriter writer, string name, T value, Action<XmlWriter, T> writeContent)
    {
        // Null leaves the element out, while an empty string still gives an empty element, so the
        // two stay distinct. Non-nullable numbers and booleans are never null and are written even
        // at zero or false.
        if (value is null) return;
        writer.WriteStartElement(name);
        writeContent(writer, value);
        writer.WriteEndElement();
    }

    private static void ListMember<T>(
        XmlWriter writer, string name, IEnumerable<T>? items, string itemName, Action<XmlWriter, T> writeItem)
    {
        // A null list is omitted, but an empty one keeps its empty element.
        if (items is null) return;
        writer.WriteStartElement(name);
        Items(writer, items, itemName, writeItem);
        writer.WriteEndElement();
    }

    private static void Nil(XmlWriter writer) =>
        writer.WriteAttributeString("xsi", "nil", XmlLayout.InstanceNamespace, "true");

    /// <summary>
    /// A lone surrogate cannot be written in XML (nor kept in the store's UTF-8); it becomes U+FFFD, as any
    /// UTF-8 encoder would make it.
    /// </summary>
    private static string ReplaceLoneSurrogates(string text)
    {
        // Text without surrogates, the common case, is returned as is, with no copy.
        if (!text.AsSpan().ContainsAnyInRange('\uD800', '\uDFFF')) return text;
        char[] chars = text.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
        {
            // The extra i++ steps over the low half of a valid pair, which the next pass would
            // otherwise take for a lone one. For D83D DE00 D83D 0041, the first two stay, the
            // third becomes FFFD and "A" is kept. Replacement is one for one, so the length does
            // not change.
            if (char.IsHighSurrogate(chars[i]) && i + 1 < chars.Length && char.IsLowSurrogate(chars[i + 1])) i++;
            else if (char.IsSurrogate(chars[i])) chars[i] = '\uFFFD';
        }
        return new string(chars);
    }
}
