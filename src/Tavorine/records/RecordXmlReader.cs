/*
 * Turns a stored XML text into a record, list or simple value. Document has Parse check the length
 * and BuildTree make the element tree, then compares the root's name and hands the root to the
 * content reader of its XmlRoot. The record readers share one pattern: create an empty value, walk
 * the child elements, and switch on MemberName to fill each member through Text, Items, the number
 * readers or another record reader. No state is kept between calls, and the tree is complete
 * before any member is read.
 */
using System.Xml;
using System.Xml.Linq;

namespace Tavorine.Records;

/// <summary>
/// Reads the stored XML layout. Members are matched by element name in any order; unknown elements are
/// skipped; a member whose element is missing keeps the value the record's constructor gave it; an element
/// marked xsi:nil="true" gives an absent value. Every failure is a <see cref="StoredValueException"/>.
/// </summary>
/// <remarks>
/// A text longer than <see cref="XmlLayout.MaxDocumentCharacters"/> is refused before it is parsed, and the
/// tree is built in one loop that refuses nesting deeper than <see cref="XmlLayout.MaxElementDepth"/>, so a
/// hostile value fails at once instead of exhausting the stack or the memory. Colour channels must be finite
/// numbers.
/// </remarks>
internal static class RecordXmlReader
{
    /// <summary>
    /// Both attributes are looked up by namespace and local name, so the prefix a text uses for
    /// them does not matter.
    /// </summary>
    private static readonly XName NilAttribute = XName.Get("nil", XmlLayout.InstanceNamespace);
    private static readonly XName TypeAttribute = XName.Get("type", XmlLayout.InstanceNamespace);

    public static T Document<T>(XmlRoot<T> root, string text)
    {
        XElement element = Parse(text).Root!;
        // The expected name has no namespace, so a root with the right local name inside a
        // namespace is refused as well.
        if (element.Name != XName.Get(root.Name))
            throw new StoredValueException($"expected the root element <{root.Name}>, found <{element.Name}>");
        // A value type cannot be null, so its nil root goes on to the content reader.
        if (IsNil(element) && !typeof(T).IsValueType) return default!;
        return root.ReadContent(element);
    }

    /// <summary>
    /// XmlConvert ignores the machine's culture, so a stored value reads alike everywhere.
    /// Surrounding whitespace is accepted; an empty element is a failure, not 0.
    /// </summary>
    public static int Int(XElement element) => ParseNumber(element, "an integer", XmlConvert.ToInt32);
    public static bool Bool(XElement element) => ParseNumber(element, "a boolean", XmlConvert.ToBoolean);

    /// <summary>Any decimal or exponent form, and "INF", "-INF", "NaN".</summary>
    public static float Float(XElement element) => ParseNumber(element, "a number", XmlConvert.ToSingle);

    /// <summary>A colour channel: a finite number (NaN or an infinity makes the colour damaged).</summary>
    private static float Channel(XElement element)
    {
        // The check comes after parsing because Float accepts INF and NaN, and a number too large
        // for a float, such as 1E60, becomes infinity. A nil channel reads as 0 and passes.
        float value = Float(element);
        return float.IsFinite(value)
            ? value
            : throw new StoredValueException($"<{element.Name.LocalName}> holds \"{element.Value.Trim()}\", which is not a colour channel");
    }

    /// <summary>
    /// An empty element gives an empty text and only a nil one gives null, so the two stay
    /// distinct.
    /// </summary>
    public static string? Text(XElement element) => IsNil(element) ? null : element.Value;

    public static Vector3 Vector3(XElement element)
    {
        // Starts at zero, so a missing axis stays 0; if an axis is repeated, the last one wins.
        var value = new Vector3();
        foreach (XElement child in element.Elements())
        {
            switch (MemberName(child))
            {
                case "x": value.x = Float(child); break;
                case "y": value.y = Float(child); break;
                case "z": value.z = Float(child); break;
            }
        }
        return value;
    }

    public static Color Color(XElement element)
    {
        // Starts with all four channels at 0, so a colour stored without its "a" element reads as
        // fully transparent, not opaque.
        var value = new Color();
        foreach (XElement child in element.Elements())
        {
            switch (MemberName(child))
            {
                case "r": value.r = Channel(child); break;
                case "g": value.g = Channel(child); break;
                case "b": value.b = Channel(child); break;
                case "a": value.a = Channel(child); break;
            }
        }
        return value;
    }

