using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Sudsy.Engine;

/// <summary>
/// The 2D simulation of one runtime, on Aether.Physics2D. Each fixed step: transforms moved by game code
/// are pushed into the bodies, gravity is added per body, the world steps, moved bodies write their
/// transforms back, and touching and overlapping pairs are collected; the contact and overlap hooks are
/// delivered after the components' physics-step hooks. Solid contacts come from the library; overlaps
/// (any pair with a trigger, one side carried by a rigid body) are found here, so kinematic bodies report
/// them too. Added by the first 2D body, collider or joint.
/// </summary>
internal sealed class PhysicsWorld2D : EngineSystem
{
    readonly World world;
    readonly Body ground;
    readonly SlotList<Rigidbody2D> bodies = new(256);
    readonly SlotList<Collider2D> colliders = new(256);
    readonly List<SpringJoint2D> joints = new(8);
    readonly List<Shape> shapeBuffer = new(4);
    readonly List<Collider2D> colliderBuffer = new(8);
    readonly PairTracker contacts = new();
    readonly PairTracker overlaps = new();
    readonly QueryReportFixtureDelegate overlapCallback;
    readonly Action matrixChanged;
    Collider2D? overlapTrigger;
    Fixture? overlapFixture;
    DistanceProxy overlapProxy;

    public PhysicsWorld2D()
    {
        world = new World(new FilteredBroadPhase(SolidPairCollides)) { Gravity = AVector2.Zero };
        ground = world.CreateBody(AVector2.Zero, 0f, nkast.Aether.Physics2D.Dynamics.BodyType.Static);
        world.ContactManager.ContactFilter = SolidPairCollides;
        overlapCallback = OverlapCandidate;
        matrixChanged = RefilterAll;
        Layers.CollisionMatrixChanged += matrixChanged;
        Queries = new Queries2D(world, this);
    }

    internal Queries2D Queries { get; }
    internal int BodyCount => bodies.Count;

    public override void FixedStep(float dt)
    {
        bodies.Tidy();
        colliders.Tidy();
        Sync();
        AddGravity(dt);
        // The library's continuous-collision pass builds fresh distance proxies (about 240 bytes) for each
        // contact of an awake dynamic body with a static or kinematic one, every step; sleeping bodies cost nothing.
        world.Step(dt);
        WriteBack();
        CollectContacts();
        CollectOverlaps();
    }

    public override void AfterFixedStep(float dt)
    {
        ContactDelivery.Contacts(contacts.Events);
        ContactDelivery.Overlaps(overlaps.Events);
    }

    public override void Shutdown()
    {
        Layers.CollisionMatrixChanged -= matrixChanged;
        contacts.Clear();
        overlaps.Clear();
        world.Clear();
    }

    // ---- registration ----------------------------------------------------------------------

    public void AddBody(Rigidbody2D rb)
    {
        rb.world = this;
        if (rb.body is null) rb.Configure(world.CreateBody(AetherMath.AffineOrigin(rb.Transform), AetherMath.AngleZ(rb.Transform), nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic));
        rb.body!.Enabled = rb.Simulated;
        rb.syncedVersion = int.MinValue;
        bodies.Add(rb);
        ReattachBelow(rb.Transform);
    }

    public void DisableBody(Rigidbody2D rb)
    {
        if (rb.body is not null) rb.body.Enabled = false;
        bodies.Remove(rb);
        ReattachBelow(rb.Transform);
    }

    public void DestroyBody(Rigidbody2D rb)
    {
        bodies.Remove(rb);
        var body = rb.body;
        if (body is null) return;
        // In the world's order, as the colliders were attached.
        while (rb.carried.Count > 0) Detach(FirstInWorld(rb.carried));
        for (int i = 0; i < joints.Count; i++)
        {
            var j = joints[i].joint;
            if (j is not null && (j.BodyA == body || j.BodyB == body)) DropJoint(joints[i]);
        }
        world.Remove(body);
        rb.body = null;
    }

    public void AddCollider(Collider2D c)
    {
        c.world = this;
        c.attachDirty = true;
        colliders.Add(c);
    }

    public void RemoveCollider(Collider2D c)
    {
        // One switched off in the frame it came (a clone made to be parked) gets its shapes now, so that it
        // keeps them as one switched off later does, and is handed out again without new ones.
        if (c.fixtures.Count == 0 && c.spareFixtures.Count == 0) SyncCollider(c);
        Detach(c);
        colliders.Remove(c);
        c.world = null;
    }

