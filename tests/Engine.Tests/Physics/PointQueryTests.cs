/*
 * Checks 2D point, circle and ray queries on small hand-placed scenes: which colliders are found,
 * in which order, and with what distance, point and normal. Box builds a square of side 2 at a
 * chosen depth, and Names turns a hit list into one string, so a single comparison covers both
 * content and order. Queries are made right after the setup or a move, with no frame run in
 * between, so they have to see the current transforms.
 */
namespace Sudsy.Engine.Tests.Physics;

public class PointQueryTests
{
    static BoxCollider2D Box(string name, float z, int? sortingOrder = null, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(0f, 0f, z);
        // Without a given order the object gets no sprite renderer at all.
        if (sortingOrder is int order) go.AddComponent<SpriteRenderer>().SortingOrder = order;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2f, 2f);
        box.IsTrigger = trigger;
        return box;
    }

    static string Names(List<RaycastHit2D> hits) => string.Join(",", hits.Select(h => h.Collider!.Name));

    [Fact]
    public void Zero_direction_returns_containing_colliders_nearest_first_then_sorting_order_then_newer()
    {
        using var run = HeadlessRun.Start();
        Box("far", z: 2f);
        Box("lowOrder", z: 0f, sortingOrder: 1);
        Box("highOrder", z: 0f, sortingOrder: 5);
        Box("older", z: 1f);
        Box("newer", z: 1f);
        Box("trigger", z: -1f, trigger: true);
        // This box, the masked one and the one moved elsewhere lie nearer than the rest, so any of
        // them let through would show at the front of the list.
        Box("disabled", z: -3f).Enabled = false;
        Box("masked", z: -2f, layer: 12);
        var elsewhere = Box("elsewhere", z: -5f);
        elsewhere.Transform.Position = new Vector3(10f, 0f, -5f);

        var hits = new List<RaycastHit2D>();
        Physics2D.Raycast(new Vector2(0.5f, 0.5f), Vector2.Zero, hits, layerMask: ~Layers.MaskOf(12));

        // Depth runs -1, 0, 0, 1, 1, 2. At 0 the higher sorting order wins; at 1 neither box has a
        // sprite, so the one made later goes first.
        Assert.Equal("trigger,highOrder,lowOrder,newer,older,far", Names(hits));
        Assert.All(hits, h => Assert.Equal(0f, h.Distance));
    }

    [Theory]
    [InlineData(12, true)]
    [InlineData(3, false)]
    public void Layer_mask_selects_what_a_point_finds(int maskedLayer, bool found)
    {
        using var run = HeadlessRun.Start();
        Box("thing", z: 0f, layer: 12);
        Assert.Equal(found, Physics2D.OverlapPoint(Vector2.Zero, Layers.MaskOf(maskedLayer)) is not null);
    }

    [Fact]
    public void Queries_see_a_collider_where_its_transform_was_just_moved_and_reenabled()
    {
        using var run = HeadlessRun.Start();
        var box = Box("mover", z: 0f);
        box.Transform.Position = new Vector3(5f, 5f, 0f);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        // The box now spans 4 to 6 on both axes, so 5.5 is inside and the origin is not.
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(5.5f, 5.5f)));
        box.Enabled = false;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(5.5f, 5.5f)));
        box.Enabled = true;
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(5.5f, 5.5f)));
    }

    [Fact]
    public void Directional_ray_gives_nearest_hit_with_point_and_normal_and_respects_its_length()
    {
        using var run = HeadlessRun.Start();
        var near = Box("near", z: 0f);
        near.Transform.Position = new Vector3(5f, 0f, 0f);
        var far = Box("far", z: 0f);
        far.Transform.Position = new Vector3(10f, 0f, 0f);
        var circle = new GameObject("circle").AddComponent<CircleCollider2D>();
        circle.Transform.Position = new Vector3(0f, 5f, 0f);

        var hits = new List<RaycastHit2D>();
        Physics2D.Raycast(Vector2.Zero, new Vector2(2f, 0f), hits);
        Assert.Equal("near,far", Names(hits));
        // The box at 5 begins at 4. The direction passed has length 2, yet the distance is in
        // world units, not multiples of that direction.
        Assert.Equal(4f, hits[0].Distance, 3);
        Assert.Equal(new Vector2(4f, 0f), hits[0].Point);
        Assert.Equal(-Vector2.UnitX, hits[0].Normal);

        // A length of 6 reaches the near edge at 4 but not the far one at 9.
        Assert.Equal(1, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, hits, distance: 6f));
        Assert.Same(circle, Physics2D.Raycast(Vector2.Zero, Vector2.UnitY).Collider);
        var inside = new List<Collider2D>();
        // The gap between the boxes runs from 6 to 9; its middle, 7.5, is 1.5 from both, just
        // within the radius of 1.6.
        Assert.Equal(2, Physics2D.OverlapCircle(new Vector2(7.5f, 0f), 1.6f, inside));
    }

    [Fact]
    public void Bounds_follow_scale_and_contain_points_in_2D_at_the_object_depth()
    {
        using var run = HeadlessRun.Start();
        var box = Box("scaled", z: 3f);
        box.Offset = new Vector2(1f, 0f);
        box.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var b = box.Bounds;
        // The offset scales with the object: 1 times 2 puts the centre at 2, and the width of 4
        // spans 0 to 4.
        Assert.Equal(new Vector3(2f, 0f, 3f), b.Center);
        Assert.Equal(new Vector3(4f, 2f, 0f), b.Size, new Vector3Comparer(1e-3f));
        Assert.True(b.Contains(new Vector3(3.9f, 0.9f, 3f)));
        // The bounds have no thickness in Z, so the same point at another depth is outside.
        Assert.False(b.Contains(new Vector3(3.9f, 0.9f, 0f)));
        Assert.True(box.OverlapPoint(new Vector2(0.1f, 0f)));
    }
}

/// <summary>
/// Compares vectors by distance, for results that carry rounding error.
/// </summary>
sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Vectors that count as equal must share a hash code, and nearby values would hash apart; one
    /// constant keeps that rule.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
