namespace Mirravel.Services.Utils;

/// <summary>
/// Ear clipping over the x and y of a polygon's points, keeping the polygon's orientation: a simple
/// polygon of n points gives n − 2 triangles; one that has no ear in some pass (self-intersecting or
/// degenerate) gives fewer. The index and corner buffers are shared by every triangulator and reused, so
/// a result must be copied out before the next triangulation; they grow when a polygon needs more.
/// Each pass scans every corner, so the cost grows with the cube of the point count.
/// </summary>
public class PolygonTriangulator2D
{
    const int InitialBufferSize = 10000;

    static int[] m_Indices = [];
    static int[] m_V = [];

    int m_Count;
    readonly Vector3[] m_Points;

    public PolygonTriangulator2D(Vector3[] points)
    {
        m_Points = points;
        if (m_Indices.Length == 0) m_Indices = new int[InitialBufferSize];
        if (m_V.Length == 0) m_V = new int[InitialBufferSize];
    }

    /// <summary>The shared index buffer, whose first <paramref name="count"/> entries are the triangles.</summary>
    public int[] Triangulate(out int count)
    {
        int n = m_Points.Length;
        EnsureCapacity(n);
        m_Count = n;
        for (int i = 0; i < n; i++) m_V[i] = i;
        count = 0;
        for (int pass = 0; pass < n - 3; pass++)
        {
            for (int v = 0; v < m_Count; v++)
            {
                if (!isConvex(v) || !isEmpty(v)) continue;
                Append(ref count, m_V[Previous(v)], m_V[v], m_V[Next(v)]);
                Prune(v);
                break;
            }
        }
        if (m_Count == 3) Append(ref count, m_V[0], m_V[1], m_V[2]);
        return m_Indices;
    }

    public virtual int[] TriangulateCopy()
    {
        var indices = Triangulate(out int count);
        return indices[..count];
    }

    static void EnsureCapacity(int points)
    {
        if (m_V.Length < points) m_V = new int[Math.Max(points, m_V.Length * 2)];
        int indices = 3 * Math.Max(points - 2, 0);
        if (m_Indices.Length < indices) m_Indices = new int[Math.Max(indices, m_Indices.Length * 2)];
    }

    void Append(ref int count, int a, int b, int c)
    {
        m_Indices[count++] = a;
        m_Indices[count++] = b;
        m_Indices[count++] = c;
    }

    int Previous(int v) => v == 0 ? m_Count - 1 : v - 1;
    int Next(int v) => v == m_Count - 1 ? 0 : v + 1;

    /// <summary>Twice the signed area of the triangle of three corners left; positive counter-clockwise.</summary>
    float t(int i, int j, int k)
    {
        var a = m_Points[m_V[i]];
        var b = m_Points[m_V[j]];
        var c = m_Points[m_V[k]];
        return a.X * (b.Y - c.Y) + b.X * (c.Y - a.Y) + c.X * (a.Y - b.Y);
    }

    /// <summary>The corner with the lowest y, the first on ties: always convex, so it tells the polygon's turning sense.</summary>
    int lv()
    {
        int lowest = 0;
        for (int i = 1; i < m_Count; i++)
            if (m_Points[m_V[i]].Y < m_Points[m_V[lowest]].Y) lowest = i;
        return lowest;
    }

    int ts(int v) => t(Previous(v), v, Next(v)) > 0f ? 1 : -1;

    int tv(int i, int j, int k) => Math.Sign(t(i, j, k));

    bool isConvex(int v) => ts(v) == ts(lv());

    /// <summary>
    /// No other corner inside the ear or on its edges. A corner on the cut edge must block too: clipping
    /// across it leaves a polygon that crosses itself, whose last triangles spill outside the shape (an
    /// L whose inner corner lies on the diagonal would). Corners at the ear's own positions do not block.
    /// </summary>
    bool isEmpty(int v)
    {
        int previous = Previous(v), next = Next(v);
        int sense = tv(v, previous, next);
        for (int c = 0; c < m_Count; c++)
        {
            if (c == v || c == previous || c == next || SharesPosition(c, v, previous, next)) continue;
            if (Within(tv(v, previous, c), sense) && Within(tv(previous, next, c), sense) && Within(tv(next, v, c), sense)) return false;
        }
        return true;
    }

    static bool Within(int sign, int sense) => sign == sense || sign == 0;

    bool SharesPosition(int c, int v, int previous, int next)
    {
        var p = m_Points[m_V[c]];
        return p == m_Points[m_V[v]] || p == m_Points[m_V[previous]] || p == m_Points[m_V[next]];
    }

    void Prune(int v)
    {
        Array.Copy(m_V, v + 1, m_V, v, m_Count - v - 1);
        m_Count--;
    }
}
