using Mirravel.Services.Utils;

namespace Exts;

public static class ListExtensions
{
    /// <summary>One generator for all list helpers, kept apart from the engine's so that seeding that one does not affect these.</summary>
    public static readonly Random random = new();

    public static void Shuffle<T>(this IList<T> list) => Misc.ShuffleWith(list, random);

    /// <summary>An element at a random index; the default (none) for an empty list.</summary>
    public static T? GetRandom<T>(this IList<T> list) => list.Count == 0 ? default : list[random.Next(list.Count)];

    public static void Populate<T>(this T[] array, T value) => Array.Fill(array, value);

    public static bool TryFindObject<T>(this IEnumerable<T> items, Func<T, bool> condition, out T found)
    {
        foreach (var item in items)
        {
            if (!condition(item)) continue;
            found = item;
            return true;
        }
        found = default!;
        return false;
    }

    /// <summary>Lazily yields the elements whose key is not among the keys.</summary>
    public static IEnumerable<T> Except<T, K>(this IEnumerable<T> items, ICollection<K> keys, Func<T, K> selector)
    {
        foreach (var item in items)
            if (!keys.Contains(selector(item))) yield return item;
    }

    public static bool TryRemove<T>(this ICollection<T> list, T element) => list.Remove(element);
}
