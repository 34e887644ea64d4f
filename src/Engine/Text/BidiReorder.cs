namespace Sudsy.Engine;

/// <summary>Reverses a line's characters by their resolved levels, from the highest level down to the lowest odd one.</summary>
public static class BidiReorder
{
    /// <summary>The indices of the line's kept characters (level 0 or more) in the order they are shown from left to right.</summary>
    public static void VisualOrder(ReadOnlySpan<sbyte> levels, List<int> order)
    {
        order.Clear();
        int highest = 0, lowestOdd = int.MaxValue;
        for (int i = 0; i < levels.Length; i++)
        {
            int level = levels[i];
            if (level < 0) continue;
            order.Add(i);
            highest = Math.Max(highest, level);
            if ((level & 1) == 1) lowestOdd = Math.Min(lowestOdd, level);
        }
        for (int level = highest; level >= lowestOdd; level--)
        {
            for (int k = 0; k < order.Count; k++)
            {
                if (levels[order[k]] < level) continue;
                int end = k;
                while (end < order.Count && levels[order[end]] >= level) end++;
                order.Reverse(k, end - k);
                k = end;
            }
        }
    }
}
