/*
 * Checks 2D and 3D bodies, contacts, triggers, a spring joint and ray queries by building small
 * scenes and advancing a HeadlessRun. Crate and Floor create the recurring 2D objects, and
 * ContactLog, attached to the moving body, turns callbacks into strings so that their order and
 * number can be compared. Tests change a body between runs and read its Transform afterwards.
 * Layer rules are shared state outside the scene, so the test that changes them also restores
 * them.
 */
namespace Sudsy.Engine.Tests.Physics;

public class BodyTests
{
    /// <summary>
    /// Begin and end are logged under different prefixes for solid contacts and trigger overlaps,
    /// so a callback of the wrong kind shows up in the comparison.
    /// </summary>
    sealed class ContactLog : Component
    {
        public readonly List<string> Events = new();
        public int LastOtherLayer = -1;
        public int PointCount;
        protected internal override void OnContactBegin(Contact contact)
        {
            Events.Add("begin:" + contact.OtherObject.Name);
            LastOtherLayer = contact.OtherLayer;
            PointCount = contact.Points.Count;
        }
        protected internal override void OnContactEnd(Contact contact) => Events.Add("end:" + contact.OtherObject.Name);
        protected internal override void OnOverlapBegin(Collider other) => Events.Add("overlap:" + other.Name);
        protected internal override void OnOverlapEnd(Collider other) => Events.Add("unoverlap:" + other.Name);
    }

