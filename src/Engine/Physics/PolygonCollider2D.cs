using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;

namespace Sudsy.Engine;

/// <summary>
/// A closed outline of local points (offset by <see cref="Collider2D.Offset"/>). Concave outlines and
/// outlines with many corners are split into convex pieces; fewer than three points make no shape.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    const int MaxConvexCorners = 8;

    [SerializeField] Vector2[] points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>A copy of the outline; assign a new array to change it.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set { points = (Vector2[])(value ?? []).Clone(); ShapeChanged(); }
    }

    internal override void BuildShapes(List<Shape> into, in Matrix3x2 localToBody)
    {
        if (points.Length < 3) return;
        Span<Vector2> shifted = points.Length <= 64 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) shifted[i] = points[i] + Offset;
        var outline = AetherMath.MapPolygon(shifted, localToBody);
        if (MathF.Abs(outline.GetSignedArea()) < 1e-8f) return;
        if (outline.Count <= MaxConvexCorners && outline.IsConvex())
        {
            into.Add(new PolygonShape(outline, 1f));
            return;
        }
        foreach (var piece in Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Earclip, true, 0.001f, true))
            if (piece.Count >= 3 && MathF.Abs(piece.GetSignedArea()) > 1e-8f) into.Add(new PolygonShape(piece, 1f));
    }

    /// <summary>A convex outline built as one shape moves in place; split outlines are built again.</summary>
    internal override bool Reshape(List<Fixture> fixtures, in Matrix3x2 localToBody)
    {
        if (fixtures.Count != 1 || points.Length > MaxConvexCorners) return false;
        Span<Vector2> shifted = stackalloc Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) shifted[i] = points[i] + Offset;
        return AetherMath.ReshapePolygon(fixtures[0].Shape, shifted, localToBody);
    }
}
