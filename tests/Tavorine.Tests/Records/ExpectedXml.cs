namespace Tavorine.Tests.Records;

/// <summary>Builds expected stored texts from lines, the way the writer lays them out.</summary>
internal static class ExpectedXml
{
    public const string Declaration = "<?xml version=\"1.0\" encoding=\"utf-16\"?>";
    public const string Namespaces =
        "xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\" xmlns:xsd=\"http://www.w3.org/2001/XMLSchema\"";

    public static string Lines(params string[] lines) => string.Join("\n", [Declaration, .. lines]);
}
