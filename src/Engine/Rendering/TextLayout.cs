namespace Sudsy.Engine;

/// <summary>
/// Text measurement: the backend's shaper when there is one, else an estimate (half a line height per
/// character), so layout code works the same headless.
/// </summary>
public static class TextLayout
{
    /// <summary>The backend's measurer: (text, line height, wrap width or 0) to the size in the same units.</summary>
    public static Func<string, float, float, Vector2>? Measurer { get; set; }

    public static Vector2 Measure(string text, float lineHeight, float wrapWidth = 0f)
    {
        if (string.IsNullOrEmpty(text)) return new Vector2(0f, lineHeight);
        if (Measurer is { } m) return m(text, lineHeight, wrapWidth);
        var lines = text.Split('\n');
        float widest = 0f;
        int rows = 0;
        foreach (var line in lines)
        {
            float w = line.Length * lineHeight * 0.5f;
            if (wrapWidth > 0f && w > wrapWidth) { rows += (int)MathF.Ceiling(w / wrapWidth); widest = wrapWidth; }
            else { rows++; widest = MathF.Max(widest, w); }
        }
        return new Vector2(widest, rows * lineHeight);
    }

    /// <summary>Lower-left corner of a box of that size relative to the anchor point the alignment names.</summary>
    public static Vector2 AnchorOffset(TextAlign align, Vector2 size)
    {
        float x = align is TextAlign.UpperLeft or TextAlign.MiddleLeft or TextAlign.LowerLeft ? 0f
            : align is TextAlign.UpperRight or TextAlign.MiddleRight or TextAlign.LowerRight ? -size.X : -size.X * 0.5f;
        float y = align is TextAlign.LowerLeft or TextAlign.LowerCenter or TextAlign.LowerRight ? 0f
            : align is TextAlign.UpperLeft or TextAlign.UpperCenter or TextAlign.UpperRight ? -size.Y : -size.Y * 0.5f;
        return new Vector2(x, y);
    }
}