    public static Personaje Personaje(XElement element)
    {
        // The case labels are the stored element names. Renaming one makes existing texts lose
        // that member silently, because an unmatched element is skipped without an error.
        var value = new Personaje();
        foreach (XElement child in element.Elements())
        {
            switch (MemberName(child))
            {
                case "X": value.X = Float(child); break;
                case "Y": value.Y = Float(child); break;
                case "Name": value.Name = Text(child); break;
                case "Edad": value.Edad = Text(child); break;
                case "Gustos": value.Gustos = Text(child); break;
                case "Disgustos": value.Disgustos = Text(child); break;
                case "Resumen": value.Resumen = Text(child); break;
                case "Elementos": value.Elementos = Items(child, "Elemento", Elemento); break;
                // A nil list becomes null, while an element with no entries becomes an empty
                // array.
                case "OrdenPartes": value.OrdenPartes = Items(child, "string", Text)?.ToArray()!; break;
            }
        }
        return value;
    }

    public static Elemento Elemento(XElement element)
    {
        var value = new Elemento();
        foreach (XElement child in element.Elements())
        {
            switch (MemberName(child))
            {
                case "Nombre": value.Nombre = Text(child); break;
                // A nil entry inside the list becomes a colour with all channels 0 and still takes
                // its place among the layers.
                case "Color": value.Color = Items(child, "Color", Color)?.ToArray(); break;
                case "Categoria": value.Categoria = Text(child); break;
                case "Rotado": value.Rotado = Bool(child); break;
                case "Posicion": value.Posicion = Vector3(child); break;
            }
        }
        return value;
    }

    /// <summary>An item marked xsi:type="ObjetoDragableLetra" reads as a label, any other as a decoration.</summary>
    public static ObjetoDragable ObjetoDragable(XElement element)
    {
        string? type = element.Attribute(TypeAttribute)?.Value.Trim();
        // Drops a namespace prefix: in "p:ObjetoDragableLetra" the colon is at 1, so the text from
        // 2 on is kept. Without a colon IndexOf gives -1, and the slice from 0 keeps it whole.
        string? localType = type?[(type.IndexOf(':') + 1)..];
        return localType switch
        {
            null or nameof(Records.ObjetoDragable) => DecorationMembers(element, new ObjetoDragable()),
            nameof(Records.ObjetoDragableLetra) => ObjetoDragableLetra(element),
            _ => throw new StoredValueException($"<{element.Name.LocalName}> names the unknown type \"{type}\""),
        };
    }

    public static ObjetoDragableLetra ObjetoDragableLetra(XElement element)
    {
        // Walks the children twice: first for the members shared with plain decorations, then for
        // the label's own. Each pass skips the names the other one handles.
        var value = DecorationMembers(element, new ObjetoDragableLetra());
        foreach (XElement child in element.Elements())
        {
            switch (MemberName(child))
            {
                case "TipoCuadro": value.TipoCuadro = Text(child); break;
                case "Texto": value.Texto = Text(child); break;
            }
        }
        return value;
    }

    public static ItemIndividual ItemIndividual(XElement element)
    {
        // Missing members keep the constructor's values, so an item stored without a PorAd element
        // reads as false.
        var value = new ItemIndividual();
        foreach (XElement child in element.Elements())
        {
            switch (MemberName(child))
            {
                case "Indice": value.Indice = Int(child); break;
                case "Nombre": value.Nombre = Text(child); break;
                case "Categoria": value.Categoria = Text(child); break;
                case "Precio": value.Precio = Int(child); break;
                case "Disponible": value.Disponible = Bool(child); break;
                case "PorAd": value.PorAd = Bool(child); break;
            }
        }
        return value;
    }

    public static Paquete Paquete(XElement element)
    {
        var value = new Paquete();
        foreach (XElement child in element.Elements())
        {
            switch (MemberName(child))
            {
                case "IdPaquete": value.IdPaquete = Text(child); break;
                case "Comprado": value.Comprado = Bool(child); break;
                // Entries are read from child elements named "string"; any other child is passed
                // over.
                case "ListaItemsIndividuales": value.ListaItemsIndividuales = Items(child, "string", Text)?.ToArray()!; break;
                case "Indice": value.Indice = Int(child); break;
                case "Nombre": value.Nombre = Text(child); break;
                case "Descripcion": value.Descripcion = Text(child); break;
            }
        }
        return value;
    }

    /// <summary>The child elements named <paramref name="itemName"/>, in order; absent when the list is marked nil.</summary>
    public static List<T>? Items<T>(XElement element, string itemName, Func<XElement, T> readItem)
    {
        if (IsNil(element)) return null;
        var items = new List<T>();
        // A nil entry is added as the type's default (null for a record or text, zeros for a
        // struct) rather than dropped, so later entries keep their index. Lists matched by
        // position, such as scene names and positions, rely on this.
        foreach (XElement child in element.Elements(XName.Get(itemName)))
            items.Add(IsNil(child) ? default! : readItem(child));
        return items;
    }

