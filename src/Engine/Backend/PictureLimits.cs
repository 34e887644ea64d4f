namespace Sudsy.Engine;

/// <summary>
/// How large a decoded picture may be. Pictures come from downloads (covers, buttons), so their size is
/// checked from the header before any pixel is decoded: a few bytes on the wire can declare a picture
/// that would take gigabytes once decoded.
/// </summary>
public static class PictureLimits
{
    /// <summary>Pixels a side; a cover needs far fewer.</summary>
    public const int MaxSide = 2048;

    /// <summary>The reason a picture of this size is refused; none when it may be decoded.</summary>
    public static string? Refusal(int width, int height)
    {
        if (width <= 0 || height <= 0) return $"has no size ({width}×{height})";
        if (width > MaxSide || height > MaxSide) return $"is {width}×{height} px, more than {MaxSide} px a side";
        return null;
    }
}
