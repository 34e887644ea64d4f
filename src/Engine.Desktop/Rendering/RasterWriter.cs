using System.Collections.Concurrent;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// Stores rasters into the cache on one worker (packing a large one takes a while), from a queue that holds
/// at most <see cref="Capacity"/> of them, so a burst of new art never holds more than that many waiting
/// rasters in memory. Only the cache filler waits for room; for the main thread and the loaders making a
/// scene's art, whose time a player sees, a raster that finds the queue full is simply not stored this
/// run (the filler or a later run stores it). At stop the queue takes no more and what it holds is written
/// while the stop's time limit lasts.
/// </summary>
internal sealed class RasterWriter
{
    public const int Capacity = 16;

    readonly RasterCache cache;
    readonly BlockingCollection<(string Key, RasterPixels Raster)> queue = new(Capacity);
    readonly CancellationToken stopping;

    public RasterWriter(RasterCache cache, ArtWorkers workers)
    {
        this.cache = cache;
        stopping = workers.Stopping;
        workers.OnStop(queue.CompleteAdding);
        workers.Run("raster writer", _ =>
        {
            foreach (var (key, raster) in queue.GetConsumingEnumerable())
            {
                try { cache.Write(key, raster); }
                finally { raster.Release(); }
            }
        }, ownThread: true);
    }

    /// <summary>Queues the raster for storing, waiting for room when <paramref name="waitForRoom"/>; whether it was queued (it then holds the raster until it is stored).</summary>
    public bool Store(string contentKey, RasterPixels raster, bool waitForRoom)
    {
        if (!cache.IsUsable) return false;
        raster.Hold();
        bool queued;
        try { queued = waitForRoom ? queue.TryAdd((contentKey, raster), Timeout.Infinite, stopping) : queue.TryAdd((contentKey, raster)); }
        catch (Exception e) when (e is OperationCanceledException or InvalidOperationException) { queued = false; }
        if (!queued) raster.Release();
        return queued;
    }
}
