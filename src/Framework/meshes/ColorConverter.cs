namespace Mirravel.Services.Utils;

/// <summary>Colours packed into 32-bit integers: alpha in the top byte, then red, green, blue.</summary>
public static class ColorConverter
{
    /// <summary>Each channel clamped to 0..1 and scaled to a byte, halves rounded to even.</summary>
    public static int Convert(Color color) => Convert((Color32)color);

    public static int Convert(Color32 color) => unchecked((int)((uint)color.A << 24 | (uint)color.R << 16 | (uint)color.G << 8 | color.B));

    public static Color Convert(int packed)
    {
        uint p = unchecked((uint)packed);
        return new Color((p >> 16 & 0xFF) / 255f, (p >> 8 & 0xFF) / 255f, (p & 0xFF) / 255f, (p >> 24) / 255f);
    }
}
