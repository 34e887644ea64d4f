namespace Sudsy.Engine.Desktop;

/// <summary>
/// Makes the rasters the shipped art lists name into the raster cache, one at a time on a background
/// thread and only while no scene's art is being made ahead, so that a scene visited for the first time
/// finds its art in the cache instead of parsing SVG while it comes in. Rasters already stored are skipped,
/// so after the first run it only reads each picture's content key.
/// </summary>
internal sealed class ArtCacheFiller(RasterCache cache, Func<bool> aheadBusy) : IDisposable
{
    static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    volatile bool stopped;
    Thread? thread;

    /// <summary>Starts filling, once, with the pictures <paramref name="rasters"/> lists on the filler's thread (art path under the art folder, art size, step).</summary>
    public void Start(Func<List<(string Art, int Width, int Height, int Step)>> rasters, string artFolder)
    {
        if (thread is not null || !cache.IsUsable) return;
        thread = new Thread(() =>
        {
            try { Fill(rasters(), artFolder); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { EngineLog.Info($"The art cache was not filled: {e.Message}"); }
        }) { IsBackground = true, Name = "art cache filler", Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    void Fill(List<(string Art, int Width, int Height, int Step)> rasters, string artFolder)
    {
        foreach (var byFile in rasters.GroupBy(r => r.Art, StringComparer.Ordinal))
        {
            using var source = new SvgSource(Path.Combine(artFolder, byFile.Key), cache);
            foreach (var (_, w, h, step) in byFile)
            {
                while (aheadBusy() && !stopped) Thread.Sleep(Pause);
                if (stopped) return;
                var (width, height) = RasterBucket.Size(w, h, step);
                try { source.MakeCached(width, height); }
                catch (Exception e) when (e is not OutOfMemoryException) { EngineLog.Info($"Art \"{byFile.Key}\" was not made for the cache: {e.Message}"); }
            }
        }
    }

    public void Dispose()
    {
        stopped = true;
        thread?.Join(TimeSpan.FromSeconds(2));
    }
}
