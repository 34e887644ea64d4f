using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Sudsy.Engine;

/// <summary>
/// A spring that pulls this object's <see cref="Rigidbody2D"/> towards a distance from the connected body's
/// anchor, or from a fixed world point when no body is connected. Anchors are in the bodies' unscaled local
/// frames (the world point itself without a connected body). <see cref="Frequency"/> is the spring's
/// oscillation in hertz (0 makes it rigid), <see cref="DampingRatio"/> 0 (none) to 1 (critical).
/// </summary>
public sealed class SpringJoint2D : Component
{
    [SerializeField] Rigidbody2D? connectedBody;
    [SerializeField] Vector2 anchor;
    [SerializeField] Vector2 connectedAnchor;
    [SerializeField] bool autoConfigureDistance = true;
    [SerializeField] float distance = 1f;
    [SerializeField] float frequency = 1f;
    [SerializeField] float dampingRatio;

    internal DistanceJoint? joint;
    internal bool dirty = true;
    internal PhysicsWorld2D? world;

    public Rigidbody2D? ConnectedBody { get => connectedBody; set { connectedBody = value; dirty = true; } }
    public Vector2 Anchor { get => anchor; set { anchor = value; dirty = true; } }
    public Vector2 ConnectedAnchor { get => connectedAnchor; set { connectedAnchor = value; dirty = true; } }

    /// <summary>When set, the distance is measured between the anchors when the spring is first made.</summary>
    public bool AutoConfigureDistance { get => autoConfigureDistance; set => autoConfigureDistance = value; }

    /// <summary>The rest length in world units; writing it stops the automatic measuring.</summary>
    public float Distance
    {
        get { world?.SyncJoint(this); return distance; }
        set
        {
            distance = MathF.Max(value, 0.005f);
            autoConfigureDistance = false;
            if (joint is not null) joint.Length = distance;
        }
    }

    public float Frequency { get => frequency; set { frequency = MathF.Max(value, 0f); if (joint is not null) joint.Frequency = frequency; } }

    public float DampingRatio { get => dampingRatio; set { dampingRatio = Mathf.Clamp01(value); if (joint is not null) joint.DampingRatio = dampingRatio; } }

    protected internal override void OnActivated() => Runtime.Require().RequireSystem<PhysicsWorld2D>().AddJoint(this);

    protected internal override void OnDeactivated() => world?.RemoveJoint(this);

    /// <summary>Called once the joint exists: the measured distance becomes the rest length.</summary>
    internal void Measured(float length)
    {
        if (autoConfigureDistance) { distance = MathF.Max(length, 0.005f); autoConfigureDistance = false; }
        joint!.Length = distance;
        joint.Frequency = frequency;
        joint.DampingRatio = dampingRatio;
    }
}
