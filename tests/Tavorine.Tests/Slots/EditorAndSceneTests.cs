/*
 * Drives the headless editor through moves between editing one character and a scene of placed
 * ones, with restarts in between, and checks what is worn, stored and shown. Look turns the edited
 * character into a string and LookOf does the same for a stored record, so appearances are
 * compared as text. The tests act through the fixture in f, but scene mode is read from the static
 * ControlJuego.SceneModeOn. Changes settle over frames, so the helpers advance the runtime before
 * anything is read.
 */
using Tavorine.Editor;
using Tavorine.Engine.Input;
using Tavorine.Records;
using Tavorine.Scene;

namespace Tavorine.Tests.Slots;

/// <summary>The trips between the editor and the scene of characters, across restarts, never store a character the user does not see.</summary>
public class EditorAndSceneTests : IDisposable
{
    private readonly SlotFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>What the editor character wears, without name or biography.</summary>
    private string Look() => f.Control.CurrentState().Serialize();

    /// <summary>
    /// Copies just the worn elements and the part order, because a name or biography left in the
    /// record would make two equal looks differ as strings.
    /// </summary>
    private static string LookOf(Personaje p) => new Personaje { Elementos = p.Elementos, OrdenPartes = p.OrdenPartes }.Serialize();

    private void Dress(int seed)
    {
        // A fixed seed makes the random outfit the same on each run, so a failure can be repeated.
        f.Control.RandomSource = new Random(seed);
        f.Control.generadorRandom();
        f.Runtime.Advance(1f);
    }

    private void Restart()
    {
        // Passing through an empty screen makes the editor open anew, so what a test reads next
        // has been restored rather than left in place.
        f.Editor.OpenEmptyScreen();
        f.Editor.OpenEditor();
        f.Runtime.Frame();
    }

    /// <summary>Saves "Mika", places her in the scene and restarts there.</summary>
    private string MikaInTheSceneAfterARestart()
    {
        Dress(9);
        string mika = Look();
        f.SaveAs("Mika");
        f.Menu("exit1");
        f.Control.CargarPersonajeMulti("Mika");
        f.Runtime.Advance(1f);
        Restart();
        Assert.True(ControlJuego.SceneModeOn);
        return mika;
    }

    private void CtrlS()
    {
        // Control and S are down for a single frame; the empty keyboard set afterwards keeps later
        // frames from seeing the shortcut again.
        var frame = new KeyboardFrame { Control = true };
        frame.Pressed.Add(Key.S);
        f.Runtime.Input.SetKeyboard(frame);
        f.Runtime.Frame();
        f.Runtime.Input.SetKeyboard(new KeyboardFrame());
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("Ctrl+S")]
    public void Save_in_the_scene_goes_back_to_the_editor_and_stores_and_pictures_what_the_user_sees(string how)
    {
        string mika = MikaInTheSceneAfterARestart();
        var seen = new List<bool>();
        // Adds true when the screen is read in scene mode or without a live edited character. The
        // closing comparison with [false] therefore asks for exactly one picture, taken in the
        // editor.
        f.Editor.Screen.Reading = () => seen.Add(ControlJuego.SceneModeOn || ControlJuego.EditedCharacter() is not { IsLive: true });

        if (how == "menu") f.Menu("save");
        else CtrlS();
        Assert.False(ControlJuego.SceneModeOn);
        Assert.Equal(mika, Look());
        // The user answers as for any save: the name, then YES to replacing the character of that name.
        f.ConfirmName("Mika");
        Assert.Equal("ALREADY EXISTS", f.TextIn("panelConfirmar", "texto1"));
        f.Confirm();
        f.Runtime.Frame();

        Assert.Equal(mika, LookOf(f.DataManager.Cargar("Mika")!));
        Assert.Equal([false], seen);
    }

    [Fact]
    public void The_biography_in_the_scene_is_the_one_of_the_character_being_edited_not_of_the_last_one_placed()
    {
        f.Control.Personaje.Name = "Lia";
        f.Control.Personaje.Gustos = "tea";
        f.Runtime.Advance(1f);
        f.Control.construirPersonaje();
        // Ren shares Lia's elements and is placed last, so only the name and likes can tell which
        // of the two the biography panel took.
        f.DataManager.guardar(new Personaje("Ren") { Elementos = f.Control.Personaje.Elementos, Gustos = "rain" }, "Ren");
        f.Menu("exit1");
        f.Control.CargarPersonajeMulti("Ren");
        f.Runtime.Advance(1f);
        Restart();

        f.Menu("Bio");
        Assert.False(ControlJuego.SceneModeOn);
        Assert.Equal(("Lia", "tea"), (f.Control.Personaje.Name, f.Control.Personaje.Gustos));
        Assert.Equal("tea", f.Panel("InputLikes").GetComponent<Tavorine.Engine.UI.TextInput>()!.Value);
    }

    [Fact]
    public void The_menu_offers_the_scene_in_the_editor_and_the_editor_in_the_scene()
    {
        string RowShown()
        {
            f.Control.MostrarMenu();
            // With both rows active this gives "exit", and with neither "none", so a missing row
            // fails the comparison.
            string row = f.Panel("menu_exit").ActiveSelf ? "exit" : f.Panel("menu_editor").ActiveSelf ? "editor" : "none";
            f.Control.MostrarMenu();
            return row;
        }
        Dress(3);
        string look = Look();
        Assert.Equal("exit", RowShown());
        f.Menu("exit1");
        Assert.Equal("editor", RowShown());
        f.Menu("editor");
        Assert.False(ControlJuego.SceneModeOn);
        Assert.Equal(look, Look());
        Assert.False(f.Control.panelPersonajeCargar!.ActiveSelf);
    }

    [Fact]
    public void Quitting_in_the_editor_reopens_the_editor_with_the_unsaved_character_though_the_scene_has_characters()
    {
        f.SaveAs("Mika");
        f.Menu("exit1");
        f.Control.CargarPersonajeMulti("Mika");
        f.Control.cargarPersonaje("Mika");
        // Dressing after the load leaves a character named Mika with changes that are in no slot,
        // which is what the restart has to bring back.
        Dress(5);
        string edited = Look();

        Restart();

        Assert.False(ControlJuego.SceneModeOn);
        Assert.Equal(edited, Look());
        Assert.Equal("Mika", f.Control.Personaje.Name);
        Assert.Equal(["Mika"], ControlBotones.Instance!.personajes!.Children.Select(c => c.Name));
        // A second restart shows that restored state is itself kept, not used up by the first one.
        Restart();
        Assert.False(ControlJuego.SceneModeOn);
        Assert.Equal(edited, Look());
        // The scene is all there when the user goes back to it.
        f.Menu("exit");
        // The "exit" command asks first and needs this answer, while "exit1" above switches at
        // once.
        f.Confirm();
        Assert.True(ControlJuego.SceneModeOn);
    }

    [Fact]
    public void Quitting_in_the_scene_reopens_the_scene_with_the_character_being_edited_waiting_in_the_editor()
    {
        f.SaveAs("Mika");
        f.Menu("exit1");
        f.Control.CargarPersonajeMulti("Mika");
        f.Control.CrearNuevoPersonaje();
        // This outfit is never saved to a slot, so finding it after the restart proves that the
        // edited character is kept apart from the slots.
        Dress(7);
        string edited = Look();
        f.Menu("exit1");
        f.Runtime.Advance(1f);

        Restart();

        Assert.True(ControlJuego.SceneModeOn);
        f.Menu("editor");
        Assert.Equal(edited, Look());
    }
}
