/*
 * Works out where character parts land on the canvas and compares that with the screen's fixed
 * furniture, without rendering a screen. Extent merges the picture bounds of a whole category into
 * one box in frame units, OnCanvas maps that box through a View, and the tests hold the result
 * against the item panel, coin pill, side tools or icon crop. Canvas coordinates have their origin
 * in the centre and y grows upwards. A failure can therefore come from changed art as well as from
 * a changed layout constant.
 */
using System.Numerics;
using Tavorine.Art;
using Tavorine.Art.Characters;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Screens.Editor;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Art;

/// <summary>Where the parts' pictures land on the canvas in the editor's two zooms, from the layout's constants.</summary>
public class FramingTests
{
    /// <summary>
    /// The character must stay between these two canvas heights. They are read from the layout
    /// classes, so moving the panel or the pill moves the limits here too.
    /// </summary>
    private const float PanelTop = ItemPanelLayout.CardTop;
    private const float PillBottom = CoinLayout.EditorPillBottom;

    private readonly KeptArt art = KeptArt.Characters;

    public static TheoryData<string> Categories() => new(CharacterArtCatalogue.All);

    private static readonly View Body = new(ZoomPersonaje.BodyScale, ZoomPersonaje.BodyPosition, CharacterLayout.BodyPose);
    private static readonly View Face = new(ZoomPersonaje.FaceScale, ZoomPersonaje.FacePosition, CharacterLayout.FacePose);
    /// <summary>
    /// Shares the body view's holder zoom and differs from it only in the pose.
    /// </summary>
    private static readonly View SlotPicture = new(ZoomPersonaje.BodyScale, ZoomPersonaje.BodyPosition, CharacterLayout.PortraitPose);

    /// <summary>A holder zoom and the character's framing inside it.</summary>
    private sealed record View(Vector3 Scale, Vector3 Position, CharacterFraming.Pose Pose);

    /// <summary>The canvas box a frame box lands on in <paramref name="view"/>.</summary>
    private static (float Left, float Bottom, float Right, float Top) OnCanvas((float Left, float Bottom, float Right, float Top) frame, View view)
    {
        // The two scales multiply: 1.5 and 0.8 put frame x 100 at canvas x 120. The X scale serves
        // both axes of the box, so the zoom has to be uniform.
        float k = view.Scale.X * view.Pose.Scale;
        // Canvas height of frame y 0. The pose sits inside the zoomed holder, so its offset is
        // scaled; the holder's own position is not.
        float y0 = CharacterLayout.LayerHolderY + view.Position.Y + view.Scale.Y * view.Pose.Y;
        return (frame.Left * k, y0 + frame.Bottom * k, frame.Right * k, y0 + frame.Top * k);
    }

    /// <summary>The box in frame units that all layers of all items of a category cover.</summary>
    private (float Left, float Bottom, float Right, float Top) Extent(string category)
    {
        // The limits start inverted so that the first picture found sets all four; with no picture
        // the box stays inverted.
        float left = float.MaxValue, bottom = float.MaxValue, right = float.MinValue, top = float.MinValue;
        // Free items and the "Compra" set lie in the same folder but are counted and numbered
        // separately.
        foreach (string set in new[] { category, category + "Compra" })
            for (int i = 0; i < art.Count($"Sprites/{category}/{set}"); i++)
                for (int layer = 0; layer < 3; layer++)
                {
                    if (art.Draw($"Sprites/{category}/{set}_{layer}_{i}") is not { } p) continue;
                    // Frame units per picture pixel: a picture drawn at twice the frame's width
                    // gives 0.5, so 300 pixels are 150 units.
                    float unit = CharacterFrame.Width / (float)p.FrameWidth;
                    left = Math.Min(left, p.OffsetX * unit + PartCanvas.FrameLeft);
                    right = Math.Max(right, (p.OffsetX + p.Width) * unit + PartCanvas.FrameLeft);
                    // Picture rows count downwards while frame y grows upwards, hence the
                    // subtraction. At 0.5 units per pixel, offset 100 and height 40 give a top 50
                    // and a bottom 70 units below the frame's top.
                    top = Math.Max(top, CharacterFrame.Top - p.OffsetY * unit);
                    bottom = Math.Min(bottom, CharacterFrame.Top - (p.OffsetY + p.Height) * unit);
                }
        return (left, bottom, right, top);
    }

