using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// Finds out, before raylib is asked for a window, whether one can be had here: raylib goes on after its window
/// library failed to start and then crashes, so a processor it is not built for, a missing library, no display,
/// or Wayland without an X server is caught first and told in words. Where the window library can use Wayland,
/// it is asked to.
/// </summary>
public static unsafe class WindowSystem
{
    private const int PlatformHint = 0x00050003;
    private const int WaylandPlatform = 0x00060003;

    /// <summary>The processors and systems raylib's native library ships for.</summary>
    private static readonly (OSPlatform System, Architecture Processor)[] Shipped =
    [
        (OSPlatform.Linux, Architecture.X64), (OSPlatform.Windows, Architecture.X64), (OSPlatform.Windows, Architecture.X86),
        (OSPlatform.OSX, Architecture.X64), (OSPlatform.OSX, Architecture.Arm64),
    ];

    /// <summary>Why no window can be opened here, for the user; null when one can be tried.</summary>
    public static string? Problem()
    {
        var system = Shipped.Select(s => s.System).FirstOrDefault(RuntimeInformation.IsOSPlatform);
        if (!IsShipped(system, RuntimeInformation.ProcessArchitecture))
            return UnsupportedProcessor(RuntimeInformation.OSDescription, RuntimeInformation.ProcessArchitecture);
        nint raylib;
        try
        {
            raylib = NativeLibrary.Load("raylib", typeof(RL).Assembly, null);
        }
        catch (Exception e) when (e is DllNotFoundException or BadImageFormatException)
        {
            return MissingLibrary("raylib", e.Message);
        }
        return OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? UnixDisplayProblem(raylib, Environment.GetEnvironmentVariable) : null;
    }

    /// <summary>Whether raylib's native library ships for that system and processor.</summary>
    public static bool IsShipped(OSPlatform system, Architecture processor) => Shipped.Contains((system, processor));

    public static string UnsupportedProcessor(string system, Architecture processor) =>
        $"Tavorine does not run on this processor ({system.Trim()}, {processor}): its window library is built for " +
        "x64 Linux, x64 Windows and Macs (Apple silicon or Intel).";

    public static string MissingLibrary(string name, string detail) =>
        $"A library Tavorine needs is missing or cannot be loaded ({name}): {string.Join(" ", detail.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))} " +
        "Reinstalling Tavorine brings it back.";

    /// <summary>
    /// Starts the window library on its own (leaving it started for raylib) and asks it what went wrong, when it
    /// cannot start; asks it for Wayland where there is a Wayland session and it can use one.
    /// </summary>
    private static string? UnixDisplayProblem(nint raylib, Func<string, string?> environment)
    {
        bool wayland = !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
        bool x11 = !string.IsNullOrEmpty(environment("DISPLAY"));
        var glfw = ElfSymbols.Find(NativeLibrary.GetExport(raylib, "InitWindow"), "InitWindow",
                                   ["glfwInit", "glfwGetError", "glfwPlatformSupported", "glfwInitHint"]);
        if (glfw == null) return x11 || wayland ? null : NoDisplay(null);

        bool waylandBuilt = ((delegate* unmanaged<int, int>)glfw["glfwPlatformSupported"])(WaylandPlatform) != 0;
        if (wayland && waylandBuilt) ((delegate* unmanaged<int, int, void>)glfw["glfwInitHint"])(PlatformHint, WaylandPlatform);
        // Once started, the window library stays started: raylib's own start then finds it so and cannot fail. A
        // second start would connect to the display again, and a display gone in between (a virtual one stopped,
        // its socket removed) would make raylib go on without a window and crash.
        if (((delegate* unmanaged<int>)glfw["glfwInit"])() != 0) return null;
        byte* description = null;
        ((delegate* unmanaged<byte**, int>)glfw["glfwGetError"])(&description);
        string? reason = description == null ? null : Marshal.PtrToStringUTF8((nint)description);
        return wayland && !x11 && !waylandBuilt ? WaylandOnly() : NoDisplay(reason);
    }

    public static string WaylandOnly() =>
        "Tavorine cannot open its window: this is a Wayland session without an X server, and Tavorine's window " +
        "library speaks only X11. Turn on XWayland (most desktops have it on by default) or start Tavorine in an X session.";

    public static string NoDisplay(string? reason) =>
        "Tavorine cannot open its window: there is no display to show it on" +
        (string.IsNullOrWhiteSpace(reason) ? "" : $" ({reason.Trim().TrimEnd('.')})") +
        ". Start it from a desktop session, or set DISPLAY to a running X server.";
}
