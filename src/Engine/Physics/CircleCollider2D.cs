/*
 * Supplies one circle placed in body space: BuildShapes creates it and Reshape updates the
 * existing one in place, both using the same centre mapping and ScaledRadius.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Sudsy.Engine;

/// <summary>A circle of <see cref="Radius"/> local units around <see cref="Collider2D.Offset"/>; it grows with the larger axis scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    const float MinRadius = 1e-3f;

    [SerializeField] float radius = 0.5f;

    public float Radius { get => radius; set { radius = value; ShapeChanged(); } }

    internal override void BuildShapes(List<Shape> into, in Matrix3x2 localToBody)
        => into.Add(new CircleShape(ScaledRadius(localToBody), 1f) { Position = Vector2.Transform(Offset, localToBody).ToAether() });

    internal override bool Reshape(List<Fixture> fixtures, in Matrix3x2 localToBody)
    {
        if (fixtures.Count != 1 || fixtures[0].Shape is not CircleShape circle) return false;
        circle.Radius = ScaledRadius(localToBody);
        circle.Position = Vector2.Transform(Offset, localToBody).ToAether();
        return true;
    }

    /// <summary>
    /// The shape stays round under uneven scale, so the larger axis decides: radius 0.5 with scales
    /// 2 and 3 gives 1.5. The minimum applies after scaling, so a zero radius or scale still leaves
    /// a positive radius.
    /// </summary>
    float ScaledRadius(in Matrix3x2 localToBody) => MathF.Max(MathF.Abs(radius) * AetherMath.MaxAxisScale(localToBody), MinRadius);
}
