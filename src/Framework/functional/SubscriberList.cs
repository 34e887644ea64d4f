using Mirravel.Services.Utils.Logging;

namespace Mirravel.Services.Functional;

/// <summary>
/// The subscribers of a future or subject. Notification walks a snapshot, so subscribing or unsubscribing
/// from inside a subscriber is safe; a subscriber removed meanwhile is skipped, and a subscriber that
/// throws is logged without keeping the others from running. Each subscription has its own entry, so
/// removing one never removes another subscription of the same action.
/// </summary>
internal sealed class SubscriberList<T>
{
    sealed class Entry(Action<T> action)
    {
        public readonly Action<T> Action = action;
        public bool Removed;
    }

    static readonly Entry[] none = [];
    Entry[] entries = none;

    public int Count => entries.Length;

    /// <summary>Adds the action; the returned action ends this one subscription.</summary>
    public Action Add(Action<T> action)
    {
        var entry = new Entry(action);
        entries = [.. entries, entry];
        return () => Remove(entry);
    }

    public void Notify(T value) => Notify(entries, value);

    /// <summary>Notifies the current subscribers and forgets them (a future's completion).</summary>
    public void NotifyAndClear(T value)
    {
        var snapshot = entries;
        entries = none;
        Notify(snapshot, value);
    }

    void Remove(Entry entry)
    {
        entry.Removed = true;
        int index = Array.IndexOf(entries, entry);
        if (index < 0) return;
        var rest = new Entry[entries.Length - 1];
        Array.Copy(entries, 0, rest, 0, index);
        Array.Copy(entries, index + 1, rest, index, rest.Length - index);
        entries = rest;
    }

    static void Notify(Entry[] snapshot, T value)
    {
        for (int i = 0; i < snapshot.Length; i++)
        {
            var entry = snapshot[i];
            if (entry.Removed) continue;
            try { entry.Action(value); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
