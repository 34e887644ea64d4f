namespace Sudsy.Engine;

/// <summary>
/// A 3D collider: a shape that 3D rays and particles find. The few 3D objects (touch proxies, the floating
/// toy) need no 3D contact solving, so 3D colliders do not push each other.
/// </summary>
public abstract class Collider3D : Collider
{
    internal PhysicsWorld3D? world;

    /// <summary>True when the world point lies inside the shape or on its surface.</summary>
    public abstract bool ContainsPoint(Vector3 point);

    /// <summary>Where the ray (with a unit direction) enters the shape within <paramref name="maxDistance"/>; a ray starting inside misses.</summary>
    internal abstract bool Raycast(in Ray ray, float maxDistance, out float distance, out Vector3 normal);

    private protected void ShapeChanged() => world?.ShapeChanged();

    protected internal sealed override void OnActivated() => Runtime.Require().RequireSystem<PhysicsWorld3D>().AddCollider(this);

    protected internal sealed override void OnDeactivated() => world?.RemoveCollider(this);
}
