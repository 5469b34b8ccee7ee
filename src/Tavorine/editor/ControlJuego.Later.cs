using Tavorine.Engine.Diagnostics;

namespace Tavorine.Editor;

// Menu commands whose features (character slots, the scene of characters, picture export) are not in this
// build yet. Each says so in the log and leaves everything as it is.
public sealed partial class ControlJuego
{
    /// <summary>Shares a picture of the screen.</summary>
    public void enviarImagen() => Log.Info("sharing a picture is not available in this build");

    /// <summary>Asks for a name, or for leave to overwrite, or saves at once.</summary>
    public void guardarPersonaje() => Log.Info("saving characters is not available in this build");

    /// <summary>Shows the list of saved characters.</summary>
    public void cargarPersonajes() => Log.Info("the saved-character list is not available in this build");

    /// <summary>Leaves the editor for the scene of characters.</summary>
    public void irAEscena()
    {
        ZoomPersonaje.Instance?.PersonajeCuerpo();
        moverCapa.Instance?.menu?.SetActive(false);
        Log.Info("the scene of characters is not available in this build");
    }

    /// <summary>Unlocks a pack, or offers the rewarded video that unlocks an item.</summary>
    public void comprar(string id) => Log.Info($"unlocking \"{id}\" is not available in this build");

    /// <summary>Creates a draggable decoration from the pressed item button.</summary>
    public void CrearDragables(string categoria) => Log.Info($"decorations of \"{categoria}\" are not available in this build");
}
