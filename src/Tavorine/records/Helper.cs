namespace Tavorine.Records;

/// <summary>Turns the stored types into their XML text and back.</summary>
/// <remarks>
/// The stored types are <c>int</c>, <c>bool</c>, <c>string</c>, the records (all but <see cref="Personajes"/>),
/// and lists of texts, <see cref="Vector3"/>, <see cref="Color"/>, <see cref="ItemIndividual"/>,
/// <see cref="Paquete"/> and <see cref="ObjetoDragable"/>. Any other type is a programming error.
/// </remarks>
public static class Helper
{
    /// <summary>The XML text of a value of the declared type <typeparamref name="T"/>.</summary>
    public static string Serialize<T>(this T toSerialize) =>
        RecordXmlWriter.Document(XmlRoots.For<T>(), toSerialize);

    /// <summary>
    /// The value of type <typeparamref name="T"/> read from an XML text; null for a record, list or text whose
    /// root is marked xsi:nil.
    /// </summary>
    /// <exception cref="StoredValueException">The text is not the XML layout of a <typeparamref name="T"/>.</exception>
    public static T Deserialize<T>(this string toDeserialize) =>
        RecordXmlReader.Document(XmlRoots.For<T>(), toDeserialize);
}
