/// <summary>
/// Clones that have had their turn, parked inactive until they are handed out again: what a child's play
/// makes several times a second (foam, ripples, bubbles) would otherwise be garbage. A parked clone
/// destroyed with its scene or its parent is skipped.
/// </summary>
public sealed class ClonePark<T> where T : Component
{
    readonly Stack<T> parked = new(8);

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

    public void Park(T clone)
    {
        clone.GameObject.SetActive(false);
        parked.Push(clone);
    }
}
