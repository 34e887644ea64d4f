/*
 * Runs a collider through deactivate, frame, activate, frame, and checks that a warmed-up cycle
 * allocates no bytes on the test's thread. Size and trigger flag are then changed while the object
 * is inactive. Once it is back, point queries must see the new shape.
 */
namespace Sudsy.Engine.Tests.Physics;

/// <summary>A pooled object's collider, switched off and on again each time the object is handed out.</summary>
public class ColliderReactivationTests
{
    static void SwitchOffAndOn(GameObject go, HeadlessRun run)
    {
        go.SetActive(false);
        run.Frame();
        go.SetActive(true);
        run.Frame();
    }

    [Theory]
    [InlineData("circle", false)]
    [InlineData("box", false)]
    [InlineData("box on a body", true)]
    public void It_comes_back_without_new_shapes_at_the_size_it_has_then(string kind, bool onBody)
    {
        using var run = HeadlessRun.Start();
        var go = new GameObject("pooled");
        if (onBody) go.AddComponent<Rigidbody2D>().IsKinematic = true;
        Collider2D collider = kind == "circle" ? go.AddComponent<CircleCollider2D>() : go.AddComponent<BoxCollider2D>();
        run.Frame();
        // The first switches fill the world's own lists for bodies leaving and coming back.
        SwitchOffAndOn(go, run);
        SwitchOffAndOn(go, run);

        long before = GC.GetAllocatedBytesForCurrentThread();
        SwitchOffAndOn(go, run);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The two points bracket the starting edge: a reach of about 0.5 holds 0.4 but not 0.8.
        Assert.True(collider.OverlapPoint(new Vector2(0.4f, 0f)));
        Assert.False(collider.OverlapPoint(new Vector2(0.8f, 0f)));

        go.SetActive(false);
        // Either change gives a reach of 1, so the point at 0.8 now falls inside.
        if (collider is CircleCollider2D circle) circle.Radius = 1f;
        else ((BoxCollider2D)collider).Size = new Vector2(2f, 2f);
        collider.IsTrigger = true;
        go.SetActive(true);
        run.Frame();
        Assert.True(collider.OverlapPoint(new Vector2(0.8f, 0f)), "the collider came back at its old size");
        var found = new List<Collider2D>();
        // The query returns its count, and Take reads the list only after the query has filled it.
        Assert.Contains(collider, found.Take(Physics2D.OverlapPoint(new Vector2(0.8f, 0f), found)));
    }
}
