using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// Rasters of the art kept between runs, so a start with a warm cache parses no SVG. An entry is named by
/// the SVG file's content hash and the raster size, and holds a header (format, size, packed length, hash of the pixels)
/// and the deflated pixels. An entry that does not match in every respect is rebuilt, never drawn. A folder
/// that cannot be used is said once in the log and the game runs on without the cache. Safe to use from
/// several threads. The folder is kept within a cap: each entry's time is renewed when it is read, and at
/// start a background task (<see cref="Tidy"/>) drops the entries used longest ago once the folder holds more than the cap.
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
    volatile bool usable;
    bool reported;

    public RasterCache(string folder, long capBytes = DefaultCapBytes)
    {
        this.folder = folder;
        this.capBytes = capBytes;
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
            var entry = File.ReadAllBytes(path);
            if (entry.Length < HeaderBytes) return Reject(path);
            var header = entry.AsSpan(0, HeaderBytes);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != Format
                || BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != width || BinaryPrimitives.ReadInt32LittleEndian(header[12..]) != height
                || BinaryPrimitives.ReadInt32LittleEndian(header[16..]) != entry.Length - HeaderBytes)
                return Reject(path);
            var pixels = new byte[checked(width * height * 4)];
            using (var inflate = new ZLibStream(new MemoryStream(entry, HeaderBytes, entry.Length - HeaderBytes), CompressionMode.Decompress))
            {
                inflate.ReadExactly(pixels);
                if (inflate.ReadByte() >= 0) return Reject(path);
            }
            if (!SHA256.HashData(pixels).AsSpan().SequenceEqual(header[20..])) return Reject(path);
            MarkUsed(path);
            return new RasterPixels(width, height, pixels);
        }
        catch (FileNotFoundException) { return null; }
        catch (DirectoryNotFoundException) { return null; }
        catch (Exception e) when (e is IOException or InvalidDataException or OverflowException or UnauthorizedAccessException)
        {
            return Reject(path);
        }
    }

    /// <summary>Stores a raster (written aside, then moved into place, so a reader never sees half an entry).</summary>
    public void Write(string contentKey, RasterPixels raster)
    {
        if (!usable) return;
        var path = EntryPath(contentKey, raster.Width, raster.Height);
        var temporary = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            var packed = new MemoryStream();
            using (var deflate = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) deflate.Write(raster.Data);
            var header = new byte[HeaderBytes];
            BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), Format);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), raster.Width);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(12), raster.Height);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(16), checked((int)packed.Length));
            SHA256.HashData(raster.Data, header.AsSpan(20));
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(header);
                packed.Position = 0;
                packed.CopyTo(file);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or OverflowException)
        {
            TryDelete(temporary);
            Disable(e);
        }
    }

    /// <summary>Tidies the folder (abandoned writes, then the cap); the art workers run it once at start.</summary>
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
    /// Past the cap, drops the entries used longest ago until the folder holds nine tenths of it, so the next
    /// starts have nothing to drop. An entry that cannot be looked at or removed is passed over.
    /// </summary>
    void KeepWithinCap()
    {
        var entries = new List<(string Path, long Bytes, DateTime Used)>();
        long total = 0;
        foreach (var file in new DirectoryInfo(folder).EnumerateFiles("*.raster"))
        {
            try
            {
                entries.Add((file.FullName, file.Length, file.LastWriteTimeUtc));
                total += file.Length;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        if (total <= capBytes) return;
        entries.Sort((a, b) => a.Used.CompareTo(b.Used));
        long goal = capBytes / 10 * 9;
        foreach (var (path, bytes, _) in entries)
        {
            if (total <= goal) break;
            if (TryDelete(path)) total -= bytes;
        }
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
