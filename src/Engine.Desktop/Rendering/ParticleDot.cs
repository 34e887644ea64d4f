/*
 * Computes a white dot's pixels once, when the static field is initialised, so all readers share
 * one texture.
 */
namespace Sudsy.Engine.Desktop;

/// <summary>The soft round dot particles are drawn with when their material names no picture.</summary>
internal static class ParticleDot
{
    const int Size = 32;

    public static readonly Texture2D Texture = Make();

    static Texture2D Make()
    {
        var t = new Texture2D("particle dot", Size, Size, withPixels: true);
        float r = Size * 0.5f;
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            // Measured from the pixel's centre, in radii, which keeps the dot symmetric.
            float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r)) / r;
            // Opaque up to two thirds of the radius, then a linear fade: d = 0.75 gives 0.75,
            // stored as 191; corners beyond d = 1 clamp to 0.
            float a = Math.Clamp((1f - d) * 3f, 0f, 1f);
            t.SetPixel(x, y, new Color32(255, 255, 255, (byte)(a * 255)));
        }
        t.Apply();
        return t;
    }
}
