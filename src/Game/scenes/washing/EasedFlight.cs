/// <summary>
/// The eased flight of a released garment or robe from where the finger let it go to its target: it starts
/// halfway up a smooth step, so it leaves at speed and slows into place, and lasts d / multiplier seconds
/// for an x-y distance d. A release on the target itself lands at once.
/// </summary>
public static class EasedFlight
{
    const float ArrivedSquared = 1e-10f;

    public static Vector3 PositionAt(Vector3 from, Vector3 target, float seconds, float multiplier)
    {
        float d = Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(target.X, target.Y));
        if (d <= 0f) return target;
        float u = Mathf.Clamp01(0.5f + 0.5f * multiplier * seconds / d);
        float s = u * u * (3f - 2f * u);
        float f = Mathf.Clamp01(2f * s - 1f);
        return f >= 1f ? target : from + (target - from) * f;
    }

    public static bool Arrived(Vector3 position, Vector3 target) => Vector3.DistanceSquared(position, target) < ArrivedSquared;
}
