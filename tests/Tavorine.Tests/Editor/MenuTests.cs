/*
 * Covers the editor's menus and dialogs: opening and closing panels, confirm questions, the
 * first-run tutorial, full screen and the biography. Tests call `ControlJuego` methods or press
 * named buttons, advance time where a closing animation has to finish, and then read which panels
 * are active. `cerrarPanel` hides at once, while `cerrar` and the close buttons wait for the
 * animation, which is why the steps in seconds matter. Each test works on its own editor, since
 * xUnit creates a new instance per test.
 */
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;

namespace Tavorine.Tests.Editor;

public class MenuTests : IDisposable
{
    private readonly EditorFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Searches below the screen root and also reaches panels that are still hidden, which the
    /// tests need before they switch one on.
    /// </summary>
    private SceneObject Panel(string name) =>
        Tavorine.Shell.EncontrarObjetoInactivo.EncontrarObjeto(f.Runtime.ScreenRoot, name)!;

    /// <summary>
    /// Each row gives the panels shown, then those left after one close. With store, confirmation
    /// and chest shown, only the confirmation goes. In the last row neither the store nor the
    /// settings is shown, so both panels close.
    /// </summary>
    public static TheoryData<string[], string[]> ClosingCases => new()
    {
        { ["tienda", "panelCofre"], ["tienda"] },
        { ["tienda", "panelConfirmacion", "panelCofre"], ["tienda", "panelCofre"] },
        { ["tienda", "panelConfirmar"], ["tienda"] },
        { ["panelSettings", "termsOfService"], ["panelSettings"] },
        { ["panelConfirmar", "infoBio"], [] },
    };

    [Theory]
    [MemberData(nameof(ClosingCases))]
    public void Closing_over_the_store_or_the_settings_hides_only_the_panel_above_it(string[] shown, string[] stillShown)
    {
        foreach (var name in shown) Panel(name).SetActive(true);
        f.Control.cerrarPanel();
        // `Where` keeps the order of `shown`, so the expected names must be listed in that same
        // order.
        Assert.Equal(stillShown, shown.Where(n => Panel(n).ActiveSelf));
    }

    [Fact]
    public void The_close_button_plays_the_closing_animation_and_closes_after_the_wait()
    {
        Panel("panelSettings").SetActive(true);
        f.Control.cerrar();
        // The panel must still stand after 0.5 s and be gone at 0.8 s, so a change to the closing
        // wait has to stay between the two.
        f.Runtime.Advance(0.5f);
        Assert.True(Panel("panelSettings").ActiveSelf);
        f.Runtime.Advance(0.3f);
        Assert.False(Panel("panelSettings").ActiveSelf);
    }

    [Fact]
    public void Closing_the_terms_goes_back_to_the_settings_that_opened_them()
    {
        f.Control.cambioMenu("music");
        f.Press("btnTerms");
        // Closing the terms must bring the settings back, so a second press with its own wait is
        // needed to leave both.
        f.Press("btnCerrar");
        f.Runtime.Advance(0.8f);
        Assert.False(Panel("termsOfService").ActiveSelf);
        Assert.True(Panel("panelSettings").ActiveSelf);
        f.Press("btnCerrar");
        f.Runtime.Advance(0.8f);
        Assert.False(Panel("panelSettings").ActiveSelf);
    }

    [Fact]
    public void A_closing_dialog_lets_taps_through_at_once_and_leaves_what_they_open()
    {
        Panel("tutorial").SetActive(true);
        f.Runtime.Advance(0.5f);
        f.Engine.Tap("btnEmpezar");
        // Tapped with no time advanced, while the tutorial is still closing; a dialog that kept
        // taking touches would swallow this tap.
        f.Engine.Tap("btnRandom");
        Assert.True(f.Control.panelConfirmar!.ActiveSelf);
        f.Runtime.Advance(0.8f);
        Assert.False(Panel("tutorial").ActiveSelf);
        // The tutorial's delayed close has run by now. It must hide only the tutorial and leave
        // the question opened in the meantime both visible and able to take touches.
        Assert.True(f.Control.panelConfirmar.ActiveSelf);
        Assert.True(f.Control.panelConfirmar.TakesTouches);
    }

    [Fact]
    public void With_no_panel_the_close_button_logs_and_restores_the_editor_view_at_once()
    {
        // The character is hidden by hand so that its return can be seen. No time is advanced
        // afterwards, because without a panel there is no animation to wait for.
        f.Find("campoPersonaje").SetActive(false);
        f.Control.cerrar();
        Assert.Contains("no animation detected", f.Log.All);
        Assert.True(f.Find("campoPersonaje").ActiveSelf);
    }

