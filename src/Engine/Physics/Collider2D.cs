using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Sudsy.Engine;

/// <summary>
/// A 2D collider. It is carried by the nearest enabled <see cref="Rigidbody2D"/> on its object or a parent;
/// without one it stands still where its transform puts it (moving the transform moves it). The collider
/// follows its transform's scale and placement; 2D colliders reach infinitely far along z.
/// Disabling the collider (or its object) takes it out of the simulation and of every query.
/// </summary>
public abstract class Collider2D : Collider
{
    static int nextId;

    [SerializeField] Vector2 offset;
    [SerializeField] float friction = 0.4f;
    [SerializeField] float bounciness;

    internal readonly int id = Interlocked.Increment(ref nextId);
    internal readonly List<Fixture> fixtures = new(1);
    /// <summary>The overlap proxy of each fixture's shape, in the order of <see cref="fixtures"/>.</summary>
    internal readonly List<DistanceProxy> proxies = new(1);
    /// <summary>Fixtures (with their proxies) and the static body let go of at the last detach, kept for the next attach.</summary>
    internal readonly List<Fixture> spareFixtures = new(1);
    internal readonly List<DistanceProxy> spareProxies = new(1);
    internal Body? spareStaticBody;
    internal Rigidbody2D? attachedBody;
    internal Body? staticBody;
    internal bool attachDirty = true;
    internal bool shapeDirty = true;
    internal int syncedVersion = int.MinValue;
    internal int syncedLayer;
    internal Matrix3x2 toBody;
    internal PhysicsWorld2D? world;

    /// <summary>Offset of the shape's centre in the object's local space.</summary>
    public Vector2 Offset { get => offset; set { offset = value; shapeDirty = true; } }

    public float Friction { get => friction; set { friction = value; shapeDirty = true; } }

    /// <summary>Restitution 0 (no bounce) to 1 (full bounce).</summary>
    public float Bounciness { get => bounciness; set { bounciness = value; shapeDirty = true; } }

    /// <summary>The rigid body that carries this collider, or null for a standing collider.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get { world?.SyncCollider(this); return attachedBody; }
    }

    /// <summary>The world box of the shape, zero-depth at the object's z; a disabled collider gives an empty box at its position.</summary>
    public override Bounds Bounds
    {
        get
        {
            world?.SyncCollider(this);
            float z = Transform.Position.Z;
            if (fixtures.Count == 0) return new Bounds(Transform.Position, Vector3.Zero);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            for (int i = 0; i < fixtures.Count; i++) Encapsulate(fixtures[i], ref min, ref max);
            return Bounds.FromMinMax(new Vector3(min, z), new Vector3(max, z));
        }
    }

    /// <summary>True when the world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        world?.SyncCollider(this);
        var p = point.ToAether();
        for (int i = 0; i < fixtures.Count; i++)
            if (fixtures[i].TestPoint(ref p)) return true;
        return false;
    }

    internal DistanceProxy ProxyOf(Fixture f) => proxies[fixtures.IndexOf(f)];

    /// <summary>Adds the collider's shapes, mapped from its local space by <paramref name="localToBody"/>.</summary>
    internal abstract void BuildShapes(List<Shape> into, in Matrix3x2 localToBody);

    /// <summary>
    /// Moves the built shapes to a new placement in place, so an animated scale makes no garbage; false when
    /// they have to be built again.
    /// </summary>
    internal virtual bool Reshape(List<Fixture> fixtures, in Matrix3x2 localToBody) => false;

    protected internal sealed override void OnActivated() => Runtime.Require().RequireSystem<PhysicsWorld2D>().AddCollider(this);

    protected internal sealed override void OnDeactivated() => world?.RemoveCollider(this);

    private protected override void TriggerChanged() => shapeDirty = true;

    private protected void ShapeChanged() => shapeDirty = true;

    static void Encapsulate(Fixture f, ref Vector2 min, ref Vector2 max)
    {
        var body = f.Body;
        switch (f.Shape)
        {
            case CircleShape c:
                var centre = body.GetWorldPoint(c.Position).ToEngine();
                min = Vector2.Min(min, centre - new Vector2(c.Radius));
                max = Vector2.Max(max, centre + new Vector2(c.Radius));
                break;
            case PolygonShape p:
                var verts = p.Vertices;
                for (int i = 0; i < verts.Count; i++)
                {
                    var w = body.GetWorldPoint(verts[i]).ToEngine();
                    min = Vector2.Min(min, w);
                    max = Vector2.Max(max, w);
                }
                break;
        }
    }
}
