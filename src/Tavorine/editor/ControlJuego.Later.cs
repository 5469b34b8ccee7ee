using Tavorine.Engine.Diagnostics;

namespace Tavorine.Editor;

// Commands whose features (unlocking, decorations) are not in this build yet. Each says so in the log and
// leaves everything as it is.
public sealed partial class ControlJuego
{
    /// <summary>Unlocks a pack, or offers the rewarded video that unlocks an item.</summary>
    public void comprar(string id) => Log.Info($"unlocking \"{id}\" is not available in this build");

    /// <summary>Creates a draggable decoration from the pressed item button.</summary>
    public void CrearDragables(string categoria) => Log.Info($"decorations of \"{categoria}\" are not available in this build");
}
