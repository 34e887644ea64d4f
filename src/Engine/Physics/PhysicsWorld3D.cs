namespace Sudsy.Engine;

/// <summary>The runtime's 3D colliders and bodies: bodies move each fixed step; rays test the colliders.</summary>
internal sealed class PhysicsWorld3D : EngineSystem
{
    readonly List<Collider3D> colliders = new(32);
    readonly List<Rigidbody> bodies = new(8);

    public override int Order => 1;

    public List<Collider3D> Colliders => colliders;

    public override void FixedStep(float dt)
    {
        var g = Physics.Gravity;
        for (int i = 0; i < bodies.Count; i++) bodies[i].Step(dt, g);
    }

    public void AddCollider(Collider3D c)
    {
        c.world = this;
        if (!colliders.Contains(c)) colliders.Add(c);
    }

    public void RemoveCollider(Collider3D c)
    {
        colliders.Remove(c);
        c.world = null;
    }

    public void AddBody(Rigidbody b)
    {
        b.world = this;
        if (!bodies.Contains(b)) bodies.Add(b);
    }

    public void RemoveBody(Rigidbody b)
    {
        bodies.Remove(b);
        b.world = null;
    }

    /// <summary>Every enabled collider in the mask that the ray enters within the distance, nearest first.</summary>
    public void Raycast(in Ray ray, float maxDistance, int layerMask, List<RaycastHit> into)
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Layers.InMask(c.gameObject.Layer, layerMask)) continue;
            if (c.Raycast(ray, maxDistance, out float d, out var n)) into.Add(new RaycastHit(c, ray.GetPoint(d), n, d));
        }
        HitOrder.Sort(into, NearestFirst.Instance);
    }

    sealed class NearestFirst : IComparer<RaycastHit>
    {
        public static readonly NearestFirst Instance = new();
        public int Compare(RaycastHit a, RaycastHit b) => a.Distance.CompareTo(b.Distance);
    }
}
