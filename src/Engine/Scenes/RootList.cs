namespace Sudsy.Engine;

/// <summary>
/// A scene's root objects in sibling order. Each root knows its slot, so adding, finding and removing one
/// cost the same however many roots there are: a removal leaves a hole, and the holes are closed in one
/// pass once they outnumber the roots (or when an order is asked for). Enumeration skips the holes.
/// </summary>
internal sealed class RootList
{
    const int MinHolesToClose = 32;

    readonly List<GameObject?> slots = new();
    int holes;

    public int Count => slots.Count - holes;

    public bool Contains(GameObject go) => go.rootSlot >= 0 && go.rootSlot < slots.Count && ReferenceEquals(slots[go.rootSlot], go);

    public void Add(GameObject go)
    {
        if (Contains(go)) return;
        go.rootSlot = slots.Count;
        slots.Add(go);
    }

    public bool Remove(GameObject go)
    {
        if (!Contains(go)) return false;
        slots[go.rootSlot] = null;
        go.rootSlot = -1;
        holes++;
        if (holes >= MinHolesToClose && holes > Count) CloseHoles();
        return true;
    }

    /// <summary>The root's place among the roots; -1 when it is not one.</summary>
    public int IndexOf(GameObject go)
    {
        CloseHoles();
        return Contains(go) ? go.rootSlot : -1;
    }

    /// <summary>Moves the root to the place (clamped); the roots after it shift.</summary>
    public void Move(GameObject go, int index)
    {
        if (!Contains(go)) return;
        CloseHoles();
        slots.RemoveAt(go.rootSlot);
        slots.Insert(Math.Clamp(index, 0, slots.Count), go);
        Renumber();
    }

    public void Clear()
    {
        foreach (var go in slots) if (go is not null) go.rootSlot = -1;
        slots.Clear();
        holes = 0;
    }

    void CloseHoles()
    {
        if (holes == 0) return;
        slots.RemoveAll(static go => go is null);
        holes = 0;
        Renumber();
    }

    void Renumber()
    {
        for (int i = 0; i < slots.Count; i++) slots[i]!.rootSlot = i;
    }

    /// <summary>Walks the roots present when it started; roots added meanwhile are not visited.</summary>
    public Enumerator GetEnumerator() => new(this);

    public struct Enumerator(RootList list)
    {
        readonly int end = list.slots.Count;
        int index = -1;

        public readonly GameObject Current => list.slots[index]!;

        public bool MoveNext()
        {
            // Holes may be closed while walking (a destroy during a search): stop rather than skip or repeat.
            while (++index < end && index < list.slots.Count)
                if (list.slots[index] is not null) return true;
            return false;
        }
    }
}