    private static void AssertVisible((float Left, float Bottom, float Right, float Top) box, string what)
    {
        Assert.True(box.Bottom > PanelTop, $"{what} reaches down to {box.Bottom}, behind the item panel (top {PanelTop})");
        Assert.True(box.Top < PillBottom, $"{what} reaches up to {box.Top}, into the coin pill and the top buttons (from {PillBottom})");
        Assert.True(box.Left > -Canvas.Width / 2 && box.Right < Canvas.Width / 2, $"{what} spans {box.Left}..{box.Right}, off the screen");
    }

    [Theory]
    [MemberData(nameof(Categories))]
    public void Every_part_shows_whole_in_the_body_view_and_face_parts_in_the_face_view(string category)
    {
        var extent = Extent(category);
        AssertVisible(OnCanvas(extent, Body), $"{category} in the body view");
        // Only categories in the face list must fit the closer zoom; others may run out of it.
        if (ControlJuego.InList(ControlJuego.itemsCara, category))
            AssertVisible(OnCanvas(extent, Face), $"{category} in the face view");
    }

    [Fact]
    public void Parts_around_the_head_stay_inside_the_side_tools_in_the_face_view()
    {
        foreach (var category in new[] { "orejas", "gorro", "cuernos", "cejas", "ojos", "lentes", "cachetes", "cabelloFrente" })
        {
            var box = OnCanvas(Extent(category), Face);
            // SideX is taken as a tool's centre, so half its size is removed to reach the inner
            // edge: centre 400 and size 100 leave 350 on either side.
            Assert.True(box.Right <= ToolLayout.SideX - ToolLayout.ToolSize / 2 && box.Left >= -(ToolLayout.SideX - ToolLayout.ToolSize / 2),
                $"{category} spans {box.Left}..{box.Right} in the face view, under the side tools");
        }
    }

    [Fact]
    public void The_body_view_stands_a_big_character_on_the_item_panel()
    {
        var soles = OnCanvas(Extent("zapatos"), Body);
        // Only the base body counts for the height, so hair and hats cannot help reach it.
        var body = OnCanvas(Extent("base"), Body);
        Assert.InRange(soles.Bottom - PanelTop, 0, 40);
        // Soles to the top of the head; the framing of one zoom for both views stood it 678 units tall.
        Assert.True(body.Top - soles.Bottom > 850, $"the character stands {body.Top - soles.Bottom} units tall");
    }

    [Fact]
    public void The_slot_picture_shows_the_face_in_the_middle_half_of_its_band_and_the_whole_head()
    {
        // On the reference screen one pixel is one canvas unit; the crop counts rows from the bottom edge.
        var icon = Tavorine.Export.PictureCrop.For("icon", (int)Canvas.Width, (int)Canvas.Height);
        // Moves the crop's bottom row to centred coordinates: row 300 on a canvas 1000 high
        // becomes -200.
        float bandBottom = icon.Y - Canvas.Height / 2, quarter = icon.Height / 4f;
        foreach (float frameY in new[] { CharacterFrame.Landmarks.EyeLineY, CharacterFrame.Landmarks.MouthY })
        {
            // A box of zero height maps a single frame height, so its Bottom is the point itself.
            float y = OnCanvas((0, frameY, 0, frameY), SlotPicture).Bottom;
            Assert.InRange(y, bandBottom + quarter, bandBottom + 3 * quarter);
        }
        foreach (var category in new[] { "orejas", "gorro", "cuernos", "base" })
        {
            var box = OnCanvas(Extent(category), SlotPicture);
            // The lower edge is left unchecked because the base body goes on below the head.
            Assert.True(box.Left >= -icon.Width / 2f && box.Right <= icon.Width / 2f && box.Top <= bandBottom + icon.Height,
                $"{category} spans {box.Left}..{box.Right} up to {box.Top} in the slot picture, outside its band");
        }
    }
}
