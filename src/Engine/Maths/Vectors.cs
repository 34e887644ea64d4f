/*
 * Steps, eases, reshapes and measures vectors without keeping state; lengths too small to divide
 * by get a fixed answer instead of NaN.
 */
namespace Sudsy.Engine;

/// <summary>Vector helpers that System.Numerics lacks.</summary>
public static class Vectors
{
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var d = target - current;
        float len = d.Length();
        // Within reach the target itself is returned, so a mover lands exactly and never
        // overshoots: from 0 to 10 along x, a step of 3 gives 3 and a step of 12 gives 10. The
        // tiny-length test still prevents a division by zero when maxDistance is negative.
        return len <= maxDistance || len < 1e-9f ? target : current + d / len * maxDistance;
    }

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistance)
    {
        var d = target - current;
        float len = d.Length();
        return len <= maxDistance || len < 1e-9f ? target : current + d / len * maxDistance;
    }

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Mathf.Clamp01(t));
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, Mathf.Clamp01(t));

    /// <summary>
    /// Each axis is damped on its own. The new speeds go back through velocity, which the caller
    /// must keep between frames and pass in again.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        float vx = velocity.X, vy = velocity.Y, vz = velocity.Z;
        var r = new Vector3(
            Mathf.SmoothDamp(current.X, target.X, ref vx, smoothTime, deltaTime),
            Mathf.SmoothDamp(current.Y, target.Y, ref vy, smoothTime, deltaTime),
            Mathf.SmoothDamp(current.Z, target.Z, ref vz, smoothTime, deltaTime));
        velocity = new Vector3(vx, vy, vz);
        return r;
    }

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);
    public static Vector3 WithZ(this Vector2 v, float z = 0f) => new(v.X, v.Y, z);
    public static Vector3 WithZ(this Vector3 v, float z) => new(v.X, v.Y, z);
    public static Vector3 WithX(this Vector3 v, float x) => new(x, v.Y, v.Z);
    public static Vector3 WithY(this Vector3 v, float y) => new(v.X, y, v.Z);

    public static Vector3 Normalized(this Vector3 v)
    {
        float len = v.Length();
        // The result has length 1 or is zero, so callers cannot count on a unit vector.
        return len < 1e-5f ? Vector3.Zero : v / len;
    }

    public static Vector2 Normalized(this Vector2 v)
    {
        float len = v.Length();
        return len < 1e-5f ? Vector2.Zero : v / len;
    }

    /// <summary>Signed angle in degrees from a to b around z (counter-clockwise positive).</summary>
    public static float SignedAngle(Vector2 a, Vector2 b) => MathF.Atan2(a.X * b.Y - a.Y * b.X, Vector2.Dot(a, b)) * Mathf.Rad2Deg;

    public static float Angle(Vector3 a, Vector3 b)
    {
        float denom = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        // Rounding can push the cosine of parallel vectors just past 1, where Acos gives NaN,
        // hence the clamp. A zero vector yields 0 degrees.
        return denom < 1e-15f ? 0f : MathF.Acos(Mathf.Clamp(Vector3.Dot(a, b) / denom, -1f, 1f)) * Mathf.Rad2Deg;
    }
}
