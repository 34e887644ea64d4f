/*
 * Holds one touching pair for PairTracker, which looks it up by Key and refills it through Set
 * when it leaves the pool.
 */
namespace Sudsy.Engine;

/// <summary>Two colliders that touch or overlap, with the report each side receives. Pooled by its tracker.</summary>
internal sealed class ColliderPair
{
    public Collider2D A = null!;
    public Collider2D B = null!;
    public long Key;
    /// <summary>
    /// Step of the last touch; EndStep ends a pair whose stamp is behind.
    /// </summary>
    public int Stamp;
    public readonly Contact ForA = new();
    public readonly Contact ForB = new();

    public void Set(Collider2D a, Collider2D b, long key)
    {
        A = a;
        B = b;
        Key = key;
        ForA.Collider = a;
        ForA.OtherCollider = b;
        ForB.Collider = b;
        ForB.OtherCollider = a;
        ClearPoints();
    }

    public void ClearPoints()
    {
        ForA.Points.Clear();
        ForB.Points.Clear();
    }

    /// <summary>
    /// Argument order does not matter: ids 7 and 3 give (3 &lt;&lt; 32) | 7 = 12884901895.
    /// </summary>
    public static long KeyOf(Collider2D x, Collider2D y)
    {
        int lo = Math.Min(x.id, y.id), hi = Math.Max(x.id, y.id);
        return ((long)lo << 32) | (uint)hi;
    }
}
