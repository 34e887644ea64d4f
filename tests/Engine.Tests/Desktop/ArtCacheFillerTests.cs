/*
 * Runs the filler on real worker threads against a temporary folder. Start takes a delegate that
 * yields the list and the folder of the SVG sources, while a probe given to the constructor holds
 * the work back as long as it answers true. Finished rasters appear in the RasterCache under a key
 * made from the source's bytes, together with their pixel size, and the test polls for that. Both
 * tests stop the workers at the end, before Dispose deletes the folder.
 */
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
        var workers = new ArtWorkers();
        var filler = new ArtCacheFiller(cache, new RasterWriter(cache, workers), workers, () => Volatile.Read(ref aheadBusy));

        // The entry with 2 as its third number is expected in the cache at 16 by 8, the one with 0
        // at 8 by 4.
        filler.Start(() => [("tile.svg", 8, 4, 2, false), ("tile.svg", 8, 4, 0, true), ("broken.svg", 8, 4, 0, false)], art);
        Thread.Sleep(300);
        Assert.False(cache.Has(key, 8, 4), "nothing is made while art is being made ahead");

        Volatile.Write(ref aheadBusy, false);
        // Ten seconds is only the upper bound; the wait ends as soon as both sizes are there.
        Assert.True(SpinWait.SpinUntil(() => cache.Has(key, 16, 8) && cache.Has(key, 8, 4), TimeSpan.FromSeconds(10)));
        Assert.NotNull(cache.Read(key, 16, 8));
        Assert.True(workers.Stop(ArtWorkers.StopLimit));
    }

    [Fact]
    public void A_list_that_cannot_be_read_stops_the_filler_with_a_log_line_not_the_game()
    {
        using var log = new LogCapture(LogLevel.Info);
        var cache = new RasterCache(Path.Combine(root, "rasters"));
        var workers = new ArtWorkers();
        // The list delegate itself throws. The filler has to catch that and log it, since an
        // exception that escapes a background thread ends the process.
        new ArtCacheFiller(cache, new RasterWriter(cache, workers), workers, () => false).Start(() => throw new ArgumentException("Null character in path."), root);
        Assert.True(SpinWait.SpinUntil(() => log.Contains("art cache filler stopped"), TimeSpan.FromSeconds(10)));
        Assert.True(workers.Stop(ArtWorkers.StopLimit));
    }
}
