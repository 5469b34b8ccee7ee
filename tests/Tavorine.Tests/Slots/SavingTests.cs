/*
 * Checks saving through the real dialogs: how a name is asked for, trimmed, refused or confirmed
 * for overwriting, and what then reaches the slots, the icon file and the message panel.
 * SavingTests follows a save from the menu command to the stored record. UnsavedChangesTests looks
 * at the other side, where a new or loaded character would replace edits that are in no slot. Both
 * act through the fixture in f, whose helpers run a frame after each command or answer so that the
 * picture routine can finish before anything is read.
 */
using SkiaSharp;
using Tavorine.Editor;
using Tavorine.Engine.UI;
using Tavorine.Export;
using Tavorine.Records;
using Tavorine.Slots;

namespace Tavorine.Tests.Slots;

public class SavingTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each case has its own fixture, released
    /// in Dispose.
    /// </summary>
    private readonly SlotFixture f = new();

    public void Dispose() => f.Dispose();

    private string IconFile(string name) => IconFiles.PathIn(f.Editor.Platform.Services.DataFolder, name);

    [Fact]
    public void The_name_field_takes_the_keyboard_when_asked_so_typing_and_Enter_save()
    {
        f.MenuSave();
        Assert.Same(f.NameInput, f.Runtime.Interface.Focused);
        // Text and Enter arrive in the same frame, so the field must take the text before Enter
        // confirms; otherwise an empty name would be confirmed, which is refused.
        var typing = new Tavorine.Engine.Input.KeyboardFrame { Typed = "Mika" };
        typing.Pressed.Add(Tavorine.Engine.Input.Key.Enter);
        f.Runtime.Input.SetKeyboard(typing);
        f.Runtime.Frame();
        f.Runtime.Frame();
        Assert.Equal(["Mika"], f.DataManager.ObtenerPersonajes());
    }

    [Fact]
    public void Saving_an_unnamed_character_asks_for_a_name_and_stores_it_with_its_icon()
    {
        f.Editor.Press("Btnboca");
        // Picks a mouth that can be recognised in the stored record below.
        f.Editor.Press("boca_3");
        f.MenuSave();
        Assert.True(f.Control.panelConfirmar!.ActiveSelf);
        Assert.True(f.Control.inputNombre!.ActiveSelf);
        Assert.Equal(("ARE YOU SURE?", "give your character a name:"), (f.TextIn("panelConfirmar", "texto1"), f.TextIn("panelConfirmar", "texto2")));

        f.ConfirmName("Mika");

        Assert.False(f.Control.panelConfirmar.ActiveSelf);
        Assert.Equal(["Mika"], f.DataManager.ObtenerPersonajes());
        Assert.Equal(1, f.DataManager.numPersonajes(0));
        Assert.Equal("boca_3", f.DataManager.Cargar("Mika")!.Elementos!.Single(e => e.Categoria == "boca").Nombre);
        // A name given in the dialog belongs to the slot only; the edited character stays unnamed,
        // so its next save asks again.
        Assert.Null(f.Control.Personaje.Name);
        Assert.Equal("", f.NameInput.Value);
        Assert.Equal(("CHARACTER SAVED!", "Your character has been saved sucessfully"),
                     (f.TextIn("panelConfirmacion", "texto1"), f.TextIn("panelConfirmacion", "texto2")));
        using var icon = SKBitmap.Decode(IconFile("Mika"));
        Assert.Equal((540, 604), (icon.Width, icon.Height));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Mi.ka")]
    [InlineData("ojos")]
    [InlineData("Monedas")]      // a stored setting's key
    [InlineData("personajes")]
    [InlineData("   ")]          // spaces only, which would be an empty slot
    [InlineData(" \t ")]
    public void A_refused_name_says_so_keeps_the_question_open_and_stores_nothing(string name)
    {
        // Read before the attempt, because a slot stored under "Monedas" would overwrite the coin
        // count.
        int coins = f.DataManager.obtenerMondeas();
        f.MenuSave();
        f.ConfirmName(name);

        Assert.True(f.Control.panelConfirmar!.ActiveSelf);
        Assert.Equal(CharacterSlots.RefusalText, f.TextIn("panelConfirmar", "texto2"));
        Assert.Null(f.Control.Personaje.Name);
        Assert.Empty(f.DataManager.ObtenerPersonajes());
        Assert.Equal(coins, f.DataManager.obtenerMondeas());

        // Answers without calling the menu again, which works only if the refusal left the
        // question open and still armed.
        f.ConfirmName("Mika");
        Assert.Equal(["Mika"], f.DataManager.ObtenerPersonajes());
    }

    [Fact]
    public void A_taken_name_turns_into_the_overwrite_question_which_keeps_the_order_and_counts_both_saves()
    {
        f.SaveAs("Ana");
        f.CloseMessages();
        f.SaveAs("Mika");
        f.CloseMessages();

        f.SaveAs("Mika");
        Assert.Equal(("ALREADY EXISTS", "You will lose the existing character if you override."),
                     (f.TextIn("panelConfirmar", "texto1"), f.TextIn("panelConfirmar", "texto2")));
        Assert.False(f.Control.inputNombre!.ActiveSelf);
        // The unanswered question has not counted as a save yet.
        Assert.Equal(2, f.DataManager.numPersonajes(0));

        // The mouth changes while the question is open, so finding boca_5 in the slot shows that
        // the record is built on the answer and not when the save was asked for.
        f.Editor.Press("Btnboca");
        f.Editor.Press("boca_5");
        f.Confirm();
        Assert.Equal(["Ana", "Mika"], f.DataManager.ObtenerPersonajes());
        // This number counts saves, not slots: Ana, Mika and the overwriting of Mika make 3, with
        // two names in the list.
        Assert.Equal(3, f.DataManager.numPersonajes(0));
        Assert.Equal("boca_5", f.DataManager.Cargar("Mika")!.Elementos!.Single(e => e.Categoria == "boca").Nombre);
    }

    [Fact]
    public void A_name_from_the_biography_saves_without_asking_and_the_biography_comes_back_on_load()
    {
        f.Menu("Bio");
        string[] fields = ["InputName", "InputAge", "InputLikes", "InputDislikes", "InputSummary"];
        // Covers markup characters, an empty field and outer spaces, all of which must come back
        // unchanged. The name has no outer spaces because names, unlike the other fields, are
        // trimmed.
        string[] values = ["Lia", "16", "cats & <tea>", "", " rain "];
        for (int i = 0; i < fields.Length; i++) f.Panel(fields[i]).GetComponent<TextInput>()!.Value = values[i];
        f.Control.guardarBio();
        f.Runtime.Advance(1f);

        f.MenuSave();
        f.Runtime.Frame();
        Assert.False(f.Control.panelConfirmar!.ActiveSelf);
        Assert.Equal(["Lia"], f.DataManager.ObtenerPersonajes());

        f.CloseMessages();
        f.Control.cargarPersonaje("Lia");
        f.Menu("Bio");
        Assert.Equal(values, fields.Select(n => f.Panel(n).GetComponent<TextInput>()!.Value));
    }

    [Theory]
    [InlineData("name question")]
    [InlineData("biography")]
    public void Spaces_at_either_end_of_a_name_are_dropped_before_the_name_is_checked_and_saved(string where)
    {
        // A name can arrive in two ways, already on the character or typed into the question, and
        // both must trim it alike.
        if (where == "biography")
        {
            f.Control.Personaje.Name = "  Mika Lee ";
            f.MenuSave();
        }
        else f.SaveAs("  Mika Lee ");
        Assert.Equal(["Mika Lee"], f.DataManager.ObtenerPersonajes());
        Assert.NotNull(f.DataManager.Cargar("Mika Lee"));

        f.CloseMessages();
        // Trimming comes before the check for a taken name, so "Mika Lee  " meets the existing
        // "Mika Lee" instead of making a second slot that looks the same.
        f.SaveAs("Mika Lee  ");
        Assert.Equal("ALREADY EXISTS", f.TextIn("panelConfirmar", "texto1"));
    }

    [Fact]
    public void A_biography_name_of_spaces_only_asks_for_a_name()
    {
        // Trimmed, this leaves nothing, so it is treated as having no name.
        f.Control.Personaje.Name = "   ";
        f.MenuSave();
        Assert.True(f.Control.inputNombre!.ActiveSelf);
        Assert.Empty(f.DataManager.ObtenerPersonajes());
    }

    [Fact]
    public void A_refused_biography_name_opens_the_name_question_with_the_refusal()
    {
        f.Control.Personaje.Name = "Mi@ka";
        f.MenuSave();
        Assert.True(f.Control.panelConfirmar!.ActiveSelf);
        Assert.True(f.Control.inputNombre!.ActiveSelf);
        // The refusal replaces the usual prompt text, so the user learns why a character that
        // already has a name is asked for one.
        Assert.Equal(CharacterSlots.RefusalText, f.TextIn("panelConfirmar", "texto2"));
        Assert.Empty(f.DataManager.ObtenerPersonajes());
    }

    [Fact]
    public void A_loaded_character_keeps_its_name_so_saving_it_asks_before_overwriting()
    {
        f.Editor.Press("Btnboca");
        f.Editor.Press("boca_4");
        f.SaveAs("Mika");
        f.CloseMessages();
        f.Control.CrearNuevoPersonaje();
        // Makes sure the mouth is gone first, so that boca_4 further down can only come from the
        // load.
        Assert.NotEqual("boca_4", ControlJuego.WornItem(f.Editor.Part("boca"), "boca"));

        f.Control.cargarPersonaje("Mika");
        Assert.Equal("boca_4", ControlJuego.WornItem(f.Editor.Part("boca"), "boca"));
        Assert.Equal("Mika", f.Control.Personaje.Name);
        f.MenuSave();
        Assert.Equal("ALREADY EXISTS", f.TextIn("panelConfirmar", "texto1"));
    }

    [Fact]
    public void The_saved_message_leads_to_the_slot_list_once_however_many_saves_came_before()
    {
        for (int i = 0; i < 3; i++)
        {
            f.SaveAs("Mika" + i);
            var close = f.Editor.Find("panelConfirmacion").GetComponentInChildren<Button>()!;
            Assert.Equal("btnCerrar", close.SceneObject.Name);
            // Each save attaches the step to the slot list to this button. The count must stay at
            // 1, or one press would run the step several times.
            Assert.Equal(1, close.Actions.RuntimeCount);
            // The last message is left open for the press on btnOk below.
            if (i < 2) f.CloseMessages();
        }
        Assert.False(ControlJuego.SceneModeOn);
        f.Editor.Press("btnOk");
        Assert.True(ControlJuego.SceneModeOn);
        Assert.True(f.Control.panelPersonajeCargar!.ActiveSelf);
        // The step is removed once used, so closing a later, unrelated message does not lead to
        // the slot list.
        Assert.Equal(0, f.Panel("panelConfirmacion").FindChild("Panel")!.FindChild("btnCerrar")!.GetComponent<Button>()!.Actions.RuntimeCount);
    }

    [Fact]
    public void The_icon_shows_the_whole_body_zoom_even_right_after_the_face_zoom()
    {
        f.Editor.OpenCategory("ojos");
        // One frame is too short for the face zoom to finish, so the save starts in the middle of
        // the movement.
        f.Runtime.Frame();
        f.SaveAs("Mika");
        var ease = f.Editor.Find("ZoomSuave");
        Assert.Equal(System.Numerics.Vector3.One, ease.LocalScale);
        Assert.Equal(ZoomPersonaje.BodyScale, f.Editor.Find("campoPersonaje").LocalScale);
    }

    [Fact]
    public void A_damaged_name_list_is_told_and_nothing_is_saved_or_announced()
    {
        // The list is read once while still good, so the damage has to be noticed by a later read.
        f.DataManager.ObtenerPersonajes();
        var store = f.Editor.Store;
        store.SetString(StoreKeys.CharacterNames, "not xml");
        f.SaveAs("Mika");
        Assert.Equal("SOMETHING WENT WRONG", f.TextIn("panelConfirmacion", "texto1"));
        // Neither the icon nor the slot may be left behind, as either would belong to a character
        // missing from the list.
        Assert.False(File.Exists(IconFile("Mika")));
        Assert.False(store.HasKey("Mika"));
        Assert.True(f.Control.botones!.ActiveInHierarchy);
    }
}

