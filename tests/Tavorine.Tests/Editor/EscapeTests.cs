/*
 * Checks what Escape and taps outside close in the editor, and in which order. The local Escape()
 * presses the key for one frame and then lets time pass, so the next press meets a settled screen.
 * Named also finds hidden objects, and Shown counts a panel as hidden when any of its parents is.
 */
using System.Numerics;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Shell;

namespace Tavorine.Tests.Editor;

public sealed class EscapeTests : IDisposable
{
    private readonly EditorFixture f = new();

    public void Dispose() => f.Dispose();

    private SceneObject Named(string name) => EncontrarObjetoInactivo.EncontrarObjeto(f.Runtime.ScreenRoot, name)!;

    private bool Shown(string name) => Named(name).ActiveInHierarchy;

    /// <summary>Presses Escape and lets a closing animation finish.</summary>
    private void Escape()
    {
        f.PressEscape();
        f.Runtime.Advance(0.8f);
    }

    [Fact]
    public void Escape_closes_the_top_most_open_thing_one_at_a_time()
    {
        f.OpenCategory("cabelloFrente");
        f.Press("btnColor");
        f.Press("btnAgregarColor");
        f.Press("btnCapas");
        f.Control.MostrarMenu();
        f.Control.cambioMenu("music");
        // The closing order is not the reverse of opening: menuCapas was opened after both colour
        // panels but closes last.
        string[] order = ["panelSettings", "panel_colorPicker", "PanelColor", "menuCapas"];
        // Makes sure all four are open first, or the checks for closed panels would prove nothing.
        Assert.All(order, name => Assert.True(Shown(name), name));

        foreach (var name in order)
        {
            Escape();
            Assert.False(Shown(name), name);
            // Takes the names after the current one: after panel_colorPicker these are PanelColor
            // and menuCapas. After the last there are none, and the check passes.
            Assert.All(order.SkipWhile(n => n != name).Skip(1), later => Assert.True(Shown(later), $"{later} after {name}"));
        }
    }

    [Fact]
    public void After_the_panels_above_escape_closes_the_item_panel_and_then_leaves_the_face_view()
    {
        var character = f.Control.campoPersonaje!;
        f.OpenCategory("cabelloFrente");
        f.Press("btnColor");
        Assert.Equal(Tavorine.Editor.ZoomPersonaje.FaceScale, character.LocalScale);

        Escape();
        Assert.False(Shown("PanelColor"));
        Assert.NotNull(SceneObject.FindWithTag("pnlElemento"));

        Escape();
        Assert.Null(SceneObject.FindWithTag("pnlElemento"));
        // Closing the item panel must leave the zoom alone; only the next press goes back to the
        // body view.
        Assert.Equal(Tavorine.Editor.ZoomPersonaje.FaceScale, character.LocalScale);

        Escape();
        Assert.Equal(Tavorine.Editor.ZoomPersonaje.BodyScale, character.LocalScale);

        // The category must open again after its panel was closed by key instead of by button.
        f.OpenCategory("cabelloFrente");
        Assert.NotNull(SceneObject.FindWithTag("pnlElemento"));
    }

    [Fact]
    public void Escape_closes_the_menu_the_colour_help_and_leaves_the_full_screen_view()
    {
        f.Control.MostrarMenu();
        Escape();
        Assert.False(Shown("panelMenu"));

        f.OpenCategory("ojos");
        f.Press("btninfoColor");
        Escape();
        Assert.False(Shown("PanelColorInfo"));

        // The full-screen view hides the main panel, so its return shows that Escape left that
        // view.
        f.Control.OcultarMostrar("pantallaCompleta");
        f.Runtime.Advance(0.5f);
        Assert.False(f.Control.panelPrincipal!.ActiveSelf);
        Escape();
        Assert.True(f.Control.panelPrincipal.ActiveSelf);
    }

    [Fact]
    public void After_typing_in_the_biography_the_first_escape_closes_the_panel_and_the_next_the_menu()
    {
        f.Control.cambioMenu("Bio");
        f.Runtime.Advance(0.5f);
        f.TapAt(Centre(Named("InputName")));
        // Confirms that the tap really focused the field, which the next press depends on.
        Assert.NotNull(f.Runtime.Interface.Focused);

        // One press has to do both: close the panel and release the field. The field must not use
        // it up.
        Escape();
        Assert.False(Shown("infoBio"));
        Assert.Null(f.Runtime.Interface.Focused);

        f.Control.MostrarMenu();
        Escape();
        Assert.False(Shown("panelMenu"));
    }

    [Fact]
    public void A_field_hidden_with_its_panel_gives_up_the_keyboard()
    {
        f.Control.cambioMenu("Bio");
        f.Runtime.Advance(0.5f);
        f.TapAt(Centre(Named("InputName")));
        // Hides the panel directly, without a closing method, so the focus must be dropped by the
        // frame that follows.
        Named("infoBio").SetActive(false);
        f.Runtime.Frame();
        Assert.Null(f.Runtime.Interface.Focused);
    }

    [Fact]
    public void A_tap_outside_the_menu_closes_it_and_its_button_still_toggles_it()
    {
        f.Control.MostrarMenu();
        f.TapAt(new Vector2(300, -300));
        Assert.False(Shown("panelMenu"));

        f.TapAt(Centre(Named("btnMenu")));
        Assert.True(Shown("panelMenu"));
        // Gives the menu time before the position of its entry is read for the tap.
        f.Runtime.Advance(0.4f);
        f.TapAt(Centre(Named("menu_music")));
        Assert.True(Shown("panelSettings"));
        f.Control.cerrarPanel();
        f.Control.MostrarMenu();
        // The button lies outside the open menu. If the tap closed the menu as an outside tap and
        // then toggled it, the menu would be open again.
        f.TapAt(Centre(Named("btnMenu")));
        Assert.False(Shown("panelMenu"));
    }

    private static Vector2 Centre(SceneObject o) => new(o.WorldPosition.X, o.WorldPosition.Y);
}
