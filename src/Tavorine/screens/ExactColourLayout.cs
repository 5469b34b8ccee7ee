using Tavorine.Art.Interface;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Screens.Kit;
using Tavorine.Shell;

namespace Tavorine.Screens;

/// <summary>
/// The colour panel's tools for exact colours: the row of recent colours, the hex field "inputHex" with its
/// warning line, and the eyedropper with its full-screen picking layer.
/// </summary>
public static class ExactColourLayout
{
    private const float RecentCell = 58f;
    private const float RecentPitch = 70f;
    private const float CaptionSize = 28f;

    /// <summary>"Recent" and eight small swatches in a 640-unit row centred at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static SceneObject RecentRow(SceneObject parent, float x, float y)
    {
        var row = Ui.Node(parent, "RecentColours", x, y, 640, RecentCell);
        Ui.Label(row, "Label", Texts.Get("colour.recent"), -250, 0, 140, RecentCell, CaptionSize, Theme.InkSoft, bold: true, align: TextAlign.Left);
        var recent = row.AddComponent<RecentColours>();
        for (int i = 0; i < RecentColours.Count; i++)
        {
            int index = i;
            var swatch = Ui.Picture(row, $"Recent{i}", InterfacePictures.ColourSwatch, -130 + i * RecentPitch, 0, RecentCell, RecentCell, touchable: true);
            swatch.SceneObject.AddComponent<Button>().Actions.Bind(() => recent.Apply(index));
            swatch.SceneObject.AddComponent<PressFeedback>();
            recent.swatches.Add(swatch);
        }
        return row;
    }

    /// <summary>
    /// The hex field centred at (<paramref name="x"/>, <paramref name="y"/>) and the eyedropper button right of it;
    /// the field's warning takes the place of the recent row.
    /// </summary>
    public static void HexAndEyedropper(SceneObject canvas, SceneObject parent, SceneObject recent, float x, float y)
    {
        var input = Ui.Input(parent, "inputHex", InterfacePictures.InputField, "#RRGGBB", x - 30, y, 230, 92, size: Theme.SmallSize);
        var p = recent.LocalPosition;
        var warning = Ui.Label(parent, "HexWarning", "", p.X, p.Y, recent.Size.X, recent.Size.Y, CaptionSize, Theme.Ink, bold: true);
        input.SceneObject.AddComponent(new HexColourField { field = input, notice = warning, recentColours = recent });

        var dropper = PickingLayer(canvas);
        Ui.Button(parent, "btnEyedropper", InterfacePictures.RoundButton, x + 140, y, 92, 92, dropper.Toggle,
                  InterfacePictures.IconEyedropper, iconScale: 0.62f);
    }

    /// <summary>The clear layer over the whole canvas that takes the eyedropper's tap, with its hint; hidden.</summary>
    private static Eyedropper PickingLayer(SceneObject canvas)
    {
        var layer = Ui.Node(canvas, "EyedropperLayer", 0, 0, Canvas.Width, Canvas.Height);
        layer.AddComponent(new Image { Color = ColorRgba.Clear });
        var hint = Ui.Sliced(layer, "Hint", InterfacePictures.PrimaryButton, 0, 700, 860, 96, Theme.Pink, touchable: false).SceneObject;
        Ui.Label(hint, "Text", Eyedropper.HintText, 0, 4, 800, 70, CaptionSize, Theme.OnAccent, bold: true);
        var dropper = layer.AddComponent(new Eyedropper { notice = hint });
        layer.AddComponent(new EscapeCloses()).closers.Add(EscapeCloses.Hides(layer));
        layer.SetActive(false);
        return dropper;
    }
}
