namespace Sudsy.Engine.Desktop;

/// <summary>
/// Places rectangles on a square page in shelves (rows): each goes on the lowest shelf it fits on whose
/// height wastes least, else on a new shelf above the others. Places are never given back; a page that
/// fills up is followed by another.
/// </summary>
internal sealed class AtlasShelves(int size)
{
    readonly List<(int Y, int Height, int UsedWidth)> shelves = new(32);
    int top;

    public int Size => size;

    /// <summary>The lower-left corner for a rectangle of this size; false when the page has no room for it.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width <= 0 || height <= 0 || width > size || height > size) return false;
        int best = -1;
        for (int i = 0; i < shelves.Count; i++)
        {
            var s = shelves[i];
            if (s.Height >= height && size - s.UsedWidth >= width && (best < 0 || s.Height < shelves[best].Height)) best = i;
        }
        if (best < 0)
        {
            if (size - top < height) return false;
            shelves.Add((top, height, 0));
            top += height;
            best = shelves.Count - 1;
        }
        var shelf = shelves[best];
        x = shelf.UsedWidth;
        y = shelf.Y;
        shelves[best] = shelf with { UsedWidth = shelf.UsedWidth + width };
        return true;
    }
}
