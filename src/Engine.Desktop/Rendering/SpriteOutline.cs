using System.Runtime.InteropServices;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// The part of a picture that drawing can change: an octagon (its box with the four corners cut at 45°)
/// around every texel that is not fully transparent, widened by the reach of bilinear sampling and half a
/// texel more. A sprite drawn large from a picture without mipmaps draws this octagon instead of its whole
/// quad: its transparent corners add nothing under premultiplied blending but cost a software driver the
/// same fill as the rest (a round picture's corners are a fifth of its quad). Corners are fractions of the
/// picture, counterclockwise from the bottom edge, v up as the rows are stored.
/// </summary>
internal sealed class SpriteOutline
{
    public const int Corners = 8;

    /// <summary>Outlines that keep more of the quad than this are not worth their extra triangles.</summary>
    const float MostAreaKept = 0.9f;

    /// <summary>Texels a bilinear sample reaches past its own (half a texel) and a safety margin (another half).</summary>
    const float Reach = 1f;

    readonly Vector2[] corners;

    SpriteOutline(Vector2[] corners) => this.corners = corners;

    public ReadOnlySpan<Vector2> Points => corners;

    /// <summary>The outline of premultiplied RGBA pixels, or none when it would keep nearly the whole quad (or nothing shows).</summary>
    public static SpriteOutline? Of(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4) return null;
        var texels = MemoryMarshal.Cast<byte, uint>(rgba[..(width * height * 4)]);
        int minX = int.MaxValue, maxX = -1, minY = -1, maxY = -1;
        int minSum = int.MaxValue, maxSum = int.MinValue, minDiff = int.MaxValue, maxDiff = int.MinValue;
        for (int y = 0; y < height; y++)
        {
            var row = texels.Slice(y * width, width);
            int first = row.IndexOfAnyExcept(0u);
            if (first < 0) continue;
            int last = row.LastIndexOfAnyExcept(0u);
            if (minY < 0) minY = y;
            maxY = y;
            minX = Math.Min(minX, first);
            maxX = Math.Max(maxX, last);
            minSum = Math.Min(minSum, first + y);
            maxSum = Math.Max(maxSum, last + y);
            minDiff = Math.Min(minDiff, first - y);
            maxDiff = Math.Max(maxDiff, last - y);
        }
        if (maxY < 0) return null;

        // Texel (i, j) covers [i, i + 1] × [j, j + 1]; what samples it lies within Reach of that square.
        float left = MathF.Max(0f, minX - Reach), right = MathF.Min(width, maxX + 1 + Reach);
        float bottom = MathF.Max(0f, minY - Reach), top = MathF.Min(height, maxY + 1 + Reach);
        float diagonal = 2f * Reach;
        float sumLow = minSum - diagonal, sumHigh = maxSum + 2 + diagonal;
        float diffLow = minDiff - 1 - diagonal, diffHigh = maxDiff + 1 + diagonal;
        Span<Vector2> texelCorners =
        [
            new(MathF.Max(left, sumLow - bottom), bottom), new(MathF.Min(right, diffHigh + bottom), bottom),
            new(right, MathF.Max(bottom, right - diffHigh)), new(right, MathF.Min(top, sumHigh - right)),
            new(MathF.Min(right, sumHigh - top), top), new(MathF.Max(left, diffLow + top), top),
            new(left, MathF.Min(top, left - diffLow)), new(left, MathF.Max(bottom, sumLow - left)),
        ];
        if (Area(texelCorners) > MostAreaKept * width * height) return null;
        var fractions = new Vector2[Corners];
        var size = new Vector2(width, height);
        for (int i = 0; i < Corners; i++) fractions[i] = texelCorners[i] / size;
        return new SpriteOutline(fractions);
    }

    /// <summary>A polygon's area, its corners counterclockwise.</summary>
    internal static float Area(ReadOnlySpan<Vector2> polygon)
    {
        float twice = 0f;
        for (int i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            twice += a.X * b.Y - b.X * a.Y;
        }
        return twice * 0.5f;
    }
}
