using System.Runtime.InteropServices;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// Gives freed native memory back to the system. The C allocator keeps an arena per thread that
/// allocated (every loader thread that drew with Skia, the driver's own threads) and hands little of it
/// back by itself, so art freed on leaving a scene would otherwise stay counted against the game.
/// </summary>
internal static partial class NativeMemory
{
    /// <summary>glibc's setting for the size from which a block is mapped on its own (and unmapped when freed).</summary>
    const int MmapThreshold = -3;
    const int LargeBlock = 128 * 1024;

    /// <summary>
    /// Has the C allocator map every block of 128 KiB or more on its own, so that freeing it hands it back
    /// at once (Linux with glibc). Left to itself, glibc raises that size to the largest mapped block freed
    /// so far (an atlas page, 16 MB), and from the first page freed on, textures and rasters below it were
    /// carved out of the arenas, which kept their room: a dozen scene visits grew them by 30 to 90 MB.
    /// </summary>
    public static void MapLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { mallopt(MmapThreshold, LargeBlock); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>Returns the free pages of every arena (Linux with glibc; elsewhere nothing happens).</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { malloc_trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
