/*
 * Supplies a rectangle as one four-corner polygon: BuildShapes creates it and Reshape moves the
 * existing one in place, both taking their corners from Corners.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Sudsy.Engine;

/// <summary>A rectangle of <see cref="Size"/> local units around <see cref="Collider2D.Offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    const float MinExtent = 1e-3f;

    [SerializeField] Vector2 size = Vector2.One;

    public Vector2 Size { get => size; set { size = value; ShapeChanged(); } }

    internal override void BuildShapes(List<Shape> into, in Matrix3x2 localToBody)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Corners(corners);
        into.Add(new PolygonShape(AetherMath.MapPolygon(corners, localToBody), 1f));
    }

    internal override bool Reshape(List<Fixture> fixtures, in Matrix3x2 localToBody)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Corners(corners);
        // False, when there isn't exactly one fixture or the mapped rectangle has almost no area,
        // means the shape must be built again.
        return fixtures.Count == 1 && AetherMath.ReshapePolygon(fixtures[0].Shape, corners, localToBody);
    }

    void Corners(Span<Vector2> corners)
    {
        // The minimum half side gives a zero size some local area: size (0, -2) yields half sides
        // (0.001, 1).
        var h = Vector2.Max(Vector2.Abs(size) * 0.5f, new Vector2(MinExtent));
        corners[0] = Offset + new Vector2(-h.X, -h.Y);
        corners[1] = Offset + new Vector2(h.X, -h.Y);
        corners[2] = Offset + new Vector2(h.X, h.Y);
        corners[3] = Offset + new Vector2(-h.X, h.Y);
    }
}
