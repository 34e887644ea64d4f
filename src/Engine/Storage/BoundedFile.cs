using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Sudsy.Engine;

/// <summary>What became of reading a file with <see cref="BoundedFile.Read"/>.</summary>
public enum FileReadStatus { Read, Missing, NotRegular, TooLarge, Failed }

/// <summary>The bytes of a file read with <see cref="BoundedFile.Read"/>, or why there are none; <see cref="Length"/> of <see cref="Bytes"/> are the file's (all of them unless read into a buffer of the caller's).</summary>
public readonly record struct FileRead(FileReadStatus Status, byte[]? Bytes, string? Reason, int Length = 0)
{
    public bool Ok => Status == FileReadStatus.Read;
}

/// <summary>
/// Reads files whose names anyone could have put something else behind: only a regular file is read, and
/// only up to a size. Opening never waits (a FIFO would hold an ordinary open until a writer came), and a
/// device such as <c>/dev/zero</c> reads as nothing rather than without end.
/// </summary>
public static partial class BoundedFile
{
    /// <summary>Reads the file into a new array, or into the buffer <paramref name="buffer"/> gives for its length (it may be longer).</summary>
    public static FileRead Read(string path, long maxBytes, Func<int, byte[]>? buffer = null)
    {
        try
        {
            using var handle = OpenWithoutWaiting(path);
            using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
            // A pipe or socket cannot seek; a device seeks but has no length, so it reads as empty below.
            if (!stream.CanSeek) return new(FileReadStatus.NotRegular, null, "not a regular file");
            long length = stream.Length;
            if (length > maxBytes) return new(FileReadStatus.TooLarge, null, $"{length} bytes, more than the {maxBytes} allowed");
            var bytes = buffer?.Invoke((int)length) ?? new byte[length];
            stream.ReadExactly(bytes, 0, (int)length);
            return new(FileReadStatus.Read, bytes, null, (int)length);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new(FileReadStatus.Missing, null, "no such file");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return new(FileReadStatus.Failed, null, e.Message);
        }
    }

    const int ReadOnly = 0;
    static readonly int NonBlocking = OperatingSystem.IsMacOS() ? 0x4 : 0x800;
    static readonly int CloseOnExec = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;
    const int NoSuchFile = 2, NotADirectory = 20;

    static SafeFileHandle OpenWithoutWaiting(string path)
    {
        if (OperatingSystem.IsWindows()) return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        int fd = Open(path, ReadOnly | NonBlocking | CloseOnExec);
        if (fd >= 0) return new SafeFileHandle(fd, ownsHandle: true);
        int errno = Marshal.GetLastPInvokeError();
        if (errno is NoSuchFile or NotADirectory) throw new FileNotFoundException("no such file", path);
        throw new IOException(Marshal.GetPInvokeErrorMessage(errno));
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);
}
