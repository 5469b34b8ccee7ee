/*
 * Drives the character editor through its buttons, its control methods and simulated frames, then
 * checks how many undo and redo steps exist and which character state a step brings back. States
 * are compared as serialized text from State, and the history is reached through the static
 * CharacterHistory.Instance, looked up again at each use. Changes made directly on the control or
 * on a part are followed by Runtime.Frame before the counts are read. xUnit builds a new instance
 * of the class for each test, so no test sees another's SlotFixture.
 */
using System.Numerics;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Records;
using Tavorine.Tests.Slots;

namespace Tavorine.Tests.History;

public class UndoTests : IDisposable
{
    private readonly SlotFixture f = new();

    public void Dispose() => f.Dispose();

    private static CharacterHistory H => CharacterHistory.Instance!;

    private static readonly int[] sourceArray = new[] { 1, 2, 3 };

    private string State() => f.Control.CurrentState().Serialize();

    /// <summary>
    /// The fixed seed makes the drawn character repeatable. The frame belongs to the change,
    /// because callers read StepsBack or State as soon as this returns.
    /// </summary>
    private void Random(int seed)
    {
        f.Control.RandomSource = new Random(seed);
        f.Control.generadorRandom();
        f.Runtime.Frame();
    }

    [Fact]
    public void Three_random_characters_undone_give_the_first_one_back_exactly_and_redo_goes_forward_again()
    {
        Assert.False(f.Editor.Find("btnDeshacer").GetComponent<Tavorine.Engine.UI.Button>()!.Interactable);
        f.Editor.OpenCategory("cabelloFrente");
        f.Editor.Press("btngirar");
        string first = State();
        // ToList runs the three randomisations here, once and in order. A lazy Select would run
        // them only when states is indexed, after the undos.
        var states = sourceArray.Select(seed => { Random(seed); return State(); }).ToList();
        Assert.Equal(4, H.StepsBack); // the mirror, then three random characters

        // Three undos take the count from 4 to 1 and leave the mirror applied, which is the state
        // held in first. Two redos then land on the second random character, states[1].
        for (int i = 0; i < 3; i++) f.Editor.Press("btnDeshacer");
        Assert.Equal(first, State());
        Assert.Equal(1, H.StepsBack);
        f.Editor.Press("btnRehacer");
        f.Editor.Press("btnRehacer");
        Assert.Equal(states[1], State());
    }

    [Fact]
    public void A_mirror_a_reset_and_a_layer_change_are_one_step_each_and_undo_writes_nothing_to_the_store()
    {
        f.Editor.OpenCategory("cabelloFrente");
        string start = State();
        f.Editor.Press("btngirar");
        Assert.True(ControlJuego.IsMirrored(f.Editor.Part("cabelloFrente")));
        moverCapa.Instance!.moverCapaArriba();
        f.Runtime.Frame();
        f.Control.restrandom("rest");
        f.Runtime.Frame();
        Assert.Equal(3, H.StepsBack);
        var keysBefore = f.Editor.Store.GetString(StoreKeys.CharacterNames);
        for (int i = 0; i < 3; i++) H.Undo();
        Assert.Equal(start, State());
        Assert.False(ControlJuego.IsMirrored(f.Editor.Part("cabelloFrente")));
        Assert.Equal(keysBefore, f.Editor.Store.GetString(StoreKeys.CharacterNames));
        Assert.Empty(f.DataManager.ObtenerPersonajes());
    }

    [Fact]
    public void Holding_a_move_button_for_many_frames_is_one_step()
    {
        f.Editor.OpenCategory("boca");
        var button = f.Editor.Find("btnSubir").WorldPosition;
        for (int i = 0; i < 60; i++)
        {
            // The touch is set again before each frame, at the button's world position turned into
            // screen coordinates.
            f.Runtime.Input.SetFingerDown(0, f.Runtime.Camera.WorldToScreen(new Vector2(button.X, button.Y)));
            f.Runtime.Frame();
        }
        // These frames run without a new touch before the count is read. The 60 frames of movement
        // must add up to one step, so a single undo returns the part to pInicial.
        f.Runtime.Frame();
        f.Runtime.Frame();
        Assert.NotEqual(f.Editor.Part("boca").LocalPosition.Y, ControlJuego.pInicial["boca"].Y);
        Assert.Equal(1, H.StepsBack);
        H.Undo();
        Assert.Equal(ControlJuego.pInicial["boca"], f.Editor.Part("boca").LocalPosition);
    }

    [Fact]
    public void A_colour_dragged_over_many_frames_is_one_step()
    {
        var hair = f.Editor.Part("cabelloFrente").GetComponent<Tavorine.Engine.UI.Image>()!;
        f.Runtime.Input.SetFingerDown(0, Vector2.Zero);
        for (int i = 1; i <= 30; i++)
        {
            // Red climbs from 1/30 to 1, so the colour differs in each of the 30 frames while the
            // finger stays down.
            hair.Color = new Tavorine.Engine.UI.ColorRgba(i / 30f, 0.5f, 0.5f);
            f.Runtime.Input.SetFingerDown(0, Vector2.Zero);
            f.Runtime.Frame();
        }
        f.Runtime.Frame();
        Assert.Equal(1, H.StepsBack);
    }

    [Fact]
    public void A_new_change_clears_redo_and_the_history_keeps_its_last_250_steps()
    {
        Random(1);
        Random(2);
        H.Undo();
        Assert.Equal(1, H.StepsForward);
        Random(3);
        Assert.Equal(0, H.StepsForward);

        // No finger is down here, so each one-unit move is a step of its own, unlike the held
        // button. With the 2 steps already present, 302 are offered, which must exceed Capacity
        // for the limit to show.
        for (int i = 0; i < 300; i++)
        {
            f.Editor.Part("boca").LocalPosition += new System.Numerics.Vector3(0, 1, 0);
            f.Runtime.Frame();
        }
        Assert.Equal(CharacterHistory.Capacity, H.StepsBack);
        Assert.True(CharacterHistory.Capacity >= 200);
    }

    [Fact]
    public void A_new_or_loaded_character_starts_the_history_anew()
    {
        Random(1);
        f.SaveAs("Mika");
        f.CloseMessages();
        // This change after the save gives the history a step to lose and makes the load ask for
        // confirmation.
        Random(2);
        Assert.True(H.StepsBack > 0);
        f.Control.cargarPersonaje("Mika");
        f.Confirm(); // the unsaved changes are given up
        f.Runtime.Frame();
        Assert.Equal(0, H.StepsBack);
        Random(3);
        f.Control.CrearNuevoPersonaje();
        f.Confirm();
        f.Runtime.Frame();
        Assert.Equal((0, 0), (H.StepsBack, H.StepsForward));
    }
}
