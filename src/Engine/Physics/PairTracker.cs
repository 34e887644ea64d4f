namespace Sudsy.Engine;

/// <summary>
/// Turns the pairs found touching in each step into begin, stay and end reports: a pair seen for the first
/// time begins, one seen again stays, one no longer seen ends (and goes back to the pool after delivery).
/// </summary>
internal sealed class PairTracker
{
    readonly Dictionary<long, ColliderPair> byKey = new(256);
    readonly List<ColliderPair> active = new(256);
    readonly List<ColliderPair> ended = new(16);
    readonly Stack<ColliderPair> pool = new(16);
    readonly List<PairEvent> events = new(256);
    int stamp;

    public List<PairEvent> Events => events;

    public void BeginStep()
    {
        stamp++;
        events.Clear();
        for (int i = 0; i < ended.Count; i++) pool.Push(ended[i]);
        ended.Clear();
    }

    /// <summary>Marks the pair as touching in this step; the first touch of a step clears the previous points.</summary>
    public ColliderPair Touch(Collider2D x, Collider2D y)
    {
        long key = ColliderPair.KeyOf(x, y);
        if (byKey.TryGetValue(key, out var pair))
        {
            if (pair.Stamp == stamp) return pair;
            pair.Stamp = stamp;
            pair.ClearPoints();
            events.Add(new PairEvent(pair, PairPhase.Stay));
            return pair;
        }
        pair = pool.Count > 0 ? pool.Pop() : new ColliderPair();
        if (x.id < y.id) pair.Set(x, y, key); else pair.Set(y, x, key);
        pair.Stamp = stamp;
        byKey.Add(key, pair);
        active.Add(pair);
        events.Add(new PairEvent(pair, PairPhase.Begin));
        return pair;
    }

    /// <summary>Ends every pair not touched in this step.</summary>
    public void EndStep()
    {
        int kept = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var pair = active[i];
            if (pair.Stamp == stamp) { active[kept++] = pair; continue; }
            byKey.Remove(pair.Key);
            pair.ClearPoints();
            ended.Add(pair);
            events.Add(new PairEvent(pair, PairPhase.End));
        }
        active.RemoveRange(kept, active.Count - kept);
    }

    public void Clear()
    {
        byKey.Clear();
        active.Clear();
        ended.Clear();
        events.Clear();
    }
}
