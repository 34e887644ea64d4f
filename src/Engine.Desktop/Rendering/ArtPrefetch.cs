using System.Collections.Concurrent;
using System.Diagnostics;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// Makes the rasters a scene is about to draw on loader threads (from the raster cache, else from the SVG)
/// and puts them on the GPU on the main thread, a few each frame within a time budget, so that no frame
/// waits long for art. The jobs not handed back yet are kept on the main thread, in the order they came,
/// and handed back as they are made (holding a scene's art to its list order made the menu's first frames
/// slower at start). Being busy is having any, so it falls as the last one is handed back and cannot stick.
/// </summary>
internal sealed class ArtPrefetch
{
    /// <summary>GPU upload time a frame may spend on rasters made ahead; at least one goes up each frame.</summary>
    public const double UploadBudgetMs = 4;

    /// <summary>
    /// The budget while a scene load waits on these rasters: the running scene only stands by for it (a
    /// child pressed home), and uploads cost several milliseconds each on a software driver, so at one a
    /// frame the menu's art kept the press unanswered for a second or more.
    /// </summary>
    public const double WaitedForBudgetMs = 16;

    readonly ArtWorkers workers;
    readonly double uploadBudgetMs;
    readonly List<PrefetchJob> jobs = new(256);
    readonly ConcurrentQueue<PrefetchJob> toMake = new();
    // Half the cores, so the main thread and the loads it runs keep theirs.
    readonly int mostLoaders = Math.Max(1, Environment.ProcessorCount / 2);
    readonly object ended = new();
    readonly ThreadOwner main = new();
    int loaders;
    volatile bool busy;

    public ArtPrefetch(ArtWorkers workers, double uploadBudgetMs = UploadBudgetMs)
    {
        this.workers = workers;
        this.uploadBudgetMs = uploadBudgetMs;
    }

    /// <summary>Whether rasters are still being made or waiting for the GPU (read on any thread: the cache filler pauses meanwhile).</summary>
    public bool Busy => busy;

    /// <summary>Whether rasters made for that scene are still being made or waiting for the GPU.</summary>
    public bool BusyFor(string scene)
    {
        main.Check();
        foreach (var job in jobs)
            if (job.Scene == scene) return true;
        return false;
    }

    /// <summary>Queues rasters to make, after those already queued.</summary>
    public void Start(List<PrefetchJob> started)
    {
        main.Check();
        if (started.Count == 0) return;
        jobs.AddRange(started);
        busy = true;
        foreach (var job in started) toMake.Enqueue(job);
        for (int i = 0; i < started.Count && TryJoin(); i++) workers.Run("art loader", Load);
    }

    /// <summary>A loader: makes queued rasters until none is left. One that finds more queued just as it leaves stays on, so no job is stranded.</summary>
    void Load(CancellationToken stopping)
    {
        do
        {
            while (toMake.TryDequeue(out var job))
            {
                job.Make(stopping);
                lock (ended) Monitor.PulseAll(ended);
            }
            Interlocked.Decrement(ref loaders);
        } while (!toMake.IsEmpty && TryJoin());
    }

    bool TryJoin()
    {
        for (int now = Volatile.Read(ref loaders); now < mostLoaders; now = Volatile.Read(ref loaders))
            if (Interlocked.CompareExchange(ref loaders, now + 1, now) == now) return true;
        return false;
    }

    /// <summary>Main thread, once a frame: hands back made rasters until the budget is spent, the larger one when <paramref name="loadWaits"/>.</summary>
    public void UploadReady(bool loadWaits = false) => HandBack(loadWaits ? Math.Max(uploadBudgetMs, WaitedForBudgetMs) : uploadBudgetMs);

    void HandBack(double budgetMs)
    {
        main.Check();
        if (jobs.Count == 0) return;
        long start = Stopwatch.GetTimestamp();
        int kept = 0;
        bool spent = false;
        for (int i = 0; i < jobs.Count; i++)
        {
            var job = jobs[i];
            if (spent || !job.Ended) jobs[kept++] = job;
            else if (job.HandBack()) spent = Stopwatch.GetElapsedTime(start).TotalMilliseconds >= budgetMs;
        }
        jobs.RemoveRange(kept, jobs.Count - kept);
        busy = kept > 0;
    }

    /// <summary>Main thread, as a scene made ahead comes in: waits up to <paramref name="longest"/> for what is still being made for it, then hands back all that is made.</summary>
    public void Finish(string scene, TimeSpan longest)
    {
        main.Check();
        long end = Stopwatch.GetTimestamp() + (long)(Math.Max(0, longest.TotalSeconds) * Stopwatch.Frequency);
        lock (ended)
        {
            for (long left; StillMaking(scene) && (left = end - Stopwatch.GetTimestamp()) > 0;)
                Monitor.Wait(ended, TimeSpan.FromSeconds((double)left / Stopwatch.Frequency));
        }
        HandBack(double.PositiveInfinity);
    }

    bool StillMaking(string scene)
    {
        foreach (var job in jobs)
            if (job.Scene == scene && !job.Ended) return true;
        return false;
    }
}
