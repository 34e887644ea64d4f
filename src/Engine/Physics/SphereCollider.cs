/*
 * Answers bounds, point and ray queries from a world centre and radius worked out from the
 * transform on each call, so no world-space value is stored here to go stale.
 */
namespace Sudsy.Engine;

/// <summary>A 3D sphere of <see cref="Radius"/> around <see cref="Center"/>; it grows with the largest axis scale.</summary>
public sealed class SphereCollider : Collider3D
{
    [SerializeField] Vector3 center;
    [SerializeField] float radius = 0.5f;

    public Vector3 Center { get => center; set { center = value; ShapeChanged(); } }
    public float Radius { get => radius; set { radius = value; ShapeChanged(); } }

    Vector3 WorldCenter => Transform.TransformPoint(center);

    float WorldRadius
    {
        get
        {
            var s = Vector3.Abs(Transform.LossyScale);
            // Absolute values keep the radius non-negative under mirrored scales: radius 0.5 with
            // scale (1, -3, 2) gives 1.5.
            return MathF.Abs(radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    public override Bounds Bounds => new(WorldCenter, new Vector3(WorldRadius * 2f));

    public override bool ContainsPoint(Vector3 point)
    {
        float r = WorldRadius;
        // The slack is on the squared distance, so even a zero radius accepts points within about
        // 0.001.
        return Vector3.DistanceSquared(point, WorldCenter) <= r * r + 1e-6f;
    }

    internal override bool Raycast(in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var c = WorldCenter;
        float r = WorldRadius;
        var m = ray.Origin - c;
        float b = Vector3.Dot(m, ray.Direction);
        // With a unit direction, hits solve t² + 2bt + k = 0. From 5 units away, aimed at the
        // centre of radius 1: b = -5, k = 24, disc = 1, distance 4.
        float k = Vector3.Dot(m, m) - r * r;
        if (k < 0f) return false; // starts inside
        if (b > 0f) return false; // points away
        float disc = b * b - k;
        if (disc < 0f) return false;
        distance = -b - MathF.Sqrt(disc);
        // Distance is already written here, so only the return value tells a hit.
        if (distance > maxDistance) return false;
        normal = (ray.GetPoint(distance) - c).Normalized();
        return true;
    }
}
