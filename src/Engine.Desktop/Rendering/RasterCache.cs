using System.Buffers.Binary;
using System.IO.Hashing;
using System.Security.Cryptography;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// Rasters of art kept on disk between runs, in the user cache folder (<c>$XDG_CACHE_HOME/sudsy</c>, else
/// <c>~/.cache/sudsy</c>; <c>SUDSY_CACHE_DIR</c> replaces it). An entry is keyed by the SVG file's content
/// hash and the raster's size, and holds the premultiplied pixels with their own hash (a fast one: it is
/// checked on the main thread at every load): an entry that is
/// cut short, altered or of another size is deleted and the raster made again, never trusted. Without a
/// usable folder nothing is cached (said once in the log).
/// </summary>
internal sealed class RasterCache
{
    const int HashBytes = 16;
    const int HeaderBytes = 4 + 4 + 4 + HashBytes;
    static readonly byte[] Magic = "SRC2"u8.ToArray();

    readonly string? folder;

    public RasterCache(string? folder)
    {
        if (folder is null) return;
        try
        {
            Directory.CreateDirectory(folder);
            this.folder = folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            EngineLog.Warning($"The raster cache {folder} cannot be used ({e.Message}); art is rasterised at every start.");
        }
    }

    /// <summary>The folder the game uses: the environment's choice, else the user cache folder.</summary>
    public static string? DefaultFolder()
    {
        var chosen = Environment.GetEnvironmentVariable("SUDSY_CACHE_DIR");
        if (!string.IsNullOrEmpty(chosen)) return chosen;
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(xdg) && string.IsNullOrEmpty(home)) return null;
        return Path.Combine(string.IsNullOrEmpty(xdg) ? Path.Combine(home, ".cache") : xdg, "sudsy", "rasters");
    }

    /// <summary>The key of a picture's content: the same bytes give the same key, any change another.</summary>
    public static string KeyOf(ReadOnlySpan<byte> content) => Convert.ToHexStringLower(SHA256.HashData(content));

    /// <summary>The stored pixels of the raster, or none (a bad entry is deleted).</summary>
    public byte[]? Load(string key, int width, int height)
    {
        var path = PathOf(key, width, height);
        if (path is null || !File.Exists(path)) return null;
        try
        {
            var bytes = File.ReadAllBytes(path);
            long pixelBytes = (long)width * height * 4;
            if (bytes.Length == HeaderBytes + pixelBytes && bytes.AsSpan(0, 4).SequenceEqual(Magic)
                && BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)) == width
                && BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(8)) == height
                && XxHash128.Hash(bytes.AsSpan(HeaderBytes)).AsSpan().SequenceEqual(bytes.AsSpan(12, HashBytes)))
                return bytes[HeaderBytes..];
            EngineLog.Info($"A cached raster did not check out and is made again ({Path.GetFileName(path)}).");
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return null;
    }

    /// <summary>Keeps the pixels for later runs, on a pool thread; the entry appears whole or not at all.</summary>
    public void Store(string key, int width, int height, byte[] pixels)
    {
        var path = PathOf(key, width, height);
        if (path is null) return;
        _ = Task.Run(() => Write(path, width, height, pixels));
    }

    /// <summary>Writes an entry now (what <see cref="Store"/> does off the main thread).</summary>
    public static void Write(string path, int width, int height, byte[] pixels)
    {
        var entry = new byte[HeaderBytes + pixels.Length];
        Magic.CopyTo(entry, 0);
        BinaryPrimitives.WriteInt32LittleEndian(entry.AsSpan(4), width);
        BinaryPrimitives.WriteInt32LittleEndian(entry.AsSpan(8), height);
        XxHash128.Hash(pixels, entry.AsSpan(12, HashBytes));
        pixels.CopyTo(entry, HeaderBytes);
        var temp = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            // No flush to disk: an entry lost or cut by a crash only fails its check and is made again.
            File.WriteAllBytes(temp, entry);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); }
            catch (IOException) { }
        }
    }

    public string? PathOf(string key, int width, int height) => folder is null ? null : Path.Combine(folder, $"{key}_{width}x{height}.raster");
}
