namespace Exts;

/// <summary>
/// Copies of vectors with one component replaced. The forms that the engine's own vector helpers also
/// offer take their vector as <c>in</c>, so that where both namespaces are imported the engine's
/// by-value forms win overload resolution instead of the call being ambiguous; both do the same.
/// </summary>
public static class VectorExts
{
    public static Vector3 WithX(this in Vector3 v, float f) => v with { X = f };
    public static Vector3 WithY(this in Vector3 v, float f) => v with { Y = f };
    public static Vector3 WithZ(this in Vector3 v, float f) => v with { Z = f };
    public static Vector2 WithX(this Vector2 v, float f) => v with { X = f };
    public static Vector2 WithY(this Vector2 v, float f) => v with { Y = f };
    public static Vector3 WithZ(this in Vector2 v, float f) => new(v.X, v.Y, f);

    /// <summary>Where v projects on the line from a to b, 0 at a and 1 at b, clamped; a and b must differ.</summary>
    public static float InverseLerp(this Vector3 v, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        return Math.Clamp(Vector3.Dot(v - a, ab) / Vector3.Dot(ab, ab), 0f, 1f);
    }
}
