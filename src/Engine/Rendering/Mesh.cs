namespace Sudsy.Engine;

/// <summary>
/// Triangles with per-vertex positions, texture coordinates and colours, rewritable every frame, and
/// optional blend shapes (per-vertex position offsets by name, mixed by a skinned renderer's weights).
/// </summary>
public sealed class Mesh(string name = "Mesh")
{
    Vector3[] vertices = [];
    Vector2[] uv = [];
    Color[] colors = [];
    int[] triangles = [];
    readonly List<(string name, Vector3[] deltas)> blendShapes = new();

    public string Name { get; set; } = name;

    /// <summary>Bumped on every change, so the backend re-uploads only what changed.</summary>
    public int Version { get; private set; }

    public Bounds Bounds { get; private set; }

    public Vector3[] Vertices
    {
        get => vertices;
        set { vertices = value ?? []; Changed(); RecalculateBounds(); }
    }

    public Vector2[] Uv { get => uv; set { uv = value ?? []; Changed(); } }
    public Color[] Colors { get => colors; set { colors = value ?? []; Changed(); } }

    /// <summary>Vertex indices, three per triangle, counter-clockwise seen from the camera.</summary>
    public int[] Triangles { get => triangles; set { triangles = value ?? []; Changed(); } }

    public int VertexCount => vertices.Length;

    /// <summary>Call after writing into the arrays in place.</summary>
    public void MarkChanged()
    {
        Changed();
        RecalculateBounds();
    }

    public void Clear()
    {
        vertices = []; uv = []; colors = []; triangles = [];
        Changed();
        Bounds = default;
    }

    public void RecalculateBounds()
    {
        if (vertices.Length == 0) { Bounds = default; return; }
        var min = vertices[0]; var max = vertices[0];
        for (int i = 1; i < vertices.Length; i++) { min = Vector3.Min(min, vertices[i]); max = Vector3.Max(max, vertices[i]); }
        Bounds = Bounds.FromMinMax(min, max);
    }

    public int BlendShapeCount => blendShapes.Count;
    public string GetBlendShapeName(int index) => blendShapes[index].name;

    public int GetBlendShapeIndex(string name)
    {
        for (int i = 0; i < blendShapes.Count; i++) if (blendShapes[i].name == name) return i;
        return -1;
    }

    /// <summary>Adds a blend shape: the offset of each vertex when its weight is 100.</summary>
    public void AddBlendShape(string name, Vector3[] deltas)
    {
        if (deltas.Length != vertices.Length) throw new ArgumentException($"Blend shape {name} has {deltas.Length} offsets for {vertices.Length} vertices.");
        blendShapes.Add((name, deltas));
        Changed();
    }

    public ReadOnlySpan<Vector3> GetBlendShapeDeltas(int index) => blendShapes[index].deltas;

    void Changed() => Version++;
}
