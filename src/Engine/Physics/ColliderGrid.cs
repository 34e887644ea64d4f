namespace Sudsy.Engine;

/// <summary>
/// A uniform grid in x and y over the world boxes of the 3D colliders, so a short path (a particle's step)
/// meets only the colliders near it instead of all of them. Its owner builds it again from the colliders'
/// boxes when they may have moved; its arrays grow to the largest count seen and are reused.
/// A collider that would cover too many cells is kept aside and tested on every query.
/// </summary>
internal sealed class ColliderGrid
{
    const int MaxCellsPerAxis = 64;
    const int MaxCellsPerCollider = 16;

    Collider3D[] items = [];
    Vector2[] mins = [], maxs = [];
    int[] stamps = [];
    int[] cellStart = [];
    int[] cellItems = [];
    int[] large = [];
    int count, largeCount, stamp;
    int columns, rows;
    Vector2 origin;
    Vector2 low, high;
    float inverseCell;

    /// <summary>The box in x and y around every collider; false when there are none.</summary>
    public bool Bounds(out Vector2 min, out Vector2 max)
    {
        min = low;
        max = high;
        return count > 0;
    }

    public void Build(SlotList<Collider3D> colliders)
    {
        count = colliders.Count;
        Grow(ref items, count);
        Grow(ref mins, count);
        Grow(ref maxs, count);
        Grow(ref stamps, count);
        Grow(ref large, count);
        low = new Vector2(float.MaxValue);
        high = new Vector2(float.MinValue);
        int i = 0;
        foreach (var c in colliders)
        {
            var b = c.Bounds;
            items[i] = c;
            mins[i] = b.Min.XY();
            maxs[i] = b.Max.XY();
            low = Vector2.Min(low, mins[i]);
            high = Vector2.Max(high, maxs[i]);
            i++;
        }
        largeCount = 0;
        if (count == 0) { columns = rows = 0; return; }

        // About one collider per cell, within the cap.
        var span = Vector2.Max(high - low, new Vector2(1e-3f));
        float cell = MathF.Max(MathF.Sqrt(span.X * span.Y / count), MathF.Max(span.X, span.Y) / MaxCellsPerAxis);
        columns = Math.Clamp((int)(span.X / cell) + 1, 1, MaxCellsPerAxis);
        rows = Math.Clamp((int)(span.Y / cell) + 1, 1, MaxCellsPerAxis);
        origin = low;
        inverseCell = 1f / cell;
        int cells = columns * rows;
        // Room for the largest grid at once: a count of cells that grows with the colliders' spread would grow it in play.
        Grow(ref cellStart, MaxCellsPerAxis * MaxCellsPerAxis + 1);
        Array.Clear(cellStart, 0, cells + 1);

        int entries = 0;
        for (i = 0; i < count; i++)
        {
            Range(mins[i], maxs[i], out int x0, out int y0, out int x1, out int y1);
            if ((x1 - x0 + 1) * (y1 - y0 + 1) > MaxCellsPerCollider) { large[largeCount++] = i; continue; }
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++) { cellStart[y * columns + x + 1]++; entries++; }
        }
        for (int k = 0; k < cells; k++) cellStart[k + 1] += cellStart[k];
        // Room for as many entries as this many colliders can make, so boxes moving between cells do not grow it.
        Grow(ref cellItems, Math.Max(entries, count * MaxCellsPerCollider));
        // Fill from the back of each cell's range, so each cell lists its colliders in their world order.
        Span<int> fill = stackalloc int[cells]; // at most 64 × 64
        for (int k = 0; k < cells; k++) fill[k] = cellStart[k + 1];
        for (i = count - 1; i >= 0; i--)
        {
            Range(mins[i], maxs[i], out int x0, out int y0, out int x1, out int y1);
            if ((x1 - x0 + 1) * (y1 - y0 + 1) > MaxCellsPerCollider) continue;
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++) cellItems[--fill[y * columns + x]] = i;
        }
    }

    /// <summary>Calls <paramref name="visit"/> once for each collider whose box meets the box of the path from a to b.</summary>
    public void Visit<TVisitor>(Vector3 a, Vector3 b, ref TVisitor visit) where TVisitor : struct, IVisitor
        => Visit(Vector2.Min(a.XY(), b.XY()), Vector2.Max(a.XY(), b.XY()), ref visit);

    /// <summary>Calls <paramref name="visit"/> once for each collider whose box meets the box from low to high in x and y.</summary>
    public void Visit<TVisitor>(Vector2 low, Vector2 high, ref TVisitor visit) where TVisitor : struct, IVisitor
    {
        if (count == 0) return;
        if (++stamp == int.MaxValue) { Array.Clear(stamps); stamp = 1; }
        for (int k = 0; k < largeCount; k++) Offer(large[k], low, high, ref visit);
        Range(low, high, out int x0, out int y0, out int x1, out int y1);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                int cell = y * columns + x;
                for (int k = cellStart[cell]; k < cellStart[cell + 1]; k++) Offer(cellItems[k], low, high, ref visit);
            }
    }

    void Offer<TVisitor>(int i, Vector2 low, Vector2 high, ref TVisitor visit) where TVisitor : struct, IVisitor
    {
        if (stamps[i] == stamp) return;
        stamps[i] = stamp;
        if (maxs[i].X < low.X || mins[i].X > high.X || maxs[i].Y < low.Y || mins[i].Y > high.Y) return;
        visit.Visit(items[i]);
    }

    /// <summary>The cells a box covers, clamped to the grid (a box beyond it touches its edge cells, which holds no one there).</summary>
    void Range(Vector2 low, Vector2 high, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Cell(low.X - origin.X, columns);
        y0 = Cell(low.Y - origin.Y, rows);
        x1 = Cell(high.X - origin.X, columns);
        y1 = Cell(high.Y - origin.Y, rows);
    }

    int Cell(float offset, int cells)
    {
        float c = offset * inverseCell;
        return c <= 0f ? 0 : c >= cells - 1 ? cells - 1 : (int)c;
    }

    static void Grow<T>(ref T[] array, int size)
    {
        if (array.Length < size) array = new T[Math.Max(size, array.Length * 2)];
    }

    public interface IVisitor
    {
        void Visit(Collider3D collider);
    }
}
