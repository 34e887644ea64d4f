using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AVertices = nkast.Aether.Physics2D.Common.Vertices;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Sudsy.Engine;

/// <summary>Conversions between the engine's vectors and the physics library's, and the 2D pose of a transform.</summary>
internal static class AetherMath
{
    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);
    public static Vector2 ToEngine(this AVector2 v) => new(v.X, v.Y);

    /// <summary>The transform's placement projected onto the xy plane (rotation, scale and mirroring included).</summary>
    public static Matrix3x2 Affine2D(Transform t)
    {
        var m = t.LocalToWorldMatrix;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    /// <summary>The transform's world position in the xy plane.</summary>
    public static AVector2 AffineOrigin(Transform t)
    {
        var m = t.LocalToWorldMatrix;
        return new AVector2(m.M41, m.M42);
    }

    /// <summary>The angle in radians of the transform's x axis in the xy plane.</summary>
    public static float AngleZ(Transform t)
    {
        var m = t.LocalToWorldMatrix;
        return MathF.Atan2(m.M12, m.M11);
    }

    public static Matrix3x2 Pose(AVector2 position, float angle) => Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(position.X, position.Y);

    public static bool NearlyEqual(in Matrix3x2 a, in Matrix3x2 b)
    {
        const float e = 1e-4f;
        return MathF.Abs(a.M11 - b.M11) < e && MathF.Abs(a.M12 - b.M12) < e && MathF.Abs(a.M21 - b.M21) < e
            && MathF.Abs(a.M22 - b.M22) < e && MathF.Abs(a.M31 - b.M31) < e && MathF.Abs(a.M32 - b.M32) < e;
    }

    /// <summary>The larger of the two axis scales of a 2D placement (how a circle's radius grows).</summary>
    public static float MaxAxisScale(in Matrix3x2 m)
        => MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    /// <summary>
    /// Moves a built convex polygon to the local points mapped by the placement, in place: no new shape or
    /// vertices. False when the corner count differs or the mapped outline has no area; the shape must then
    /// be built again.
    /// </summary>
    public static bool ReshapePolygon(Shape built, ReadOnlySpan<Vector2> local, in Matrix3x2 m)
    {
        int n = local.Length;
        if (built is not PolygonShape shape || shape.Vertices.Count != n || n > 16) return false;
        Span<Vector2> mapped = stackalloc Vector2[n];
        float twiceArea = 0f;
        for (int i = 0; i < n; i++) mapped[i] = Vector2.Transform(local[i], m);
        for (int i = 0; i < n; i++)
        {
            var a = mapped[i];
            var b = mapped[(i + 1) % n];
            twiceArea += a.X * b.Y - b.X * a.Y;
        }
        if (MathF.Abs(twiceArea) < 2e-8f) return false;
        bool reverse = twiceArea < 0f;
        var vertices = shape.Vertices;
        for (int i = 0; i < n; i++) vertices[i] = mapped[reverse ? n - 1 - i : i].ToAether();
        var normals = shape.Normals;
        for (int i = 0; i < n; i++)
        {
            var edge = vertices[(i + 1) % n] - vertices[i];
            var normal = new AVector2(edge.Y, -edge.X);
            normal.Normalize();
            normals[i] = normal;
        }
        // Setting the density has the library work out the area, centroid and inertia again.
        shape.Density = shape.Density;
        return true;
    }

    /// <summary>Maps local points through the placement into counter-clockwise vertices (mirroring flips the winding).</summary>
    public static AVertices MapPolygon(ReadOnlySpan<Vector2> local, in Matrix3x2 m)
    {
        var v = new AVertices(local.Length);
        for (int i = 0; i < local.Length; i++) v.Add(Vector2.Transform(local[i], m).ToAether());
        if (!v.IsCounterClockWise()) v.Reverse();
        return v;
    }
}
