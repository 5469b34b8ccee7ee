/*
 * Checks the drawing order of the character's parts and the panel that changes it. The tests open
 * a category, move its layer through `moverCapa` or the panel's buttons, and compare the order
 * array, the recorded character or the text of the panel. The open category decides which layer
 * moves, so opening it comes first. Positions in the arrays count from 0, while the panel counts
 * from 1.
 */
using System.Numerics;
using Tavorine.Editor;

namespace Tavorine.Tests.Editor;

public class LayerOrderTests : IDisposable
{
    private readonly EditorFixture f = new();
    public void Dispose() => f.Dispose();

    private static string[] Order() => moverCapa.Instance!.ObtenerOrdenCapas();

    [Theory]
    [InlineData("cola", false)]     // the rearmost layer cannot go further back
    [InlineData("cuernos", true)]   // the frontmost cannot come further forward
    public void Moves_at_the_ends_change_nothing(string category, bool forward)
    {
        f.OpenCategory(category);
        var before = Order();
        if (forward) moverCapa.Instance!.moverCapaArriba(); else moverCapa.Instance!.moverCapaAbajo();
        Assert.Equal(before, Order());
    }

    [Fact]
    public void Bringing_the_mouth_forward_puts_it_after_the_cheeks_in_the_recorded_order()
    {
        f.OpenCategory("boca");
        f.Press("btnCapas");
        f.Press("btnCapaArriba");
        // The order reaches the character's record through this call, so it must run after the
        // move and before `OrdenPartes` is read.
        f.Control.construirPersonaje();
        var recorded = f.Control.Personaje.OrdenPartes!;
        // The mouth starts at index 24, so one step forward swaps it with the cheeks at 25 and
        // leaves the horns at 26.
        Assert.Equal("cachetes", recorded[24]);
        Assert.Equal("boca", recorded[25]);
        Assert.Equal("cuernos", recorded[26]);
    }

    [Fact]
    public void The_open_layer_panel_leaves_undo_and_redo_free_to_tap()
    {
        f.OpenCategory("cola");
        f.Press("btnCapas");
        Assert.True(f.Find("menuCapas").ActiveSelf);
        foreach (var name in new[] { "btnDeshacer", "btnRehacer" })
        {
            var button = f.Find(name);
            // Taking 0.45 of the size keeps the probes just inside the edges: a button 100 wide is
            // tested 45 to either side of its centre.
            var half = button.Size * 0.45f;
            foreach (var corner in new[] { new Vector2(-1, -1), new Vector2(-1, 1), new Vector2(1, -1), new Vector2(1, 1), Vector2.Zero })
            {
                var world = new Vector2(button.WorldPosition.X, button.WorldPosition.Y) + corner * half;
                var hit = f.Runtime.Interface.HitTest(f.Runtime, world);
                // A hit on a child of the button counts as a hit on the button; no hit at all
                // fails like a covering object.
                Assert.True(hit != null && button.SelfAndDescendants().Contains(hit), $"{name} at {world} is covered by {hit}");
            }
        }
    }

    [Fact]
    public void The_layer_button_is_offered_only_for_layers_of_the_character()
    {
        f.OpenCategory("boca");
        Assert.True(f.Find("btnCapas").ActiveSelf);
        // `piso` is opened from code as a category that is not one of the character's layers, so
        // the layer button has to go.
        f.Control.ConstruirPanelCategoria("piso", true);
        f.Runtime.Frame();
        Assert.Null(Tavorine.Engine.Core.SceneObject.Find("btnCapas"));
    }

    [Fact]
    public void The_layer_panel_shows_the_parts_place_and_closes_when_the_category_changes()
    {
        f.OpenCategory("boca");
        f.Press("btnCapas");
        var panel = f.Find("menuCapas");
        // Looks the text up again on every call, so each assertion sees the panel as it is after
        // the latest press.
        string Place() => panel.FindChild("Posicion")!.GetComponent<Tavorine.Engine.UI.Text>()!.Content;
        Assert.Equal("Layer order", panel.FindChild("Titulo")!.GetComponent<Tavorine.Engine.UI.Text>()!.Content);
        // Index 24 is shown as 25. One step forward gives 26, and two steps back from there give
        // 24.
        Assert.Equal("25 of 27", Place());

        f.Press("btnCapaArriba");
        Assert.Equal("26 of 27", Place());
        f.Press("btnCapaAbajo");
        f.Press("btnCapaAbajo");
        Assert.Equal("24 of 27", Place());

        f.OpenCategory("ojos");
        Assert.False(panel.ActiveSelf);
        f.Press("btnCapas");
        Assert.True(panel.ActiveSelf);
        // The reopened panel must show the place of the eyes, not the 24 left from the mouth.
        Assert.Equal("8 of 27", Place());
    }

    [Fact]
    public void Reset_restores_the_default_order()
    {
        f.OpenCategory("boca");
        // Moves one layer off its default place first, so that the reset has something to restore.
        moverCapa.Instance!.moverCapaAbajo();
        f.Control.reestablecerPersonaje();
        Assert.Equal(moverCapa.DefaultOrder, Order());
    }
}
