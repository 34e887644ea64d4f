using System.Runtime.InteropServices;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// Hands the GL commands sent so far to the driver to start on (glFlush), which Raylib does not bind. A
/// software driver only rasterizes at a flush, so one given in the middle of a long frame lets its threads
/// fill what was sent while the main thread sends the rest. Linux only (the window's context comes from
/// libGL there); elsewhere nothing happens.
/// </summary>
internal static partial class GlFlush
{
    static bool unavailable = !OperatingSystem.IsLinux();

    public static void Now()
    {
        if (unavailable) return;
        try { glFlush(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { unavailable = true; }
    }

    [LibraryImport("libGL.so.1")]
    private static partial void glFlush();
}
