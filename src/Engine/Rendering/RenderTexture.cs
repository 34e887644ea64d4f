namespace Sudsy.Engine;

/// <summary>
/// A texture a camera draws into. Its pixels can be read back (the backend renders it); headless it reads
/// back as transparent unless something wrote its pixels.
/// </summary>
public sealed class RenderTexture(int width, int height, string name = "RenderTexture")
{
    public string Name { get; } = name;
    public int Width { get; } = Math.Max(1, width);
    public int Height { get; } = Math.Max(1, height);

    /// <summary>The texture that shows what was drawn, for materials that sample it.</summary>
    public Texture2D Texture { get; } = new(name, Math.Max(1, width), Math.Max(1, height), withPixels: true);

    /// <summary>Backend's handle for the GPU target.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>Copies the rendered pixels into <see cref="Texture"/>'s pixels (row 0 at the bottom) and returns them.</summary>
    public Color32[] ReadPixels()
    {
        Runtime.Current?.Backend.ReadPixels(this);
        return Texture.Pixels!;
    }
}
