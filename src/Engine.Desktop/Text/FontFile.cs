using SkiaSharp;

namespace Sudsy.Engine.Desktop;

/// <summary>Opens a font file, taking only a regular file that holds a usable font.</summary>
internal static class FontFile
{
    const long MaxBytes = 64L << 20;

    /// <summary>The font; none when the file is missing, not a regular file, too large, or not a font with glyphs.</summary>
    public static SKTypeface? Open(string path)
    {
        var read = BoundedFile.Read(path, MaxBytes);
        if (!read.Ok || read.Bytes!.Length == 0) return null;
        using var data = SKData.CreateCopy(read.Bytes);
        var face = SKTypeface.FromData(data);
        if (face is { GlyphCount: > 0 }) return face;
        face?.Dispose();
        return null;
    }
}
