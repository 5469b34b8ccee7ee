/*
 * Checks the two forms in which a character leaves the editor and comes back, the pasted code and
 * the exported file. Dressed builds a rich record on the fixture's editor; the round-trip tests
 * write it, read it back and compare the serialized text, which covers all that is serialized at
 * once. The refusal tests feed bad input both to the readers, which answer with an error text and
 * no character, and to CharacterFiles, which must tell the user and leave the editor's state
 * alone. The last test covers records that can be read but name things the editor cannot show.
 */
using System.IO.Compression;
using System.Text;
using Tavorine.Editor;
using Tavorine.Export;
using Tavorine.Records;
using Tavorine.Tests.Slots;

namespace Tavorine.Tests.History;

public class CharacterCodeTests : IDisposable
{
    private readonly SlotFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>A character with an item in every category, random colours, some mirrored parts and a moved layer order.</summary>
    private Personaje Dressed()
    {
        // The fixed seed gives the same random character on each call, so a failure can be
        // repeated.
        f.Control.RandomSource = new Random(11);
        f.Control.generadorRandom();
        foreach (var c in new[] { "gorro", "lentes", "colitas", "sueter", "cabelloAtras", "alas", "cuernos", "nariz" })
            f.Control.ponerItem(c, c + "_2");
        f.Control.rotarObjetoActivo("cabelloFrente", false, "");
        f.Control.rotarObjetoActivo("boca", false, "");
        // Reversing the default order makes sure the record carries a layer order that a reader
        // could not get right by falling back on the default.
        moverCapa.Instance!.ordenarCapas(moverCapa.DefaultOrder.Reverse().ToArray(), "Personaje");
        f.Runtime.Frame();
        // The texts are set on the returned record, not in the editor. They hold a letter outside
        // ASCII and characters that XML must escape, so a round trip also proves the encoding and
        // the escaping.
        var p = f.Control.CurrentState();
        (p.Name, p.Edad, p.Gustos, p.Disgustos, p.Resumen) = ("Zoë", "17", "tea & <cats>", "", "likes rain");
        return p;
    }

    [Fact]
    public void A_code_gives_back_the_same_record_and_stays_under_2000_letters()
    {
        var p = Dressed();
        string code = CharacterCode.Write(p);
        Assert.StartsWith(CharacterCode.Prefix, code);
        Assert.True(code.Length < 2000, $"{code.Length} letters");
        // These three are the letters of plain Base64 that the URL-safe form replaces or drops.
        Assert.DoesNotContain(code, c => c is '+' or '/' or '=');
        var back = CharacterCode.Read(code);
        Assert.Null(back.Error);
        Assert.Equal(p.Serialize(), back.Personaje!.Serialize());
    }

    [Fact]
    public void Pasting_a_code_puts_the_same_character_on_screen_and_undo_takes_it_back()
    {
        var p = Dressed();
        string code = CharacterCode.Write(p);
        f.Control.CrearNuevoPersonaje();
        f.Confirm(); // the dressed character was never saved
        f.Runtime.Frame();
        // Taken after the new character is confirmed and a frame has run, so it is the state that
        // one undo of the paste must return to.
        string fresh = f.Control.CurrentState().Serialize();
        CharacterFiles.Instance!.Paste(code);
        f.Runtime.Frame();
        // The loaded texts are read from Control.Personaje and copied onto the snapshot, so that
        // the whole record can be compared as one string.
        var shown = f.Control.CurrentState();
        (shown.Name, shown.Edad, shown.Gustos, shown.Disgustos, shown.Resumen) =
            (f.Control.Personaje.Name, f.Control.Personaje.Edad, f.Control.Personaje.Gustos, f.Control.Personaje.Disgustos, f.Control.Personaje.Resumen);
        Assert.Equal(p.Serialize(), shown.Serialize());
        Assert.Equal("CHARACTER LOADED", f.TextIn("panelConfirmacion", "texto1"));
        // Pasting shows the character without saving it, so the list of saved characters stays
        // empty.
        Assert.Empty(f.DataManager.ObtenerPersonajes());
        CharacterHistory.Instance!.Undo();
        Assert.Equal(fresh, f.Control.CurrentState().Serialize());
    }

    [Fact]
    public void A_file_exported_and_imported_gives_the_same_character_and_never_replaces_another_file()
    {
        var p = Dressed();
        string folder = Path.Combine(f.Editor.DataDir, "exports");
        string first = CharacterFile.Write(p, folder);
        string second = CharacterFile.Write(p, folder);
        Assert.NotEqual(first, second);
        Assert.EndsWith(".tavorine", first);
        var back = CharacterFile.Read(first);
        Assert.Equal(p.Serialize(), back.Personaje!.Serialize());
    }

    [Fact]
    public void A_character_file_dropped_on_the_window_comes_into_the_editor_and_is_listed_in_the_panel()
    {
        var p = Dressed();
        // The album folder serves both halves of the test: the file dropped from it is also the
        // one the panel lists as its first entry.
        string folder = f.Editor.Platform.AlbumFolder;
        string file = CharacterFile.Write(p, folder);
        f.Control.CrearNuevoPersonaje();
        f.Runtime.Frame();
        Tavorine.Platform.DroppedFiles.Deliver(file);
        f.Runtime.Frame();
        Assert.Equal(p.Elementos!.Select(e => e.Nombre), f.Control.CurrentState().Elementos!.Select(e => e.Nombre));
        Assert.Equal("Zoë", f.Control.Personaje.Name);

        f.CloseMessages();
        f.Menu("files");
        var entry = f.Editor.Find("btnArchivo0");
        Assert.Equal("Zoë", entry.GetComponentInChildren<Tavorine.Engine.UI.Text>()!.Content);
    }

