/*
 * Drives the editor's keyboard shortcuts through the runtime's input, as key presses would, and
 * checks the effect on the character, the panels and the worn item. Keys does the pressing for all
 * the tests; the state is read straight after it, so a shortcut has to take effect within the two
 * frames it runs.
 */
using Tavorine.Editor;
using Tavorine.Engine.Input;
using Tavorine.Records;
using Tavorine.Tests.Slots;

namespace Tavorine.Tests.History;

public class ShortcutTests : IDisposable
{
    private readonly SlotFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The second frame, with an empty keyboard, releases the keys, so that two calls with the same
    /// key count as two presses and not as one key held down.
    /// </summary>
    private void Keys(bool control, bool shift, params Key[] keys)
    {
        var frame = new KeyboardFrame { Control = control, Shift = shift };
        foreach (var k in keys) frame.Pressed.Add(k);
        f.Runtime.Input.SetKeyboard(frame);
        f.Runtime.Frame();
        f.Runtime.Input.SetKeyboard(new KeyboardFrame());
        f.Runtime.Frame();
    }

    [Fact]
    public void Control_Z_undoes_and_control_shift_Z_and_control_Y_redo()
    {
        string first = f.Control.CurrentState().Serialize();
        f.Control.RandomSource = new Random(4);
        // The whole random character counts as one step, which is why a single undo leads back to
        // the first state.
        f.Control.generadorRandom();
        f.Runtime.Frame();
        string second = f.Control.CurrentState().Serialize();
        Keys(true, false, Key.Z);
        Assert.Equal(first, f.Control.CurrentState().Serialize());
        Keys(true, true, Key.Z);
        Assert.Equal(second, f.Control.CurrentState().Serialize());
        Keys(true, false, Key.Z);
        Keys(true, false, Key.Y);
        Assert.Equal(second, f.Control.CurrentState().Serialize());
    }

    [Fact]
    public void Control_S_asks_to_save_and_enter_answers_the_question()
    {
        Keys(true, false, Key.S);
        Assert.True(f.Control.panelConfirmar!.ActiveSelf);
        f.NameInput.Value = "Mika";
        Keys(false, false, Key.Enter);
        f.Runtime.Frame();
        Assert.Equal(["Mika"], f.DataManager.ObtenerPersonajes());
        f.CloseMessages();
        // Closed by hand, so that finding it open afterwards can only be the work of Control+O.
        f.Control.panelPersonajeCargar!.SetActive(false);
        Keys(true, false, Key.O);
        Assert.True(f.Control.panelPersonajeCargar.ActiveSelf);
    }

    [Fact]
    public void The_arrows_step_over_locked_items_instead_of_offering_them()
    {
        // The loop runs over a copy made by ToList, because removing from itemsCompra while
        // enumerating it would throw.
        foreach (var entry in f.Control.itemsCompra.Where(e => e.Categoria == "boca").ToList())
        {
            f.Control.itemsCompra.Remove(entry);
            f.Control.itemNoComprados.Add(entry);
        }
        f.Editor.OpenCategory("boca");
        var tiles = Tavorine.Engine.Core.SceneObject.FindWithTag("panel")!.Children.Where(t => t.ActiveSelf)
            .Select(t => t.GetComponentInChildren<Tavorine.Engine.UI.Button>()!).ToList();
        Assert.Contains(tiles, ControlJuego.IsLockedTile);
        // From the last free tile a step to the right must pass the locked ones and come round to
        // the blank item without opening panelCofre; a step to the left returns the same way.
        string lastFree = tiles.Last(t => !ControlJuego.IsLockedTile(t)).SceneObject.Name;
        f.Editor.Press(lastFree);
        Keys(false, false, Key.Right);
        Assert.False(f.Control.panelCofre!.ActiveSelf);
        Assert.Equal(ControlJuego.BlankName, ControlJuego.WornItem(f.Editor.Part("boca"), "boca"));
        Keys(false, false, Key.Left);
        Assert.Equal(lastFree, ControlJuego.WornItem(f.Editor.Part("boca"), "boca"));
    }

    [Fact]
    public void The_arrows_step_through_the_items_of_the_open_panel_and_through_the_categories()
    {
        f.Editor.OpenCategory("boca");
        f.Editor.Press("boca_2");
        Keys(false, false, Key.Right);
        Assert.Equal("boca_3", ControlJuego.WornItem(f.Editor.Part("boca"), "boca"));
        Keys(false, false, Key.Left);
        Keys(false, false, Key.Left);
        Assert.Equal("boca_1", ControlJuego.WornItem(f.Editor.Part("boca"), "boca"));

        var bar = Tavorine.Screens.Editor.ItemPanelLayout.Bar;
        // The steps go from at to at + 1, back to at and on to at - 1, so boca must be neither
        // first nor last in the bar.
        int at = Array.IndexOf(bar, "boca");
        Keys(false, false, Key.Down);
        Assert.Equal(bar[at + 1], f.Control.ActivePanel);
        Keys(false, false, Key.Up);
        Keys(false, false, Key.Up);
        Assert.Equal(bar[at - 1], f.Control.ActivePanel);
    }
}
