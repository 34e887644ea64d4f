namespace Sudsy.Engine.Desktop;

/// <summary>One page of the <see cref="ArtAtlas"/>: its texture, what is placed on it, the group it serves and how many regions on it are in use.</summary>
internal sealed class AtlasPage(GpuTexture texture)
{
    public readonly GpuTexture Texture = texture;
    public AtlasShelves Shelves = new(ArtAtlas.PageSize);
    public int Group;
    public int Live;

    /// <summary>Counts the times the page was cleared: a region placed before the last time is stale.</summary>
    public int Epoch;

    /// <summary>Empties the page for another group; regions still on it become stale.</summary>
    public void Reuse(int group)
    {
        Group = group;
        Shelves = new AtlasShelves(ArtAtlas.PageSize);
        Live = 0;
        Epoch++;
    }
}
