using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Records;
using Tavorine.Shell;
using Tavorine.Slots;
using Tavorine.Tests.Editor;

namespace Tavorine.Tests.Slots;

/// <summary>The headless editor with helpers for saving characters by name through the real dialogs.</summary>
public sealed class SlotFixture : IDisposable
{
    public SlotFixture(AppSettings? settings = null) => Editor = new EditorFixture(settings);

    public EditorFixture Editor { get; }
    public ControlJuego Control => Editor.Control;
    public ManejadorDatos DataManager => ManejadorDatos.Instance;
    public Runtime Runtime => Editor.Runtime;

    public SceneObject Panel(string name) => EncontrarObjetoInactivo.EncontrarObjeto(Runtime.ScreenRoot, name)!;

    public string TextIn(string panel, string line) =>
        EncontrarObjetoInactivo.EncontrarObjeto(Panel(panel), line)!.GetComponentInChildren<Text>(includeHidden: true)!.Content ?? "";

    public TextInput NameInput => Panel("inputNombre").GetComponent<TextInput>()!;

    /// <summary>The "save" menu command, then the frame it ends in.</summary>
    public void MenuSave() => Menu("save");

    public void Menu(string command)
    {
        Control.cambioMenu(command);
        Runtime.Frame();
    }

    /// <summary>Types into the name question and confirms, then lets the picture routine finish.</summary>
    public void ConfirmName(string name)
    {
        NameInput.Value = name;
        Confirm();
    }

    public void Confirm()
    {
        Editor.Press("btnConfirmar");
        Runtime.Frame();
    }

    /// <summary>Saves the character being edited under a new name, as a user does.</summary>
    public void SaveAs(string name)
    {
        MenuSave();
        ConfirmName(name);
    }

    /// <summary>Closes whatever message is open, at once.</summary>
    public void CloseMessages()
    {
        Control.cerrarPanel();
        Runtime.Frame();
    }

    public IReadOnlyList<string> SlotEntries() =>
        Panel(CharacterSlots.SlotListName).Children.Where(c => c.ActiveSelf).Skip(1).Select(c => c.Name).ToList();

    public void Dispose() => Editor.Dispose();
}
