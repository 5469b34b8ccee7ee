using System.Diagnostics;
using Tavorine.Engine.Diagnostics;

namespace Tavorine.Platform;

/// <summary>
/// Opens addresses, files and folders with the system's own opener: xdg-open on Linux and BSD, open on
/// macOS, the shell on Windows. The target is handed over as one argument, never through a command line.
/// </summary>
public sealed class DesktopOpener : ISystemOpener
{
    public bool Open(string target)
    {
        try
        {
            var start = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(target) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { ArgumentList = { target }, UseShellExecute = false };
            using var process = Process.Start(start);
            Log.Info($"opened \"{target}\" with the system's opener");
            return process != null || OperatingSystem.IsWindows();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"\"{target}\" could not be opened: {e.Message}");
            return false;
        }
    }
}
