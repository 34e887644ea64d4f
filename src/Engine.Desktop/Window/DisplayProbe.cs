using System.Runtime.InteropServices;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// Asks the X server named by DISPLAY for a connection, the way the window library does, before the window
/// is opened: raylib's window opening goes on after failing to reach a display and crashes in its first
/// OpenGL call, so a missing display has to be found before it is asked for a window. The probe's
/// connection stays open until the window is (<see cref="Close"/>): an X server left with no client resets
/// itself (a virtual one does), which cost the window's own connection some 60 ms.
/// </summary>
internal static partial class DisplayProbe
{
    static nint openDisplay;

    /// <summary>Why no window can be shown on this machine's display; none when one can (or when this system has no X).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var named = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(named)) return "there is no display to show it on (DISPLAY is not set); start it from a desktop session";
        try
        {
            var display = XOpenDisplay(null);
            if (display == 0) return $"the display {named} cannot be reached (no X server there, or it refused the connection)";
            openDisplay = display;
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 library (libX11.so.6) is not installed";
        }
    }

    /// <summary>Closes the probe's connection, once the window has its own.</summary>
    public static void Close()
    {
        if (openDisplay == 0) return;
        XCloseDisplay(openDisplay);
        openDisplay = 0;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
