namespace Sudsy.Bench;

/// <summary>
/// The render benchmark's sprites, the same for every program that draws them (the engine, bare Raylib and
/// the peer engine): one 64×64 picture, placed at the same random points of a 5 × 7.5 unit view that fills a
/// 612×918 window, at three loads. Each program draws <see cref="Warmup"/> unthrottled frames first, then
/// <see cref="Rounds"/> timed runs of <see cref="RoundFrames"/>, taking turns with the others, so that
/// neighbouring runs see the same machine load.
/// </summary>
internal static class SpriteLoad
{
    public const int WindowWidth = 612;
    public const int WindowHeight = 918;
    public const float ViewUnitsHigh = 7.5f;
    public const float ViewUnitsWide = 5f;
    public const int TextureSide = 64;
    public const int Warmup = 120;
    public const int Rounds = 21;
    public const int RoundFrames = 40;

    /// <summary>Sprite counts and their sides in world units: 250 and 1,000 large ones, where the fill shows, and 16,000 small ones, where the per-sprite work shows.</summary>
    public static readonly (int Count, float Size)[] Loads = [(250, 1f), (1000, 1f), (16000, 0.1f)];

    /// <summary>Window pixels per world unit.</summary>
    public const float PixelsPerUnit = WindowHeight / ViewUnitsHigh;

    /// <summary>The picture as straight-alpha RGBA rows: a colour ramp inside a round cut.</summary>
    public static byte[] Pattern()
    {
        var rgba = new byte[TextureSide * TextureSide * 4];
        for (int y = 0; y < TextureSide; y++)
            for (int x = 0; x < TextureSide; x++)
            {
                int i = (y * TextureSide + x) * 4;
                bool inside = (x - 32) * (x - 32) + (y - 32) * (y - 32) < 900;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)(x * 4), (byte)(y * 4), 200, (byte)(inside ? 255 : 0));
            }
        return rgba;
    }

    /// <summary>Sprite centres in world units, the view's centre at the origin and y up.</summary>
    public static (float X, float Y)[] Placements(int count)
    {
        var random = new Random(7);
        var all = new (float X, float Y)[count];
        for (int i = 0; i < all.Length; i++)
            all[i] = ((float)random.NextDouble() * ViewUnitsWide - ViewUnitsWide / 2, (float)random.NextDouble() * ViewUnitsHigh - ViewUnitsHigh / 2);
        return all;
    }

    /// <summary>The same centres in window pixels, the origin at the top left and y down.</summary>
    public static (float X, float Y)[] ScreenCentres(int count)
    {
        var world = Placements(count);
        var screen = new (float X, float Y)[world.Length];
        for (int i = 0; i < world.Length; i++)
            screen[i] = (WindowWidth * 0.5f + world[i].X * PixelsPerUnit, WindowHeight * 0.5f - world[i].Y * PixelsPerUnit);
        return screen;
    }
}
