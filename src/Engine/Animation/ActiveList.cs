namespace Sudsy.Engine;

/// <summary>
/// The components a system steps. Removals during a walk leave a gap that the end of the walk closes,
/// so a component switched off by a callback never shifts the others under the loop; additions during
/// a walk are stepped from the next walk on.
/// </summary>
internal sealed class ActiveList<T> where T : class
{
    readonly List<T?> items = new();
    bool walking, gaps;

    public int Count { get; private set; }
    public int WalkCount { get; private set; }
    public T? this[int index] => items[index];

    public void Add(T item)
    {
        if (items.Contains(item)) return;
        items.Add(item);
        Count++;
    }

    public void Remove(T item)
    {
        int i = items.IndexOf(item);
        if (i < 0) return;
        Count--;
        if (walking) { items[i] = null; gaps = true; }
        else items.RemoveAt(i);
    }

    public void BeginWalk()
    {
        walking = true;
        WalkCount = items.Count;
    }

    public void EndWalk()
    {
        walking = false;
        if (!gaps) return;
        gaps = false;
        items.RemoveAll(static x => x is null);
    }
}
