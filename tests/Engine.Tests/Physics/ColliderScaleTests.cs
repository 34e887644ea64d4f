/*
 * Checks that a 2D collider follows the changing scale of its parent without allocating, and that
 * queries and overlap events use the new size. Breathing drives the parent's scale for a warm-up
 * second and two measured ones. It is then stopped, the scale is set by hand to 1 and to 1.5, and
 * point, circle, bounds and the neighbour's OverlapCounter are compared across that step.
 */
namespace Sudsy.Engine.Tests.Physics;

/// <summary>Colliders under an animated parent, as a character's touch colliders sit under its breathing body.</summary>
public class ColliderScaleTests
{
    /// <summary>Scales its object between 0.9 and 1.1 each frame, as an idle pose does.</summary>
    sealed class Breathing : Component
    {
        public float mirror = 1f;
        public bool still;
        protected internal override void OnFrame()
        {
            if (still) return;
            float s = 1f + 0.1f * MathF.Sin(global::Sudsy.Engine.Time.GameTime * 7f);
            // Only X takes the mirror sign, so a mirror of -1 flips the object sideways while its
            // height still swings with the sine.
            Transform.LocalScale = new Vector3(mirror * s, s, 1f);
        }
    }

    sealed class OverlapCounter : Component
    {
        public int begun;
        protected internal override void OnOverlapBegin(Collider other) => begun++;
    }

    [Theory]
    [InlineData("box", false)]
    [InlineData("mirrored box", false)]
    [InlineData("circle", true)]
    [InlineData("polygon", true)]
    [InlineData("box on a body", true)]
    public void A_collider_follows_its_animated_parent_in_place_without_garbage_and_queries_see_its_new_size(string kind, bool trigger)
    {
        using var run = HeadlessRun.Start();
        var chest = new GameObject("chest");
        var breathing = chest.AddComponent<Breathing>();
        if (kind == "mirrored box") breathing.mirror = -1f;
        if (kind == "box on a body") chest.AddComponent<Rigidbody2D>().IsKinematic = true;
        var touch = new GameObject("touch", chest.Transform);
        Collider2D collider = kind switch
        {
            "circle" => touch.AddComponent<CircleCollider2D>(),
            "polygon" => touch.AddComponent<PolygonCollider2D>(),
            _ => touch.AddComponent<BoxCollider2D>(),
        };
        collider.IsTrigger = trigger;
        // A trigger on a body just beyond the collider's right edge at scale 1 (standing colliders never meet).
        var neighbour = new GameObject("neighbour");
        // The neighbour's left edge is at 0.85 - 0.2 = 0.65. A half width of 0.5 reaches 0.55 at
        // the top of the breathing and 0.75 at scale 1.5, so only the last step brings the two
        // together.
        neighbour.Transform.Position = new Vector3(0.85f, 0f, 0f);
        neighbour.AddComponent<Rigidbody2D>().IsKinematic = true;
        neighbour.AddComponent<CircleCollider2D>().Radius = 0.2f;
        neighbour.GetComponent<CircleCollider2D>()!.IsTrigger = true;
        var counter = neighbour.AddComponent<OverlapCounter>();
        run.Seconds(1f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        run.Seconds(2f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Must come before the scale is set by hand, or the next frame would overwrite it with the
        // sine.
        breathing.still = true;
        chest.Transform.LocalScale = new Vector3(1f, 1f, 1f);
        run.Seconds(0.1f);
        // Taken at scale 1, so that only overlaps begun by the growth count in the last check.
        int begunSmall = counter.begun;
        var found = new List<Collider2D>();
        Assert.False(collider.OverlapPoint(new Vector2(0.7f, 0f)));
        chest.Transform.LocalScale = new Vector3(breathing.mirror * 1.5f, 1.5f, 1f);
        run.Seconds(0.1f);

        Assert.True(collider.OverlapPoint(new Vector2(0.7f, 0f)));
        Assert.Equal(1.5f, collider.Bounds.Size.Y, 3);
        Assert.Contains(collider, found.Take(Physics2D.OverlapCircle(new Vector2(0.7f, 0f), 0.1f, found)));
        Assert.True(counter.begun > begunSmall, "the neighbour did not meet the grown collider");
    }
}
