namespace Sudsy.Engine;

/// <summary>
/// A time provider that reads game time, so time-based reactive operators follow the game's clock
/// (and a headless run's virtual one). Timers it creates are checked on the main loop each frame.
/// </summary>
public sealed class GameTimeProvider : TimeProvider
{
    readonly List<GameTimer> timers = new();

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => (long)(Time.UnscaledTime * TimeSpan.TicksPerSecond);

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.UtcNow;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var t = new GameTimer(this, callback, state);
        t.Change(dueTime, period);
        lock (timers) timers.Add(t);
        return t;
    }

    internal void Step()
    {
        GameTimer[] due;
        lock (timers) due = timers.Count == 0 ? [] : timers.ToArray();
        float now = Time.GameTime;
        foreach (var t in due) t.Fire(now);
    }

    internal void Remove(GameTimer t)
    {
        lock (timers) timers.Remove(t);
    }

    internal sealed class GameTimer(GameTimeProvider owner, TimerCallback callback, object? state) : ITimer
    {
        float dueAt = float.PositiveInfinity;
        float period;

        public bool Change(TimeSpan dueTime, TimeSpan periodSpan)
        {
            dueAt = dueTime == Timeout.InfiniteTimeSpan ? float.PositiveInfinity : Time.GameTime + (float)dueTime.TotalSeconds;
            period = periodSpan == Timeout.InfiniteTimeSpan || periodSpan == TimeSpan.Zero ? 0f : (float)periodSpan.TotalSeconds;
            return true;
        }

        public void Fire(float now)
        {
            if (now < dueAt) return;
            dueAt = period > 0f ? now + period : float.PositiveInfinity;
            callback(state);
        }

        public void Dispose() => owner.Remove(this);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
