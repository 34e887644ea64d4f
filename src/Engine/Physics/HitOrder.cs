namespace Sudsy.Engine;

/// <summary>
/// The order of 2D query results that have no distance between them (point queries, and hits at the same
/// distance): nearest to the camera first (smaller world z, as the camera looks along +z from negative z),
/// then the higher sorting order of a renderer on the collider's object (0 without one), then the newer object.
/// </summary>
internal sealed class HitOrder : IComparer<Collider2D>, IComparer<RaycastHit2D>
{
    public static readonly HitOrder Instance = new();

    /// <summary>Sorts a short result list in place; unlike List.Sort with a comparer, it allocates nothing.</summary>
    public static void Sort<T>(List<T> list, IComparer<T> order)
    {
        var items = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);
        for (int i = 1; i < items.Length; i++)
        {
            var item = items[i];
            int j = i - 1;
            for (; j >= 0 && order.Compare(items[j], item) > 0; j--) items[j + 1] = items[j];
            items[j + 1] = item;
        }
    }

    public int Compare(Collider2D? a, Collider2D? b)
    {
        if (ReferenceEquals(a, b)) return 0;
        if (a is null) return 1;
        if (b is null) return -1;
        float za = a.Transform.Position.Z, zb = b.Transform.Position.Z;
        if (za != zb) return za.CompareTo(zb);
        int sa = SortingOrder.Of(a.gameObject), sb = SortingOrder.Of(b.gameObject);
        if (sa != sb) return sb.CompareTo(sa);
        long na = a.gameObject.Transform.creationIndex, nb = b.gameObject.Transform.creationIndex;
        if (na != nb) return nb.CompareTo(na);
        return b.id.CompareTo(a.id);
    }

    /// <summary>Ray hits: nearer along the ray first, ties in the order above.</summary>
    public int Compare(RaycastHit2D a, RaycastHit2D b)
        => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : Compare(a.Collider, b.Collider);
}
