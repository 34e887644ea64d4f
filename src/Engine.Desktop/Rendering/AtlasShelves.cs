namespace Sudsy.Engine.Desktop;

/// <summary>
/// Places rectangles on a square page in shelves (rows) stacked from the bottom: each goes on the shortest
/// shelf with room that is at most a quarter taller than it, else on an emptied shelf (cut to its height),
/// else on a new shelf above the others, else on any shelf with room. A place given back (<see cref="Free"/>)
/// is used again; shelves that empty out join their empty neighbours, and an empty top shelf gives its height
/// back, so text that changes all the time does not use up the page.
/// </summary>
internal sealed class AtlasShelves(int size)
{
    /// <summary>A row of the page and the free stretches along it, left to right.</summary>
    sealed class Shelf(int y, int height, int width)
    {
        public readonly int Y = y;
        public int Height = height;
        public readonly List<(int X, int Width)> Gaps = [(0, width)];
    }

    readonly List<Shelf> shelves = new(32);
    int top;

    public int Size => size;

    /// <summary>The lower-left corner for a rectangle of this size; false when the page has no room for it.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width <= 0 || height <= 0 || width > size || height > size) return false;
        var (best, gap) = ShelfWithRoom(width, height, height + height / 4);
        if (best is null && (best = EmptiedShelf(height) ?? NewShelf(height)) is null)
        {
            (best, gap) = ShelfWithRoom(width, height, size);
            if (best is null) return false;
        }
        if (gap < 0) gap = 0;
        var (gx, gw) = best.Gaps[gap];
        if (gw == width) best.Gaps.RemoveAt(gap);
        else best.Gaps[gap] = (gx + width, gw - width);
        x = gx;
        y = best.Y;
        return true;
    }

    /// <summary>Gives back a place <see cref="TryPlace"/> gave; a place that is not wholly in use is left alone.</summary>
    public void Free(int x, int y, int width, int height)
    {
        int index = 0;
        while (index < shelves.Count && shelves[index].Y != y) index++;
        if (index == shelves.Count || width <= 0 || x < 0 || x + width > size || height > shelves[index].Height) return;
        var gaps = shelves[index].Gaps;
        int after = 0;
        while (after < gaps.Count && gaps[after].X < x) after++;
        if (after < gaps.Count && gaps[after].X < x + width || after > 0 && gaps[after - 1].X + gaps[after - 1].Width > x) return;
        gaps.Insert(after, (x, width));
        if (after + 1 < gaps.Count && gaps[after + 1].X == x + width)
        {
            gaps[after] = (x, width + gaps[after + 1].Width);
            gaps.RemoveAt(after + 1);
        }
        if (after > 0 && gaps[after - 1].X + gaps[after - 1].Width == x)
        {
            gaps[after - 1] = (gaps[after - 1].X, gaps[after - 1].Width + gaps[after].Width);
            gaps.RemoveAt(after);
        }
        if (IsEmpty(shelves[index])) JoinEmpty(index);
    }

    /// <summary>The shortest shelf in use, at most <paramref name="tallest"/> high, with a gap for the rectangle, and that gap.</summary>
    (Shelf? Shelf, int Gap) ShelfWithRoom(int width, int height, int tallest)
    {
        Shelf? best = null;
        int gap = -1;
        foreach (var s in shelves)
        {
            if (s.Height < height || s.Height > tallest || IsEmpty(s) || best is not null && s.Height >= best.Height) continue;
            int g = 0;
            while (g < s.Gaps.Count && s.Gaps[g].Width < width) g++;
            if (g == s.Gaps.Count) continue;
            best = s;
            gap = g;
        }
        return (best, gap);
    }

    bool IsEmpty(Shelf s) => s.Gaps is [(0, var w)] && w == size;

    /// <summary>The shortest empty shelf at least that tall, cut to that height (the rest stays an empty shelf above it).</summary>
    Shelf? EmptiedShelf(int height)
    {
        int best = -1;
        for (int i = 0; i < shelves.Count; i++)
            if (shelves[i].Height >= height && IsEmpty(shelves[i]) && (best < 0 || shelves[i].Height < shelves[best].Height)) best = i;
        if (best < 0) return null;
        var shelf = shelves[best];
        if (shelf.Height > height)
        {
            shelves.Insert(best + 1, new Shelf(shelf.Y + height, shelf.Height - height, size));
            shelf.Height = height;
        }
        return shelf;
    }

    Shelf? NewShelf(int height)
    {
        if (size - top < height) return null;
        var shelf = new Shelf(top, height, size);
        shelves.Add(shelf);
        top += height;
        return shelf;
    }

    /// <summary>Merges an emptied shelf with its empty neighbours; an empty shelf on top gives its height back.</summary>
    void JoinEmpty(int index)
    {
        if (index + 1 < shelves.Count && IsEmpty(shelves[index + 1]))
        {
            shelves[index].Height += shelves[index + 1].Height;
            shelves.RemoveAt(index + 1);
        }
        if (index > 0 && IsEmpty(shelves[index - 1]))
        {
            shelves[index - 1].Height += shelves[index].Height;
            shelves.RemoveAt(index);
            index--;
        }
        if (index == shelves.Count - 1)
        {
            top -= shelves[index].Height;
            shelves.RemoveAt(index);
        }
    }
}
