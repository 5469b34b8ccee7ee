/*
 * Saves a character, closes the message that follows in different ways, and checks whether the
 * action tied to it runs. ControlJuego.SceneModeOn is the evidence: it turns true only if the way
 * on to the scene was taken. A further test does the same for a question answered with no, by
 * counting calls of its action. Each case has its own SlotFixture, disposed after it.
 */
using Tavorine.Editor;

namespace Tavorine.Tests.Slots;

/// <summary>What a dialog armed (the way on to the scene after a save) goes with the dialog, however it was closed.</summary>
public class DialogActionTests : IDisposable
{
    private readonly SlotFixture f = new();

    public void Dispose() => f.Dispose();

    public static TheoryData<string, string> Closings => new()
    {
        { "Escape", "photo" },
        { "Escape", "slot message" },
        { "closed by the editor", "photo" },
    };

    [Theory]
    [MemberData(nameof(Closings))]
    public void The_saved_message_closed_without_its_button_leaves_nothing_behind_for_the_next_message(string closing, string next)
    {
        f.SaveAs("Mika");
        Assert.Equal("CHARACTER SAVED!", f.TextIn("panelConfirmacion", "texto1"));
        // Escape arrives as user input, while cerrarPanel closes the panel from code; both go past
        // the message's own button.
        if (closing == "Escape") f.Editor.PressEscape();
        else f.Control.cerrarPanel();
        // Gives the panel a second to finish closing before its state is read.
        f.Runtime.Advance(1f);
        Assert.False(f.Control.panelConfirmacion!.ActiveSelf);

        // Both ways bring up another message with btnOk. An action left over from the saved
        // message would run on that press and switch to the scene.
        if (next == "photo")
        {
            f.Editor.Press("btnFoto");
            f.Runtime.Frame();
        }
        else f.Control.ShowMessage("NOT FOUND", "\"Ren\" is no longer saved.");
        f.Editor.Press("btnOk");
        f.Runtime.Advance(1f);

        Assert.False(ControlJuego.SceneModeOn);
        Assert.False(f.Control.panelConfirmar!.ActiveSelf);
    }

    [Fact]
    public void The_saved_message_closed_with_its_button_still_leads_to_the_scene()
    {
        // The counterpart of the test above: here the button itself is pressed, so the action must
        // run.
        f.SaveAs("Mika");
        f.Editor.Press("btnOk");
        f.Runtime.Advance(1f);
        Assert.True(ControlJuego.SceneModeOn);
    }

    [Fact]
    public void A_question_answered_no_cannot_be_confirmed_later()
    {
        int ran = 0;
        f.Control.Ask("ARE YOU SURE?", "this action can not be undone.", askName: false, () => ran++);
        f.Editor.Press("btnCancelar");
        f.Runtime.Advance(1f);
        // The panel is closed by now, so its button is sought with the finder for inactive
        // objects.
        var confirm = Tavorine.Shell.EncontrarObjetoInactivo.EncontrarObjeto(f.Control.panelConfirmar!, "btnConfirmar")!
            .GetComponent<Tavorine.Engine.UI.Button>()!;
        // Shown by hand and not through Ask, so no new action is set, and a count above 0 could
        // come only from the question already answered with no.
        f.Control.panelConfirmar!.SetActive(true);
        confirm.Press();
        Assert.Equal(0, ran);
    }
}
