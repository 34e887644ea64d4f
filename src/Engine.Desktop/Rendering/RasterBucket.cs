namespace Sudsy.Engine.Desktop;

/// <summary>
/// The scales at which a picture is rasterised: steps of √2 from 1/4 to 4 texture pixels per art pixel.
/// A picture is rasterised at the smallest step at or above the scale it is drawn at, so it is never
/// magnified (always crisp) and the window can be resized a little without a new raster.
/// </summary>
public static class RasterBucket
{
    public const int Smallest = -4;
    public const int Largest = 4;

    /// <summary>The steps' scales, worked out once: every sprite drawn asks for one each frame.</summary>
    static readonly float[] Scales = [.. Enumerable.Range(Smallest, Largest - Smallest + 1).Select(Power)];

    /// <summary>Texture pixels per art pixel of a step.</summary>
    public static float Scale(int bucket) => (uint)(bucket - Smallest) < (uint)Scales.Length ? Scales[bucket - Smallest] : Power(bucket);

    static float Power(int bucket) => MathF.Pow(2f, bucket * 0.5f);

    /// <summary>The raster's pixel size of a picture of this art size at a step.</summary>
    public static (int Width, int Height) Size(int artWidth, int artHeight, int bucket)
    {
        float scale = Scale(bucket);
        return (Math.Max(1, (int)MathF.Ceiling(artWidth * scale)), Math.Max(1, (int)MathF.Ceiling(artHeight * scale)));
    }

    /// <summary>The most halvings of a squeezed raster (1/32 of its height or width).</summary>
    public const int MostSqueeze = 5;

    /// <summary>
    /// How many times a picture drawn squeezed to <paramref name="ratio"/> of its length along one axis is
    /// halved along it: 0 from 0.6 up (filtering alone draws that well), then one more below each half of that.
    /// </summary>
    public static int SqueezeLevel(float ratio)
    {
        if (!(ratio < 0.6f)) return 0;
        return Math.Clamp((int)MathF.Floor(MathF.Log2(0.6f / MathF.Max(ratio, 1e-6f))) + 1, 1, MostSqueeze);
    }

    /// <summary>The raster size halved <paramref name="level"/> times along one axis (at least a pixel).</summary>
    public static (int Width, int Height) Squeezed((int Width, int Height) size, bool alongHeight, int level)
    {
        int Halved(int side) => Math.Max(1, (side + (1 << level) - 1) >> level);
        return alongHeight ? (size.Width, Halved(size.Height)) : (Halved(size.Width), size.Height);
    }

    /// <summary>The step for a drawn scale (screen pixels per art pixel).</summary>
    public static int For(float drawnScale)
    {
        if (!(drawnScale > 0f)) return Smallest;
        int bucket = (int)MathF.Ceiling(MathF.Log2(drawnScale) * 2f - 1e-3f);
        return Math.Clamp(bucket, Smallest, Largest);
    }

    /// <summary>The largest step whose raster of a picture this size stays within the texture limit.</summary>
    public static int Limit(int bucket, int artWidth, int artHeight, int maxTextureSize)
    {
        while (bucket > Smallest && Math.Max(artWidth, artHeight) * Scale(bucket) > maxTextureSize) bucket--;
        return bucket;
    }
}
