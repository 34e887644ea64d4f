namespace Sudsy.Engine;

/// <summary>
/// A picture. Art textures come from SVG files by name and know their size; textures made in code also
/// hold their pixels (RGBA, row 0 at the bottom). The backend owns the GPU copy.
/// </summary>
public sealed class Texture2D
{
    public Texture2D(string name, int width, int height, bool withPixels = false)
    {
        Name = name;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        if (withPixels) Pixels = new Color32[Width * Height];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The art file this picture comes from, relative to the art folder; none for textures made in code.</summary>
    public string? ArtPath { get; init; }

    /// <summary>CPU pixels, for textures made or read back in code.</summary>
    public Color32[]? Pixels { get; private set; }

    /// <summary>Bumped when the pixels change, so the backend uploads them again.</summary>
    public int Version { get; private set; }

    /// <summary>Backend's handle for the uploaded copy.</summary>
    public object? BackendHandle { get; set; }

    public Color32 GetPixel(int x, int y) => Pixels is null ? default : Pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    public void SetPixel(int x, int y, Color32 c)
    {
        Pixels ??= new Color32[Width * Height];
        if ((uint)x < (uint)Width && (uint)y < (uint)Height) Pixels[y * Width + x] = c;
    }

    public void SetPixels(Color32[] pixels)
    {
        if (pixels.Length != Width * Height) throw new ArgumentException("Pixel count does not match the texture size.");
        Pixels = pixels;
    }

    /// <summary>Marks the pixels as changed (the counterpart of uploading them).</summary>
    public void Apply() => Version++;

    public override string ToString() => $"{Name} {Width}x{Height}";
}
