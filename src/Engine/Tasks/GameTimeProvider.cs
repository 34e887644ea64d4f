namespace Sudsy.Engine;

/// <summary>
/// A time provider that reads game time, so time-based reactive operators follow the game's clock
/// (and a headless run's virtual one). Timers it creates are checked on the main loop each frame.
/// </summary>
public sealed class GameTimeProvider : TimeProvider
{
    readonly List<GameTimer> timers = new();
    readonly List<GameTimer> due = new();

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    // The same clock as the timers: operators that mix the two (Delay) would otherwise drift with the time scale.
    public override long GetTimestamp() => (long)((double)Time.GameTime * TimeSpan.TicksPerSecond);

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.UtcNow;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var t = new GameTimer(this, callback, state);
        t.Change(dueTime, period);
        lock (timers) timers.Add(t);
        return t;
    }

    /// <summary>Fires the due timers; callbacks may create or dispose timers, which takes effect at once.</summary>
    internal void Step()
    {
        lock (timers)
        {
            if (timers.Count == 0) return;
            due.AddRange(timers);
        }
        float now = Time.GameTime;
        try
        {
            for (int i = 0; i < due.Count; i++) due[i].Fire(now);
        }
        finally { due.Clear(); }
    }

    internal void Remove(GameTimer t)
    {
        lock (timers) timers.Remove(t);
    }

    internal sealed class GameTimer(GameTimeProvider owner, TimerCallback callback, object? state) : ITimer
    {
        float dueAt = float.PositiveInfinity;
        float period;
        bool disposed;

        public bool Change(TimeSpan dueTime, TimeSpan periodSpan)
        {
            dueAt = dueTime == Timeout.InfiniteTimeSpan ? float.PositiveInfinity : Time.GameTime + (float)dueTime.TotalSeconds;
            period = periodSpan == Timeout.InfiniteTimeSpan || periodSpan == TimeSpan.Zero ? 0f : (float)periodSpan.TotalSeconds;
            return true;
        }

        public void Fire(float now)
        {
            if (disposed || now < dueAt) return;
            dueAt = period > 0f ? now + period : float.PositiveInfinity;
            try { callback(state); }
            catch (Exception e) { EngineLog.Exception(e, "game-time timer"); }
        }

        public void Dispose()
        {
            disposed = true;
            owner.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
