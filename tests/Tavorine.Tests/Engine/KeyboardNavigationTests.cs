/*
 * Drives keyboard navigation through real engine frames against one small interface: a row of
 * buttons, a grid of tiles and a dialog that starts hidden. The constructor builds that interface,
 * and the buttons write their names into a shared list when pressed. Tests feed keys through Keys,
 * then compare the focused control's name, or the list of presses, with what a user would expect.
 * xUnit makes a new instance for each test, so presses and focus do not carry over.
 */
using Tavorine.Art.Interface;
using Tavorine.Engine.Core;
using Tavorine.Engine.Input;
using Tavorine.Engine.UI;
using Tavorine.Screens.Kit;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Engine;

public sealed class KeyboardNavigationTests : IDisposable
{
    private readonly EngineFixture fx = new();
    private readonly List<string> pressed = new();
    private SceneObject dialog = null!;

    /// <summary>
    /// C, A and B are added in that order but stand at x = 300, -300 and 0, so a walk in order of
    /// creation would give a different result from one in reading order.
    /// </summary>
    public KeyboardNavigationTests() => fx.Show(root =>
    {
        // A row of three buttons, listed out of order, and a two-by-two grid of tiles below them.
        foreach (var (name, x) in new[] { ("C", 300f), ("A", -300f), ("B", 0f) })
            Ui.Button(root, name, InterfacePictures.RoundButton, x, 600, 120, 120, () => pressed.Add(name));
        var grid = Ui.Node(root, "Grid", 0, 0, 400, 400);
        grid.AddComponent(new GridLayout { CellSize = new(180, 180), ConstraintCount = 2 });
        for (int i = 0; i < 4; i++)
        {
            // Declared inside the loop so that each tile's callback captures its own name.
            string name = $"tile_{i}";
            Ui.Button(grid, name, InterfacePictures.ItemTile, 0, 0, 180, 180, () => pressed.Add(name));
        }
        // A dialog over everything: a backdrop, its OK (the default) and its ✕.
        (dialog, var card) = Ui.Dialog(root, "Dialog", InterfacePictures.Panel, 600, 400);
        Ui.TextButton(card, "OK", InterfacePictures.PrimaryButton, "OK", 0, -100, 200, 100, () => pressed.Add("OK")).IsDefault = true;
        Ui.Button(card, "Close", InterfacePictures.RoundButton, 250, 150, 100, 100, () => { pressed.Add("Close"); dialog.SetActive(false); },
                  InterfacePictures.IconClose);
        // Hidden at the start, because an open dialog would keep the keys from the controls below
        // it.
        dialog.SetActive(false);
    });

    public void Dispose() => fx.Dispose();

    private KeyboardNavigation Navigation => fx.Runtime.Interface.Navigation;

    /// <summary>
    /// Gives each key a frame of its own, so [Tab, Tab, Space] takes three frames, and answers the
    /// name of the focused control after the last one, or null when nothing has focus.
    /// </summary>
    private string? Keys(bool shift = false, params Key[] keys)
    {
        foreach (var key in keys)
        {
            var frame = new KeyboardFrame { Shift = shift };
            frame.Pressed.Add(key);
            fx.Runtime.Input.SetKeyboard(frame);
            fx.Frame();
        }
        return Navigation.Focused?.Name;
    }

    [Fact]
    public void Tab_goes_through_the_controls_in_reading_order_and_round_again()
    {
        var seen = Enumerable.Range(0, 8).Select(_ => Keys(keys: Key.Tab)).ToList();
        // Seven controls and eight Tabs: the eighth wraps round to A, from where Shift+Tab steps
        // back to tile_3.
        Assert.Equal(["A", "B", "C", "tile_0", "tile_1", "tile_2", "tile_3", "A"], seen);
        Assert.Equal("tile_3", Keys(shift: true, keys: Key.Tab));
        Assert.True(SceneObject.Find("FocusRing")?.ActiveInHierarchy);
    }

    [Fact]
    public void Space_and_Enter_press_the_control_in_the_ring_and_arrows_move_inside_the_grid()
    {
        Keys(keys: [Key.Tab, Key.Tab, Key.Space]);
        Assert.Equal(["B"], pressed);
        // The ring is still on B after Space, so two Tabs pass C and reach tile_0. With two tiles
        // to a row, Right, Down and Left then lead to tile_1, tile_3 and tile_2.
        Keys(keys: [Key.Tab, Key.Tab]);                 // tile_0
        Assert.Equal("tile_1", Keys(keys: Key.Right));
        Assert.Equal("tile_3", Keys(keys: Key.Down));
        Assert.Equal("tile_2", Keys(keys: Key.Left));
        Keys(keys: Key.Enter);
        Assert.Equal(["B", "tile_2"], pressed);
    }

    [Fact]
    public void Over_a_dialog_only_its_controls_are_reached_Enter_answers_OK_and_Escape_is_the_close_button()
    {
        dialog.SetActive(true);
        fx.Frame();
        // Close sits at y = 150 and OK at y = -100, so the higher one comes first.
        Assert.Equal(["Close", "OK"], KeyboardNavigation.Controls(fx.Runtime).Select(c => c.Name));

        // No Tab came before this, so Enter falls to the button marked IsDefault.
        Keys(keys: Key.Enter);
        Assert.Equal(["OK"], pressed);
        Keys(keys: Key.Escape);
        Assert.Equal(["OK", "Close"], pressed);
        Assert.False(dialog.ActiveSelf);
        // The navigation takes the Escape it has used out of the frame's pressed keys.
        Assert.DoesNotContain(Key.Escape, fx.Runtime.Input.Keyboard.Pressed);
    }

    [Fact]
    public void A_panel_that_keeps_the_keyboard_holds_Tab_inside_it()
    {
        SceneObject.Find("Grid")!.AddComponent<FocusScope>();
        var seen = Enumerable.Range(0, 5).Select(_ => Keys(keys: Key.Tab)).ToList();
        Assert.Equal(["tile_0", "tile_1", "tile_2", "tile_3", "tile_0"], seen);
    }

    [Fact]
    public void A_tap_takes_the_ring_away()
    {
        Keys(keys: Key.Tab);
        fx.Tap("C");
        Assert.Null(Navigation.Focused);
        // A ring that cannot be found counts as hidden too.
        Assert.False(SceneObject.Find("FocusRing")?.ActiveInHierarchy ?? false);
    }
}
