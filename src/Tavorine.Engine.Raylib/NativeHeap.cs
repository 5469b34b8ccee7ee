using System.Runtime.InteropServices;
using Tavorine.Engine.Diagnostics;

namespace Tavorine.Engine.Raylib;

/// <summary>
/// How the C library's allocator keeps the memory of the native side (the software renderer's textures, the drawing
/// library's surfaces). By default on Linux it keeps a heap per thread that ever allocated and raises its limit for
/// big blocks after each one freed, so the pictures drawn on workers and the textures given up leave tens of MiB
/// resident that nothing uses. Here big blocks are always mapped on their own and given back when freed, and
/// threads share two heaps.
/// </summary>
public static class NativeHeap
{
    private const int ArenaMax = -8, MmapThreshold = -3;

    /// <summary>Blocks this large or larger are mapped on their own (a picture row of 64 pixels is 256 bytes).</summary>
    public const int MappedFrom = 256 * 1024;

    /// <summary>Call first thing, before other threads allocate. Does nothing where the allocator is not glibc's.</summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            if (NativeMethods.mallopt(MmapThreshold, MappedFrom) == 0 | NativeMethods.mallopt(ArenaMax, 2) == 0)
                Log.Info("the C library's allocator took only some of the memory settings");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl): its allocator has no such settings, and needs none.
        }
    }

    private static class NativeMethods
    {
        [DllImport("libc")]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        internal static extern int mallopt(int parameter, int value);
    }
}
