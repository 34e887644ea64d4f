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

    /// <summary>For a region: the atlas page it is on, the page's group and epoch when it was placed, and its place on the page with its border.</summary>
    public AtlasPage? AtlasPage { get; private init; }
    public int AtlasGroup { get; private init; }
    public (int X, int Y, int Width, int Height) AtlasPlace { get; private init; }
    int atlasEpoch;

    /// <summary>A region whose page was cleared since: it shows other pictures now.</summary>
    public bool IsStale => AtlasPage is { } page && page.Epoch != atlasEpoch;

    /// <summary>A picture placed on a page at <paramref name="place"/>, with a frame <paramref name="border"/> pixels wide around it.</summary>
    public static GpuTexture Region(AtlasPage page, (int X, int Y, int Width, int Height) place, int border)
    {
        float k = 1f / page.Packer.Size;
        return new(page.Texture.Texture)
        {
            IsRegion = true, UvOffset = new Vector2((place.X + border) * k, (place.Y + border) * k),
            UvScale = new Vector2((place.Width - 2 * border) * k, (place.Height - 2 * border) * k),
            AtlasPage = page, AtlasGroup = page.Group, AtlasPlace = place, atlasEpoch = page.Epoch,
        };
    }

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
        GlThread.Check();
        if (!IsRegion && Texture.Id != 0) Raylib.UnloadTexture(Texture);
        Texture = default;
    }
}
