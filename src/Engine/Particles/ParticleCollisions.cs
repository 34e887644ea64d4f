namespace Sudsy.Engine;

/// <summary>
/// Tests a particle's path of one step against the 2D or 3D colliders and records the hit on its emitter.
/// The 3D colliders are found through the 3D world's grid of their boxes, so each drop meets only those near it.
/// </summary>
internal sealed class ParticleCollisions
{
    PhysicsWorld2D? world2D;
    PhysicsWorld3D? world3D;

    /// <summary>Once per fixed step: the worlds may have changed.</summary>
    public void Refresh(Runtime runtime)
    {
        world2D = runtime.GetSystem<PhysicsWorld2D>();
        world3D = runtime.GetSystem<PhysicsWorld3D>();
    }

    public bool Any(ParticleCollisionMode mode) => mode == ParticleCollisionMode.World2D
        ? world2D is not null
        : world3D is not null && world3D.ColliderCount > 0;

    public bool Cast(ParticleEmitter e, Vector3 from, Vector3 to, out ParticleContact hit)
    {
        bool found = e.CollisionMode == ParticleCollisionMode.World2D ? Cast2D(e, from, to, out hit) : Cast3D(e, from, to, out hit);
        if (found) e.RecordHit(hit.Collider, hit.Point);
        return found;
    }

    bool Cast2D(ParticleEmitter e, Vector3 from, Vector3 to, out ParticleContact hit)
    {
        hit = default;
        if (Vector2.DistanceSquared(from.XY(), to.XY()) < 1e-12f) return false;
        if (!world2D!.Queries.Nearest(from.XY(), to.XY(), e.CollidesWith, e.CollideWithTriggers, out var collider, out var point, out var normal, out float fraction))
            return false;
        hit = new ParticleContact(collider!, new Vector3(point, from.Z + (to.Z - from.Z) * fraction), new Vector3(normal, 0f), collider!.IsTrigger);
        return true;
    }

    bool Cast3D(ParticleEmitter e, Vector3 from, Vector3 to, out ParticleContact hit)
    {
        hit = default;
        float length = Vector3.Distance(from, to);
        if (length < 1e-7f) return false;
        var nearest = new NearestHit(new Ray(from, (to - from) / length), length, e.CollidesWith, e.CollideWithTriggers);
        world3D!.Grid.Visit(from, to, ref nearest);
        hit = nearest.Hit;
        return hit.Collider is not null;
    }

    /// <summary>The nearest collider in the emitter's mask that the step's path enters.</summary>
    struct NearestHit(Ray ray, float length, int mask, bool triggers) : ColliderGrid.IVisitor
    {
        float nearest = float.PositiveInfinity;
        public ParticleContact Hit;

        public void Visit(Collider3D c)
        {
            if (!Layers.InMask(c.gameObject.Layer, mask) || (c.IsTrigger && !triggers)) return;
            if (!c.Raycast(ray, length, out float d, out var n) || d >= nearest) return;
            nearest = d;
            Hit = new ParticleContact(c, ray.GetPoint(d), n, c.IsTrigger);
        }
    }
}
