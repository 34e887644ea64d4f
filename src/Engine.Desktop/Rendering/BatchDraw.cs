namespace Sudsy.Engine.Desktop;

/// <summary>One draw call of the batch: a run of indices with one texture, counted from the vertex its chunk starts at.</summary>
internal struct BatchDraw(uint textureId, int firstIndex, int baseVertex)
{
    public readonly uint TextureId = textureId;
    public readonly int FirstIndex = firstIndex;
    public readonly int BaseVertex = baseVertex;
    public int IndexCount;
}
