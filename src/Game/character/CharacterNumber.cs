/// <summary>The chosen character's number and its entry in a per-character table (number − 1).</summary>
public static class CharacterNumber
{
    /// <summary>The creator's character, or 0 in a scene without one.</summary>
    public static int Chosen
    {
        get
        {
            var creator = CharacterCreator.instance;
            return creator ? creator!.whichToCreate : 0;
        }
    }

    /// <summary>False (leaving the value at its default) when no character is chosen or the table has no entry for it.</summary>
    public static bool TryPick<T>(IReadOnlyList<T> table, out T value)
    {
        int n = Chosen;
        bool has = n >= 1 && n <= table.Count;
        value = has ? table[n - 1] : default!;
        return has;
    }
}
