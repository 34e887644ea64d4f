namespace Sudsy.Engine.Desktop;

/// <summary>
/// Places rectangles on a square page. It keeps every largest empty rectangle of the page (they overlap)
/// and puts each new one in the free rectangle it fits most snugly along its shorter leftover side, so small
/// pictures fill the corners and the big empty areas stay whole for a large one that comes later: what fits
/// on a page hardly depends on the order the pictures come in (rows of full-page width, as shelves, let a
/// panel that came after the small parts of a scene find no height left on a half-empty page). A place given
/// back (<see cref="Free"/>) can be taken again at once; the free rectangles are worked out afresh from those
/// in use only when a rectangle finds no room, and an emptied page is whole again, so text that changes all
/// the time does not use up the page.
/// </summary>
internal sealed class AtlasPacker
{
    readonly record struct Room(int X, int Y, int Width, int Height)
    {
        public int Right => X + Width;
        public int Top => Y + Height;
        public bool Contains(Room other) => other.X >= X && other.Y >= Y && other.Right <= Right && other.Top <= Top;
        public bool Overlaps(Room other) => other.X < Right && X < other.Right && other.Y < Top && Y < other.Top;
    }

    readonly int size;
    readonly List<Room> free = new(64);
    readonly List<Room> used = new(128);
    readonly List<Room> pieces = new(32);
    /// <summary>Whether places were given back since the free rectangles were last worked out (some may then be parts of larger ones).</summary>
    bool givenBack;

    public AtlasPacker(int size)
    {
        this.size = size;
        free.Add(new Room(0, 0, size, size));
    }

    public int Size => size;

    /// <summary>The lower-left corner for a rectangle of this size; false when the page has no room for it.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width <= 0 || height <= 0 || width > size || height > size) return false;
        int best = SnuggestFit(width, height);
        if (best < 0 && givenBack)
        {
            WorkOutFreeRooms();
            best = SnuggestFit(width, height);
        }
        if (best < 0) return false;
        var room = new Room(free[best].X, free[best].Y, width, height);
        Take(room);
        used.Add(room);
        (x, y) = (room.X, room.Y);
        return true;
    }

    /// <summary>Gives back a place <see cref="TryPlace"/> gave; a place not in use as given is left alone.</summary>
    public void Free(int x, int y, int width, int height)
    {
        int at = used.IndexOf(new Room(x, y, width, height));
        if (at < 0) return;
        var room = used[at];
        used[at] = used[^1];
        used.RemoveAt(used.Count - 1);
        if (used.Count == 0)
        {
            free.Clear();
            free.Add(new Room(0, 0, size, size));
            givenBack = false;
            return;
        }
        free.Add(room);
        givenBack = true;
    }

    /// <summary>
    /// The free rectangle that leaves the least room along its shorter side (then its longer side, then the
    /// lowest, leftmost), so that ties are settled by place, not by the order the free rectangles were found in.
    /// </summary>
    int SnuggestFit(int width, int height)
    {
        int best = -1, bestShort = int.MaxValue, bestLong = int.MaxValue;
        for (int i = 0; i < free.Count; i++)
        {
            var f = free[i];
            if (f.Width < width || f.Height < height) continue;
            int leftW = f.Width - width, leftH = f.Height - height;
            int shortSide = Math.Min(leftW, leftH), longSide = Math.Max(leftW, leftH);
            if (best >= 0 && (shortSide, longSide, f.Y, f.X).CompareTo((bestShort, bestLong, free[best].Y, free[best].X)) >= 0) continue;
            (best, bestShort, bestLong) = (i, shortSide, longSide);
        }
        return best;
    }

    /// <summary>Cuts the room out of every free rectangle it overlaps; the parts left that lie inside no other free rectangle stay free.</summary>
    void Take(Room room)
    {
        pieces.Clear();
        for (int i = free.Count - 1; i >= 0; i--)
        {
            var f = free[i];
            if (!f.Overlaps(room)) continue;
            free[i] = free[^1];
            free.RemoveAt(free.Count - 1);
            if (room.X > f.X) pieces.Add(f with { Width = room.X - f.X });
            if (room.Right < f.Right) pieces.Add(f with { X = room.Right, Width = f.Right - room.Right });
            if (room.Y > f.Y) pieces.Add(f with { Height = room.Y - f.Y });
            if (room.Top < f.Top) pieces.Add(f with { Y = room.Top, Height = f.Top - room.Top });
        }
        foreach (var piece in pieces)
        {
            if (InsideAFreeRoom(piece)) continue;
            for (int i = free.Count - 1; i >= 0; i--)
                if (piece.Contains(free[i]))
                {
                    free[i] = free[^1];
                    free.RemoveAt(free.Count - 1);
                }
            free.Add(piece);
        }
    }

    bool InsideAFreeRoom(Room piece)
    {
        foreach (var f in free)
            if (f.Contains(piece)) return true;
        return false;
    }

    /// <summary>The largest empty rectangles around the places in use, as if they had been placed on an empty page.</summary>
    void WorkOutFreeRooms()
    {
        free.Clear();
        free.Add(new Room(0, 0, size, size));
        foreach (var room in used) Take(room);
        givenBack = false;
    }
}
