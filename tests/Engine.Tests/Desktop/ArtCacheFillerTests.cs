using Sudsy.Engine.Desktop;

namespace Sudsy.Engine.Tests.Desktop;

/// <summary>The shipped art lists are made into the raster cache in the background, and never while a scene's art is being made ahead.</summary>
public sealed class ArtCacheFillerTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("sudsy-filler-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Listed_rasters_are_made_into_the_cache_once_the_art_made_ahead_is_done()
    {
        var art = Path.Combine(root, "art");
        Directory.CreateDirectory(art);
        var svg = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 4"><rect width="8" height="4" fill="#3a6"/></svg>""";
        File.WriteAllText(Path.Combine(art, "tile.svg"), svg);
        File.WriteAllText(Path.Combine(art, "broken.svg"), "<svg");
        var cache = new RasterCache(Path.Combine(root, "rasters"));
        var key = RasterCache.ContentKey(System.Text.Encoding.UTF8.GetBytes(svg));
        bool aheadBusy = true;
        using var filler = new ArtCacheFiller(cache, () => Volatile.Read(ref aheadBusy));

        filler.Start(() => [("tile.svg", 8, 4, 2), ("tile.svg", 8, 4, 0), ("broken.svg", 8, 4, 0)], art);
        Thread.Sleep(300);
        Assert.False(cache.Has(key, 8, 4), "nothing is made while art is being made ahead");

        Volatile.Write(ref aheadBusy, false);
        Assert.True(SpinWait.SpinUntil(() => cache.Has(key, 16, 8) && cache.Has(key, 8, 4), TimeSpan.FromSeconds(10)));
        cache.WaitForWrites(TimeSpan.FromSeconds(2));
        Assert.NotNull(cache.Read(key, 16, 8));
    }
}
