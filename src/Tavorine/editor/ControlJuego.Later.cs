using Tavorine.Engine.Diagnostics;

namespace Tavorine.Editor;

// Commands whose features (decorations) are not in this build yet. Each says so in the log and
// leaves everything as it is.
public sealed partial class ControlJuego
{
    /// <summary>Creates a draggable decoration from the pressed item button.</summary>
    public void CrearDragables(string categoria) => Log.Info($"decorations of \"{categoria}\" are not available in this build");
}
