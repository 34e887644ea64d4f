namespace Sudsy.Engine.Desktop;

/// <summary>
/// One page of the <see cref="ArtAtlas"/>: its texture, what is placed on it, the group it serves and how many
/// regions on it are in use. Its first place is a small white square, so plain fills drawn between pictures
/// of the page go into their draw call.
/// </summary>
internal sealed class AtlasPage
{
    /// <summary>The side of the white square in pixels (sampled at its middle, so filtering sees only white).</summary>
    public const int PlainSide = 4;

    public readonly GpuTexture Texture;
    public AtlasPacker Packer;
    public int Group;
    public int Live;

    /// <summary>Counts the times the page was cleared: a region placed before the last time is stale.</summary>
    public int Epoch;

    public AtlasPage(GpuTexture texture)
    {
        Texture = texture;
        Packer = FreshPacker(out var x, out var y);
        PlainUv = new Vector2(x + PlainSide * 0.5f, y + PlainSide * 0.5f) / ArtAtlas.PageSize;
        PlainPlace = (x, y);
    }

    /// <summary>Where the white square is, and the texture coordinate of its middle.</summary>
    public (int X, int Y) PlainPlace { get; }
    public Vector2 PlainUv { get; }

    /// <summary>Empties the page for another group; regions still on it become stale. The white square stays where it is.</summary>
    public void Reuse(int group)
    {
        Group = group;
        Packer = FreshPacker(out _, out _);
        Live = 0;
        Epoch++;
    }

    static AtlasPacker FreshPacker(out int x, out int y)
    {
        var packer = new AtlasPacker(ArtAtlas.PageSize);
        packer.TryPlace(PlainSide, PlainSide, out x, out y);
        return packer;
    }
}
