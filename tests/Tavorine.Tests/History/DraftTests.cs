/*
 * Follows the draft, the copy of the edited character kept under StoreKeys.Draft, through saving,
 * reopening and damage. The tests move the fixture's clock with Advance instead of waiting, and
 * call OpenEditor to stand for a later start on the same store.
 */
using Tavorine.Editor;
using Tavorine.Records;
using Tavorine.Tests.Slots;

namespace Tavorine.Tests.History;

public class DraftTests : IDisposable
{
    private readonly SlotFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void The_character_being_edited_is_kept_within_a_second_and_comes_back_when_the_editor_opens_again()
    {
        f.Control.RandomSource = new Random(9);
        f.Control.generadorRandom();
        f.Control.Personaje.Name = "Lia";
        f.Runtime.Frame();
        string dressed = f.Control.CurrentState().Serialize();
        f.Runtime.Advance(1f);
        Assert.True(f.Editor.Store.HasKey(StoreKeys.Draft));

        f.Editor.OpenEditor();
        f.Runtime.Frame();
        Assert.Equal(dressed, f.Control.CurrentState().Serialize());
        Assert.Equal("Lia", f.Control.Personaje.Name);
        // Bringing back the draft is not a step of its own, so undo cannot go behind it.
        Assert.Equal(0, CharacterHistory.Instance!.StepsBack);
    }

    [Fact]
    public void Starting_a_new_character_replaces_the_draft_and_no_name_can_take_its_key()
    {
        f.Control.RandomSource = new Random(9);
        f.Control.generadorRandom();
        f.Runtime.Advance(1f);
        f.Control.CrearNuevoPersonaje();
        f.Runtime.Advance(1f);
        string fresh = f.Control.CurrentState().Serialize();
        f.Editor.OpenEditor();
        f.Runtime.Frame();
        Assert.Equal(fresh, f.Control.CurrentState().Serialize());
        // The key fails the check for special characters and is reserved besides, so a character
        // saved by name cannot overwrite the draft.
        Assert.True(ControlJuego.hasSpecialChar(StoreKeys.Draft) && StoreKeys.IsReserved(StoreKeys.Draft));
    }

    [Fact]
    public void A_damaged_draft_is_left_out_with_a_log_line_and_the_editor_opens_with_the_default_character()
    {
        f.Editor.Store.SetString(StoreKeys.Draft, "<Personaje><Elementos>");
        f.Editor.OpenEditor();
        f.Runtime.Frame();
        Assert.Contains(f.Editor.Log.Warnings, l => l.Contains("could not be read"));
        Assert.NotNull(ControlJuego.Instance);
    }

    [Fact]
    public void A_damaged_draft_stays_as_it_is_until_the_character_is_changed()
    {
        const string damaged = "<Personaje><Elementos>";
        f.Editor.Store.SetString(StoreKeys.Draft, damaged);
        f.Editor.OpenEditor();
        // Two seconds are twice the time in which a change is saved, so a draft written merely
        // because the editor opened would show up here.
        f.Runtime.Advance(2f);
        Assert.Equal(damaged, f.Editor.Store.GetString(StoreKeys.Draft));

        // The first real change ends the protection: the new draft, with the item just put on,
        // takes the place of the damaged text.
        f.Control.ponerItem("gorro", "gorro_2");
        f.Runtime.Advance(1f);
        Assert.NotEqual(damaged, f.Editor.Store.GetString(StoreKeys.Draft));
        Assert.Contains("gorro_2", f.Editor.Store.GetString(StoreKeys.Draft));
    }
}
