using nkast.Aether.Physics2D.Collision.Shapes;

namespace Sudsy.Engine;

/// <summary>A circle of <see cref="Radius"/> local units around <see cref="Collider2D.Offset"/>; it grows with the larger axis scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    const float MinRadius = 1e-3f;

    [SerializeField] float radius = 0.5f;

    public float Radius { get => radius; set { radius = value; ShapeChanged(); } }

    internal override void BuildShapes(List<Shape> into, in Matrix3x2 localToBody)
    {
        float r = MathF.Max(MathF.Abs(radius) * AetherMath.MaxAxisScale(localToBody), MinRadius);
        into.Add(new CircleShape(r, 1f) { Position = Vector2.Transform(Offset, localToBody).ToAether() });
    }
}
