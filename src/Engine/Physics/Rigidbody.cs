namespace Sudsy.Engine;

/// <summary>
/// A 3D body moved by gravity and forces each fixed step (no 3D contacts are solved; the game does its own
/// buoyancy and landing). A force at a point also turns it about its centre. Kinematic bodies stand still
/// unless moved. Drag is linear damping per second, as in 2D.
/// </summary>
public sealed class Rigidbody : Component, ISlotted
{
    [SerializeField] float mass = 1f;
    [SerializeField] float drag;
    [SerializeField] float angularDrag = 0.05f;
    [SerializeField] bool useGravity = true;
    [SerializeField] bool isKinematic;

    Vector3 force;
    Vector3 torque;
    internal PhysicsWorld3D? world;
    int worldSlot = -1;

    int ISlotted.Slot { get => worldSlot; set => worldSlot = value; }

    public float Mass { get => mass; set => mass = MathF.Max(value, 1e-4f); }
    public float Drag { get => drag; set => drag = MathF.Max(value, 0f); }
    public float AngularDrag { get => angularDrag; set => angularDrag = MathF.Max(value, 0f); }
    public bool UseGravity { get => useGravity; set => useGravity = value; }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            if (!value) return;
            Velocity = Vector3.Zero;
            AngularVelocity = Vector3.Zero;
        }
    }

    /// <summary>World units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Radians per second about a world axis.</summary>
    public Vector3 AngularVelocity { get; set; }

    public void AddForce(Vector3 f, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: force += f; break;
            case ForceMode.Acceleration: force += f * mass; break;
            case ForceMode.Impulse: Velocity += f / mass; break;
            case ForceMode.VelocityChange: Velocity += f; break;
        }
    }

    /// <summary>Adds the force at a world point: it pushes the centre and turns the body about it.</summary>
    public void AddForceAtPosition(Vector3 f, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        AddForce(f, mode);
        var turn = Vector3.Cross(position - Transform.Position, f);
        if (mode is ForceMode.Force or ForceMode.Acceleration) torque += turn;
        else AngularVelocity += turn / Inertia;
    }

    public void AddTorque(Vector3 t, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        if (mode is ForceMode.Force or ForceMode.Acceleration) torque += t;
        else AngularVelocity += t / Inertia;
    }

    /// <summary>A solid ball of the body's mass and half a unit's radius: enough for a toy that bobs and tilts.</summary>
    float Inertia => 0.4f * mass * 0.25f;

    internal void Step(float dt, Vector3 gravity)
    {
        if (isKinematic) { force = torque = Vector3.Zero; return; }
        var v = Velocity + (force / mass + (useGravity ? gravity : Vector3.Zero)) * dt;
        Velocity = v / (1f + drag * dt);
        var w = (AngularVelocity + torque / Inertia * dt) / (1f + angularDrag * dt);
        AngularVelocity = w;
        force = torque = Vector3.Zero;
        Transform.Position += Velocity * dt;
        float angle = w.Length() * dt;
        if (angle > 1e-7f) Transform.Rotation = Quaternion.CreateFromAxisAngle(w / w.Length(), angle) * Transform.Rotation;
    }

    protected internal override void OnActivated() => Runtime.Require().RequireSystem<PhysicsWorld3D>().AddBody(this);

    protected internal override void OnDeactivated() => world?.RemoveBody(this);
}
