/*
 * Covers the tools that act on a single part: dressing hands and sweater, mirroring, switching a
 * held item between hands, and moving a part up, down or back. Tests open a category so that the
 * tool knows its target, use buttons or `ControlJuego` calls, and read pictures or positions from
 * the scene. Hands have three image layers, `manos_0`, `manos_1` and `manos` itself, and several
 * tests depend on which layer a picture lands in. The last test opens the editor a second time to
 * check that shared state follows it.
 */
using System.Numerics;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using static Tavorine.Tests.Editor.EditorFixture;

namespace Tavorine.Tests.Editor;

public class PartToolTests : IDisposable
{
    private readonly EditorFixture f = new();
    /// <summary>
    /// The order matters, since the expected pictures in the sweater test are listed in the same
    /// one.
    /// </summary>
    private static readonly string[] sourceArray = new[] { "manos_0", "manos_1", "manos" };

    public void Dispose() => f.Dispose();

    [Fact]
    public void Hands_take_off_the_sweater_and_a_sweater_puts_back_plain_hands()
    {
        f.Control.ponerItem("sueter", "sueter_2");
        f.OpenCategory("manos");
        f.Press("manos_4");
        Assert.Equal("mascara", SpriteOf(f.Part("sueter")));
        Assert.Equal("mascara", SpriteOf(f.Find("sueter_0")));
        Assert.Equal("manos_1_4", SpriteOf(f.Find("manos_1")));

        f.OpenCategory("sueter");
        f.Press("sueter_6");
        Assert.Equal("sueter_1_6", SpriteOf(f.Part("sueter")));
        // Plain hands are item 0 with its first layer only: `manos_0` shows `manos_0_0` and the
        // other two layers are blank.
        Assert.Equal(["manos_0_0", "mascara", "mascara"], sourceArray.Select(n => SpriteOf(f.Find(n))));
    }

    [Fact]
    public void None_for_hands_keeps_the_second_hand_picture()
    {
        f.OpenCategory("manos");
        // Index 4 is the only one for which `FakeArt` has a third hand layer, so all three images
        // are filled before the none tile is pressed.
        f.Press("manos_4");
        f.Press("manos_none");
        Assert.Equal("mascara", SpriteOf(f.Part("manos")));
        Assert.Equal("mascara", SpriteOf(f.Find("manos_0")));
        Assert.Equal("manos_1_4", SpriteOf(f.Find("manos_1")));
    }

    [Fact]
    public void Hand_panels_dress_the_hands()
    {
        f.Control.ConstruirPanelCategoria("manoI", true);
        f.Press("manoI_4");
        // The tile belongs to the `manoI` panel but dresses the part `manos`, whose own image
        // takes the third layer, hence `manos_2_4`.
        Assert.Equal("manos_2_4", SpriteOf(f.Part("manos")));
    }

    [Fact]
    public void Flipping_twice_restores_the_part()
    {
        f.OpenCategory("alas");
        f.Press("btngirar");
        Assert.True(ControlJuego.IsMirrored(f.Part("alas")));
        f.Press("btngirar");
        Assert.False(ControlJuego.IsMirrored(f.Part("alas")));
    }

    [Fact]
    public void A_held_item_turns_120_then_240_then_back_to_120_and_changes_hands()
    {
        var held = new SceneObject("sostener") { LocalPosition = new Vector3(40, 10, 5) };
        var angles = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            BotonPanelPartes.SwitchHand(held);
            // Rounding absorbs the small error of reading an angle back from a quaternion.
            angles.Add(MathF.Round(BotonPanelPartes.AngleZ(held.LocalRotation)));
        }
        Assert.Equal([120f, 240f, 120f], angles);
        // X changes sign on every switch, 40 to -40 to 40 to -40, while the depth of 5 is set to
        // 0.
        Assert.Equal(new Vector3(-40, 10, 0), held.LocalPosition);
    }

    [Fact]
    public void Moving_down_then_back_restores_the_initial_height_and_keeps_x()
    {
        f.OpenCategory("gorro");
        var start = f.Part("gorro").LocalPosition;
        for (int i = 0; i < 3; i++) f.Control.moverItem(0);
        // Each call with 0 lowers the part by one unit, so three calls make 3.
        Assert.Equal(start.Y - 3, f.Part("gorro").LocalPosition.Y);
        // The sideways shift shows that going back restores the height alone and leaves X at 55.
        f.Part("gorro").LocalPosition = f.Part("gorro").LocalPosition with { X = 55 };
        f.Control.moverItem(2);
        Assert.Equal(new Vector3(55, start.Y, start.Z), f.Part("gorro").LocalPosition);
    }

    [Fact]
    public void Held_move_buttons_repeat()
    {
        f.OpenCategory("gorro");
        float start = f.Part("gorro").LocalPosition.Y;
        var up = f.Find("btnSubir");
        // Touches are given in screen coordinates, so the button's world position is converted
        // first.
        var screen = f.Runtime.Camera.WorldToScreen(new Vector2(up.WorldPosition.X, up.WorldPosition.Y));
        for (int i = 0; i < 60; i++)
        {
            f.Runtime.Input.SetFingerDown(0, screen);
            f.Runtime.Frame();
        }
        // One more frame without the finger set down ends the touch.
        f.Runtime.Frame();
        // A single step is one unit, so a rise of more than 5 can only come from the button
        // repeating while held.
        Assert.True(f.Part("gorro").LocalPosition.Y > start + 5);
    }

    [Fact]
    public void Floor_goes_back_to_where_it_was_first_moved_from()
    {
        // The target is set directly instead of opening the category, and it must be there before
        // the first move.
        f.Control.ActivePanel = "piso";
        var floor = f.Part("piso");
        float start = floor.LocalPosition.Y;
        f.Control.moverItem(1);
        f.Control.moverItem(1);
        // After two moves, going back must undo both and not just the last one.
        f.Control.moverItem(2);
        Assert.Equal(start, floor.LocalPosition.Y);
    }

    [Fact]
    public void Nothing_moves_before_a_category_was_opened()
    {
        var before = f.Part("gorro").LocalPosition;
        f.Control.moverItem(1);
        Assert.Equal(before, f.Part("gorro").LocalPosition);
    }

    [Fact]
    public void After_a_second_visit_the_layer_table_acts_on_the_new_editor()
    {
        // Leaves the editor and opens it again, so the scene objects of the first visit are
        // replaced by new ones.
        f.OpenEmptyScreen();
        f.OpenEditor();
        var mouth = f.Part("boca");
        Assert.True(mouth.IsLive);
        f.OpenCategory("boca");
        f.Press("boca_8");
        Assert.Equal("boca_1_8", SpriteOf(f.Find("boca")));
        // The layer table must hand out the mouth of the current scene; one kept from the first
        // visit would be a different object and fail the check.
        Assert.Same(f.Find("boca"), moverCapa.Instance!.obtenerItem("boca"));
    }
}
