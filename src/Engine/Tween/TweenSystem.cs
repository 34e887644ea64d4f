namespace Sudsy.Engine;

/// <summary>
/// Runs the tweens each frame, after the per-frame hooks and routines and before the animators and the
/// late hooks. A tween waits out its delay, then takes the object's present value as its start and
/// replaces any running tween of the same object and property; it reaches its target exactly on its
/// last frame and then calls its completion action. Tweens of a destroyed object end silently.
/// Records are pooled, so a frame of running tweens allocates nothing.
/// </summary>
public sealed class TweenSystem : EngineSystem
{
    public const int StepOrder = 100;

    readonly List<TweenRecord> tweens = new(64);
    readonly Stack<TweenRecord> pool = new();
    int nextId;
    bool anyDead;

    public static TweenSystem Of(Runtime runtime) => runtime.RequireSystem<TweenSystem>();

    public override int Order => StepOrder;

    /// <summary>Tweens waiting or moving.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < tweens.Count; i++) if (!tweens[i].Dead) n++;
            return n;
        }
    }

    internal TweenHandle Start(Transform target, TweenProperty property, Vector3 to, float seconds, Ease ease, float delay, Action? onComplete)
    {
        var r = pool.Count > 0 ? pool.Pop() : new TweenRecord();
        r.Id = ++nextId;
        r.Target = target;
        r.Property = property;
        r.To = to;
        r.Duration = Math.Max(0f, seconds);
        r.Elapsed = 0f;
        r.Delay = delay;
        r.Ease = ease;
        r.OnComplete = onComplete;
        r.Started = false;
        r.Dead = false;
        tweens.Add(r);
        if (delay <= 0f) Begin(r);
        return new TweenHandle(r);
    }

    /// <summary>Whether a tween of the object is waiting out its delay or moving.</summary>
    public bool IsTweening(Transform target)
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            var r = tweens[i];
            if (!r.Dead && ReferenceEquals(r.Target, target)) return true;
        }
        return false;
    }

    public void Stop(Transform target)
    {
        for (int i = 0; i < tweens.Count; i++)
            if (ReferenceEquals(tweens[i].Target, target)) Kill(tweens[i]);
    }

    public void StopAll()
    {
        for (int i = 0; i < tweens.Count; i++) Kill(tweens[i]);
    }

    public override void FrameStep(float dt)
    {
        int n = tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var r = tweens[i];
            if (r.Dead) { anyDead = true; continue; }
            if (r.Target.isReleased) { Kill(r); continue; }
            float step = dt;
            if (!r.Started)
            {
                r.Delay -= dt;
                if (r.Delay > 0f) continue;
                step = -r.Delay;
                Begin(r);
            }
            r.Elapsed += step;
            // A tween of n frames' length ends on its n-th frame even when the summed frame times fall a hair short.
            float progress = r.Elapsed >= r.Duration - 1e-5f ? 1f : r.Elapsed / r.Duration;
            r.Write(progress >= 1f ? 1f : Easing.Evaluate(r.Ease, progress));
            if (progress < 1f) continue;
            var done = r.OnComplete;
            Kill(r);
            if (done is null) continue;
            try { done(); }
            catch (Exception e) { EngineLog.Exception(e, r.Target?.Name ?? "tween"); }
        }
        if (anyDead) Compact();
    }

    public override void ComponentReleased(Component c)
    {
        if (c is Transform t) Stop(t);
    }

    public override void Shutdown()
    {
        StopAll();
        Compact();
    }

    void Begin(TweenRecord r)
    {
        r.Started = true;
        r.From = r.Read();
        int group = r.Group;
        for (int i = 0; i < tweens.Count; i++)
        {
            var other = tweens[i];
            if (other != r && other.Started && !other.Dead && ReferenceEquals(other.Target, r.Target) && other.Group == group) Kill(other);
        }
    }

    void Kill(TweenRecord r)
    {
        if (r.Dead) return;
        r.Dead = true;
        anyDead = true;
    }

    void Compact()
    {
        anyDead = false;
        int kept = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var r = tweens[i];
            if (!r.Dead) { tweens[kept++] = r; continue; }
            r.Clear();
            pool.Push(r);
        }
        tweens.RemoveRange(kept, tweens.Count - kept);
    }
}
