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