public sealed class UnsavedChangesTests : IDisposable
{
    private readonly SlotFixture f = new();

    public void Dispose() => f.Dispose();

    private void Edit(int seed)
    {
        f.Control.RandomSource = new Random(seed);
        f.Control.generadorRandom();
        f.Runtime.Frame();
    }

    public static TheoryData<string> Replacements => new() { "new", "load" };

    private void Replace(string how)
    {
        // Any value but "new" loads Aiko, so a test must have saved that slot beforehand.
        if (how == "new") f.Control.CrearNuevoPersonaje();
        else f.Control.cargarPersonaje("Aiko");
        f.Runtime.Frame();
    }

    [Theory]
    [MemberData(nameof(Replacements))]
    public void Unsaved_changes_are_only_replaced_after_the_user_agrees(string how)
    {
        f.SaveAs("Aiko");
        f.CloseMessages();
        // Editing after the save is what makes the changes unsaved; the other test edits first and
        // saves last, and so expects no question.
        Edit(5);
        string edited = f.Control.CurrentState().Serialize();

        Replace(how);
        Assert.Equal("ARE YOU SURE?", f.TextIn("panelConfirmar", "texto1"));
        // Asking alone must change nothing, so that the user can still refuse and keep the edits.
        Assert.Equal(edited, f.Control.CurrentState().Serialize());

        f.Confirm();
        Assert.NotEqual(edited, f.Control.CurrentState().Serialize());
    }

    [Theory]
    [MemberData(nameof(Replacements))]
    public void A_character_just_saved_is_replaced_without_a_question(string how)
    {
        Edit(6);
        f.SaveAs("Aiko");
        f.CloseMessages();

        Replace(how);

        Assert.False(f.Panel("panelConfirmar").ActiveSelf);
    }
}
