/// <summary>
/// The water inside the machine between its empty and its full level, each an offset from the water's
/// parent (so the levels follow a shaking machine), in x and y; the water keeps its depth.
/// </summary>
public static class WaterLevel
{
    public static Vector3 OffsetFromParent(GameObject water)
    {
        var parent = water.Transform.Parent;
        return parent is null ? water.Transform.Position : water.Transform.Position - parent.Position;
    }

    /// <summary>Places the water between the two levels, each worked out afresh from where the parent stands now.</summary>
    public static void Place(GameObject water, Vector3 fromOffset, Vector3 toOffset, float t, out Vector3 from, out Vector3 to)
    {
        var parent = water.Transform.Parent;
        var origin = parent is null ? Vector3.Zero : parent.Position;
        float z = water.Transform.Position.Z;
        from = (origin + fromOffset) with { Z = z };
        to = (origin + toOffset) with { Z = z };
        var at = Vector3.Lerp(from, to, Mathf.Clamp01(t));
        water.Transform.Position = new Vector3(at.X, at.Y, water.Transform.Position.Z);
    }
}
