using nkast.Aether.Physics2D.Dynamics;

namespace Sudsy.Engine;

/// <summary>
/// Moves its object (and the colliders on it and its children) by 2D physics. A dynamic body falls with
/// <see cref="Physics2D.Gravity"/> times <see cref="GravityScale"/> and answers forces and contacts; a kinematic body
/// moves only by its velocity or when its transform is moved. Moving the transform teleports the body.
/// Angles are in degrees, angular velocity in degrees per second. It may be added and switched at run time.
/// </summary>
public sealed class Rigidbody2D : Component, ISlotted
{
    [SerializeField] RigidbodyType2D bodyType;
    [SerializeField] bool simulated = true;
    [SerializeField] float gravityScale = 1f;
    [SerializeField] float mass = 1f;
    [SerializeField] float drag;
    [SerializeField] float angularDrag = 0.05f;
    [SerializeField] bool freezeRotation;

    internal Body? body;
    internal PhysicsWorld2D? world;
    /// <summary>The colliders whose shapes this body carries.</summary>
    internal readonly List<Collider2D> carried = new(1);
    int worldSlot = -1;
    internal int syncedVersion = int.MinValue;
    internal float syncedAngle;
    Vector2 pendingVelocity;
    float pendingAngularVelocity;

    int ISlotted.Slot { get => worldSlot; set => worldSlot = value; }

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            if (body is null) return;
            body.BodyType = ToAether(value);
            // A body taken into the hand must not keep drifting with the speed it had.
            if (value != RigidbodyType2D.Dynamic) { body.LinearVelocity = default; body.AngularVelocity = 0f; }
            ApplyMass();
            body.Awake = true;
        }
    }

    /// <summary>Kinematic (true) or dynamic (false).</summary>
    public bool IsKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>False takes the body and its colliders out of the simulation and of the queries.</summary>
    public bool Simulated
    {
        get => simulated;
        set { simulated = value; if (body is not null) body.Enabled = value; }
    }

    public float GravityScale { get => gravityScale; set { gravityScale = value; if (body is not null) body.Awake = true; } }

    public float Mass { get => mass; set { mass = MathF.Max(value, 1e-4f); ApplyMass(); } }

    /// <summary>Linear damping per second.</summary>
    public float Drag { get => drag; set { drag = MathF.Max(value, 0f); if (body is not null) body.LinearDamping = drag; } }

    public float AngularDrag { get => angularDrag; set { angularDrag = MathF.Max(value, 0f); if (body is not null) body.AngularDamping = angularDrag; } }

    public bool FreezeRotation
    {
        get => freezeRotation;
        set { freezeRotation = value; if (body is not null) { body.FixedRotation = value; ApplyMass(); } }
    }

    public Vector2 Velocity
    {
        get => body?.LinearVelocity.ToEngine() ?? pendingVelocity;
        set
        {
            pendingVelocity = value;
            if (body is null) return;
            body.LinearVelocity = value.ToAether();
            body.Awake = true;
        }
    }

    /// <summary>Degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => body is null ? pendingAngularVelocity : body.AngularVelocity * Mathf.Rad2Deg;
        set
        {
            pendingAngularVelocity = value;
            if (body is null) return;
            body.AngularVelocity = value * Mathf.Deg2Rad;
            body.Awake = true;
        }
    }

    public Vector2 Position => body?.Position.ToEngine() ?? Transform.Position.XY();

    /// <summary>The body's angle in degrees.</summary>
    public float Rotation => body is null ? AetherMath.AngleZ(Transform) * Mathf.Rad2Deg : body.Rotation * Mathf.Rad2Deg;

    public bool IsAwake => body?.Awake ?? false;

    public void WakeUp() { if (body is not null) body.Awake = true; }

    /// <summary>Adds a force through the centre of mass (newtons, or an impulse in newton-seconds).</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (body is null || bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Force) body.ApplyForce(force.ToAether());
        else body.ApplyLinearImpulse(force.ToAether());
    }

    /// <summary>Adds a force at a world point, which also turns the body unless its rotation is frozen.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (body is null || bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Force) body.ApplyForce(force.ToAether(), position.ToAether());
        else body.ApplyLinearImpulse(force.ToAether(), position.ToAether());
    }

    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (body is null || bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Force) body.ApplyTorque(torque);
        else body.ApplyAngularImpulse(torque);
    }

    protected internal override void OnActivated() => Runtime.Require().RequireSystem<PhysicsWorld2D>().AddBody(this);

    protected internal override void OnDeactivated() => world?.DisableBody(this);

    protected internal override void OnDestroyed() => world?.DestroyBody(this);

    internal void Configure(Body created)
    {
        body = created;
        body.Tag = this;
        body.BodyType = ToAether(bodyType);
        body.LinearDamping = drag;
        body.AngularDamping = angularDrag;
        body.FixedRotation = freezeRotation;
        body.IgnoreGravity = true; // gravity is added per body, scaled
        body.LinearVelocity = pendingVelocity.ToAether();
        body.AngularVelocity = pendingAngularVelocity * Mathf.Deg2Rad;
        ApplyMass();
    }

    /// <summary>The mass is set, not derived from the shapes' areas; the inertia keeps the shapes' proportions.</summary>
    internal void ApplyMass()
    {
        if (body is null || body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic) return;
        body.ResetMassData();
        float derived = body.Mass;
        float inertia = body.Inertia;
        body.Mass = mass;
        if (derived > 0f && !freezeRotation && inertia > 0f) body.Inertia = inertia * mass / derived;
    }

    static BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };
}