    public void AddJoint(SpringJoint2D j)
    {
        j.world = this;
        j.dirty = true;
        if (!joints.Contains(j)) joints.Add(j);
    }

    public void RemoveJoint(SpringJoint2D j)
    {
        DropJoint(j);
        joints.Remove(j);
    }

    void ReattachBelow(Transform root)
    {
        root.GameObject.GetComponentsInChildren(true, colliderBuffer);
        for (int i = 0; i < colliderBuffer.Count; i++) colliderBuffer[i].attachDirty = true;
        colliderBuffer.Clear();
    }

    // ---- transforms into the world ---------------------------------------------------------

    /// <summary>Brings the world up to date with the transforms, so queries see objects where they are drawn.</summary>
    public void Sync()
    {
        // Layers first: a body placed below finds its new pairs at once, and must meet them with its new layer.
        foreach (var c in colliders) SyncLayer(c);
        foreach (var rb in bodies) SyncBody(rb);
        foreach (var c in colliders) SyncCollider(c);
        for (int i = 0; i < joints.Count; i++) SyncJoint(joints[i]);
    }

    static void SyncBody(Rigidbody2D rb)
    {
        var body = rb.body;
        var t = rb.Transform;
        if (body is null || t.Version == rb.syncedVersion) return;
        float angle = AetherMath.AngleZ(t);
        body.SetTransform(AetherMath.AffineOrigin(t), angle);
        body.Awake = true;
        rb.syncedAngle = angle;
        rb.syncedVersion = t.Version;
    }

    public void SyncCollider(Collider2D c)
    {
        if (c.attachDirty) Attach(c);
        var t = c.Transform;
        if (c.attachedBody is not null) SyncBody(c.attachedBody);
        if (c.shapeDirty || t.Version != c.syncedVersion)
        {
            var body = Carrier(c);
            if (c.staticBody is not null) body.SetTransform(AetherMath.AffineOrigin(t), AetherMath.AngleZ(t));
            // Measured against the carrier's transform, not the simulated pose, so a body's own turning
            // never reads as a change of shape.
            var carrier = c.attachedBody?.Transform ?? t;
            Matrix3x2.Invert(AetherMath.Pose(AetherMath.AffineOrigin(carrier), AetherMath.AngleZ(carrier)), out var worldToBody);
            var toBody = AetherMath.Affine2D(t) * worldToBody;
            if (c.shapeDirty) Rebuild(c, body, toBody);
            else if (!AetherMath.NearlyEqual(toBody, c.toBody)) Reshape(c, body, toBody);
            c.syncedVersion = t.Version;
        }
        SyncLayer(c);
    }

    static void SyncLayer(Collider2D c)
    {
        if (c.attachDirty || c.gameObject.Layer == c.syncedLayer) return;
        c.syncedLayer = c.gameObject.Layer;
        for (int i = 0; i < c.fixtures.Count; i++) Refilter(c.fixtures[i]);
    }

    public void SyncJoint(SpringJoint2D j)
    {
        if (!j.dirty) return;
        var own = j.GetComponent<Rigidbody2D>();
        if (own?.body is null || !own.IsActiveAndEnabled) return;
        var other = j.ConnectedBody;
        var otherBody = other is not null && other.IsActiveAndEnabled && other.body is not null ? other.body : ground;
        DropJoint(j);
        var joint = new DistanceJoint(own.body, otherBody, j.Anchor.ToAether(), j.ConnectedAnchor.ToAether(), false);
        world.Add(joint);
        j.joint = joint;
        j.dirty = false;
        j.Measured((joint.WorldAnchorA - joint.WorldAnchorB).Length());
    }

    void DropJoint(SpringJoint2D j)
    {
        if (j.joint is not null && j.joint.World is not null) world.Remove(j.joint);
        j.joint = null;
        j.dirty = true;
    }

    void Attach(Collider2D c)
    {
        Detach(c);
        c.attachedBody = FindCarrier(c.Transform);
        c.attachedBody?.carried.Add(c);
        if (c.attachedBody is null) c.staticBody = StaticBodyFor(c);
        c.syncedLayer = c.gameObject.Layer;
        c.attachDirty = false;
        c.shapeDirty = true;
    }

    /// <summary>The collider's own static body from its last attach when the world let go of it, else a new one.</summary>
    Body StaticBodyFor(Collider2D c)
    {
        var t = c.Transform;
        var origin = AetherMath.AffineOrigin(t);
        var body = c.spareStaticBody;
        c.spareStaticBody = null;
        if (body is null || body.World is not null || body.FixtureList.Count > 0)
            return world.CreateBody(origin, AetherMath.AngleZ(t), nkast.Aether.Physics2D.Dynamics.BodyType.Static);
        world.Add(body);
        body.SetTransform(origin, AetherMath.AngleZ(t));
        return body;
    }

