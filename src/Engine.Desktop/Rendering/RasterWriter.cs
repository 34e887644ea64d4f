using System.Collections.Concurrent;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// Stores rasters into the cache on one worker (packing a large one takes a while), from a queue that holds
/// at most <see cref="Capacity"/> of them, so a burst of new art never holds more than that many waiting
/// rasters in memory. The main thread never waits for room: when the queue is full its raster is simply
/// not stored this run (it is made again, and stored, the next time). Loader threads wait for room. At
/// stop the queue takes no more and what it holds is written while the stop's time limit lasts.
/// </summary>
internal sealed class RasterWriter
{
    public const int Capacity = 16;

    readonly RasterCache cache;
    readonly BlockingCollection<(string Key, RasterPixels Raster)> queue = new(Capacity);
    readonly CancellationToken stopping;
    readonly ThreadOwner main = new();

    public RasterWriter(RasterCache cache, ArtWorkers workers)
    {
        this.cache = cache;
        stopping = workers.Stopping;
        workers.OnStop(queue.CompleteAdding);
        workers.Run("raster writer", _ =>
        {
            foreach (var (key, raster) in queue.GetConsumingEnumerable()) cache.Write(key, raster);
        }, ownThread: true);
    }

    /// <summary>Queues the raster for storing; whether it was queued.</summary>
    public bool Store(string contentKey, RasterPixels raster)
    {
        if (!cache.IsUsable) return false;
        try { return main.IsCurrent ? queue.TryAdd((contentKey, raster)) : queue.TryAdd((contentKey, raster), Timeout.Infinite, stopping); }
        catch (Exception e) when (e is OperationCanceledException or InvalidOperationException) { return false; }
    }
}
