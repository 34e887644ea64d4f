/*
 * Answers bounds, point and ray queries for a box that may be turned and scaled, working from the
 * transform's current matrices on each call. Point and ray tests move the query into local space,
 * where the box is axis-aligned, and a ray hit is then mapped back to world space. Negative sizes
 * count as their absolute value throughout.
 */
namespace Sudsy.Engine;

/// <summary>A 3D box of <see cref="Size"/> around <see cref="Center"/>, in the object's local space (it turns and scales with it).</summary>
public sealed class BoxCollider : Collider3D
{
    [SerializeField] Vector3 center;
    [SerializeField] Vector3 size = Vector3.One;

    public Vector3 Center { get => center; set { center = value; ShapeChanged(); } }
    public Vector3 Size { get => size; set { size = value; ShapeChanged(); } }

    public override Bounds Bounds
    {
        get
        {
            var m = Transform.LocalToWorldMatrix;
            var h = Vector3.Abs(size) * 0.5f;
            var c = Vector3.Transform(center, m);
            // Extent of a turned box: the absolute axes weighted by the half sizes.
            var e = new Vector3(
                MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
                MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
                MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
            return new Bounds(c, e * 2f);
        }
    }

    public override bool ContainsPoint(Vector3 point)
    {
        var local = Transform.InverseTransformPoint(point) - center;
        // The small margin, in local units, keeps points on a face inside despite rounding.
        var h = Vector3.Abs(size) * 0.5f + new Vector3(1e-5f);
        return MathF.Abs(local.X) <= h.X && MathF.Abs(local.Y) <= h.Y && MathF.Abs(local.Z) <= h.Z;
    }

    internal override bool Raycast(in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var toLocal = Transform.WorldToLocalMatrix;
        var o = Vector3.Transform(ray.Origin, toLocal) - center;
        var d = Vector3.TransformNormal(ray.Direction, toLocal);
        var h = Vector3.Abs(size) * 0.5f;
        // Slab test: the ray is inside the box between the latest entry and the earliest exit over
        // the three axes.
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        int axis = -1;
        float sign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], hi = h[i];
            // A ray parallel to this pair of faces can't cross them, so it misses unless it
            // already runs between them; this also avoids dividing by almost zero.
            if (MathF.Abs(di) < 1e-9f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            // Entry is through the negative face unless the ray runs backwards along the axis.
            // With half size 1, origin -5 and direction 1, t1 is 4, t2 is 6 and the normal sign is
            // -1.
            float s = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); s = 1f; }
            if (t1 > tMin) { tMin = t1; axis = i; sign = s; }
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) return false;
        }
        if (axis < 0 || tMin < 0f) return false;
        // The local parameter measures along an unnormalised direction; measure the world distance instead.
        var localHit = o + d * tMin + center;
        var worldHit = Transform.TransformPoint(localHit);
        distance = Vector3.Distance(ray.Origin, worldHit);
        if (distance > maxDistance) return false;
        var localNormal = Vector3.Zero;
        localNormal[axis] = sign;
        // The inverse transpose keeps the normal perpendicular to the face under uneven scale.
        normal = Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal)).Normalized();
        return true;
    }
}
