using System.Numerics;
using Tavorine.Art;
using Tavorine.Art.Characters;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Screens.Editor;

namespace Tavorine.Tests.Art;

/// <summary>Where the parts' pictures land on the canvas in the editor's two zooms, from the layout's constants.</summary>
public class FramingTests
{
    private const float PanelTop = ItemPanelLayout.CardTop;
    private const float ButtonsBottom = ToolLayout.TopBarY - ToolLayout.ToolSize / 2;

    private readonly CharacterArt art = new();

    public static TheoryData<string> Categories() => new(CharacterArtCatalogue.All);

    /// <summary>The canvas box a frame box lands on with the holder at <paramref name="scale"/> and <paramref name="position"/>.</summary>
    private static (float Left, float Bottom, float Right, float Top) OnCanvas(
        (float Left, float Bottom, float Right, float Top) frame, Vector3 scale, Vector3 position)
    {
        float k = scale.X * CharacterLayout.FramingScale;
        float y0 = CharacterLayout.ControlCapasY + position.Y + scale.Y * CharacterLayout.FramingY;
        return (frame.Left * k, y0 + frame.Bottom * k, frame.Right * k, y0 + frame.Top * k);
    }

    /// <summary>The box in frame units that all layers of all items of a category cover.</summary>
    private (float Left, float Bottom, float Right, float Top) Extent(string category)
    {
        float left = float.MaxValue, bottom = float.MaxValue, right = float.MinValue, top = float.MinValue;
        foreach (string set in new[] { category, category + "Compra" })
            for (int i = 0; i < art.Count($"Sprites/{category}/{set}"); i++)
                for (int layer = 0; layer < 3; layer++)
                {
                    if (art.Draw($"Sprites/{category}/{set}_{layer}_{i}") is not { } p) continue;
                    left = Math.Min(left, p.OffsetX + PartCanvas.FrameLeft);
                    right = Math.Max(right, p.OffsetX + p.Width + PartCanvas.FrameLeft);
                    top = Math.Max(top, CharacterFrame.Top - p.OffsetY);
                    bottom = Math.Min(bottom, CharacterFrame.Top - p.OffsetY - p.Height);
                }
        return (left, bottom, right, top);
    }

    private static void AssertVisible((float Left, float Bottom, float Right, float Top) box, string what)
    {
        Assert.True(box.Bottom > PanelTop, $"{what} reaches down to {box.Bottom}, behind the item panel (top {PanelTop})");
        Assert.True(box.Top < ButtonsBottom, $"{what} reaches up to {box.Top}, behind the top buttons (from {ButtonsBottom})");
        Assert.True(box.Left > -Canvas.Width / 2 && box.Right < Canvas.Width / 2, $"{what} spans {box.Left}..{box.Right}, off the screen");
    }

    [Theory]
    [MemberData(nameof(Categories))]
    public void Every_part_shows_whole_in_the_body_view_and_face_parts_in_the_face_view(string category)
    {
        var extent = Extent(category);
        AssertVisible(OnCanvas(extent, ZoomPersonaje.EscalaCuerpo, ZoomPersonaje.PosicionCuerpo), $"{category} in the body view");
        if (ControlJuego.EnLista(ControlJuego.itemsCara, category))
            AssertVisible(OnCanvas(extent, ZoomPersonaje.EscalaCara, ZoomPersonaje.PosicionCara), $"{category} in the face view");
    }

    [Fact]
    public void Parts_around_the_head_stay_inside_the_side_tools_in_the_face_view()
    {
        foreach (var category in new[] { "orejas", "gorro", "cuernos", "cejas", "ojos", "lentes", "cachetes", "cabelloFrente" })
        {
            var box = OnCanvas(Extent(category), ZoomPersonaje.EscalaCara, ZoomPersonaje.PosicionCara);
            Assert.True(box.Right <= ToolLayout.SideX - ToolLayout.ToolSize / 2 && box.Left >= -(ToolLayout.SideX - ToolLayout.ToolSize / 2),
                $"{category} spans {box.Left}..{box.Right} in the face view, under the side tools");
        }
    }

    [Fact]
    public void The_face_stands_in_the_middle_half_of_the_slot_pictures_band_in_the_body_view()
    {
        // On the reference screen one pixel is one canvas unit; the crop counts rows from the bottom edge.
        var icon = Tavorine.Export.PictureCrop.For("icon", (int)Canvas.Width, (int)Canvas.Height);
        float bandBottom = icon.Y - Canvas.Height / 2, quarter = icon.Height / 4f;
        foreach (float frameY in new[] { CharacterFrame.Landmarks.EyeLineY, CharacterFrame.Landmarks.MouthY })
        {
            float y = OnCanvas((0, frameY, 0, frameY), ZoomPersonaje.EscalaCuerpo, ZoomPersonaje.PosicionCuerpo).Bottom;
            Assert.InRange(y, bandBottom + quarter, bandBottom + 3 * quarter);
        }
    }
}