    static Rigidbody2D? FindCarrier(Transform t)
    {
        for (var x = t; x is not null; x = x.Parent)
        {
            var rb = x.GameObject.GetComponent<Rigidbody2D>();
            if (rb is not null && rb.IsActiveAndEnabled && rb.body is not null) return rb;
        }
        return null;
    }

    void Detach(Collider2D c)
    {
        for (int i = 0; i < c.fixtures.Count; i++)
        {
            var f = c.fixtures[i];
            if (f.Body is not null && f.Body.World is not null) f.Body.Remove(f);
        }
        KeepAsSpare(c);
        // A body the world has already let go of (a shared or cleared one) is not removed twice.
        if (c.staticBody is not null && c.staticBody.World == world)
        {
            world.Remove(c.staticBody);
            c.spareStaticBody = c.staticBody;
        }
        c.staticBody = null;
        c.attachedBody?.carried.Remove(c);
        c.attachedBody?.ApplyMass();
        c.attachedBody = null;
        c.attachDirty = true;
    }

    static Collider2D FirstInWorld(List<Collider2D> carried)
    {
        var first = carried[0];
        for (int i = 1; i < carried.Count; i++) if (carried[i].worldSlot < first.worldSlot) first = carried[i];
        return first;
    }

    Body Carrier(Collider2D c) => c.attachedBody?.body ?? c.staticBody!;

    void Rebuild(Collider2D c, Body body, in Matrix3x2 toBody)
    {
        for (int i = 0; i < c.fixtures.Count; i++) body.Remove(c.fixtures[i]);
        KeepAsSpare(c);
        if (!ReuseSpare(c, body, toBody))
        {
            shapeBuffer.Clear();
            c.BuildShapes(shapeBuffer, toBody);
            for (int i = 0; i < shapeBuffer.Count; i++)
            {
                var f = body.CreateFixture(shapeBuffer[i]);
                Configure(f, c);
                c.fixtures.Add(f);
                c.proxies.Add(ShapeOverlap.ProxyOf(shapeBuffer[i]));
            }
            shapeBuffer.Clear();
        }
        c.toBody = toBody;
        c.shapeDirty = false;
        c.attachedBody?.ApplyMass();
    }

    static void Configure(Fixture f, Collider2D c)
    {
        f.Tag = c;
        f.IsSensor = c.IsTrigger;
        f.Friction = c.Friction;
        f.Restitution = c.Bounciness;
    }

    /// <summary>
    /// The fixtures a collider lets go of wait on it, so that a collider switched off and on again (a pooled
    /// object handed out anew) is attached without new shapes.
    /// </summary>
    static void KeepAsSpare(Collider2D c)
    {
        if (c.fixtures.Count == 0) return;
        c.spareFixtures.Clear();
        c.spareProxies.Clear();
        for (int i = 0; i < c.fixtures.Count; i++)
        {
            if (c.fixtures[i].Body is not null) continue;
            c.spareFixtures.Add(c.fixtures[i]);
            c.spareProxies.Add(c.proxies[i]);
        }
        c.fixtures.Clear();
        c.proxies.Clear();
    }

    /// <summary>Puts the spare fixtures back on the body, placed anew, when the collider's shapes still fit them.</summary>
    static bool ReuseSpare(Collider2D c, Body body, in Matrix3x2 toBody)
    {
        var spare = c.spareFixtures;
        bool fits = spare.Count > 0 && c.Reshape(spare, toBody) && ShapeOverlap.Refresh(c.spareProxies, spare);
        if (fits)
        {
            for (int i = 0; i < spare.Count; i++)
            {
                body.Add(spare[i]);
                Configure(spare[i], c);
                c.fixtures.Add(spare[i]);
                c.proxies.Add(c.spareProxies[i]);
            }
        }
        spare.Clear();
        c.spareProxies.Clear();
        return fits;
    }

    /// <summary>A new placement of the same shapes (a pose scaling the collider): moved in place when the collider can.</summary>
    void Reshape(Collider2D c, Body body, in Matrix3x2 toBody)
    {
        if (!c.Reshape(c.fixtures, toBody) || !ShapeOverlap.Refresh(c.proxies, c.fixtures))
        {
            Rebuild(c, body, toBody);
            return;
        }
        // Placing the body where it is has the library recompute the fixtures' boxes in its broadphase.
        var position = body.Position;
        body.SetTransformIgnoreContacts(ref position, body.Rotation);
        c.toBody = toBody;
        c.attachedBody?.ApplyMass();
    }

