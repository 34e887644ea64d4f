using System.Collections.Concurrent;

namespace Sudsy.Engine;

/// <summary>
/// Async work on the main loop. <see cref="Delay"/> and <see cref="NextFrame"/> complete at step 5 of a
/// frame; continuations of awaited tasks that finished on other threads are posted here and run then too.
/// </summary>
public sealed class MainLoopTasks
{
    readonly List<Waiter> waiting = new();
    readonly ConcurrentQueue<(SendOrPostCallback cb, object? state)> posted = new();

    internal MainLoopTasks() => Context = new MainLoopContext(this);

    internal SynchronizationContext Context { get; }

    /// <summary>R3's frame provider on this loop.</summary>
    public MainLoopFrameProvider FrameProvider { get; } = new();

    /// <summary>Game time for time-based reactive operators.</summary>
    public GameTimeProvider TimeProvider { get; } = new();

    sealed class Waiter
    {
        // Completed on the main loop; continuations without a captured context run inline there.
        public readonly TaskCompletionSource Source = new();
        public float ResumeAt;
        public int ResumeFrame;
        public bool ByFrame;
        public CancellationToken Token;
    }

    /// <summary>Completes once this many seconds of game time have passed; cancelled with the token.</summary>
    public Task Delay(float seconds, CancellationToken token = default)
        => Add(new Waiter { ResumeAt = Time.GameTime + seconds, Token = token });

    /// <summary>Completes in the next frame.</summary>
    public Task NextFrame(CancellationToken token = default)
        => Add(new Waiter { ByFrame = true, ResumeFrame = Time.FrameCount + 1, Token = token });

    Task Add(Waiter w)
    {
        if (w.Token.IsCancellationRequested) return Task.FromCanceled(w.Token);
        waiting.Add(w);
        return w.Source.Task;
    }

    /// <summary>Runs an action on the main loop at the next frame; safe from any thread.</summary>
    public void Post(Action action) => posted.Enqueue((static s => ((Action)s!)(), action));

    internal void Step()
    {
        for (int i = 0; i < waiting.Count; i++)
        {
            var w = waiting[i];
            bool due = w.ByFrame ? Time.FrameCount >= w.ResumeFrame : Time.GameTime >= w.ResumeAt;
            if (!due && !w.Token.IsCancellationRequested) continue;
            waiting.RemoveAt(i--);
            if (w.Token.IsCancellationRequested) w.Source.TrySetCanceled(w.Token);
            else w.Source.TrySetResult();
        }
        TimeProvider.Step();
        FrameProvider.Step();
        // Continuations queued while draining run in this same pass, up to what was queued when it began.
        int budget = posted.Count + 64;
        while (budget-- > 0 && posted.TryDequeue(out var item))
        {
            try { item.cb(item.state); }
            catch (Exception e) { EngineLog.Exception(e, "main-loop task"); }
        }
    }

    internal void CancelAll()
    {
        foreach (var w in waiting) w.Source.TrySetCanceled();
        waiting.Clear();
        posted.Clear();
        FrameProvider.Clear();
    }

    sealed class MainLoopContext(MainLoopTasks owner) : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state) => owner.posted.Enqueue((d, state));
        public override void Send(SendOrPostCallback d, object? state) => d(state);
        public override SynchronizationContext CreateCopy() => this;
    }
}
