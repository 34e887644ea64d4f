using Raylib_cs;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// A texture on the GPU, or a region of an atlas page (<see cref="UvOffset"/>, <see cref="UvScale"/> map the
/// picture's own texture coordinates into the page). Rows are stored bottom-up, so texture v = 0 is the
/// picture's bottom edge, as in the engine.
/// </summary>
internal sealed class GpuTexture(Raylib_cs.Texture2D texture)
{
    public Raylib_cs.Texture2D Texture = texture;
    public uint Id => Texture.Id;
    public bool Repeat { get; private set; }
    public bool IsRegion { get; private init; }
    public Vector2 UvOffset { get; private init; }
    public Vector2 UvScale { get; private init; } = Vector2.One;

    /// <summary>For a region: the atlas page it is on, and the page's group and epoch when it was placed.</summary>
    public AtlasPage? AtlasPage { get; private init; }
    public int AtlasGroup { get; private init; }
    int atlasEpoch;

    /// <summary>A region whose page was cleared since: it shows other pictures now.</summary>
    public bool IsStale => AtlasPage is { } page && page.Epoch != atlasEpoch;

    public static GpuTexture Region(AtlasPage page, Vector2 offset, Vector2 scale)
        => new(page.Texture.Texture) { IsRegion = true, UvOffset = offset, UvScale = scale, AtlasPage = page, AtlasGroup = page.Group, atlasEpoch = page.Epoch };

    /// <summary>A texture coordinate of the picture in this texture.</summary>
    public Vector2 Map(Vector2 uv) => UvOffset + uv * UvScale;

    /// <summary>Switches the sampler to tiling once a material scrolls or scales the texture (never asked of a region).</summary>
    public void UseRepeat()
    {
        if (Repeat || IsRegion) return;
        Repeat = true;
        Raylib.SetTextureWrap(Texture, TextureWrap.Repeat);
    }

    /// <summary>Frees the GPU texture; a region's page stays (the atlas owns it).</summary>
    public void Unload()
    {
        if (!IsRegion && Texture.Id != 0) Raylib.UnloadTexture(Texture);
        Texture = default;
    }
}
