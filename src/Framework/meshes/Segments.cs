/*
 * Works on plain Vector2 values and keeps no state. The point distance projects the point onto the
 * segment's line and clamps to the nearer end; the unsquared form calls the squared one and takes
 * the root. The intersection solves for a parameter along each segment, and the triangle test
 * compares the signs of three edge cross products.
 */
namespace Mirravel.Services.Utils;

/// <summary>2D segment geometry: point distances, intersections and point-in-triangle tests.</summary>
public static class Segments
{
    public static PointSegmentDistanceResult PointDistanceToSegmentSqr(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        float lengthSqr = ab.LengthSquared();
        // A zero-length segment takes 0, avoiding a division by zero. For a (0,0), b (4,0) and p
        // (6,3), proc is 24 / 16 = 1.5, so Position is b and the squared distance 13.
        float proc = lengthSqr == 0f ? 0f : Vector2.Dot(p - a, ab) / lengthSqr;
        var position = proc < 0f ? a : proc > 1f ? b : a + ab * proc;
        return new PointSegmentDistanceResult { Position = position, Distance = Vector2.DistanceSquared(position, p), Proc = proc };
    }

    public static PointSegmentDistanceResult PointDistanceToSegment(Vector2 a, Vector2 b, Vector2 p)
    {
        var result = PointDistanceToSegmentSqr(a, b, p);
        result.Distance = MathF.Sqrt(result.Distance);
        return result;
    }

    /// <summary>Ends included; parallel and collinear segments never intersect.</summary>
    public static LineSegmentsIntersectionResult SegmentToSegmentIntersection(Vector2 s1, Vector2 e1, Vector2 s2, Vector2 e2)
    {
        var r = e1 - s1;
        var q = e2 - s2;
        float d = r.X * q.Y - r.Y * q.X;
        if (d == 0f) return default;
        // u runs along the second segment and t along the first; both must lie in 0..1.
        float u = (r.X * (s1.Y - s2.Y) - r.Y * (s1.X - s2.X)) / d;
        float t = ((s1.Y - s2.Y) * q.X - (s1.X - s2.X) * q.Y) / d;
        if (u < 0f || u > 1f || t < 0f || t > 1f) return default;
        return new LineSegmentsIntersectionResult { Position = s1 + r * t, Intersects = true };
    }

    public static float PointInTriangleSign(Vector2 p1, Vector2 p2, Vector2 p3)
        => (p1.X - p3.X) * (p2.Y - p3.Y) - (p2.X - p3.X) * (p1.Y - p3.Y);

    /// <summary>Points on an edge count as inside.</summary>
    public static bool PointInTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = PointInTriangleSign(p, a, b);
        float d2 = PointInTriangleSign(p, b, c);
        float d3 = PointInTriangleSign(p, c, a);
        bool negative = d1 < 0f || d2 < 0f || d3 < 0f;
        bool positive = d1 > 0f || d2 > 0f || d3 > 0f;
        // Zeros count for neither sign, so edge points pass, and either winding works.
        return !(negative && positive);
    }
}
