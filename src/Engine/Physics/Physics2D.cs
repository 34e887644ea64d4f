namespace Sudsy.Engine;

/// <summary>
/// 2D physics settings and queries. Queries see the colliders where their transforms are now and include
/// triggers. Results go into a list the caller keeps and passes again, so queries allocate nothing.
/// <para>Hit order: ray hits nearest first. Hits at equal distance, and every result of a point query (a ray
/// with a zero direction: the camera looks along z), are ordered nearest to the camera first (smaller world z),
/// then by the higher sorting order of a renderer on the collider's object (0 without one), then newer
/// object first.</para>
/// </summary>
public static class Physics2D
{
    public const int AllLayers = Layers.AllLayers;

    /// <summary>World units per second squared.</summary>
    public static Vector2 Gravity { get; set; } = new(0f, -9.81f);

    static readonly List<RaycastHit2D> firstHit = new(8);

    /// <summary>All hits of a ray from <paramref name="origin"/> along <paramref name="direction"/>; returns their count.</summary>
    public static int Raycast(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        results.Clear();
        Queries?.Ray(origin, direction, distance, layerMask, results);
        return results.Count;
    }

    /// <summary>The first hit of the ray (a false hit when none).</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
        => Raycast(origin, direction, firstHit, distance, layerMask) > 0 ? firstHit[0] : default;

    /// <summary>Every collider that contains the point; returns their count.</summary>
    public static int OverlapPoint(Vector2 point, List<Collider2D> results, int layerMask = AllLayers)
    {
        results.Clear();
        Queries?.Point(point, layerMask, results);
        return results.Count;
    }

    /// <summary>The first collider containing the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
        => Raycast(point, Vector2.Zero, firstHit, 0f, layerMask) > 0 ? firstHit[0].Collider : null;

    /// <summary>Every collider that the circle touches; returns their count.</summary>
    public static int OverlapCircle(Vector2 centre, float radius, List<Collider2D> results, int layerMask = AllLayers)
    {
        results.Clear();
        Queries?.Circle(centre, radius, layerMask, results);
        return results.Count;
    }

    static Queries2D? Queries => Runtime.Current?.GetSystem<PhysicsWorld2D>()?.Queries;
}
