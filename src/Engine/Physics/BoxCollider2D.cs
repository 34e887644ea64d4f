using nkast.Aether.Physics2D.Collision.Shapes;

namespace Sudsy.Engine;

/// <summary>A rectangle of <see cref="Size"/> local units around <see cref="Collider2D.Offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    const float MinExtent = 1e-3f;

    [SerializeField] Vector2 size = Vector2.One;

    public Vector2 Size { get => size; set { size = value; ShapeChanged(); } }

    internal override void BuildShapes(List<Shape> into, in Matrix3x2 localToBody)
    {
        var h = Vector2.Max(Vector2.Abs(size) * 0.5f, new Vector2(MinExtent));
        Span<Vector2> corners =
        [
            Offset + new Vector2(-h.X, -h.Y), Offset + new Vector2(h.X, -h.Y),
            Offset + new Vector2(h.X, h.Y), Offset + new Vector2(-h.X, h.Y),
        ];
        into.Add(new PolygonShape(AetherMath.MapPolygon(corners, localToBody), 1f));
    }
}
