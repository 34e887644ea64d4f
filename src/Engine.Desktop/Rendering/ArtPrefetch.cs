using System.Collections.Concurrent;
using System.Diagnostics;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// Makes the rasters a scene is about to draw on loader threads (from the raster cache, else from the SVG)
/// and puts them on the GPU on the main thread, a few each frame within a time budget, so that no frame
/// waits long for art.
/// </summary>
internal sealed class ArtPrefetch : IDisposable
{
    /// <summary>GPU upload time a frame may spend on rasters made ahead; at least one goes up each frame.</summary>
    public const double UploadBudgetMs = 4;

    readonly ConcurrentQueue<(SvgPicture Picture, int Step, RasterPixels Pixels, bool Smaller)> ready = new();
    readonly CancellationTokenSource stop = new();
    Task worker = Task.CompletedTask;
    int unfinished;

    /// <summary>Whether rasters are still being made or waiting for the GPU.</summary>
    public bool Busy => Volatile.Read(ref unfinished) > 0;

    /// <summary>Queues rasters to make, after those already queued; <paramref name="smaller"/> ones replace rasters their pictures have outgrown.</summary>
    public void Start(List<(SvgPicture Picture, int Step)> jobs, bool smaller = false)
    {
        if (jobs.Count == 0) return;
        Interlocked.Add(ref unfinished, jobs.Count);
        var previous = worker;
        var token = stop.Token;
        worker = Task.Run(async () =>
        {
            await previous;
            // Half the cores, so the main thread and the loads it runs keep theirs.
            var cores = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
            Parallel.ForEach(jobs, cores, job =>
            {
                var (picture, step) = job;
                RasterPixels? pixels = null;
                if (!token.IsCancellationRequested)
                {
                    var (w, h) = picture.SizeAt(step);
                    try { pixels = picture.Source.Raster(w, h); }
                    catch (Exception e) { EngineLog.Warning($"Art \"{picture.Source.File}\" could not be made ahead: {e.Message}"); }
                }
                if (pixels is null) Interlocked.Decrement(ref unfinished);
                else ready.Enqueue((picture, step, pixels, smaller));
            });
        });
    }

    /// <summary>Main thread, once a frame: uploads made rasters until the budget is spent (or all of them).</summary>
    public void UploadReady(bool all = false)
    {
        if (ready.IsEmpty) return;
        long start = Stopwatch.GetTimestamp();
        while (ready.TryDequeue(out var made))
        {
            if (made.Smaller) made.Picture.AdoptSmaller(made.Step, made.Pixels);
            else made.Picture.Adopt(made.Step, made.Pixels);
            Interlocked.Decrement(ref unfinished);
            if (!all && Stopwatch.GetElapsedTime(start).TotalMilliseconds >= UploadBudgetMs) break;
        }
    }

    /// <summary>Main thread, as a scene made ahead comes in: waits up to <paramref name="longest"/> for what is still being made, then uploads all that is made.</summary>
    public void Finish(TimeSpan longest)
    {
        if (longest > TimeSpan.Zero)
        {
            try { worker.Wait(longest); }
            catch (AggregateException) { }
        }
        UploadReady(all: true);
    }

    /// <summary>Stops making rasters (what is being made finishes first), so the pictures can be released.</summary>
    public void Dispose()
    {
        stop.Cancel();
        try { worker.Wait(TimeSpan.FromSeconds(5)); }
        catch (AggregateException) { }
        stop.Dispose();
    }
}
