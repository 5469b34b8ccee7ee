using Tavorine.Engine.Diagnostics;

namespace Tavorine.Editor;

// The rewarded-video offer for one locked item.
public sealed partial class ControlJuego
{
    private void OfrecerVideo(string id) => Log.Info($"the video offer for \"{id}\" is not available in this build");
}