    [Fact]
    public void A_question_holds_one_confirm_action_and_answering_no_runs_none()
    {
        int first = 0, second = 0;
        f.Control.Ask("A?", "a", false, () => first++);
        f.Control.Ask("B?", "b", false, () => second++);
        var confirm = f.Find("btnConfirmar").GetComponent<Button>()!;
        // Asking twice must replace the action, not add to it; otherwise one confirmation would
        // run the answers to both questions.
        Assert.Equal(1, confirm.Actions.RuntimeCount);
        Assert.Equal("B?", f.Find("texto1").GetComponentInChildren<Text>()!.Content);

        f.Press("btnCancelar");
        f.Runtime.Advance(1f);
        Assert.False(f.Control.panelConfirmar!.ActiveSelf);
        Assert.Equal((0, 0), (first, second));

        // A third question after the cancelled one shows that nothing was left behind: confirming
        // gives (1, 0), whereas a leftover action of the second question would make it (1, 1).
        f.Control.Ask("C?", "c", false, () => first++);
        f.Press("btnConfirmar");
        Assert.Equal((1, 0), (first, second));
    }

    [Fact]
    public void Cancelling_the_reset_leaves_the_character_unchanged()
    {
        // Puts on a dress first, so that a reset carried out in spite of the cancel would show.
        f.Control.ponerItem("vestido", "vestido_2");
        f.Press("btnReset");
        Assert.Equal("ARE YOU SURE?", f.Find("texto1").GetComponentInChildren<Text>()!.Content);
        Assert.False(f.Control.inputNombre!.ActiveSelf);
        f.Press("btnCancelar");
        f.Runtime.Advance(1f);
        Assert.Equal("vestido_1_2", EditorFixture.SpriteOf(f.Part("vestido")));
    }

    [Fact]
    public void The_exit_question_leads_to_the_scene_command()
    {
        f.Control.cambioMenu("exit");
        Assert.Equal("You will lose your character if you did not save.", f.Find("texto2").GetComponentInChildren<Text>()!.Content);
        // Zooms to the face beforehand, so the scale of 0.83 after confirming proves that the view
        // went back to the body.
        ZoomPersonaje.Instance!.PersonajeCara();
        f.Press("btnConfirmar");
        Assert.Equal(0.83f, f.Control.campoPersonaje!.LocalScale.X);
        Assert.False(f.Control.panelMenu!.ActiveSelf);
        Assert.False(f.Control.panelConfirmar!.ActiveSelf);
        Assert.True(ControlJuego.SceneModeOn);
    }

    [Fact]
    public void How_to_play_opens_on_the_first_run_only_and_from_the_menu()
    {
        // The fixture's own start has already stored the key, so the next opening counts as a
        // later run.
        Assert.True(f.Store.HasKey(Tavorine.Records.StoreKeys.TutorialSeen));
        // The fixture is told not to put the tutorial away; if it did, a hidden tutorial would
        // prove nothing.
        f.OpenEditor(putAwayTutorial: false);
        Assert.False(Panel("tutorial").ActiveSelf);

        f.Control.MostrarMenu();
        f.Press("menu_tutorial");
        Assert.True(Panel("tutorial").ActiveSelf);
        f.Press("btnEmpezar");
        f.Runtime.Advance(1f);
        Assert.False(Panel("tutorial").ActiveSelf);

        // Without the key the next opening is a first run again.
        f.Store.DeleteKey(Tavorine.Records.StoreKeys.TutorialSeen);
        f.OpenEditor(putAwayTutorial: false);
        Assert.True(Panel("tutorial").ActiveSelf);
    }

    [Fact]
    public void Menu_commands_open_their_panels_and_hide_the_menu()
    {
        f.Control.MostrarMenu();
        Assert.True(f.Control.panelMenu!.ActiveSelf);
        f.Press("menu_music");
        Assert.True(Panel("panelSettings").ActiveSelf);
        Assert.False(f.Control.panelMenu.ActiveSelf);
        Assert.False(f.Control.ObjetosDrag!.ActiveSelf);
        f.Press("btnTerms");
        Assert.False(Panel("panelSettings").ActiveSelf);
        Assert.True(Panel("termsOfService").ActiveSelf);
    }

    [Fact]
    public void The_biography_switch_names_the_next_action()
    {
        var label = f.Find("btnOcultar").GetComponentInChildren<Text>()!;
        f.Control.OcultarMostrar("Bio");
        Assert.True(f.Control.bio!.ActiveSelf);
        // The label names what the next press will do, so it reads HIDE while the biography is
        // visible.
        Assert.Equal("HIDE", label.Content);
        f.Control.OcultarMostrar("Bio");
        Assert.False(f.Control.bio.ActiveSelf);
        Assert.Equal("SHOW", label.Content);
    }

