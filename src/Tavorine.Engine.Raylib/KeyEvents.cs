using System.Runtime.InteropServices;
using Tavorine.Engine.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// Every key press (and key repeat) as the window reports it, in order, with the modifiers held at that moment.
/// A shortcut pressed and let go between two frames (a quick Ctrl+S, Shift+Tab) keeps its modifier this way,
/// where a once-a-frame look at the modifier keys can miss it. Installed as the window's key callback in front of
/// raylib's own, which it calls in turn.
/// </summary>
internal static unsafe class KeyEvents
{
    /// <summary>A key (raylib's and the window library's code), and whether Shift and Control (or Command) were held.</summary>
    public readonly record struct Event(int Key, bool Shift, bool Control);

    private const int MaxPending = 256;
    private const int ShiftMod = 0x1, ControlMod = 0x2, SuperMod = 0x8;

    /// <summary>The presses not taken yet, oldest first.</summary>
    public static Queue<Event> Pending { get; } = new();
    private static delegate* unmanaged<nint, int, int, int, int, void> raylibCallback;

    public static bool Installed { get; private set; }

    /// <summary>Puts the callback in place for the open window (once); false when that cannot be done here.</summary>
    public static bool TryInstall()
    {
        if (Installed) return true;
        try
        {
            var raylib = NativeLibrary.Load("raylib", typeof(RL).Assembly, null);
            var functions = ElfSymbols.Find(NativeLibrary.GetExport(raylib, "InitWindow"), "InitWindow",
                                            ["glfwGetCurrentContext", "glfwSetKeyCallback"]);
            if (functions == null)
            {
                Log.Warning("Keys are read once a frame: the window library's functions were not found.");
                return false;
            }
            var currentContext = (delegate* unmanaged<nint>)functions["glfwGetCurrentContext"];
            var setCallback = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, int, void>, nint>)functions["glfwSetKeyCallback"];
            nint window = currentContext();
            if (window == 0) return false;
            raylibCallback = (delegate* unmanaged<nint, int, int, int, int, void>)setCallback(window, &OnKey);
            Installed = true;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Keys are read once a frame: {e.Message}");
            return false;
        }
    }

    [UnmanagedCallersOnly]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        const int Press = 1, Repeat = 2;
        if (action is Press or Repeat)
        {
            if (Pending.Count == MaxPending) Pending.Dequeue();
            Pending.Enqueue(new Event(key, (mods & ShiftMod) != 0, (mods & (ControlMod | SuperMod)) != 0));
        }
        if (raylibCallback != null) raylibCallback(window, key, scancode, action, mods);
    }
}
