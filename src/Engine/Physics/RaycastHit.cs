namespace Sudsy.Engine;

/// <summary>One 3D ray hit: the collider, the world point and surface normal, and the distance from the ray's origin.</summary>
public readonly record struct RaycastHit(Collider3D Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.GetComponentInParent<Rigidbody>();
}
