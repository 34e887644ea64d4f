namespace Sudsy.Engine;

/// <summary>A contact reported to <c>OnContactBegin/Stay/End</c>: the other collider, its object and the contact points.</summary>
public sealed class Contact
{
    public Collider Collider { get; internal set; } = null!;
    public Collider OtherCollider { get; internal set; } = null!;
    public GameObject OtherObject => OtherCollider.GameObject;
    public int OtherLayer => OtherCollider.GameObject.Layer;
    public List<Vector2> Points { get; } = new(2);
    public Vector2 RelativeVelocity { get; internal set; }
}
