namespace Sudsy.Engine;

/// <summary>
/// A contact reported to <c>OnContactBegin/Stay/End</c>, seen from one side: this side's collider, the other
/// collider with its object and layer, and the world contact points of this step (empty at the end).
/// The engine reuses the instance for the pair's later reports; copy what must outlive the call.
/// </summary>
public sealed class Contact
{
    public Collider2D Collider { get; internal set; } = null!;
    public Collider2D OtherCollider { get; internal set; } = null!;
    public GameObject OtherObject => OtherCollider.GameObject;
    public int OtherLayer => OtherCollider.GameObject.Layer;
    public Rigidbody2D? OtherRigidbody => OtherCollider.AttachedRigidbody;
    public List<Vector2> Points { get; } = new(2);
    /// <summary>The contact normal, pointing from this side towards the other.</summary>
    public Vector2 Normal { get; internal set; }
    /// <summary>The other body's velocity minus this body's, after the step.</summary>
    public Vector2 RelativeVelocity { get; internal set; }
}
