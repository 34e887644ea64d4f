/*
 * Holds colours as floats for arithmetic and as bytes for compact storage, with implicit
 * conversions both ways. Float operators don't clamp, so sums and products may leave 0..1 until
 * the conversion to bytes pulls them back in range.
 */
namespace Sudsy.Engine;

/// <summary>A colour with float channels 0..1.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Mathf.Clamp01(t);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        // Parsed from spans: UI code calls this every frame, and substrings would be garbage.
        var h = hex.AsSpan().TrimStart('#');
        // Six digits give alpha 1, eight take alpha from the last pair, and a lone seventh is
        // ignored. Fewer than six make Slice throw. "#FF8000" becomes (1, 0.502, 0, 1).
        return new Color(Channel(h, 0), Channel(h, 2), Channel(h, 4), h.Length >= 8 ? Channel(h, 6) : 1f);
    }

    static float Channel(ReadOnlySpan<char> hex, int at)
        => int.Parse(hex.Slice(at, 2), System.Globalization.NumberStyles.AllowHexSpecifier, System.Globalization.CultureInfo.InvariantCulture) / 255f;

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    /// <summary>
    /// Alpha is scaled too, so darkening by k also fades the colour.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);
    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static implicit operator Color(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
}

/// <summary>A colour with byte channels.</summary>
public record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static implicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// Rounds before clamping: 0.5 gives 127.5, which rounds to the even 128, while 1.2 gives 306
    /// and ends at 255.
    /// </summary>
    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
