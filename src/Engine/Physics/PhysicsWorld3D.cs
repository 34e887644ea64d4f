namespace Sudsy.Engine;

/// <summary>
/// The runtime's 3D colliders and bodies: bodies move each fixed step; rays and particles find the colliders
/// through a grid of their boxes (<see cref="ColliderGrid"/>), built again on the first query after a
/// collider came, went, moved or changed its shape, and after each fixed step.
/// </summary>
internal sealed class PhysicsWorld3D : EngineSystem
{
    /// <summary>How much wider than the colliders' boxes a ray is followed, so a grazing hit is not lost to rounding.</summary>
    const float RaySlack = 1e-4f;

    readonly SlotList<Collider3D> colliders = new(32);
    readonly SlotList<Rigidbody> bodies = new(8);
    readonly ColliderGrid grid = new();
    bool gridStale = true;
    int gridMoves;

    public override int Order => 1;

    public int ColliderCount => colliders.Count;

    /// <summary>The grid of the colliders where they are now.</summary>
    public ColliderGrid Grid
    {
        get
        {
            if (gridStale || gridMoves != Transform.ColliderMoves)
            {
                colliders.Tidy();
                grid.Build(colliders);
                gridStale = false;
                gridMoves = Transform.ColliderMoves;
            }
            return grid;
        }
    }

    public override void FixedStep(float dt)
    {
        bodies.Tidy();
        var g = Physics.Gravity;
        foreach (var b in bodies) b.Step(dt, g);
        gridStale = true;
    }

    public void AddCollider(Collider3D c)
    {
        c.world = this;
        if (colliders.Contains(c)) return;
        colliders.Add(c);
        c.Transform.collidersWatching++;
        gridStale = true;
    }

    public void RemoveCollider(Collider3D c)
    {
        if (colliders.Remove(c))
        {
            c.Transform.collidersWatching--;
            gridStale = true;
        }
        c.world = null;
    }

    /// <summary>A collider's own shape changed (its size or centre).</summary>
    public void ShapeChanged() => gridStale = true;

    public void AddBody(Rigidbody b)
    {
        b.world = this;
        bodies.Add(b);
    }

    public void RemoveBody(Rigidbody b)
    {
        bodies.Remove(b);
        b.world = null;
    }

    /// <summary>Every enabled collider in the mask that the ray enters within the distance, nearest first (ties in the order the colliders came).</summary>
    public void Raycast(in Ray ray, float maxDistance, int layerMask, List<RaycastHit> into)
    {
        var found = Grid;
        if (!found.Bounds(out var low, out var high)) return;
        if (!Follow(ray, maxDistance, low - new Vector2(RaySlack), high + new Vector2(RaySlack), out var from, out var to)) return;
        var collect = new AllHits(ray, maxDistance, layerMask, into);
        found.Visit(Vector2.Min(from, to) - new Vector2(RaySlack), Vector2.Max(from, to) + new Vector2(RaySlack), ref collect);
        HitOrder.Sort(into, NearestFirst.Instance);
    }

    /// <summary>The stretch of the ray's trace in x and y that lies within the box and the distance; false when none does.</summary>
    static bool Follow(in Ray ray, float maxDistance, Vector2 low, Vector2 high, out Vector2 from, out Vector2 to)
    {
        var o = ray.Origin.XY();
        var d = ray.Direction.XY();
        from = to = o;
        float enter = 0f, leave = maxDistance;
        for (int axis = 0; axis < 2; axis++)
        {
            float oi = o[axis], di = d[axis], lo = low[axis], hi = high[axis];
            if (di == 0f)
            {
                if (oi < lo || oi > hi) return false;
                continue;
            }
            float t1 = (lo - oi) / di, t2 = (hi - oi) / di;
            enter = MathF.Max(enter, MathF.Min(t1, t2));
            leave = MathF.Min(leave, MathF.Max(t1, t2));
        }
        if (enter > leave) return false;
        // A ray along the view stays on one point of the plane, however far it goes.
        if (d == Vector2.Zero) return true;
        from = o + d * enter;
        to = o + d * leave;
        return true;
    }

    /// <summary>Collects each collider in the mask that the ray enters within the distance.</summary>
    struct AllHits(Ray ray, float maxDistance, int mask, List<RaycastHit> into) : ColliderGrid.IVisitor
    {
        public readonly void Visit(Collider3D c)
        {
            if (!Layers.InMask(c.gameObject.Layer, mask)) return;
            if (c.Raycast(ray, maxDistance, out float d, out var n)) into.Add(new RaycastHit(c, ray.GetPoint(d), n, d));
        }
    }

    sealed class NearestFirst : IComparer<RaycastHit>
    {
        public static readonly NearestFirst Instance = new();

        public int Compare(RaycastHit a, RaycastHit b)
            => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider.worldSlot.CompareTo(b.Collider.worldSlot);
    }
}
