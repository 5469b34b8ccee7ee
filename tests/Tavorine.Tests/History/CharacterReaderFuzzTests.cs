/*
 * Feeds damaged input to CharacterFiles through Paste and ImportFile, the calls behind a user's
 * import. One serialized character and its code are the raw material; each entry in the table of
 * kinds damages them, or makes up input, anew whenever it is called. Try runs one such import and
 * checks the heading it ends with, and nothing catches exceptions, so one that escapes fails the
 * test. All inputs go through the same editor, and its error log is checked once at the end.
 */
using System.IO.Compression;
using System.Text;
using Tavorine.Export;
using Tavorine.Records;
using Tavorine.Tests.Slots;
using Xunit.Abstractions;

namespace Tavorine.Tests.History;

/// <summary>
/// Damaged character codes and files, made at random from a real character: every one ends in the character
/// loaded or in the "not loaded" message, never in an exception or an error in the log. Set
/// TAVORINE_FUZZ_INPUTS to try more inputs of each kind than the quick default.
/// </summary>
public class CharacterReaderFuzzTests(ITestOutputHelper output) : IDisposable
{
    private const string Base64Url = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_";

    private static readonly string[] Endings = ["CHARACTER LOADED", "NOT LOADED"];

    private readonly SlotFixture f = new();
    /// <summary>
    /// The fixed seed repeats the same damage in each run, as long as the number of inputs per kind
    /// stays the same.
    /// </summary>
    private readonly Random random = new(26);

    public void Dispose() => f.Dispose();

    /// <summary>
    /// A value that is missing, not a number, zero or negative gives 300, which with nine kinds
    /// makes 2700 inputs.
    /// </summary>
    private static int InputsOfEachKind =>
        int.TryParse(Environment.GetEnvironmentVariable("TAVORINE_FUZZ_INPUTS"), out int n) && n > 0 ? n : 300;

    private Personaje Dressed()
    {
        f.Control.RandomSource = new Random(11);
        f.Control.generadorRandom();
        var p = f.Control.CurrentState();
        (p.Name, p.Edad, p.Gustos, p.Resumen) = ("Zoë", "17", "tea & <cats>", "likes rain");
        return p;
    }

    private static string Pack(string xml)
    {
        using var packed = new MemoryStream();
        // Packing the damaged XML properly gets it past the Base64 and Brotli steps, so that the
        // damage reaches the reading of the record.
        using (var brotli = new BrotliStream(packed, CompressionLevel.SmallestSize)) brotli.Write(Encoding.UTF8.GetBytes(xml));
        return CharacterCode.Prefix + Convert.ToBase64String(packed.ToArray()).TrimEnd('=').Replace('+', '-').Replace('/', '_');
    }

    private string OneLetterChanged(string text, string letters)
    {
        var chars = text.ToCharArray();
        // In a code the prefix is spared, since a change there would only test the prefix check.
        // The letter drawn may equal the old one; the input is then whole, and loading it is a
        // valid ending.
        int at = random.Next(text.StartsWith(CharacterCode.Prefix, StringComparison.Ordinal) ? CharacterCode.Prefix.Length : 0, chars.Length);
        chars[at] = letters[random.Next(letters.Length)];
        return new string(chars);
    }

    private string RandomText(string letters, int length) =>
        new(Enumerable.Range(0, length).Select(_ => letters[random.Next(letters.Length)]).ToArray());

    private byte[] RandomBytes(int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>Imports one input as the user would and checks how it ended.</summary>
    private void Try(Action import)
    {
        // Cleared first, so that the heading left by the previous input cannot pass for this
        // one's.
        Tavorine.Editor.ControlJuego.SetText(f.Control.panelConfirmacion!, "texto1", "");
        import();
        Assert.Contains(f.TextIn("panelConfirmacion", "texto1"), Endings);
        f.Control.cerrarPanel();
    }

    [Fact]
    public void Damaged_codes_and_files_all_end_in_a_loaded_character_or_the_not_loaded_message()
    {
        var files = CharacterFiles.Instance!;
        string xml = Dressed().Serialize();
        string code = CharacterCode.Write(Dressed());
        string path = Path.Combine(f.Editor.DataDir, "fuzz" + CharacterFile.Extension);
        // The letters are those of the record itself plus markup, a letter outside ASCII and
        // U+0000, which XML does not allow.
        string xmlLetters = xml.Distinct().Aggregate("", (s, c) => s + c) + "<>/&;\"'=ÿ\u0000";
        // The upper bound of Next is exclusive, so a cut always loses at least one letter. The
        // file kinds start from 0 and so can also give an empty file.
        var kinds = new (string Name, Action Make)[]
        {
            ("random text", () => files.Paste(RandomText(Base64Url + " +/=é", random.Next(1, 3000)))),
            ("code prefix and random letters", () => files.Paste(CharacterCode.Prefix + RandomText(Base64Url, random.Next(1, 3000)))),
            ("cut code", () => files.Paste(code[..random.Next(1, code.Length)])),
            ("code with one letter changed", () => files.Paste(OneLetterChanged(code, Base64Url))),
            ("code of a record with one letter changed", () => files.Paste(Pack(OneLetterChanged(xml, xmlLetters)))),
            ("code of a cut record", () => files.Paste(Pack(xml[..random.Next(1, xml.Length)]))),
            ("file of random bytes", () => { File.WriteAllBytes(path, RandomBytes(random.Next(0, 4000))); files.ImportFile(path); }),
            ("cut file", () => { File.WriteAllText(path, xml[..random.Next(0, xml.Length)]); files.ImportFile(path); }),
            ("file with one letter changed", () => { File.WriteAllText(path, OneLetterChanged(xml, xmlLetters)); files.ImportFile(path); }),
        };
        int tried = 0, loaded = 0;
        foreach (var (name, make) in kinds)
            for (int i = 0; i < InputsOfEachKind; i++)
            {
                Try(make);
                tried++;
                if (f.Control.Personaje.Name == "Zoë") loaded++;
                // Without this a refused input would still show the name of the last loaded
                // character and be counted as loaded.
                f.Control.Personaje.Name = null;
            }
        output.WriteLine($"{tried} inputs tried, {loaded} loaded, {tried - loaded} refused; {f.Editor.Log.Errors.Count} errors in the log");
        Assert.Empty(f.Editor.Log.Errors);
    }
}
