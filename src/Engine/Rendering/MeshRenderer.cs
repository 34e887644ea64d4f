namespace Sudsy.Engine;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/> with the renderer's material (its "_MainTex" and "_Color").</summary>
public sealed class MeshRenderer : Renderer
{
    MeshFilter? filter;

    public Mesh? Mesh => (filter ??= GetComponent<MeshFilter>())?.Mesh;

    public override Bounds Bounds => Mesh is { } m ? Bounds.Transformed(m.Bounds, Transform.LocalToWorldMatrix) : new Bounds(Transform.Position, Vector3.Zero);
}
