/// <summary>
/// Clones that have had their turn, parked inactive until they are handed out again: what a child's play
/// makes several times a second (foam, ripples, bubbles) would otherwise be garbage. A parked clone
/// destroyed with its scene or its parent is skipped.
/// </summary>
public sealed class ClonePark<T>(int firstStock = 1) where T : Component
{
    readonly Stack<T> parked = new(8);
    int made;

    /// <summary>The last clone parked that still exists, taken out of the park; null when there is none.</summary>
    public T? Take()
    {
        while (parked.Count > 0)
        {
            var clone = parked.Pop();
            if (clone) return clone;
        }
        return null;
    }

    /// <summary>
    /// A parked clone taken out; when none is left, the park is first stocked with as many new clones as it
    /// has made so far (the first time, with its first stock). It grows as a list's room does, so play that
    /// keeps more clones out than ever before makes new ones ever more rarely instead of one at each new most.
    /// </summary>
    public T TakeOrStock(Func<T> make)
    {
        if (Take() is { } clone) return clone;
        int more = made > 0 ? made : Math.Max(1, firstStock);
        made += more;
        for (int i = 0; i < more; i++) Park(make());
        return Take()!;
    }

    public void Park(T clone)
    {
        clone.GameObject.SetActive(false);
        parked.Push(clone);
    }
}