    internal static bool SolidPairCollides(Fixture a, Fixture b)
    {
        if (a.IsSensor || b.IsSensor) return false;
        return a.Tag is Collider2D ca && b.Tag is Collider2D cb && Layers.Collide(ca.syncedLayer, cb.syncedLayer);
    }

    void RefilterAll()
    {
        foreach (var c in colliders)
            for (int k = 0; k < c.fixtures.Count; k++) Refilter(c.fixtures[k]);
    }

    /// <summary>Asks the library to filter the fixture's contacts again: changing its mask does that.</summary>
    static void Refilter(Fixture f)
    {
        var mask = f.CollidesWith;
        f.CollidesWith = Category.None;
        f.CollidesWith = mask;
    }

    // ---- stepping ----------------------------------------------------------------------------

    void AddGravity(float dt)
    {
        var g = Physics2D.Gravity;
        foreach (var rb in bodies)
        {
            var body = rb.body;
            if (body is null || !body.Enabled || !body.Awake || body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic) continue;
            float s = rb.GravityScale;
            if (s == 0f) continue;
            var v = body.LinearVelocity;
            body.LinearVelocity = new AVector2(v.X + g.X * s * dt, v.Y + g.Y * s * dt);
        }
    }

    void WriteBack()
    {
        foreach (var rb in bodies)
        {
            var body = rb.body;
            if (body is null || !body.Enabled || !body.Awake || body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Static) continue;
            var t = rb.Transform;
            var p = body.Position;
            var current = t.Position;
            if (p.X != current.X || p.Y != current.Y) t.Position = new Vector3(p.X, p.Y, current.Z);
            float turn = body.Rotation - rb.syncedAngle;
            if (MathF.Abs(turn) > 1e-6f) t.Rotation = Quat.Z(turn * Mathf.Rad2Deg) * t.Rotation;
            rb.syncedAngle = body.Rotation;
            rb.syncedVersion = t.Version;
        }
    }

    void CollectContacts()
    {
        contacts.BeginStep();
        var head = world.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching || !c.Enabled) continue;
            if (c.FixtureA.Tag is not Collider2D a || c.FixtureB.Tag is not Collider2D b) continue;
            var pair = contacts.Touch(a, b);
            c.GetWorldManifold(out var normal, out var points);
            var n = normal.ToEngine();
            if (pair.A != a) n = -n;
            for (int i = 0; i < c.Manifold.PointCount; i++)
            {
                var p = points[i].ToEngine();
                pair.ForA.Points.Add(p);
                pair.ForB.Points.Add(p);
            }
            pair.ForA.Normal = n;
            pair.ForB.Normal = -n;
            var relative = VelocityOf(pair.B) - VelocityOf(pair.A);
            pair.ForA.RelativeVelocity = relative;
            pair.ForB.RelativeVelocity = -relative;
        }
        contacts.EndStep();
    }

    static Vector2 VelocityOf(Collider2D c) => c.attachedBody?.body?.LinearVelocity.ToEngine() ?? Vector2.Zero;

    void CollectOverlaps()
    {
        overlaps.BeginStep();
        foreach (var c in colliders)
        {
            if (!c.IsTrigger) continue;
            overlapTrigger = c;
            for (int k = 0; k < c.fixtures.Count; k++)
            {
                var f = c.fixtures[k];
                if (!f.Body.Enabled) continue;
                overlapFixture = f;
                overlapProxy = c.proxies[k];
                f.GetAABB(out var box, 0);
                world.QueryAABB(overlapCallback, ref box);
            }
        }
        overlapTrigger = null;
        overlapFixture = null;
        overlapProxy = default;
        overlaps.EndStep();
    }

    bool OverlapCandidate(Fixture other)
    {
        var trigger = overlapTrigger!;
        var own = overlapFixture!;
        if (other.Tag is not Collider2D o || o == trigger || other.Body == own.Body || !other.Body.Enabled) return true;
        if (trigger.attachedBody is null && o.attachedBody is null) return true;
        if (!Layers.Collide(trigger.syncedLayer, o.syncedLayer)) return true;
        own.Body.GetTransform(out var xfA);
        other.Body.GetTransform(out var xfB);
        if (ShapeOverlap.Test(overlapProxy, xfA, o.ProxyOf(other), xfB)) overlaps.Touch(trigger, o);
        return true;
    }
}
