using Sudsy.Engine.Desktop;

namespace Sudsy.Engine.Tests.Desktop;

public sealed class RasterCacheTests : IDisposable
{
    const int W = 3, H = 2;
    readonly string folder = Directory.CreateTempSubdirectory("sudsy-rasters-").FullName;
    readonly string key = RasterCache.KeyOf("<svg/>"u8);
    readonly byte[] pixels = Enumerable.Range(0, W * H * 4).Select(i => (byte)(i * 7)).ToArray();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    RasterCache Stored(out string path)
    {
        var cache = new RasterCache(folder);
        path = cache.PathOf(key, W, H)!;
        RasterCache.Write(path, W, H, pixels);
        return cache;
    }

    [Fact]
    public void A_stored_raster_comes_back_for_the_same_content_and_size_only()
    {
        var cache = Stored(out _);
        Assert.Equal(pixels, cache.Load(key, W, H));
        Assert.Null(cache.Load(RasterCache.KeyOf("<svg></svg>"u8), W, H));
        Assert.Null(cache.Load(key, H, W));
    }

    public static TheoryData<string> Damages => new() { "cut short", "a pixel changed", "another width in the header", "not an entry", "empty" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_entry_is_never_trusted_and_is_deleted(string damage)
    {
        var cache = Stored(out var path);
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "cut short": bytes = bytes[..^1]; break;
            case "a pixel changed": bytes[^3] ^= 1; break;
            case "another width in the header": bytes[4] = 9; break;
            case "not an entry": bytes[0] = (byte)'X'; break;
            case "empty": bytes = []; break;
        }
        File.WriteAllBytes(path, bytes);

        Assert.Null(cache.Load(key, W, H));
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void Without_a_usable_folder_nothing_is_cached_and_the_log_says_so_once()
    {
        var file = Path.Combine(folder, "a-file");
        File.WriteAllText(file, "");
        using var log = new LogCapture();
        var cache = new RasterCache(Path.Combine(file, "rasters"));
        cache.Store(key, W, H, pixels);
        Assert.Null(cache.Load(key, W, H));
        Assert.Null(cache.PathOf(key, W, H));
        Assert.Single(log.Messages, m => m.Contains("cannot be used"));
    }

    [Theory]
    [InlineData("/tmp/chosen", "/tmp/xdg", "/tmp/chosen")]
    [InlineData(null, "/tmp/xdg", "/tmp/xdg/sudsy/rasters")]
    public void The_folder_is_the_chosen_one_else_below_the_user_cache_folder(string? chosen, string xdg, string expected)
    {
        var saved = (Environment.GetEnvironmentVariable("SUDSY_CACHE_DIR"), Environment.GetEnvironmentVariable("XDG_CACHE_HOME"));
        try
        {
            Environment.SetEnvironmentVariable("SUDSY_CACHE_DIR", chosen);
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", xdg);
            Assert.Equal(expected, RasterCache.DefaultFolder());
        }
        finally
        {
            Environment.SetEnvironmentVariable("SUDSY_CACHE_DIR", saved.Item1);
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", saved.Item2);
        }
    }
}
