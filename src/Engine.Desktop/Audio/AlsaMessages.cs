using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// Keeps the ALSA library's own messages off standard error while the sound device opens: on a machine
/// without a sound card its search through the configuration prints some thirty lines there, and the log
/// already says once that the game runs silent. The library's handler goes back to its own as soon as the
/// device is open, so later faults print as they always did. Where the library is absent (no ALSA, another
/// system) the opening runs as it is.
/// </summary>
internal static unsafe class AlsaMessages
{
    static readonly string[] LibraryNames = ["libasound.so.2", "libasound.so"];

    /// <summary>Runs <paramref name="open"/> with ALSA's error messages dropped, when the library is there.</summary>
    public static void QuietWhile(Action open) => QuietWhile(open, LibraryNames);

    internal static void QuietWhile(Action open, string[] libraryNames)
    {
        var setHandler = HandlerSetter(libraryNames);
        if (setHandler is null)
        {
            open();
            return;
        }
        setHandler(&Drop);
        try { open(); }
        // A handler of none is the library's own, which prints to standard error.
        finally { setHandler(null); }
    }

    /// <summary>The library's <c>snd_lib_error_set_handler</c>; none where the library or the call is missing.</summary>
    static delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int> HandlerSetter(string[] libraryNames)
    {
        if (!OperatingSystem.IsLinux()) return null;
        foreach (var name in libraryNames)
        {
            // The handle stays open: the sound library loads the same one, and the handler must outlive the call.
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setter))
                return (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)setter;
        }
        return null;
    }

    /// <summary>
    /// The library calls it with a format and its arguments after these five; they are left unread, which
    /// the C calling convention allows a callee of a variadic call.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Drop(byte* file, int line, byte* function, int error, byte* format) { }
}
