/*
 * Checks what lets the window skip frames: the fingerprint of the scene, and the rule that turns
 * its changes into drawing everything, drawing the changes or drawing nothing. Most tests here
 * build a scene, collect fingerprints through Looks while frames run, and count how many differ.
 * Some scenes must stay the same, such as one with changes only inside a hidden object, while
 * moving ones must differ. The last test needs no scene and feeds RestingFrames a sequence of
 * looks by hand.
 */
using System.Numerics;
using Tavorine.Art.Interface;
using Tavorine.Engine.Core;
using Tavorine.Engine.Raylib;
using Tavorine.Engine.UI;
using Tavorine.Screens;
using Tavorine.Screens.Kit;
using Tavorine.Shell;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Engine;

/// <summary>
/// The window draws a frame only when the scene's fingerprint changes. These cases check the fingerprint: equal
/// while nothing visible changes (so a frame drawn after resting is the frame that was skipped), and different
/// every time something that moves on its own shows a new state.
/// </summary>
public sealed class RestingFrameTests
{
    /// <summary>
    /// The caret counts as visible only when a blink is passed and a text field has the focus;
    /// otherwise the fingerprint covers the scene without it.
    /// </summary>
    private static ulong Look(Runtime rt, CaretBlink? blink = null) =>
        SceneFingerprint.Of(rt, blink != null && rt.Interface.Focused is TextInput input && blink.Visible(input, rt.Time.Time));

    /// <summary>Fingerprints of the next frames, one every <paramref name="every"/> frames.</summary>
    private static List<ulong> Looks(EngineFixture fx, int count, int every = 1, CaretBlink? blink = null, Action? eachFrame = null)
    {
        var looks = new List<ulong>();
        for (int i = 0; i < count; i++)
        {
            for (int f = 0; f < every; f++)
            {
                eachFrame?.Invoke();
                fx.Frame();
            }
            looks.Add(Look(fx.Runtime, blink));
        }
        return looks;
    }

    [Fact]
    public void An_idle_editor_with_its_character_held_still_draws_only_for_a_blink_or_a_glance()
    {
        using var fx = EngineFixture.WithApp(EditorScreen.ScreenName);
        // Breathing and hair sway would change the look on their own, so they are switched off to
        // leave just blinks and glances.
        TavorineApp.Current!.Settings.Animations.Breathing = false;
        TavorineApp.Current.Settings.Animations.HairSway = false;
        fx.Advance(1f);
        // The button is tapped only if the app opened with it showing.
        if (SceneObject.Find("btnEmpezar") != null) fx.Tap("btnEmpezar");
        fx.Advance(1f);
        // What the start wrote is kept first: on a loaded machine a write may wait long enough to show "Saving…".
        Assert.True(fx.App!.Store.AllDoneWithin(TimeSpan.FromSeconds(60)));
        fx.Frame();
        var looks = Looks(fx, 240);
        // Counts changes between neighbours, not distinct looks, because going back to an earlier
        // look also costs a drawn frame: A, A, B, A has two changes.
        int changes = looks.Zip(looks.Skip(1)).Count(p => p.First != p.Second);
        // Four seconds: a blink closes and opens (2 frames), a glance goes out and back in steps (8 frames).
        Assert.InRange(changes, 0, 12);
    }

    [Fact]
    public void A_change_nobody_can_see_leaves_the_frame_as_it_was()
    {
        using var fx = new EngineFixture();
        SceneObject hidden = null!;
        Image shown = null!;
        fx.Show(root =>
        {
            shown = Ui.Picture(root, "Shown", InterfacePictures.Coin, 0, 0, 200, 200);
            hidden = Ui.Node(root, "Hidden", 0, 0, 100, 100);
            hidden.SetActive(false);
        });
        ulong before = Look(fx.Runtime);
        // Both moving the hidden object and adding a label inside it must leave the fingerprint
        // alone.
        hidden.LocalPosition = new Vector3(300, 0, 0);
        Ui.Label(hidden, "Inside", "not shown", 0, 0, 100, 40, 30, Theme.Ink);
        Assert.Equal(before, Look(fx.Runtime));

        // The counterpart: recolouring a shown picture must change the fingerprint, or one that
        // never changed would pass.
        shown.Color = new ColorRgba(1, 0, 0);
        Assert.NotEqual(before, Look(fx.Runtime));
    }

    [Fact]
    public void A_bobbing_mascot_moves_every_frame()
    {
        using var fx = new EngineFixture();
        fx.Show(root => Motion.Bob(Ui.Picture(root, "Mascot", InterfacePictures.LoadingMascot, 0, 0, 300, 300).SceneObject, 40, 0.45f));
        var looks = Looks(fx, 30);
        // Compares all thirty looks with one another, so no two frames of the bob may share a
        // fingerprint.
        Assert.Equal(looks.Count, looks.Distinct().Count());
    }

