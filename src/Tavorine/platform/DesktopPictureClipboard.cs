using System.Diagnostics;
using Tavorine.Engine.Diagnostics;

namespace Tavorine.Platform;

/// <summary>
/// Copies a JPEG picture to the clipboard with the desktop's own tool (wl-copy on Wayland, xclip on X11,
/// AppleScript on macOS); where there is none, copies the picture's path as text instead.
/// </summary>
public sealed class DesktopPictureClipboard(Action<string>? setText) : IPictureClipboard
{
    public ClipboardCopy Copy(string file)
    {
        if (File.Exists(file) && CopyPicture(file)) return ClipboardCopy.Picture;
        if (setText == null) return ClipboardCopy.Nothing;
        setText(file);
        return ClipboardCopy.Path;
    }

    private static bool CopyPicture(string file)
    {
        if (OperatingSystem.IsMacOS())
            return Run("osascript", "-e", "on run argv", "-e", "set the clipboard to (read (POSIX file (item 1 of argv)) as JPEG picture)",
                       "-e", "end run", file);
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return false;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) && OnPath("wl-copy"))
            return Start("wl-copy", file, "--type", "image/jpeg");
        return OnPath("xclip") && Run("xclip", "-selection", "clipboard", "-t", "image/jpeg", "-i", file);
    }

    private static bool Run(string program, params string[] arguments) => Start(program, null, arguments);

    /// <summary>Starts the tool; it keeps serving the clipboard on its own, so it is not waited for.</summary>
    private static bool Start(string program, string? stdinFile, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardInput = stdinFile != null };
            foreach (var a in arguments) start.ArgumentList.Add(a);
            using var process = Process.Start(start);
            if (process == null) return false;
            if (stdinFile != null)
            {
                using (var input = File.OpenRead(stdinFile)) input.CopyTo(process.StandardInput.BaseStream);
                process.StandardInput.Close();
            }
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            Log.Warning($"the picture could not be put on the clipboard with {program}: {e.Message}");
            return false;
        }
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, program)));
}
