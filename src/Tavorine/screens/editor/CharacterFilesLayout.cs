/*
 * Builds the dialog through which a character is exported, copied as a code, saved as pictures or
 * loaded back, and connects it to a CharacterFiles component. That component is created first
 * because the buttons bind to its methods; Build then fills in its panel, inputs, file list and
 * status text as each is made. The panel is hidden at the end and the component returned.
 * SheetColours adds the chips that set the component's sheet background.
 */
using Tavorine.Art.Interface;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Export;
using Tavorine.Screens.Kit;
using Tavorine.Shell;

namespace Tavorine.Screens.Editor;

/// <summary>The character files panel "panelArchivo": export, code, transparent picture and import.</summary>
public static class CharacterFilesLayout
{
    private const float Width = 960f;
    private const float Height = 1700f;

    /// <summary>Builds the panel under <paramref name="canvas"/>; its component goes on <paramref name="host"/>, which stays shown.</summary>
    public static CharacterFiles Build(SceneObject canvas, SceneObject host, SceneObject characterObject)
    {
        var files = host.AddComponent(new CharacterFiles { character = characterObject });
        var (panel, card, _) = TitledDialog.Build(canvas, "panelArchivo", Width, Height, Texts.Get("files.title"), files.Close, "btnCerrarArchivo");
        files.panel = panel;
        // The y positions below count down from the card's top edge, which lies at 850 because the
        // origin is the card's centre; top - 150, for example, is 700.
        float top = Height / 2;

        Heading(card, Texts.Get("files.shareHeading"), top - 150);
        Ui.Label(card, "CarpetaLabel", Texts.Get("files.folder"), -330, top - 235, 200, 50, Theme.SmallSize, Theme.InkSoft, bold: true, align: TextAlign.Left);
        files.folderInput = Ui.Input(card, "inputCarpeta", InterfacePictures.InputField, Texts.Get("files.folderHint"), 0, top - 300, Width - 120, 100,
                                 limit: 400, size: Theme.SmallSize);
        Ui.TextButton(card, "btnExportar", InterfacePictures.PrimaryButton, Texts.Get("files.export"), -215, top - 430, 400, 120, files.Export,
                      size: Theme.SmallSize + 2);
        Ui.TextButton(card, "btnCopiarCodigo", InterfacePictures.SecondaryButton, Texts.Get("files.copyCode"), 215, top - 430, 400, 120,
                      files.CopyCode, textColor: Theme.Ink, size: Theme.SmallSize + 2);
        (string Name, string Label, Action Act)[] exports =
        [
            ("btnFotoPersonaje", Texts.Get("files.png"), files.SaveCharacterPicture),
            ("btnExportSvg", Texts.Get("files.svg"), files.ExportSvg),
            ("btnAnimatedExport", Texts.Get("files.animation"), files.SaveAnimation),
            ("btnReferenceSheet", Texts.Get("files.sheet"), files.SaveReferenceSheet),
        ];
        // The four centres fall at -333, -111, 111 and 333. With a width of 212 that leaves gaps
        // of 10 and keeps the row within -439 to 439 on a card that spans -480 to 480.
        for (int i = 0; i < exports.Length; i++)
            Ui.TextButton(card, exports[i].Name, InterfacePictures.SecondaryButton, exports[i].Label, -333 + i * 222, top - 560, 212, 110,
                          exports[i].Act, textColor: Theme.Ink, size: Theme.SmallSize - 4);
        SheetColours(card, files, top - 665);

        Heading(card, Texts.Get("files.bringHeading"), top - 760);
        files.codeInput = Ui.Input(card, "inputCodigo", InterfacePictures.InputField, Texts.Get("files.codeHint"), -130, top - 850, Width - 380, 100,
                                limit: CharacterCode.MaxCodeLength, size: Theme.SmallSize);
        Ui.TextButton(card, "btnCargarCodigo", InterfacePictures.PrimaryButton, Texts.Get("files.load"), Width / 2 - 150, top - 850, 220, 100, files.LoadCode,
                      size: Theme.SmallSize + 2);
        Ui.Label(card, "ArchivosLabel", Texts.Get("files.listed"), 0, top - 945, Width - 120, 50,
                 Theme.SmallSize, Theme.InkSoft, bold: true);
        files.fileList = Ui.Node(card, "ListaArchivos", 0, top - 1200, Width - 120, 420);
        // Fills two columns row by row: i % 2 picks the side, and the integer division i / 2 picks
        // the row. Button 5 gets x 210 and y 140 - 2 * 140 = -140. The 420-unit list has room for
        // three rows of 140, so a larger ListedFiles needs a taller list.
        for (int i = 0; i < CharacterFiles.ListedFiles; i++)
        {
            var row = Ui.TextButton(files.fileList, "btnArchivo" + i, InterfacePictures.SecondaryButton, "", i % 2 == 0 ? -210 : 210,
                                    140 - i / 2 * 140, 400, 116, textColor: Theme.Ink, size: Theme.SmallSize).SceneObject;
            row.SetActive(false);
        }
        files.statusText = Ui.Label(card, "estadoArchivo", "", 0, -top + 90, Width - 100, 90, Theme.SmallSize, Theme.Ink, bold: true);
        PanelAnimation.AddTo(panel, card);
        panel.SetActive(false);
        return files;
    }

    /// <summary>The page colours of the reference sheet, one chip each; the chosen one is ringed.</summary>
    private static void SheetColours(SceneObject card, CharacterFiles files, float y)
    {
        Ui.Label(card, "SheetColourLabel", Texts.Get("files.sheetColour"), -300, y, 240, 56, Theme.SmallSize - 4, Theme.InkSoft, bold: true, align: TextAlign.Left);
        var rings = new List<SceneObject>();
        for (int i = 0; i < SheetBackgrounds.All.Count; i++)
        {
            var colour = SheetBackgrounds.All[i];
            var chip = Ui.Picture(card, $"SheetColour{i}", InterfacePictures.ColourSwatch, -90 + i * 78, y, 62, 62, colour, touchable: true).SceneObject;
            var ring = Ui.Picture(chip, "Ring", InterfacePictures.PickerRing, 0, 0, 78, 78).SceneObject;
            // Only the ring is set here, not files.sheetBackground, so the first colour in the
            // list has to match that field's starting value.
            ring.SetActive(i == 0);
            rings.Add(ring);
            // The colour and ring are declared inside the loop, so each chip's handler keeps its
            // own pair. The list of rings is shared and is complete by the time a chip can be
            // pressed, which lets one handler clear all the others.
            chip.AddComponent<Button>().Actions.Bind(() =>
            {
                files.sheetBackground = colour;
                foreach (var r in rings) r.SetActive(r == ring);
            });
        }
    }

    /// <summary>
    /// Each heading gets the same node name, so a lookup by name cannot tell them apart.
    /// </summary>
    private static void Heading(SceneObject card, string text, float y) =>
        Ui.Label(card, "Seccion", text, 0, y, Width - 120, 70, Theme.HeadingSize - 8, Theme.Ink, bold: true);
}