    /// <summary>
    /// Each row pairs an input with a part of the message it must give, so a row also checks at
    /// which stage the input is refused.
    /// </summary>
    public static TheoryData<string, string> HostileCodes()
    {
        string Pack(byte[] bytes)
        {
            using var packed = new MemoryStream();
            // The Brotli stream must be closed before the bytes are taken, as it writes its last
            // block only then; ToArray still works on the memory stream that closes with it.
            using (var brotli = new BrotliStream(packed, CompressionLevel.Fastest)) brotli.Write(bytes);
            return CharacterCode.Prefix + Convert.ToBase64String(packed.ToArray()).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        }
        // The rows fail at different depths: a wrong prefix, letters that are not Base64, a body
        // that does not unpack to a record, ten million zero bytes that pack into a short code,
        // XML with a document type, XML with another root, and a code refused for its length
        // alone.
        return new()
        {
            { "not a code at all", "not a Tavorine character code" },
            { "TAVO1-@@@@!!", "damaged" },
            { "XYZ9-" + Convert.ToBase64String(Encoding.UTF8.GetBytes("<Personaje/>")), "not a Tavorine character code" },
            { CharacterCode.Prefix + "AAAAAAAA", "damaged" },
            { Pack(new byte[10_000_000]), "damaged or too large" },                             // a zip bomb
            { Pack(Encoding.UTF8.GetBytes("<!DOCTYPE x [<!ENTITY a \"b\">]><Personaje>&a;</Personaje>")), "not a Tavorine character" },
            { Pack(Encoding.UTF8.GetBytes("<ArrayOfString/>")), "not a Tavorine character" },
            { CharacterCode.Prefix + new string('A', 20_000), "far too long" },
        };
    }

    [Theory]
    [MemberData(nameof(HostileCodes))]
    public void A_hostile_code_is_refused_with_a_message_and_changes_nothing(string code, string message)
    {
        string before = f.Control.CurrentState().Serialize();
        // Read is asked directly for the exact reason first; Paste then takes the same code along
        // the user's path, where the heading and the unchanged editor are checked.
        var read = CharacterCode.Read(code);
        Assert.Null(read.Personaje);
        Assert.Contains(message, read.Error);
        CharacterFiles.Instance!.Paste(code);
        f.Runtime.Frame();
        Assert.Equal(before, f.Control.CurrentState().Serialize());
        Assert.Equal("NOT LOADED", f.TextIn("panelConfirmacion", "texto1"));
    }

    [Fact]
    public void A_bad_code_typed_into_the_open_panel_is_told_in_the_panel_only()
    {
        var files = CharacterFiles.Instance!;
        files.Open();
        // The first 40 letters of a valid code stand for a paste that was cut short.
        files.codeInput!.Value = CharacterCode.Write(Dressed())[..40];
        files.LoadCode();
        f.Runtime.Frame();
        Assert.StartsWith("Not loaded: ", files.statusText!.Content);
        // With the files panel open the refusal goes to its status line, whereas a paste with the
        // panel closed is answered in panelConfirmacion.
        Assert.False(f.Control.panelConfirmacion!.ActiveSelf);
        Assert.True(files.panel!.ActiveSelf);
    }

    [Fact]
    public void A_huge_file_is_refused_before_it_is_read()
    {
        string path = Path.Combine(f.Editor.DataDir, "big.tavorine");
        // SetLength gives the file 10,485,760 bytes without writing any content. The expected
        // message speaks of size, so a complaint about the content would fail the test.
        using (var s = File.Create(path)) s.SetLength(10 * 1024 * 1024);
        var read = CharacterFile.Read(path);
        Assert.Null(read.Personaje);
        Assert.Contains("far too large", read.Error);
    }

    [Fact]
    public void Unknown_categories_and_items_and_locked_items_are_left_out_with_a_note()
    {
        var p = Dressed();
        p.Elementos!.Add(new Elemento("dragon_3", [], "dragon", false, default));
        p.Elementos.Single(e => e.Categoria == "boca").Nombre = "boca_999";
        p.Elementos.Single(e => e.Categoria == "ojos").Nombre = "ojosCompra_1";
        p.Elementos.Single(e => e.Categoria == "nariz").Nombre = "../../etc/passwd";
        var clean = CharacterRecordCheck.Clean(p, _ => false);
        // A refused item is listed by its item name, but an unknown category by the category,
        // hence "dragon" and not "dragon_3".
        Assert.Equal(["boca_999", "ojosCompra_1", "../../etc/passwd", "dragon"], clean.LeftOut);
        Assert.DoesNotContain(clean.Personaje!.Elementos!, e => e.Categoria == "dragon");
        // An unknown category loses its whole element, while a known one keeps its element with
        // the blank item in it.
        Assert.Equal(ControlJuego.BlankName, clean.Personaje.Elementos!.Single(e => e.Categoria == "boca").Nombre);
        Assert.Contains("boca_999", clean.Message);
    }
}