    static Rigidbody2D Crate(string name, Vector2 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at, 0f);
        go.AddComponent<BoxCollider2D>();
        return go.AddComponent<Rigidbody2D>();
    }

    /// <summary>
    /// Centred at y = -1 with height 1, so its top surface lies at y = -0.5.
    /// </summary>
    static BoxCollider2D Floor(int layer = 0)
    {
        var go = new GameObject("floor") { Layer = layer };
        go.Transform.Position = new Vector3(0f, -1f, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(20f, 1f);
        return box;
    }

    /// <summary>
    /// The expected drop is half of 9.81 * 1 s squared, so -4.905 at scale 1 and twice that at
    /// scale 2.
    /// </summary>
    [Theory]
    [InlineData(1f, -4.905f)]
    [InlineData(2f, -9.81f)]
    [InlineData(0f, 0f)]
    public void Gravity_scale_scales_the_fall(float scale, float expectedDrop)
    {
        using var run = HeadlessRun.Start();
        var rb = Crate("c", new Vector2(0f, 10f));
        rb.GravityScale = scale;
        run.Seconds(1f);
        // Semi-implicit stepping falls slightly further than the closed form.
        Assert.InRange(rb.Transform.Position.Y - 10f, expectedDrop * 1.03f - 0.01f, expectedDrop * 0.97f + 0.01f);
    }

    [Fact]
    public void Kinematic_body_holds_still_and_follows_its_transform_then_falls_when_dynamic_again()
    {
        using var run = HeadlessRun.Start();
        var rb = Crate("c", new Vector2(0f, 5f));
        // Set before the switch to show that a kinematic body does not drift with it. X still
        // being 2 at the end shows that this velocity does not come back either.
        rb.Velocity = new Vector2(3f, 0f);
        rb.IsKinematic = true;
        run.Seconds(0.5f);
        Assert.Equal(new Vector3(0f, 5f, 0f), rb.Transform.Position);
        rb.Transform.Position = new Vector3(2f, 6f, 0f);
        run.Seconds(0.2f);
        Assert.Equal(new Vector3(2f, 6f, 0f), rb.Transform.Position);
        rb.IsKinematic = false;
        run.Seconds(0.5f);
        // Falling from 6 for 0.5 s covers about 1.2 units, which ends just below 5.
        Assert.True(rb.Transform.Position.Y < 5f);
        Assert.Equal(2f, rb.Transform.Position.X, 3);
    }

    [Fact]
    public void Body_added_at_run_time_carries_the_existing_collider()
    {
        using var run = HeadlessRun.Start();
        var go = new GameObject("late");
        go.Transform.Position = new Vector3(0f, 3f, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        // Lets the collider live without a body first, so the body added next has to take over one
        // that already exists.
        run.Frames(2);
        Assert.Null(box.AttachedRigidbody);
        var rb = go.AddComponent<Rigidbody2D>();
        run.Seconds(0.5f);
        Assert.Same(rb, box.AttachedRigidbody);
        Assert.True(go.Transform.Position.Y < 3f);
        // Querying at the fallen position proves that the collider moved along with the body, not
        // just the transform.
        Assert.Same(box, Physics2D.OverlapPoint(go.Transform.Position.XY()));
    }

    [Fact]
    public void Contact_begins_and_ends_once_each_with_the_other_objects_layer_and_points()
    {
        using var run = HeadlessRun.Start();
        Floor(layer: 10);
        var rb = Crate("crate", new Vector2(0f, 1f));
        var log = rb.GameObject.AddComponent<ContactLog>();
        run.Seconds(1.5f);
        Assert.Equal(new[] { "begin:floor" }, log.Events);
        Assert.Equal(10, log.LastOtherLayer);
        Assert.InRange(log.PointCount, 1, 2);
        // Kinematic first, so the lifted crate stays up and cannot land again and log a second
        // begin.
        rb.IsKinematic = true;
        rb.Transform.Position = new Vector3(0f, 5f, 0f);
        run.Seconds(0.5f);
        Assert.Equal(new[] { "begin:floor", "end:floor" }, log.Events);
    }

    [Fact]
    public void Ignored_layer_pair_passes_through_and_a_trigger_reports_overlap_with_a_kinematic_body()
    {
        using var run = HeadlessRun.Start();
        // The layer table outlives the run, so the finally block must undo this even when an
        // assertion fails, or other tests would inherit the ignored pair.
        Layers.IgnoreCollision(0, 11);
        try
        {
            Floor(layer: 11);
            var rb = Crate("crate", Vector2.Zero);
            var log = rb.GameObject.AddComponent<ContactLog>();
            run.Seconds(1f);
            Assert.Empty(log.Events);
            // The floor reaches from -1.5 to -0.5, so below -2 the crate's centre has passed right
            // through it.
            Assert.True(rb.Transform.Position.Y < -2f);

            // Created at the origin after the crate has fallen away, so the overlap begins when
            // the crate is moved back and ends when it is put 8 units aside, far outside the
            // radius of 1.
            var zone = new GameObject("zone").AddComponent<CircleCollider2D>();
            zone.IsTrigger = true;
            zone.Radius = 1f;
            rb.IsKinematic = true;
            rb.Transform.Position = Vector3.Zero;
            run.Seconds(0.2f);
            rb.Transform.Position = new Vector3(8f, 0f, 0f);
            run.Seconds(0.2f);
            Assert.Equal(new[] { "overlap:zone", "unoverlap:zone" }, log.Events);
        }
        finally { Layers.IgnoreCollision(0, 11, false); }
    }

    [Fact]
    public void Spring_joint_holds_its_distance_from_a_world_anchor()
    {
        using var run = HeadlessRun.Start();
        var rb = Crate("weight", new Vector2(0f, -2f));
        var spring = rb.GameObject.AddComponent<SpringJoint2D>();
        spring.ConnectedAnchor = Vector2.Zero;
        spring.Frequency = 8f;
        spring.DampingRatio = 1f;
        // No distance was set, so the first frame takes it from the placement: the crate at (0,
        // -2) is 2 away from the anchor.
        run.Frames(1);
        Assert.Equal(2f, spring.Distance, 3);
        rb.Velocity = new Vector2(4f, 0f);
        run.Seconds(3f);
        // The anchor is the origin, so the length of the position is the length of the spring.
        Assert.InRange(rb.Transform.Position.Length(), 1.95f, 2.1f);
        spring.Distance = 3f;
        run.Seconds(3f);
        Assert.InRange(rb.Transform.Position.Length(), 2.95f, 3.1f);
    }

    [Fact]
    public void Ray_3D_picks_the_nearest_box_and_lists_all_hits()
    {
        using var run = HeadlessRun.Start();
        // Created before the nearer box, so returning the first collider made would fail the test.
        var far = new GameObject("far").AddComponent<BoxCollider>();
        far.Transform.Position = new Vector3(0f, 0f, 5f);
        var near = new GameObject("near").AddComponent<BoxCollider>();
        near.Transform.Position = new Vector3(0f, 0f, 2f);
        var sphere = new GameObject("ball") { Layer = 13 }.AddComponent<SphereCollider>();
        sphere.Transform.Position = new Vector3(0f, 0f, 8f);
        var ray = new Ray(new Vector3(0f, 0f, -10f), Vector3.UnitZ);

        // Fully qualified because Physics alone means the enclosing test namespace here. The ray
        // starts at z = -10 and meets the near box's face at 1.5, hence the distance 11.5.
        Assert.True(Sudsy.Engine.Physics.Raycast(ray, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal(11.5f, hit.Distance, 3);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        var all = new List<RaycastHit>();
        Assert.Equal(3, Sudsy.Engine.Physics.Raycast(ray, all));
        // The inverted mask leaves out layer 13, so the ball drops out and two boxes remain.
        Assert.Equal(2, Sudsy.Engine.Physics.Raycast(ray, all, ~Layers.MaskOf(13)));
        Assert.True(near.ContainsPoint(new Vector3(0.4f, 0.4f, 2.4f)));
        Assert.True(near.Bounds.Contains(new Vector3(0.5f, 0.5f, 2.5f)));
    }

    [Fact]
    public void Rigid_body_3D_falls_with_drag_and_a_force_off_centre_turns_it()
    {
        using var run = HeadlessRun.Start();
        var toy = new GameObject("toy").AddComponent<Rigidbody>();
        toy.Drag = 1f;
        run.Seconds(1f);
        // Free fall would reach about -4.9 in one second; drag must keep it above -4.5.
        Assert.InRange(toy.Transform.Position.Y, -4.5f, -2f);
        toy.IsKinematic = true;
        var held = toy.Transform.Position;
        // A force on a kinematic body must not move it.
        toy.AddForceAtPosition(Vector3.UnitY * 50f, held + Vector3.UnitX);
        run.Seconds(0.5f);
        Assert.Equal(held, toy.Transform.Position);
        toy.IsKinematic = false;
        toy.UseGravity = false;
        // Pushing along +y one unit to the +x side gives a torque about +z, hence the positive
        // spin. Gravity is off, so the upward velocity can come only from the force.
        toy.AddForceAtPosition(Vector3.UnitY * 50f, held + Vector3.UnitX);
        run.Frames(2);
        Assert.True(toy.AngularVelocity.Z > 0f);
        Assert.True(toy.Velocity.Y > 0f);
    }
}
