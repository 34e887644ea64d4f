namespace Sudsy.Engine.Desktop;

/// <summary>
/// The art pipeline's background work, started, tracked and stopped in one place: the loaders that make a
/// scene's rasters ahead (<see cref="ArtPrefetch"/>), the cache filler, the raster writer, the art lists'
/// stores and the cache's tidying. Each piece runs through <see cref="Run"/>, which logs whatever stops it
/// under its name (a fault on a worker would end the game), and all of it is stopped by one
/// <see cref="Stop"/> with one time limit, so closing the window never waits on a picture being drawn.
/// Work still running then is left to end with the process: its threads are background threads, and a
/// raster left half written is only a temporary file the next start removes.
/// </summary>
internal sealed class ArtWorkers
{
    /// <summary>How long closing the game waits for the art work that is still running.</summary>
    public static readonly TimeSpan StopLimit = TimeSpan.FromMilliseconds(500);

    readonly CancellationTokenSource stop = new();
    readonly List<Task> running = new(16);
    readonly List<Action> onStop = new(2);

    /// <summary>Set once the work is asked to stop; long work checks it between its steps.</summary>
    public CancellationToken Stopping => stop.Token;

    /// <summary>
    /// Runs the work on a pool thread, or on a thread of its own for work that lasts (it then runs below
    /// normal priority, so the main thread and the loaders keep theirs). Nothing starts once stopping.
    /// </summary>
    public void Run(string name, Action<CancellationToken> work, bool ownThread = false)
    {
        if (stop.IsCancellationRequested) return;
        var token = stop.Token;
        var task = Task.Factory.StartNew(() =>
        {
            if (ownThread) Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
            try { work(token); }
            catch (OperationCanceledException) when (token.IsCancellationRequested) { }
            // Only ever a head start or a store for the next run: whatever stops it is logged, never rethrown.
            catch (Exception e) { EngineLog.Info($"The art pipeline's {name} stopped: {e.Message}"); }
        }, CancellationToken.None, ownThread ? TaskCreationOptions.LongRunning : TaskCreationOptions.None, TaskScheduler.Default);
        lock (running)
        {
            running.RemoveAll(static t => t.IsCompleted);
            running.Add(task);
        }
    }

    /// <summary>
    /// Runs <paramref name="count"/> steps side by side on the pool, the calling thread taking part, and
    /// returns once all are done: work a frame waits for, so nothing of it outlives the call.
    /// </summary>
    public static void RunNow(int count, Action<int> step) => Parallel.For(0, count, step);

    /// <summary>Something to tell when stopping starts (a queue that takes no more and finishes what it holds).</summary>
    public void OnStop(Action tell)
    {
        lock (running) onStop.Add(tell);
    }

    /// <summary>Whether no work runs any more.</summary>
    public bool Idle
    {
        get
        {
            lock (running) return running.TrueForAll(static t => t.IsCompleted);
        }
    }

    /// <summary>Asks all the work to stop and waits for it at most <paramref name="limit"/>; whether it all ended.</summary>
    public bool Stop(TimeSpan limit)
    {
        stop.Cancel();
        Task[] tasks;
        Action[] tell;
        lock (running)
        {
            tasks = [.. running];
            tell = [.. onStop];
        }
        foreach (var t in tell) t();
        return Task.WaitAll(tasks, limit);
    }
}
