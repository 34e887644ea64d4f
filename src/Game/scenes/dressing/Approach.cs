/// <summary>
/// The dressing room's moves toward a target: at most speed × frame time a frame, landing exactly on the
/// target when closer than one step; "there" means within 0.00001 in each direction.
/// </summary>
public static class Approach
{
    const float Tolerance = 1e-5f;

    public static bool IsAt(Vector3 a, Vector3 b)
        => MathF.Abs(a.X - b.X) <= Tolerance && MathF.Abs(a.Y - b.Y) <= Tolerance && MathF.Abs(a.Z - b.Z) <= Tolerance;

    /// <summary>One step of the world position; true once there.</summary>
    public static bool Step(Transform t, Vector3 target, float speed)
    {
        t.Position = Vectors.MoveTowards(t.Position, target, speed * Time.DeltaTime);
        return IsAt(t.Position, target);
    }
}
