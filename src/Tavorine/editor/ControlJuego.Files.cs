using Tavorine.Export;
using Tavorine.Records;
using Tavorine.Shell;

namespace Tavorine.Editor;

// A character brought in from a file or a code.
public sealed partial class ControlJuego
{
    /// <summary>
    /// Puts a character from outside into the editor as an unsaved character: parts this game does not have (or
    /// has locked) are left out and named in the message. It counts as one change, so undo takes it back.
    /// </summary>
    public void ImportCharacter(Personaje imported)
    {
        var cleaned = CharacterRecordCheck.Clean(imported, name => itemsCompra.Any(i => i.Nombre == name));
        var p = cleaned.Personaje!;
        CharacterScene.verEditorMulti("editor");
        panelPersonajeCargar?.SetActive(false);
        reestablecerPersonaje();
        ApplyState(p);
        (personaje.Name, personaje.Edad, personaje.Gustos, personaje.Disgustos, personaje.Resumen) = (p.Name, p.Edad, p.Gustos, p.Disgustos, p.Resumen);
        ShowMessage(Texts.Get("files.loadedTitle"), cleaned.Message);
    }
}
