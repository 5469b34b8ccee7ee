/*
 * Checks when the editor asks for a review and what each way out of that question leaves behind.
 * Saves stores Mika the given number of times, Reopen opens the editor again, which is when the
 * prompt may appear, and Asking tells whether it did. The order matters: saves first, then a
 * reopening, then the answer.
 */
using Tavorine.Engine.UI;

namespace Tavorine.Tests.Slots;

public class ReviewTests : IDisposable
{
    private readonly SlotFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The panel also serves the name and overwrite questions, so its title has to match too.
    /// </summary>
    private bool Asking => f.Control.panelConfirmar!.ActiveSelf && f.TextIn("panelConfirmar", "texto1") == "Do you like the game";

    private void Reopen()
    {
        f.Control.cerrarPanel();
        f.Editor.OpenEditor();
        f.Runtime.Frame();
    }

    private void Saves(int count)
    {
        for (int i = 0; i < count; i++)
        {
            f.SaveAs("Mika");
            // From the second save on the name is taken, and the save counts only after this
            // answer.
            if (f.Control.panelConfirmar!.ActiveSelf) f.Confirm();
            f.CloseMessages();
        }
    }

    [Fact]
    public void After_one_save_there_is_no_prompt_after_two_there_is_even_when_the_second_replaced_the_first()
    {
        Saves(1);
        Reopen();
        Assert.False(Asking);
        Saves(1);
        Reopen();
        Assert.True(Asking);
        Assert.False(f.Control.inputNombre!.ActiveSelf);
        Assert.Equal("Give us a review!", f.TextIn("panelConfirmar", "texto2"));
        Assert.Contains("can i ask for review True", f.Editor.Log.Debugs);
    }

    [Fact]
    public void The_prompt_put_away_with_Escape_leaves_no_answer_armed_for_the_next_question()
    {
        Saves(2);
        Reopen();
        Assert.True(Asking);
        f.Editor.PressEscape();
        f.Runtime.Advance(1f);
        // A cancel action left over from the dismissed prompt would run on this press and end the
        // asking for good.
        f.Control.Ask("ARE YOU SURE?", "this action can not be undone.", askName: false, () => { });
        f.Editor.Press("btnCancelar");
        Assert.True(f.DataManager.sePuedePedirRate());
    }

    [Theory]
    [InlineData("btnCerrar", false)]
    [InlineData("btnCancelar", false)]
    [InlineData("btnConfirmar", true)]
    public void Either_answer_ends_the_prompt_for_good_and_only_yes_opens_the_store(string button, bool opensStore)
    {
        Saves(2);
        Reopen();
        Assert.True(Asking);
        f.Editor.Press(button);
        Assert.Equal(opensStore ? [f.Editor.Platform.Services.Settings.Links.StorePage] : [], f.Editor.Platform.Opener.Opened);
        Assert.False(f.DataManager.sePuedePedirRate());
        // The buttons are shared with other questions, so an answer must leave no action on any of
        // them.
        foreach (var b in new[] { "btnCerrar", "btnCancelar", "btnConfirmar" })
            Assert.Equal(0, Tavorine.Shell.EncontrarObjetoInactivo.EncontrarObjeto(f.Control.panelConfirmar!, b)!.GetComponent<Button>()!.Actions.RuntimeCount);
        f.Runtime.Advance(1f);
        Assert.False(f.Control.panelConfirmar!.ActiveSelf);
        Reopen();
        Assert.False(Asking);
    }
}
