using System.Xml;

namespace Tavorine.Records;

/// <summary>The fixed settings of the stored XML text, for writing and for (hardened) reading.</summary>
internal static class XmlLayout
{
    public const string InstanceNamespace = "http://www.w3.org/2001/XMLSchema-instance";
    public const string SchemaNamespace = "http://www.w3.org/2001/XMLSchema";

    /// <summary>
    /// The largest document read or written, in characters. The biggest value the game writes, the item
    /// catalogue, is about a tenth of this.
    /// </summary>
    public const int MaxDocumentCharacters = 1024 * 1024;

    /// <summary>
    /// The deepest element nesting read (the root is level 0). The layouts need six levels (a character's
    /// part colours: root, record, list, part, colour list, colour, channel); anything far deeper is hostile.
    /// </summary>
    public const int MaxElementDepth = 32;

    /// <summary>
    /// Two-space indentation and "\n" line breaks. Line breaks inside texts are written as character
    /// references, and characters XML 1.0 cannot carry (control characters) are written as character
    /// references too instead of being refused, so every text reads back exactly.
    /// </summary>
    public static XmlWriterSettings WriterSettings { get; } = new()
    {
        Indent = true,
        IndentChars = "  ",
        NewLineChars = "\n",
        NewLineHandling = NewLineHandling.Entitize,
        CheckCharacters = false,
    };

    /// <summary>No DTD, no resolver (nothing is ever fetched), a size bound; accepts the character references above.</summary>
    public static XmlReaderSettings ReaderSettings { get; } = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        MaxCharactersInDocument = MaxDocumentCharacters,
        MaxCharactersFromEntities = 0,
        CheckCharacters = false,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
    };
}
