using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// Rasters of the art kept between runs, so a start with a warm cache parses no SVG. An entry is named by
/// the SVG file's content hash and the raster size, and holds a header (format, size, packed length, hash of the pixels)
/// and the deflated pixels. An entry that does not match in every respect is rebuilt, never drawn. A folder
/// that cannot be used is said once in the log and the game runs on without the cache. Safe to use from
/// several threads. Only a regular file of the size a raster can take is read. The folder is kept within
/// a cap: each entry's time is renewed when it is read, and at start a background task (<see cref="Tidy"/>)
/// removes what is not an entry and drops the entries used longest ago once the folder takes more disk than the cap.
/// </summary>
internal sealed class RasterCache
{
    const uint Magic = 0x52445553; // "SUDR"
    const int Format = 1;
    const int HeaderBytes = 4 + 4 + 4 + 4 + 4 + 32;

    /// <summary>The folder's size cap in bytes unless told otherwise.</summary>
    public const long DefaultCapBytes = 256L << 20;

    readonly object gate = new();

    readonly string folder;
    readonly long capBytes;
    readonly RasterBuffers buffers;
    volatile bool usable;
    bool reported;

    /// <summary>A cache in that folder; what it reads goes into buffers of <paramref name="buffers"/> (<see cref="RasterBuffers.Shared"/> unless told).</summary>
    public RasterCache(string folder, long capBytes = DefaultCapBytes, RasterBuffers? buffers = null)
    {
        this.folder = folder;
        this.capBytes = capBytes;
        this.buffers = buffers ?? RasterBuffers.Shared;
        try
        {
            Directory.CreateDirectory(folder);
            usable = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Disable(e);
        }
    }

    public bool IsUsable => usable;

    /// <summary>Where the rasters it reads go, and those drawn for it.</summary>
    public RasterBuffers Buffers => buffers;

    /// <summary>The key of a picture's content (hex of its hash).</summary>
    public static string ContentKey(ReadOnlySpan<byte> file) => Convert.ToHexStringLower(SHA256.HashData(file));

    /// <summary>Whether an entry of that content at that size is stored (not whether it is right: <see cref="Read"/> tells that).</summary>
    public bool Has(string contentKey, int width, int height) => usable && File.Exists(EntryPath(contentKey, width, height));

    /// <summary>The stored raster of that content at that size; none when absent or not exactly right (a wrong entry is removed).</summary>
    public RasterPixels? Read(string contentKey, int width, int height)
    {
        if (!usable) return null;
        var path = EntryPath(contentKey, width, height);
        try
        {
            // Only a regular file, and no more of it than such a raster can take: a FIFO or a link to a device is no entry.
            var read = BoundedFile.Read(path, HeaderBytes + PackedBound(checked(width * height * 4)), buffers.Rent);
            if (read.Status == FileReadStatus.Missing) return null;
            if (!read.Ok) return Reject(path);
            var entry = read.Bytes!;
            try { return Unpack(path, entry, read.Length, width, height); }
            finally { buffers.Return(entry); }
        }
        catch (FileNotFoundException) { return null; }
        catch (DirectoryNotFoundException) { return null; }
        catch (Exception e) when (e is IOException or InvalidDataException or OverflowException or UnauthorizedAccessException)
        {
            return Reject(path);
        }
    }

