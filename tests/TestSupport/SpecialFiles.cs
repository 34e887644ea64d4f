using System.Runtime.InteropServices;

namespace Sudsy.TestSupport;

/// <summary>Names with something other than a regular file behind them, as a hostile or unlucky user leaves them.</summary>
public static partial class SpecialFiles
{
    /// <summary>The kinds <see cref="Make"/> knows, as theory rows.</summary>
    public static IEnumerable<object[]> Kinds => new[] { "fifo", "link to /dev/zero" }.Select(k => new object[] { k });

    /// <summary>Puts that kind of thing at the path (replacing a file there).</summary>
    public static void Make(string path, string kind)
    {
        if (File.Exists(path)) File.Delete(path);
        switch (kind)
        {
            case "fifo":
                if (MakeFifo(path, 0b110_110_110) != 0) throw new IOException($"mkfifo {path} failed ({Marshal.GetLastPInvokeError()})");
                break;
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            default: throw new ArgumentException(kind);
        }
    }

    [LibraryImport("libc", EntryPoint = "mkfifo", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MakeFifo(string path, int mode);
}
