namespace Mirravel.Services.Utils;

public static class Utils
{
    /// <summary>A hash of two objects that is the same in either order.</summary>
    public static int HashCodeCombineIgnoreOrder(object? a, object? b)
    {
        int ha = Hash(a), hb = Hash(b);
        return ha > hb ? HashCode.Combine(ha, hb) : HashCode.Combine(hb, ha);
    }

    /// <summary>A hash of three objects that is the same in any order.</summary>
    public static int HashCodeCombineIgnoreOrder(object? a, object? b, object? c)
    {
        Span<int> h = [Hash(a), Hash(b), Hash(c)];
        h.Sort();
        return HashCode.Combine(h[0], h[1], h[2]);
    }

    static int Hash(object? o) => o?.GetHashCode() ?? 0;
}
