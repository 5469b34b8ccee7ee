using System.Numerics;
using System.Runtime.InteropServices;
using Tavorine.Engine.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// Every press and release of the mouse buttons, in order, as the window reports them, so that a click that
/// starts and ends between two frames still counts (raylib itself keeps only each button's latest state).
/// Installed as the window's button callback in front of raylib's own, which it calls in turn.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    public readonly record struct Event(int Button, bool Pressed, Vector2 Position);

    /// <summary>Events kept for the frames to come; beyond it the oldest go (no frame has run for a long while).</summary>
    private const int MaxPending = 256;

    /// <summary>The events not taken yet, oldest first, in window screen units.</summary>
    public static Queue<Event> Pending { get; } = new();
    private static delegate* unmanaged<nint, int, int, int, void> raylibCallback;

    /// <summary>Whether events are being taken; false where the window library could not be reached.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Puts the callback in place for the open window (once); false when that cannot be done here.</summary>
    public static bool TryInstall()
    {
        if (Installed) return true;
        try
        {
            var raylib = NativeLibrary.Load("raylib", typeof(RL).Assembly, null);
            var functions = ElfSymbols.Find(NativeLibrary.GetExport(raylib, "InitWindow"), "InitWindow",
                                            ["glfwGetCurrentContext", "glfwSetMouseButtonCallback"]);
            if (functions == null)
            {
                Log.Warning("Mouse buttons are read once a frame: the window library's functions were not found.");
                return false;
            }
            var currentContext = (delegate* unmanaged<nint>)functions["glfwGetCurrentContext"];
            var setCallback = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, nint>)functions["glfwSetMouseButtonCallback"];
            nint window = currentContext();
            if (window == 0) return false;
            raylibCallback = (delegate* unmanaged<nint, int, int, int, void>)setCallback(window, &OnButton);
            Installed = true;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Mouse buttons are read once a frame: {e.Message}");
            return false;
        }
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        const int Release = 0, Press = 1;
        if (action is Press or Release)
        {
            if (Pending.Count == MaxPending) Pending.Dequeue();
            Pending.Enqueue(new Event(button, action == Press, RL.GetMousePosition()));
        }
        if (raylibCallback != null) raylibCallback(window, button, action, mods);
    }
}
