namespace Mirravel.Services.Utils;

/// <summary>
/// A cheap change test: the wrapping sum of the values' hash codes against that of the previous push.
/// A change that keeps the sum goes unnoticed; the first push reports a change unless its sum is 0.
/// Generic, so pushing value types every frame neither boxes nor allocates.
/// </summary>
public class HashDifs
{
    public int m_PrevHash;

    public static int GetHash<T>(T value) => value is null ? 0 : EqualityComparer<T>.Default.GetHashCode(value);

    public static int GetHash<T1, T2>(T1 a, T2 b) => unchecked(GetHash(a) + GetHash(b));

    public bool Push<T>(T value) => Take(GetHash(value));

    public bool Push<T1, T2>(T1 a, T2 b) => Take(GetHash(a, b));

    bool Take(int hash)
    {
        bool changed = hash != m_PrevHash;
        m_PrevHash = hash;
        return changed;
    }
}
