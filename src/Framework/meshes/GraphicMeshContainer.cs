namespace Mirravel.Services.Utils;

/// <summary>The arrays a mesh component builds; they are rewritten in place and reallocated only when a count changes.</summary>
public class GraphicMeshContainer
{
    public Vector3[] Vectors = [];
    /// <summary>Sized with the vertices of a line but never filled: the flat meshes need no lighting.</summary>
    public Vector3[] Normals = [];
    public int[] Triangles = [];
    public Color32[] Colors = [];
    public Vector2[] Uvs = [];
    public Transform? Transform;
}