    [Fact]
    public void The_caret_blinks_on_and_off_and_stays_on_while_typing()
    {
        using var fx = new EngineFixture();
        var blink = new CaretBlink();
        fx.Show(root => Ui.Input(root, "Field", InterfacePictures.InputField, "Name", 0, 0, 600, 120));
        fx.Tap("Field");
        var looks = Looks(fx, 8, every: 15, blink);         // a look every quarter second
        Assert.Equal(2, looks.Distinct().Count());          // on, off, on, off...
        // Looks 1 and 3 are 30 frames, half a second, apart and so fall in opposite phases of the
        // blink.
        Assert.NotEqual(looks[1], looks[3]);

        fx.Runtime.Input.SetKeyboard(new Tavorine.Engine.Input.KeyboardFrame { Typed = "A" });
        fx.Frame();
        ulong typed = Look(fx.Runtime, blink);
        // The new letter makes this look differ from both caret states of the empty field; the
        // next check shows the caret lit right after typing.
        Assert.DoesNotContain(typed, looks);
        Assert.True(blink.Visible((TextInput)fx.Runtime.Interface.Focused!, fx.Runtime.Time.Time));
    }

    [Fact]
    public void The_loading_bar_fills_while_the_editor_is_built()
    {
        using var fx = EngineFixture.WithApp(LoadingScreen.ScreenName);
        var looks = Looks(fx, 6);
        // Six looks need only three different states, which leaves room for frames in which the
        // bar stands still.
        Assert.True(looks.Distinct().Count() >= 3, "the bar and its percentage move on as the build goes");
    }

    [Fact]
    public void A_held_repeat_button_keeps_moving_what_it_moves()
    {
        using var fx = new EngineFixture();
        SceneObject moved = null!;
        fx.Show(root =>
        {
            moved = Ui.Picture(root, "Moved", InterfacePictures.Coin, 0, -400, 100, 100).SceneObject;
            var button = Ui.Button(root, "Up", null, 0, 300, 200, 200, () => moved.LocalPosition += new Vector3(0, 10, 0));
            button.RepeatWhileHeld = true;
            // A repeat every 0.05 s is about three frames, so the picture moves several times
            // within the ten frames between two looks.
            button.RepeatInterval = 0.05f;
        });
        var at = new Vector2(0, 300);
        // The touch is given again before each frame, which keeps the finger on the button's
        // centre.
        var looks = Looks(fx, 6, every: 10, eachFrame: () => fx.FingerDown(0, at));
        Assert.Equal(looks.Count, looks.Distinct().Count());
    }

    [Fact]
    public void The_window_draws_the_changes_when_the_look_changes_or_someone_asks_all_of_it_when_the_window_changes_and_rests_otherwise()
    {
        var rest = new RestingFrames(1 / 60.0);
        var viewport = new Letterbox(0, 0, 540, 960);
        var look = new RestingFrames.Look(42, viewport, Focused: true, Resized: false);
        // The rows go through the same RestingFrames in order, and each is judged against the one
        // before, so they cannot be reordered. A new Scene value or a request draws the changes; a
        // new focus, viewport or Resized value, or the whole flag, draws everything; an equal look
        // draws nothing.
        var expected = new (RestingFrames.Look Look, bool Asked, bool Whole, RestingFrames.Drawing Drawing)[]
        {
            (look, false, false, RestingFrames.Drawing.Whole),      // the first frame
            (look, false, false, RestingFrames.Drawing.None),
            (look, true, false, RestingFrames.Drawing.Changes),
            (look with { Scene = 43 }, false, false, RestingFrames.Drawing.Changes),
            (look with { Scene = 43 }, false, false, RestingFrames.Drawing.None),
            (look with { Scene = 43 }, false, true, RestingFrames.Drawing.Whole),   // a screenshot is due
            (look with { Scene = 43, Focused = false }, false, false, RestingFrames.Drawing.Whole),
            (look with { Scene = 43, Focused = false, Viewport = viewport with { Width = 600 } }, false, false, RestingFrames.Drawing.Whole),
            (look with { Scene = 43, Focused = false, Viewport = viewport with { Width = 600 }, Resized = true }, false, false, RestingFrames.Drawing.Whole),
        };
        foreach (var (frameLook, asked, whole, drawing) in expected)
            Assert.Equal(drawing, rest.ShouldDraw(frameLook, asked, whole));

        // Even a resting window is due a refresh some time after its last presented frame: not yet
        // after half a second, but after a full one.
        rest.Presented(10);
        Assert.False(rest.ShouldRefresh(10.5));
        Assert.True(rest.ShouldRefresh(11));
    }
}
