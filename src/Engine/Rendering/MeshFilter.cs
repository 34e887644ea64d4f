namespace Sudsy.Engine;

/// <summary>Holds the mesh that the object's mesh renderer draws.</summary>
public sealed class MeshFilter : Component
{
    [SerializeField] Mesh? mesh;

    public Mesh? Mesh { get => mesh; set => mesh = value; }
}
