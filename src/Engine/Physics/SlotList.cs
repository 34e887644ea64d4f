namespace Sudsy.Engine;

/// <summary>
/// Items in the order they were added (a removed item added again goes last), each knowing its slot, so
/// adding, finding and removing one cost the same however many there are. A removal leaves a hole that
/// walks skip; <see cref="Tidy"/> closes the holes in one pass, keeping the order, and its owner calls it
/// where nothing walks the list.
/// </summary>
internal sealed class SlotList<T>(int capacity) where T : class, ISlotted
{
    readonly List<T?> slots = new(capacity);
    int holes;

    public int Count => slots.Count - holes;

    public bool Contains(T item)
    {
        int slot = item.Slot;
        return (uint)slot < (uint)slots.Count && ReferenceEquals(slots[slot], item);
    }

    public void Add(T item)
    {
        if (Contains(item)) return;
        item.Slot = slots.Count;
        slots.Add(item);
    }

    public bool Remove(T item)
    {
        if (!Contains(item)) return false;
        slots[item.Slot] = null;
        item.Slot = -1;
        holes++;
        return true;
    }

    /// <summary>Closes the holes once they are a quarter of the slots, so a walk never pays much for them.</summary>
    public void Tidy()
    {
        if (holes == 0 || holes * 4 < slots.Count) return;
        int kept = 0;
        for (int i = 0; i < slots.Count; i++)
        {
            var item = slots[i];
            if (item is null) continue;
            item.Slot = kept;
            slots[kept++] = item;
        }
        slots.RemoveRange(kept, slots.Count - kept);
        holes = 0;
    }

    /// <summary>Walks the items in order; one added during the walk is visited too.</summary>
    public Enumerator GetEnumerator() => new(this);

    public struct Enumerator(SlotList<T> list)
    {
        int index = -1;

        public readonly T Current => list.slots[index]!;

        public bool MoveNext()
        {
            while (++index < list.slots.Count)
                if (list.slots[index] is not null) return true;
            return false;
        }
    }
}
