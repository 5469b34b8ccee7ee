/*
 * Maps each storable .NET type to the root element and the pair of write and read functions that
 * turn a whole value into XML and back. Callers ask For<T>, which looks up a table built once from
 * the RecordXmlWriter and RecordXmlReader functions. A type becomes storable by gaining an entry
 * here.
 */
using System.Xml;
using System.Xml.Linq;

namespace Tavorine.Records;

/// <summary>The table of every type that is stored as a whole value, with its root layout.</summary>
internal static class XmlRoots
{
    /// <summary>
    /// Values are held as object because each XmlRoot&lt;T&gt; is a different type, so an entry's T
    /// must match its key or the cast in For fails at run time. Item name "string" gives the root
    /// "ArrayOfString" around "string" elements.
    /// </summary>
    private static readonly Dictionary<Type, object> Roots = new()
    {
        [typeof(int)] = new XmlRoot<int>("int", false, RecordXmlWriter.Int, RecordXmlReader.Int),
        [typeof(bool)] = new XmlRoot<bool>("boolean", false, RecordXmlWriter.Bool, RecordXmlReader.Bool),
        [typeof(string)] = new XmlRoot<string?>("string", false, RecordXmlWriter.Text, RecordXmlReader.Text),
        [typeof(Personaje)] = Record<Personaje>(RecordXmlWriter.Personaje, RecordXmlReader.Personaje),
        [typeof(Elemento)] = Record<Elemento>(RecordXmlWriter.Elemento, RecordXmlReader.Elemento),
        [typeof(ObjetoDragable)] = Record<ObjetoDragable>(RecordXmlWriter.ObjetoDragable, RecordXmlReader.ObjetoDragable),
        [typeof(ObjetoDragableLetra)] = Record<ObjetoDragableLetra>(RecordXmlWriter.ObjetoDragableLetra, RecordXmlReader.ObjetoDragableLetra),
        [typeof(ItemIndividual)] = Record<ItemIndividual>(RecordXmlWriter.ItemIndividual, RecordXmlReader.ItemIndividual),
        [typeof(Paquete)] = Record<Paquete>(RecordXmlWriter.Paquete, RecordXmlReader.Paquete),
        [typeof(List<string>)] = ListOf<string?>("string", RecordXmlWriter.Text, RecordXmlReader.Text),
        [typeof(List<Vector3>)] = ListOf<Vector3>("Vector3", RecordXmlWriter.Vector3, RecordXmlReader.Vector3),
        [typeof(List<Color>)] = ListOf<Color>("Color", RecordXmlWriter.Color, RecordXmlReader.Color),
        [typeof(List<ItemIndividual>)] = ListOf<ItemIndividual>("ItemIndividual", RecordXmlWriter.ItemIndividual, RecordXmlReader.ItemIndividual),
        [typeof(List<Paquete>)] = ListOf<Paquete>("Paquete", RecordXmlWriter.Paquete, RecordXmlReader.Paquete),
        [typeof(List<ObjetoDragable>)] = ListOf<ObjetoDragable>("ObjetoDragable", RecordXmlWriter.ObjetoDragable, RecordXmlReader.ObjetoDragable),
    };

    /// <summary>
    /// The match is on the exact type: List&lt;ObjetoDragable&gt; is found, while a list of a
    /// derived type such as List&lt;ObjetoDragableLetra&gt; throws NotSupportedException.
    /// </summary>
    public static XmlRoot<T> For<T>() =>
        Roots.TryGetValue(typeof(T), out object? root)
            ? (XmlRoot<T>)root
            : throw new NotSupportedException($"{typeof(T)} has no stored XML layout.");

    /// <summary>
    /// The root element takes the class's own name, so renaming a record class changes the stored
    /// format.
    /// </summary>
    private static XmlRoot<T> Record<T>(Action<XmlWriter, T> write, Func<XElement, T> read) =>
        new(typeof(T).Name, true, write, read);

    /// <summary>A root list is named "ArrayOf" and its item element name with the first letter in upper case.</summary>
    private static XmlRoot<List<TItem>> ListOf<TItem>(
        string itemName, Action<XmlWriter, TItem> writeItem, Func<XElement, TItem> readItem) =>
        new($"ArrayOf{char.ToUpperInvariant(itemName[0])}{itemName[1..]}", true,
            (writer, items) => RecordXmlWriter.Items(writer, items, itemName, writeItem),
            element => RecordXmlReader.Items(element, itemName, readItem)!);
}
