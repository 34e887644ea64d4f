namespace Sudsy.Engine.Desktop;

/// <summary>
/// Makes the rasters the shipped art lists name into the raster cache, one at a time on a background
/// thread and only while no scene's art is being made ahead, so that a scene visited for the first time
/// finds its art in the cache instead of parsing SVG while it comes in. Rasters already stored are skipped,
/// so after the first run it only reads each picture's content key.
/// It reads each file through a source of its own rather than the texture store's: a source is locked
/// while it draws, so sharing one would let the main thread wait on a raster the filler is drawing, and
/// the parsed picture of every listed file would stay in memory with the store's sources, drawn or not.
/// </summary>
internal sealed class ArtCacheFiller(RasterCache cache, RasterWriter writer, ArtWorkers workers, Func<bool> aheadBusy)
{
    static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    bool started;

    /// <summary>Starts filling, once, with the pictures <paramref name="rasters"/> lists on the filler's thread (art path under the art folder, art size, step).</summary>
    public void Start(Func<List<(string Art, int Width, int Height, int Step, bool Whole)>> rasters, string artFolder)
    {
        if (started || !cache.IsUsable) return;
        started = true;
        workers.Run("art cache filler", stopping => Fill(rasters(), artFolder, stopping), ownThread: true);
    }

    void Fill(List<(string Art, int Width, int Height, int Step, bool Whole)> rasters, string artFolder, CancellationToken stopping)
    {
        foreach (var byFile in rasters.GroupBy(r => r.Art, StringComparer.Ordinal))
        {
            using var source = new SvgSource(Path.Combine(artFolder, byFile.Key), cache, writer);
            foreach (var (_, w, h, step, _) in byFile)
            {
                while (aheadBusy() && !stopping.IsCancellationRequested) stopping.WaitHandle.WaitOne(Pause);
                if (stopping.IsCancellationRequested) return;
                var (width, height) = RasterBucket.Size(w, h, step);
                try { source.MakeCached(width, height); }
                catch (Exception e) when (e is not OutOfMemoryException) { EngineLog.Info($"Art \"{byFile.Key}\" was not made for the cache: {e.Message}"); }
            }
        }
    }
}
