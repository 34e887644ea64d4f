namespace Sudsy.Engine;

/// <summary>The character data the bidirectional algorithm reads: each code point's class and the paired brackets.</summary>
public static class BidiCharacters
{
    public static BidiClass ClassOf(int codePoint)
    {
        if ((uint)codePoint > 0x10FFFF) return BidiClass.L;
        var starts = BidiData.RangeStarts;
        int lo = 0, hi = starts.Length - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (starts[mid] <= codePoint) lo = mid;
            else hi = mid - 1;
        }
        return (BidiClass)BidiData.RangeClasses[lo];
    }

    /// <summary>The closing bracket an opening bracket pairs with, or -1 when the code point opens no pair.</summary>
    public static int ClosingOf(int codePoint) => Canonical(Pair(BidiData.Openings, BidiData.Closings, codePoint));

    /// <summary>Whether the code point closes a bracket pair; <paramref name="canonical"/> is the form pairs compare by.</summary>
    public static bool IsClosing(int codePoint, out int canonical)
    {
        canonical = Canonical(codePoint);
        var closings = BidiData.Closings;
        for (int i = 0; i < closings.Length; i++)
            if (closings[i] == codePoint) return true;
        return false;
    }

    static int Pair(ReadOnlySpan<int> keys, ReadOnlySpan<int> values, int codePoint)
    {
        int at = keys.BinarySearch(codePoint);
        return at >= 0 ? values[at] : -1;
    }

    // The angle brackets U+2329/U+232A are canonically the same as U+3008/U+3009 and pair with them.
    static int Canonical(int codePoint) => codePoint switch { 0x2329 => 0x3008, 0x232A => 0x3009, _ => codePoint };
}
