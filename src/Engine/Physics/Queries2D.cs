using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Sudsy.Engine;

/// <summary>The engine's own 2D queries over the simulated colliders (triggers included), in the stated hit order.</summary>
internal sealed class Queries2D
{
    /// <summary>How far an "unlimited" ray reaches, in world units.</summary>
    const float MaxRayLength = 100_000f;
    const float PointSlack = 1e-4f;
    const float ProbeRadius = 1e-4f;

    readonly World world;
    readonly PhysicsWorld2D owner;
    readonly QueryReportFixtureDelegate pointCallback;
    readonly QueryReportFixtureDelegate circleCallback;
    readonly RayCastReportFixtureDelegate rayCallback;
    readonly RayCastReportFixtureDelegate nearestCallback;
    /// <summary>A tiny circle at the origin, moved to the query's centre by its transform: one proxy serves every radius.</summary>
    readonly DistanceProxy probe = ShapeOverlap.ProxyOf(new CircleShape(ProbeRadius, 1f));
    ATransform probePose;
    float probeReach;
    readonly List<Collider2D> inside = new(16);
    List<Collider2D> colliderResults = null!;
    List<RaycastHit2D> rayResults = null!;
    AVector2 point;
    int mask;
    bool acceptTriggers;
    Fixture? nearest;
    AVector2 nearestPoint, nearestNormal;
    float nearestFraction;
    float rayLength;

    public Queries2D(World world, PhysicsWorld2D owner)
    {
        this.world = world;
        this.owner = owner;
        pointCallback = PointCandidate;
        circleCallback = CircleCandidate;
        rayCallback = RayCandidate;
        nearestCallback = NearestCandidate;
    }

    /// <summary>Every collider that contains the point, in <see cref="HitOrder"/>.</summary>
    public void Point(Vector2 p, int layerMask, List<Collider2D> into)
    {
        owner.Sync();
        Collect(p, layerMask, into);
        HitOrder.Sort(into, HitOrder.Instance);
    }

    /// <summary>Every collider that the circle touches, in <see cref="HitOrder"/>.</summary>
    public void Circle(Vector2 centre, float radius, int layerMask, List<Collider2D> into)
    {
        owner.Sync();
        into.Clear();
        colliderResults = into;
        mask = layerMask;
        radius = MathF.Max(radius, ProbeRadius);
        var c = centre.ToAether();
        probePose = new ATransform(c, 0f);
        probeReach = radius - ProbeRadius + ShapeOverlap.Slack;
        var box = new AABB(c - new AVector2(radius), c + new AVector2(radius));
        world.QueryAABB(circleCallback, ref box);
        HitOrder.Sort(into, HitOrder.Instance);
    }

    /// <summary>
    /// Hits along the ray, nearest first. A zero direction is a ray along the camera's view: every collider
    /// containing the point, at distance 0. Colliders the ray starts in are hit at its origin.
    /// </summary>
    public void Ray(Vector2 origin, Vector2 direction, float distance, int layerMask, List<RaycastHit2D> into)
    {
        owner.Sync();
        into.Clear();
        float len = direction.Length();
        var dir = len > 1e-6f ? direction / len : Vector2.Zero;
        Collect(origin, layerMask, inside);
        for (int i = 0; i < inside.Count; i++) into.Add(new RaycastHit2D(inside[i], origin, -dir, 0f));
        inside.Clear();
        if (dir != Vector2.Zero && distance > 0f)
        {
            rayResults = into;
            mask = layerMask;
            rayLength = MathF.Min(distance, MaxRayLength);
            world.RayCast(rayCallback, origin.ToAether(), (origin + dir * rayLength).ToAether());
        }
        HitOrder.Sort(into, HitOrder.Instance);
    }

    /// <summary>
    /// The first collider a segment enters, for particles: the world is taken as it stands (the step has
    /// synchronised it) and colliders the segment starts in are not hit.
    /// </summary>
    public bool Nearest(Vector2 from, Vector2 to, int layerMask, bool triggers, out Collider2D? collider, out Vector2 at, out Vector2 normal, out float fraction)
    {
        mask = layerMask;
        acceptTriggers = triggers;
        nearest = null;
        world.RayCast(nearestCallback, from.ToAether(), to.ToAether());
        collider = nearest?.Tag as Collider2D;
        at = nearestPoint.ToEngine();
        normal = nearestNormal.ToEngine();
        fraction = nearestFraction;
        nearest = null;
        return collider is not null;
    }

    float NearestCandidate(Fixture f, AVector2 at, AVector2 normal, float fraction)
    {
        if (!Accept(f, out _) || (f.IsSensor && !acceptTriggers)) return -1f;
        nearest = f;
        nearestPoint = at;
        nearestNormal = normal;
        nearestFraction = fraction;
        return fraction;
    }

    void Collect(Vector2 p, int layerMask, List<Collider2D> into)
    {
        into.Clear();
        colliderResults = into;
        mask = layerMask;
        point = p.ToAether();
        var box = new AABB(point - new AVector2(PointSlack), point + new AVector2(PointSlack));
        world.QueryAABB(pointCallback, ref box);
    }

    bool Accept(Fixture f, out Collider2D c)
    {
        c = (f.Tag as Collider2D)!;
        return c is not null && f.Body.Enabled && Layers.InMask(c.gameObject.Layer, mask);
    }

    bool PointCandidate(Fixture f)
    {
        if (Accept(f, out var c) && !colliderResults.Contains(c) && f.TestPoint(ref point)) colliderResults.Add(c);
        return true;
    }

    bool CircleCandidate(Fixture f)
    {
        if (!Accept(f, out var c) || colliderResults.Contains(c)) return true;
        f.Body.GetTransform(out var xf);
        if (ShapeOverlap.Gap(probe, probePose, c.ProxyOf(f), xf) < probeReach) colliderResults.Add(c);
        return true;
    }

    float RayCandidate(Fixture f, AVector2 at, AVector2 normal, float fraction)
    {
        if (!Accept(f, out var c)) return -1f;
        var hit = new RaycastHit2D(c, at.ToEngine(), normal.ToEngine(), fraction * rayLength);
        // A collider made of several pieces reports its nearest piece once.
        for (int i = 0; i < rayResults.Count; i++)
        {
            if (!ReferenceEquals(rayResults[i].Collider, c)) continue;
            if (hit.Distance < rayResults[i].Distance) rayResults[i] = hit;
            return 1f;
        }
        rayResults.Add(hit);
        return 1f;
    }
}
