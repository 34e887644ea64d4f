namespace Sudsy.Engine;

/// <summary>3D physics settings and the 3D ray query (triggers included; results into the caller's list).</summary>
public static class Physics
{
    public const int AllLayers = Layers.AllLayers;

    /// <summary>World units per second squared.</summary>
    public static Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    static readonly List<RaycastHit> firstHit = new(8);

    /// <summary>Every 3D collider the ray enters, nearest first, with no distance limit; returns their count.</summary>
    public static int Raycast(Ray ray, List<RaycastHit> results, int layerMask = AllLayers)
        => Raycast(ray, results, float.PositiveInfinity, layerMask);

    public static int Raycast(Ray ray, List<RaycastHit> results, float maxDistance, int layerMask = AllLayers)
    {
        results.Clear();
        var dir = ray.Direction.Normalized();
        if (dir == Vector3.Zero) return 0;
        Runtime.Current?.GetSystem<PhysicsWorld3D>()?.Raycast(new Ray(ray.Origin, dir), maxDistance, layerMask, results);
        return results.Count;
    }

    /// <summary>The nearest hit of the ray, if any.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        bool any = Raycast(ray, firstHit, maxDistance, layerMask) > 0;
        hit = any ? firstHit[0] : default;
        return any;
    }
}
