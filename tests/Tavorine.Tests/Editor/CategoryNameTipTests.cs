/*
 * Checks that a category's name tip follows both the pointer and the keyboard focus. Each test
 * sets the input and then runs a frame, since the tip only reacts as frames run.
 */
using System.Numerics;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.Input;
using Tavorine.Engine.UI;
using Tavorine.Shell;

namespace Tavorine.Tests.Editor;

public sealed class CategoryNameTipTests : IDisposable
{
    private readonly EditorFixture f = new();

    public CategoryNameTipTests() => f.OpenEditor();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// This lookup also finds inactive objects, which is needed while the tip is hidden.
    /// </summary>
    private SceneObject Tip => EncontrarObjetoInactivo.EncontrarObjeto(f.Runtime.ScreenRoot, CategoryNameTip.TipName)!;

    private string? Shown() => Tip.ActiveInHierarchy ? Tip.GetComponentInChildren<Text>()!.Content : null;

    [Fact]
    public void The_pointer_resting_on_a_category_shows_its_name_and_moving_away_hides_it()
    {
        var brows = SceneObject.Find("Btncejas")!;
        // The pointer is set in screen coordinates, so the button's world position goes through
        // the camera.
        f.Runtime.Input.SetPointer(f.Runtime.Camera.WorldToScreen(new Vector2(brows.WorldPosition.X, brows.WorldPosition.Y)));
        f.Runtime.Frame();
        Assert.Equal("Brows", Shown());
        Assert.True(Tip.WorldPosition.Y > brows.WorldPosition.Y);

        f.Runtime.Input.SetPointer(f.Runtime.Camera.WorldToScreen(new Vector2(0, 300)));
        f.Runtime.Frame();
        Assert.Null(Shown());
    }

    [Fact]
    public void The_focus_ring_on_a_category_shows_its_name()
    {
        // Tabs until the mouth button has the focus, 14 times at most. If it is never reached, the
        // last assert fails.
        for (int i = 0; i < 14; i++)
        {
            var frame = new KeyboardFrame();
            frame.Pressed.Add(Key.Tab);
            f.Runtime.Input.SetKeyboard(frame);
            f.Runtime.Frame();
            if (f.Runtime.Interface.Navigation.Focused?.Name == "Btnboca") break;
        }
        f.Runtime.Frame();
        Assert.Equal("Mouth", Shown());
    }
}
