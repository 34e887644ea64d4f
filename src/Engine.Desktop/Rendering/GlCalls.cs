using System.Runtime.InteropServices;
using Raylib_cs;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// GL calls Raylib does not bind, taken from libGL, where the window's context comes from on Linux;
/// elsewhere each does what it says instead.
/// </summary>
internal static partial class GlCalls
{
    const uint ColorBufferBit = 0x4000;
    static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// Hands the commands sent so far to the driver to start on (glFlush). A software driver only
    /// rasterizes at a flush, so one given in the middle of a long frame lets its threads fill what was
    /// sent while the main thread sends the rest. Elsewhere nothing happens.
    /// </summary>
    public static void Flush()
    {
        if (!unavailable) Call(glFlush);
    }

    /// <summary>
    /// Clears the colour buffer (inside the scissor, when one is on) and leaves depth and stencil as they
    /// are: nothing drawn here tests depth, and a software driver clears the depth of a buffer that keeps
    /// stencil in the same words one pixel at a time, which cost as long as the colour's clear. Elsewhere
    /// depth is cleared too, as Raylib does.
    /// </summary>
    public static void ClearColor()
    {
        if (unavailable || !Call(ClearColorBuffer)) Rlgl.ClearScreenBuffers();
    }

    static void ClearColorBuffer() => glClear(ColorBufferBit);

    static bool Call(Action call)
    {
        try
        {
            call();
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            return false;
        }
    }

    [LibraryImport("libGL.so.1")]
    private static partial void glFlush();

    [LibraryImport("libGL.so.1")]
    private static partial void glClear(uint mask);
}
