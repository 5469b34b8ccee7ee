using System.Xml;
using System.Xml.Linq;

namespace Tavorine.Records;

/// <summary>
/// How one type stands as a whole stored value: its root element name, whether the root declares the
/// xsi and xsd prefixes, and how the content inside an element of that type is written and read.
/// </summary>
internal sealed record XmlRoot<T>(
    string Name,
    bool DeclaresNamespaces,
    Action<XmlWriter, T> WriteContent,
    Func<XElement, T> ReadContent);
