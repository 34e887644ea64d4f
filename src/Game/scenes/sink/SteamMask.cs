/// <summary>
/// The steam's mask, kept on the CPU: a square texture over the square of the screen's height centred across
/// its width, whose alpha is the steam left there. Fingers erase soft discs out of it; a sparse grid of samples
/// says how much of it is clear (a sample counts only once its alpha is exactly 0). The steamed pictures take
/// its alpha, so changing it costs one small upload and no render pass.
/// </summary>
public sealed class SteamMask
{
    /// <summary>Steam is a little see-through even where it is thickest.</summary>
    const byte FullSteam = 235;
    /// <summary>Share of an eraser's radius that clears fully; the rest feathers out.</summary>
    const float SolidCore = 0.7f;

    readonly Color32[] pixels;

    public SteamMask(int size)
    {
        Size = Math.Max(8, size);
        Texture = new Texture2D("Steam Mask", Size, Size, withPixels: true);
        pixels = new Color32[Size * Size];
        Texture.SetPixels(pixels);
        Reset();
    }

    public int Size { get; }
    public Texture2D Texture { get; }

    /// <summary>Full steam everywhere.</summary>
    public void Reset()
    {
        Array.Fill(pixels, new Color32(255, 255, 255, FullSteam));
        Texture.Apply();
    }

    /// <summary>A screen point in pixels as a point of the mask (0..1 each way; outside the square it lies beyond).</summary>
    public static Vector2 FromScreen(Vector2 screen, float width, float height)
        => new((screen.X + (height - width) / 2f) / height, screen.Y / height);

    /// <summary>Clears a soft disc around the mask point; the radius is a share of the mask's side.</summary>
    public void Erase(Vector2 at, float radius)
    {
        float r = radius * Size;
        float cx = at.X * Size, cy = at.Y * Size;
        int x0 = Math.Max(0, (int)MathF.Floor(cx - r)), x1 = Math.Min(Size - 1, (int)MathF.Ceiling(cx + r));
        int y0 = Math.Max(0, (int)MathF.Floor(cy - r)), y1 = Math.Min(Size - 1, (int)MathF.Ceiling(cy + r));
        if (x0 > x1 || y0 > y1) return;
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
        {
            float d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy)) / r;
            if (d >= 1f) continue;
            int i = y * Size + x;
            byte left = d <= SolidCore ? (byte)0 : (byte)(FullSteam * (d - SolidCore) / (1f - SolidCore));
            if (left < pixels[i].A) pixels[i].A = left;
        }
        Texture.Apply();
    }

    public byte AlphaAt(int x, int y) => pixels[Math.Clamp(y, 0, Size - 1) * Size + Math.Clamp(x, 0, Size - 1)].A;

    /// <summary>How many of the grid's columns × rows samples, spread evenly inside the mask, are fully clear.</summary>
    public int CountCleared(int columns, int rows)
    {
        int cleared = 0;
        for (int i = 1; i <= columns; i++)
        for (int j = 1; j <= rows; j++)
            if (AlphaAt((int)(Size * i / (columns + 1f)), (int)(j / (rows + 1f) * Size)) == 0) cleared++;
        return cleared;
    }
}