    /// <summary>The raster an entry holds when it is exactly right in every respect; none (the entry removed) otherwise.</summary>
    RasterPixels? Unpack(string path, byte[] entry, int length, int width, int height)
    {
        if (length < HeaderBytes) return Reject(path);
        var header = entry.AsSpan(0, HeaderBytes);
        if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != Format
            || BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != width || BinaryPrimitives.ReadInt32LittleEndian(header[12..]) != height
            || BinaryPrimitives.ReadInt32LittleEndian(header[16..]) != length - HeaderBytes)
            return Reject(path);
        var raster = RasterPixels.Rent(buffers, width, height);
        var pixels = raster.Pixels;
        bool right;
        try
        {
            using var inflate = new ZLibStream(new MemoryStream(entry, HeaderBytes, length - HeaderBytes), CompressionMode.Decompress);
            inflate.ReadExactly(pixels);
            right = inflate.ReadByte() < 0 && SHA256.HashData(pixels).AsSpan().SequenceEqual(header[20..]);
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            right = false;
        }
        if (right)
        {
            MarkUsed(path);
            return raster;
        }
        raster.Release();
        return Reject(path);
    }

    /// <summary>The most that deflating that many bytes can take, with room to spare (zlib's own bound is a little less).</summary>
    static long PackedBound(long bytes) => bytes + (bytes >> 8) + 64;

    /// <summary>Stores a raster (written aside, then moved into place, so a reader never sees half an entry).</summary>
    public void Write(string contentKey, RasterPixels raster)
    {
        if (!usable) return;
        var path = EntryPath(contentKey, raster.Width, raster.Height);
        var temporary = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            var header = new byte[HeaderBytes];
            BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), Format);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), raster.Width);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(12), raster.Height);
            SHA256.HashData(raster.Pixels, header.AsSpan(20));
            // Packed straight into the file after room for the header, which is written last, once the packed length is known.
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(header);
                using (var deflate = new ZLibStream(file, CompressionLevel.Fastest, leaveOpen: true)) deflate.Write(raster.Pixels);
                BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(16), checked((int)(file.Position - HeaderBytes)));
                file.Position = 0;
                file.Write(header);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or OverflowException)
        {
            TryDelete(temporary);
            Disable(e);
        }
    }

    /// <summary>Tidies the folder (abandoned writes, what is not an entry, then the cap); the art workers run it once at start.</summary>
    public void Tidy()
    {
        if (!usable) return;
        try
        {
            RemoveAbandonedWrites();
            KeepWithinCap();
        }
        catch (DirectoryNotFoundException) { }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            Report($"The raster cache {folder} cannot be tidied ({e.Message}); it is left as it is.");
        }
    }

    /// <summary>Entries a run stopped writing midway (it ended first); long gone, so no other game is still writing them.</summary>
    void RemoveAbandonedWrites()
    {
        foreach (var file in new DirectoryInfo(folder).EnumerateFiles("*.tmp"))
            if (DateTime.UtcNow - file.LastWriteTimeUtc > TimeSpan.FromMinutes(10)) TryDelete(file.FullName);
    }

    /// <summary>
    /// Drops whatever in the folder is not an entry of ours (other names, subfolders, links, files too short
    /// to be one; writes under way stay), then, past the cap, the entries used longest ago until the folder
    /// holds nine tenths of it, so the next starts have nothing to drop. Sizes are counted as the disk holds
    /// them, in whole blocks, so many tiny files count for what they take. What cannot be looked at or
    /// removed is passed over.
    /// </summary>
    void KeepWithinCap()
    {
        var entries = new List<(string Path, long Bytes, DateTime Used)>();
        long total = 0;
        foreach (var item in new DirectoryInfo(folder).EnumerateFileSystemInfos())
        {
            try
            {
                if (IsEntry(item)) entries.Add((item.FullName, DiskUse(((FileInfo)item).Length), item.LastWriteTimeUtc));
                else if (!IsWriteUnderWay(item) && !Remove(item)) total += DiskUse(item);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        foreach (var entry in entries) total += entry.Bytes;
        if (total <= capBytes) return;
        entries.Sort((a, b) => a.Used.CompareTo(b.Used));
        long goal = capBytes / 10 * 9;
        foreach (var (path, bytes, _) in entries)
        {
            if (total <= goal) break;
            if (TryDelete(path)) total -= bytes;
        }
    }

    const long BlockBytes = 4096;

    static long DiskUse(long length) => Math.Max(BlockBytes, (length + BlockBytes - 1) / BlockBytes * BlockBytes);

    /// <summary>What a stray item takes: a folder counts everything in it.</summary>
    static long DiskUse(FileSystemInfo item)
    {
        if (item is FileInfo file) return DiskUse(file.LinkTarget is null ? file.Length : 0);
        long bytes = BlockBytes;
        foreach (var inner in ((DirectoryInfo)item).EnumerateFileSystemInfos("*", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true }))
            bytes += inner is FileInfo f && f.LinkTarget is null ? DiskUse(f.Length) : BlockBytes;
        return bytes;
    }

    /// <summary>A regular file named as <see cref="EntryPath"/> names them and long enough to hold a header.</summary>
    static bool IsEntry(FileSystemInfo item)
    {
        if (item is not FileInfo file || file.LinkTarget is not null || file.Length < HeaderBytes) return false;
        var name = file.Name.AsSpan();
        if (!name.EndsWith(".raster")) return false;
        name = name[..^".raster".Length];
        int dash = name.LastIndexOf('-'), x = name.LastIndexOf('x');
        return dash > 0 && x > dash + 1 && x < name.Length - 1
            && IsDigits(name[(dash + 1)..x]) && IsDigits(name[(x + 1)..]);
    }

    static bool IsDigits(ReadOnlySpan<char> text) => !text.ContainsAnyExcept("0123456789");

    /// <summary>A raster being written aside by this or another game right now (an abandoned one is gone by now).</summary>
    static bool IsWriteUnderWay(FileSystemInfo item) => item is FileInfo { LinkTarget: null } && item.Name.EndsWith(".tmp", StringComparison.Ordinal);

    static bool Remove(FileSystemInfo item)
    {
        try
        {
            if (item is DirectoryInfo { LinkTarget: null } folder) folder.Delete(recursive: true);
            else item.Delete();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>Renews the entry's time, which the cap goes by (a failure only makes it look older).</summary>
    static void MarkUsed(string path)
    {
        try { File.SetLastWriteTimeUtc(path, DateTime.UtcNow); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    string EntryPath(string contentKey, int width, int height) => Path.Combine(folder, $"{contentKey}-{width}x{height}.raster");

    RasterPixels? Reject(string path)
    {
        TryDelete(path);
        return null;
    }

    static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    void Disable(Exception e)
    {
        usable = false;
        Report($"The raster cache {folder} cannot be used ({e.Message}); art is drawn from the SVG files this session.");
    }

    /// <summary>Logs the first trouble with the folder only.</summary>
    void Report(string message)
    {
        lock (gate)
        {
            if (reported) return;
            reported = true;
        }
        EngineLog.Warning(message);
    }
}
