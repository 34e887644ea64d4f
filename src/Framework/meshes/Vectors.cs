namespace Mirravel.Services.Utils;

/// <summary>Vector, angle and winding helpers of the mesh components.</summary>
public static class Vectors
{
    const float DirectionEpsilon = 1e-5f;

    public static void SetLocalPositionX(Transform transform, float x) => transform.LocalPosition = transform.LocalPosition with { X = x };
    public static void SetLocalPositionZet(Transform transform, float z) => transform.LocalPosition = transform.LocalPosition with { Z = z };

    public static Vector3 AbsVector(Vector3 v) => Vector3.Abs(v);
    public static Vector3 DivVector(Vector3 a, Vector3 b) => a / b;
    public static Vector2 DivVector(Vector2 a, Vector2 b) => a / b;
    public static Vector3 MulVector(Vector3 a, Vector3 b) => a * b;
    public static Vector2 MulVector(Vector2 a, Vector2 b) => a * b;

    /// <summary>The vector shortened to length l when it is longer.</summary>
    public static Vector3 LimitVector(Vector3 v, float l)
    {
        float length = v.Length();
        if (length <= l) return v;
        return length > DirectionEpsilon ? v / length * l : Vector3.Zero;
    }

    public static Vector2 LimitVector(Vector2 v, float l)
    {
        var limited = LimitVector(new Vector3(v, 0f), l);
        return new Vector2(limited.X, limited.Y);
    }

    public static Vector3 SetX(Vector3 v, float x) => v with { X = x };
    public static Vector3 SetY(Vector3 v, float y) => v with { Y = y };
    public static Vector3 SetZ(Vector3 v, float z) => v with { Z = z };

    /// <summary>Degrees into 0..360.</summary>
    public static float ValidateAngle(float degrees)
    {
        if (degrees < 0f) return degrees % 360f + 360f;
        if (degrees > 360f) return degrees % 360f;
        return degrees;
    }

    /// <summary>Degrees into −180..180.</summary>
    public static float ValidateAngle180(float degrees)
    {
        degrees = ValidateAngle(degrees);
        return degrees > 180f ? degrees - 360f : degrees;
    }

    /// <summary>The turn from current to target the short way round, in degrees.</summary>
    public static float GetAngleDifference(float current, float target)
    {
        current = ValidateAngle(current);
        target = ValidateAngle(target);
        float d = target - current;
        if (current <= target) return d > 180f ? d - 360f : d;
        return d < -180f ? d + 360f : d;
    }

    /// <summary>Degrees clockwise from +y: 0 along +y, 90 along +x.</summary>
    public static float Angle(Vector2 v) => MathF.Atan2(v.X, v.Y) * Mathf.Rad2Deg;

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        float a = degrees * Mathf.Deg2Rad;
        float cos = MathF.Cos(a), sin = MathF.Sin(a);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>Clockwise with x to the right and y up; false for no points.</summary>
    public static bool IsCW(Vector2[] points) => IsCW(points, static p => p);

    public static bool IsCW(Vector3[] points) => IsCW(points, static p => new Vector2(p.X, p.Y));

    static bool IsCW<T>(T[] points, Func<T, Vector2> xy)
    {
        float sum = 0f;
        for (int i = 0; i < points.Length; i++)
        {
            var prev = xy(points[i == 0 ? points.Length - 1 : i - 1]);
            var cur = xy(points[i]);
            sum += prev.X * cur.Y - prev.Y * cur.X;
        }
        return sum < 0f;
    }

    /// <summary>A direction drawn in a cube (not uniform); with inside, scaled by a draw from 0..1.</summary>
    public static Vector3 RandomNormal(bool inside) => Misc.RandomNormal3(inside);
}
