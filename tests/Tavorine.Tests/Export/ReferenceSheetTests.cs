/*
 * Checks the reference sheet made for a character: its palette, the PNG page and the PDF page, and
 * the saving of both from a stored character. The first class builds the sheet's content by hand
 * from a fixed character and inspects the rendered bytes, reading the PDF with the pdftotext and
 * pdfinfo command line tools, which must be installed. The second goes through the running editor
 * and looks at the gallery, the scene and the editor's state.
 */
using System.Diagnostics;
using SkiaSharp;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Tavorine.Export;
using Tavorine.Records;

namespace Tavorine.Tests.Export;

public sealed class ReferenceSheetTests
{
    private static Color C(string hex) => Tavorine.Editor.RecordConversions.ToRecord(ColorRgba.FromHex(hex));

    /// <summary>
    /// The parts are picked for the palette's rules: both hair layers share a colour, the eyes and
    /// hands carry white entries, the hands repeat the skin colour, and the mascara element has a
    /// colour that must not be listed.
    /// </summary>
    private static Personaje Mika() => new("Mika")
    {
        Edad = "16",
        Gustos = "Stars, strawberry milk",
        Resumen = "Keeps a telescope on the roof.",
        Elementos =
        [
            new Elemento("base_0", [C("#F3C9A8")], "base", false, default),
            new Elemento("cabelloFrente_31", [C("#8A5BD6")], "cabelloFrente", false, default),
            new Elemento("cabelloAtras_4", [C("#8A5BD6")], "cabelloAtras", false, default),
            new Elemento("ojos_13", [C("#3FA39A"), C("#FFFFFF")], "ojos", false, default),
            new Elemento("vestido_12", [C("#F7D26B"), C("#E8507A")], "vestido", false, default),
            new Elemento("manos_2", [C("#F3C9A8"), C("#FFFFFF"), C("#FFFFFF")], "manos", false, default),
            new Elemento("mascara", [C("#123456")], "gorro", false, default),
        ],
    };

    [Fact]
    public void The_palette_lists_each_colour_given_once_with_the_parts_that_wear_it()
    {
        var palette = SheetPalette.Of(Mika());

        // Entries follow the order in which the colours first appear. The two hair parts are
        // joined under one entry, white is skipped, and the hands add no name to the skin's.
        Assert.Equal(
            [("#F3C9A8", "Skin"), ("#8A5BD6", "Front hair, Back hair"), ("#3FA39A", "Irises"), ("#F7D26B", "Dress details"), ("#E8507A", "Dress")],
            palette.Select(e => (e.Hex, e.Parts)));
    }

    /// <summary>
    /// White counts as no change to a part, so a character with only white entries has nothing to
    /// list.
    /// </summary>
    [Fact]
    public void A_character_in_its_designed_colours_has_an_empty_palette() =>
        Assert.Empty(SheetPalette.Of(new Personaje("Plain") { Elementos = [new Elemento("ojos_13", [C("#FFFFFF"), C("#FFFFFF")], "ojos", false, default)] }));

    private static SheetContent Content(Personaje p)
    {
        // Every byte is 200, alpha included, which gives a partly transparent grey figure.
        var body = new Picture("body", 60, 120, Enumerable.Repeat((byte)200, 60 * 120 * 4).ToArray());
        return new SheetContent(p.Name!, SheetContents.Biography(p), body, body, SheetPalette.Of(p), SheetBackgrounds.All[1]);
    }

    [Fact]
    public void The_png_is_an_a4_page_over_the_chosen_colour()
    {
        using var png = SKBitmap.Decode(ReferenceSheet.Png(Content(Mika())));

        Assert.Equal(((int)(ReferenceSheet.PageWidth * ReferenceSheet.PngScale), (int)(ReferenceSheet.PageHeight * ReferenceSheet.PngScale)), (png.Width, png.Height));
        // A pixel this near the corner shows the page's background, which comes from the entry at
        // index 1 chosen in Content.
        Assert.Equal(new SKColor(0xF1, 0xEB, 0xFF), png.GetPixel(4, 4));
    }

    [Fact]
    public void The_pdf_is_one_page_whose_text_holds_the_name_biography_and_hex_codes()
    {
        string file = Path.Combine(Path.GetTempPath(), $"tavorine-sheet-{Guid.NewGuid():N}.pdf");
        try
        {
            File.WriteAllBytes(file, ReferenceSheet.Pdf(Content(Mika())));
            // The final dash sends the text to standard output, where Run collects it.
            string text = Run("pdftotext", "-layout", file, "-");
            string info = Run("pdfinfo", file);

            Assert.Matches(@"(?m)^Pages:\s+1$", info);
            foreach (var expected in new[] { "Mika", "Stars, strawberry milk", "telescope", "#8A5BD6", "Front hair, Back hair", "#E8507A" })
                Assert.Contains(expected, text, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(file);
        }
    }

    private static string Run(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{tool} (Debian's poppler-utils) is needed");
        // Read to the end before waiting: a tool that fills the pipe would otherwise block while
        // this waits for it to exit.
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }
}

/// <summary>
/// Saves a sheet for a character that is not the one being edited, with a fresh editor fixture for
/// each test.
/// </summary>
public sealed class SlotSheetTests : IDisposable
{
    private readonly Tavorine.Tests.Slots.SlotFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_saved_characters_sheet_is_drawn_from_a_copy_never_shown_and_leaves_the_editor_as_it_was()
    {
        f.SaveAs("Mika");
        f.CloseMessages();
        // The serialised state is compared again after the save, so any change the sheet's copy
        // made to the editor would show.
        string before = f.Control.CurrentState().Serialize();
        var gallery = Tavorine.Platform.PlatformServices.Current.Gallery;

        CharacterFiles.Instance!.SaveSheetOf("Mika");
        f.Runtime.Frame();

        Assert.True(gallery.Contains(PNGUploader.Album, "Mika-sheet.png"));
        Assert.True(gallery.Contains(PNGUploader.Album, "Mika-sheet.pdf"));
        // A copy already marked destroyed may still hang in the tree; only a live one fails the
        // test.
        Assert.Null(f.Runtime.ScreenRoot.SelfAndDescendants().FirstOrDefault(o => o.Name == "SheetCopy" && !o.IsDestroyed));
        Assert.Equal(before, f.Control.CurrentState().Serialize());
        Assert.StartsWith("Sheet saved in", f.TextIn("panelConfirmacion", "texto2"), StringComparison.Ordinal);
    }
}
