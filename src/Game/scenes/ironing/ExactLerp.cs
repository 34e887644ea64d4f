/// <summary>
/// Interpolation that lands exactly on its target once the fraction reaches 1: a + (b − a) × 1 can stay one
/// ulp off b, and the ironing scene compares positions exactly (a vertex counts as flat only on its flat place).
/// </summary>
public static class ExactLerp
{
    public static Vector3 Reach(Vector3 from, Vector3 to, float t)
    {
        if (t >= 1f) return to;
        if (t <= 0f) return from;
        return from + (to - from) * t;
    }

    /// <summary>The fraction of a timer through its length, clamped to 0..1; a length of 0 or less is already through.</summary>
    public static float Fraction(float timer, float length) => length <= 0f ? 1f : Math.Clamp(timer / length, 0f, 1f);
}