    [Fact]
    public void Full_screen_twice_brings_the_interface_back()
    {
        f.Control.OcultarMostrar("pantallaCompleta");
        f.Runtime.Advance(0.5f);
        Assert.False(f.Control.panelPrincipal!.ActiveSelf);
        // `SceneObject.Find` must still find this button with the main panel hidden, since it is
        // the way back.
        Assert.NotNull(SceneObject.Find("btnPantallaCompleta"));
        f.Control.OcultarMostrar("pantallaCompleta");
        f.Runtime.Advance(0.5f);
        Assert.True(f.Control.panelPrincipal.ActiveSelf);
        // The opacity must be back at exactly 1, so a fade that stopped halfway fails even though
        // the panel is active.
        Assert.Equal(1f, f.Control.panelPrincipal.Alpha);
    }

    [Fact]
    public void The_biography_panel_shows_the_record_and_takes_back_what_was_typed()
    {
        f.Control.Personaje.Name = "Mika";
        f.Control.cambioMenu("Bio");
        var name = f.Find("InputName").GetComponent<TextInput>()!;
        Assert.Equal("Mika", name.Value);
        // An age that has not been filled in appears as empty text, and saving it untouched below
        // gives an empty string in the record.
        Assert.Equal("", f.Find("InputAge").GetComponent<TextInput>()!.Value);
        name.Value = "Mika Hoshino";
        f.Find("InputLikes").GetComponent<TextInput>()!.Value = "strawberry milk";
        // The record is checked straight after the press; only the closing of the panel needs the
        // extra second.
        f.Press("btnGuardarBio");
        Assert.Equal("Mika Hoshino", f.Control.Personaje.Name);
        Assert.Equal("strawberry milk", f.Control.Personaje.Gustos);
        Assert.Equal("", f.Control.Personaje.Edad);
        f.Runtime.Advance(1f);
        Assert.False(Panel("infoBio").ActiveSelf);
    }

    [Fact]
    public void The_biography_plate_fits_a_long_name_and_age_and_stands_low_beside_the_feet()
    {
        // Twenty wide letters and a ten-digit age make a line that cannot fit at its normal font
        // size.
        f.Control.Personaje.Name = new string('M', 20);
        f.Control.Personaje.Edad = "1234567890";
        f.Control.OcultarMostrar("Bio");
        f.Runtime.Frame();

        var plate = f.Find("bio");
        var name = plate.GetComponentInChildren<Text>()!;
        Assert.Equal($"{f.Control.Personaje.Name}, 1234567890", name.Content);
        // A name too long for the plate shrinks inside it.
        Assert.True(name.SceneObject.Size.X < f.Runtime.TextMeasurer.MeasureWidth(name.Content, name.FontSize, name.Bold));
        Assert.True(name.ShrinkToFit);
        // The right edge is kept for the last check: the plate for the short name is narrower but
        // ends at the same place, so its width may grow only to the left.
        float right = plate.WorldPosition.X + plate.Size.X / 2;
        // World coordinates have their origin at the middle of the canvas, so half its width is
        // the right border.
        Assert.InRange(right, 0, Canvas.Width / 2);
        Assert.InRange(plate.WorldPosition.Y - plate.Size.Y / 2, Tavorine.Screens.ColourLayout.RegionTop, 0);
        Assert.True(plate.WorldPosition.Y + plate.Size.Y / 2 < -200);
        // Clear of the shoes, which stand in the middle just above the item panel.
        Assert.True(plate.WorldPosition.X - plate.Size.X / 2 > 110);

        f.Control.Personaje.Name = "Mi";
        // With an empty age and a two-letter name the plate must shrink below 400, so its width
        // follows its text.
        f.Control.Personaje.Edad = "";
        f.Runtime.Frame();
        Assert.True(plate.Size.X < 400);
        Assert.Equal(right, plate.WorldPosition.X + plate.Size.X / 2, 1);
    }

    [Fact]
    public void The_about_field_wraps_inside_its_box_and_the_others_keep_to_one_clipped_line()
    {
        f.Control.cambioMenu("Bio");
        foreach (var (field, wraps) in new[] { ("InputSummary", true), ("InputName", false), ("InputLikes", false) })
        {
            var text = f.Find(field).GetComponent<TextInput>()!.TextComponent!;
            Assert.Equal(wraps, text.Wrap);
            // The clipping is done by the parent of the text, and it is required of the wrapping
            // field as well as the single-line ones.
            Assert.True(text.SceneObject.Parent!.ClipsChildren);
        }
    }
}
