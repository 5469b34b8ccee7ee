using Tavorine.Engine.Core;

namespace Tavorine.Platform;

/// <summary>Files dropped on the window, handed on by the window program on the main thread to the run's listeners.</summary>
public static class DroppedFiles
{
    public static event Action<string>? Dropped
    {
        add => Ambient.Shared<Listeners>().Handlers += value;
        remove => Ambient.Shared<Listeners>().Handlers -= value;
    }

    public static void Deliver(string path) => Ambient.Get<Listeners>()?.Handlers?.Invoke(path);

    private sealed class Listeners
    {
        public Action<string>? Handlers { get; set; }
    }
}
