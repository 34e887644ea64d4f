using System.Runtime.InteropServices;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// Gives freed native memory back to the system. The C allocator keeps an arena per thread that
/// allocated (every loader thread that drew with Skia, the driver's own threads) and hands little of it
/// back by itself, so art freed on leaving a scene would otherwise stay counted against the game.
/// </summary>
internal static partial class NativeMemory
{
    /// <summary>Returns the free pages of every arena (Linux with glibc; elsewhere nothing happens).</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { malloc_trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
