/*
 * Checks which background and floor pictures are shown after choosing, clearing, entering the
 * scene, loading a character and restarting. A stored choice such as "fondo_3" is not the
 * picture's name, which is "fondo_0_3", and "mascara" is the blank picture for both. What is
 * stored and what is shown are separate: QuitarFondo and ponerPiso change only the display,
 * guardarFondo and guardarPiso store the choice, and EnterScene shows the stored choices again.
 */
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Records;
using Tavorine.Scene;
using static Tavorine.Tests.Editor.EditorFixture;

namespace Tavorine.Tests.Scene;

public class BackgroundTests : IDisposable
{
    private readonly SceneFixture f = new();
    public void Dispose() => f.Dispose();

    private ControlFondo BackgroundControl => f.Control.controlFondo!;
    private string? Background => SpriteOf(BackgroundControl.fondo);
    private string? Floor => SpriteOf(BackgroundControl.piso);
    /// <summary>
    /// Takes the floor from the loaded scene, and falls back to the raw stored text only when there
    /// is no scene or its Piso is null.
    /// </summary>
    private string StoredFloor => f.DataManager.CargarPersonajes()?.Piso ?? f.Stored("PISO_escena_") ?? "";

    [Fact]
    public void A_stored_background_item_shows_its_picture_on_entering_the_scene()
    {
        f.Control.guardarFondo("fondo_3");
        // Blanks the display first, so the picture seen after entering can only come from the
        // stored choice.
        BackgroundControl.QuitarFondo();
        Assert.Equal("mascara", Background);

        f.EnterScene();

        Assert.Equal("fondo_0_3", Background);
        Assert.Equal("mascara", Floor);
    }

    [Fact]
    public void Background_and_floor_tiles_store_their_choice_and_the_floors_clearing_tile_stores_mascara()
    {
        f.Save("Aiko");
        f.EnterScene();
        f.Place("Aiko");
        f.Editor.OpenCategory("fondo");
        f.PressTile("fondo_2");
        f.Editor.OpenCategory("piso");
        f.PressTile("piso_5");
        Assert.Equal(("fondo_0_2", "piso_0_5"), (Background, Floor));
        Assert.Equal("piso_5", StoredFloor);

        f.PressTile("piso_none");
        Assert.Equal("mascara", StoredFloor);
        // Shows a floor without storing it. After the restart the stored "mascara" must win over
        // this picture.
        BackgroundControl.ponerPiso("piso_5");

        f.Restart();

        Assert.Equal(("fondo_0_2", "mascara"), (Background, Floor));
    }

    [Fact]
    public void Entering_with_no_background_and_a_floor_chosen_shows_neither_anew()
    {
        f.Control.guardarFondo("");
        // The stored floor has to stay hidden on entering, because no background is chosen to go
        // with it.
        f.Control.guardarPiso("piso_2");
        BackgroundControl.QuitarFondo();

        f.EnterScene();

        Assert.Equal(("mascara", "mascara"), (Background, Floor));
    }

    [Fact]
    public void Loading_a_character_clears_background_and_floor_and_the_scene_shows_them_again()
    {
        f.Save("Aiko");
        f.Control.guardarFondo("fondo_4");
        f.Control.guardarPiso("piso_1");
        f.EnterScene();
        Assert.Equal(("fondo_0_4", "piso_0_1"), (Background, Floor));

        // Loading leaves scene mode and blanks both pictures but keeps the stored choices, which
        // is why entering again brings them back.
        f.Control.cargarPersonaje("Aiko");
        Assert.Equal(("mascara", "mascara"), (Background, Floor));
        Assert.False(ControlJuego.SceneModeOn);

        f.EnterScene();
        Assert.Equal(("fondo_0_4", "piso_0_1"), (Background, Floor));
    }

    /// <summary>
    /// A known choice maps to its picture, piso_4 to piso_0_4. A well-formed name without a
    /// picture, such as piso_77, falls back to the blank.
    /// </summary>
    [Theory]
    [InlineData("mascara", "mascara")]
    [InlineData("", "mascara")]
    [InlineData("none", "mascara")]
    [InlineData("piso_4", "piso_0_4")]
    [InlineData("piso_77", "mascara")]
    public void A_floor_choice_shows_its_picture_or_the_blank(string choice, string shown)
    {
        BackgroundControl.ponerPiso(choice);
        Assert.Equal(shown, Floor);
    }

    [Fact]
    public void A_background_covers_the_screen_at_its_own_proportions()
    {
        var wide = new Tavorine.Engine.Pictures.Sprite(new Tavorine.Engine.Pictures.Picture("LoadedFondo", 400, 300, new byte[400 * 300 * 4]));
        BackgroundControl.ponerFondo(wide);
        // The height is fixed at 1920 and the width follows the 400 by 300 picture: 1920 × 4 / 3 =
        // 2560.
        Assert.Equal(new System.Numerics.Vector2(1920 * 4 / 3f, 1920), BackgroundControl.fondo!.Size);
    }

    [Fact]
    public void The_layout_buttons_show_pictures_directly()
    {
        var option = f.Control.SceneObject.AddComponent<OpcionSeleccionada>();
        f.Editor.Find("fondo").Name = "Fondo";
        option.CambiarFondo("ignored");
        Assert.Contains(f.Editor.Log.Debugs, l => l.Contains("fondo1"));

        // CambiarItem takes the picture from the name of the selected object, so this name is
        // already in the picture's form, piso_0_6, and not a choice such as piso_6.
        f.Runtime.Interface.SelectedObject = new SceneObject("piso_0_6");
        option.CambiarItem("piso");
        Assert.Equal("piso_0_6", Floor);
    }
}
