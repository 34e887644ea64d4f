namespace Mirravel.Services.Utils;

/// <summary>The utility module's small static helpers; the component runners, random values and transform helpers are in the other parts of this class.</summary>
public static partial class Misc
{
    public static float Epsilen = 0.0001f;

    /// <summary>Today's local date as year × 10000 + month × 100 + day.</summary>
    public static int GetTimeInt() => GetTimeInt(DateTime.Now);

    internal static int GetTimeInt(DateTime date) => date.Year * 10000 + date.Month * 100 + date.Day;

    /// <summary>Shuffles in place with a generator made for this call; returns the list.</summary>
    public static IList<T> Shuffle<T>(IList<T> list)
    {
        ShuffleWith(list, new System.Random());
        return list;
    }

    /// <summary>A new array of the elements from index start on.</summary>
    public static T[] Splice<T>(T[] array, int start) => array[start..];

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);

    internal static void ShuffleWith<T>(IList<T> list, System.Random random)
    {
        int n = list.Count;
        while (n > 1)
        {
            int k = random.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