    private static XDocument Parse(string text)
    {
        // Counts UTF-16 characters of the whole text, markup included; a text of exactly the limit
        // is accepted.
        if (text.Length > XmlLayout.MaxDocumentCharacters)
            throw new StoredValueException($"{text.Length} characters long, more than the {XmlLayout.MaxDocumentCharacters} a stored value may have");
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), XmlLayout.ReaderSettings);
            return BuildTree(reader);
        }
        catch (XmlException e)
        {
            // Only the parser's own errors are wrapped here; the nesting refusal from BuildTree is
            // already a StoredValueException and passes through unchanged.
            throw new StoredValueException($"not readable XML: {e.Message}", e);
        }
    }

    /// <summary>The document's elements, attributes and texts (whitespace included), built without recursion.</summary>
    private static XDocument BuildTree(XmlReader reader)
    {
        var document = new XDocument();
        // The top of the stack is the container the next node belongs to, and the document stays
        // at the bottom. Each pushed element must be popped by its own end tag, or later siblings
        // would land inside it.
        var open = new Stack<XContainer>();
        open.Push(document);
        while (reader.Read())
        {
            switch (reader.NodeType)
            {
                case XmlNodeType.Element:
                    // The reader counts the root as depth 0, so a limit of 2 would admit a root,
                    // its child and its grandchild.
                    if (reader.Depth > XmlLayout.MaxElementDepth)
                        throw new StoredValueException($"elements nested more than {XmlLayout.MaxElementDepth} levels deep");
                    var element = new XElement(XName.Get(reader.LocalName, reader.NamespaceURI));
                    CopyAttributes(reader, element);
                    open.Peek().Add(element);
                    // A self-closed element such as <a/> produces no EndElement node, so pushing
                    // it would leave it open. The form <a></a> does produce one and is pushed even
                    // though it has no content.
                    if (!reader.IsEmptyElement) open.Push(element);
                    break;
                case XmlNodeType.EndElement:
                    open.Pop();
                    break;
                case XmlNodeType.Text or XmlNodeType.CDATA or XmlNodeType.Whitespace or XmlNodeType.SignificantWhitespace:
                    // Whitespace around the root is dropped, since the document is then on top of
                    // the stack. Inside elements it is kept, so a text made only of spaces
                    // survives.
                    if (open.Peek() is XElement parent) parent.Add(new XText(reader.Value));
                    break;
            }
        }
        return document;
    }

    /// <summary>The element's attributes by their full names; namespace declarations are already resolved into the names.</summary>
    private static void CopyAttributes(XmlReader reader, XElement element)
    {
        if (!reader.MoveToFirstAttribute()) return;
        do
        {
            // Namespace declarations are left out of the tree, which is why a prefix inside an
            // xsi:type value can only be cut off later, not resolved.
            if (reader.NamespaceURI != XNamespace.Xmlns.NamespaceName)
                element.Add(new XAttribute(XName.Get(reader.LocalName, reader.NamespaceURI), reader.Value));
        } while (reader.MoveToNextAttribute());
        // Puts the reader back on the element. BuildTree asks for IsEmptyElement next, and on an
        // attribute that is false, so <a x="1"/> would be pushed and never popped.
        reader.MoveToElement();
    }

    /// <summary>
    /// Fills the given object and returns it in its own type, so a label and a plain decoration
    /// share this code without a cast.
    /// </summary>
    private static T DecorationMembers<T>(XElement element, T value) where T : ObjetoDragable
    {
        foreach (XElement child in element.Elements())
        {
            switch (MemberName(child))
            {
                case "X": value.X = Float(child); break;
                case "Y": value.Y = Float(child); break;
                case "Name": value.Name = Text(child); break;
            }
        }
        return value;
    }

    /// <summary>The member an element stands for; elements in a namespace match no member and are skipped.</summary>
    private static string? MemberName(XElement element) =>
        element.Name.Namespace == XNamespace.None ? element.Name.LocalName : null;

    private static bool IsNil(XElement element)
    {
        // The match is case-sensitive: "True" does not count as nil, and the element's content is
        // then read as usual.
        string? nil = element.Attribute(NilAttribute)?.Value.Trim();
        return nil is "true" or "1";
    }

    /// <summary>A nil value element gives the zero value, like a missing one.</summary>
    private static T ParseNumber<T>(XElement element, string expected, Func<string, T> parse) where T : struct
    {
        // Checked before parsing, because a nil element is normally empty and would fail as a
        // number.
        if (IsNil(element)) return default;
        try
        {
            return parse(element.Value);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            // Text of the wrong form raises FormatException, and an integer out of range, such as
            // 3000000000, raises OverflowException. Both become the one exception type that
            // callers catch.
            throw new StoredValueException($"<{element.Name.LocalName}> holds \"{Shorten(element.Value)}\", which is not {expected}", e);
        }
    }

    /// <summary>
    /// Keeps a long damaged value from flooding the message: 50 characters become the first 40 and
    /// an ellipsis.
    /// </summary>
    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
