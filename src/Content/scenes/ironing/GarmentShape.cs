namespace Sudsy.Content;

/// <summary>
/// A garment's silhouette as a signed distance (world units, negative inside) over its box, made of rounded
/// polygons with holes cut out (the neck), and the seams drawn inside it as lines.
/// </summary>
internal sealed class GarmentShape(float width, float height)
{
    readonly List<(Vector2[] points, float round)> pieces = new();
    readonly List<(Vector2 centre, float radius)> holes = new();
    readonly List<(Vector2 a, Vector2 b)> seams = new();

    /// <summary>Width and height of the garment's box in world units; the origin is its centre.</summary>
    public float Width { get; } = width;
    public float Height { get; } = height;

    public GarmentShape Piece(float round, params Vector2[] points) { pieces.Add((points, round)); return this; }
    public GarmentShape Hole(Vector2 centre, float radius) { holes.Add((centre, radius)); return this; }
    public GarmentShape Seam(Vector2 a, Vector2 b) { seams.Add((a, b)); return this; }

    public float Distance(Vector2 p)
    {
        float d = float.MaxValue;
        foreach (var (points, round) in pieces) d = MathF.Min(d, Polygon(points, p) - round);
        foreach (var (centre, radius) in holes) d = MathF.Max(d, radius - Vector2.Distance(p, centre));
        return d;
    }

    /// <summary>Distance to the nearest seam line.</summary>
    public float SeamDistance(Vector2 p)
    {
        float d = float.MaxValue;
        foreach (var (a, b) in seams) d = MathF.Min(d, Segment(p, a, b));
        return d;
    }

    static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(1e-6f, ab.LengthSquared()), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>Signed distance to a simple polygon (negative inside).</summary>
    static float Polygon(Vector2[] v, Vector2 p)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    }
}
