namespace Sudsy.Engine.Desktop;

/// <summary>
/// Per-vertex light for garments drawn with the cloth shader: each vertex's smooth normal in the mesh's own
/// space (so a garment tilted onto the table or turned over keeps its light), lit from the upper right, as a
/// brightness the vertex colour carries: lying flat is full brightness, a crease falls into shade. Kept per mesh and redone only when the mesh has changed, into the
/// same arrays, so a resting garment costs nothing.
/// </summary>
internal sealed class ClothShading
{
    static readonly Vector3 Light = Vector3.Normalize(new Vector3(0.55f, 0.45f, -0.7f));
    static readonly float FlatLight = Vector3.Dot(new Vector3(0f, 0f, -1f), Light);
    const float Contrast = 1.25f;
    const float Darkest = 0.62f;

    sealed class Entry
    {
        public int Version = -1;
        public Vector3[] Normals = [];
        public float[] Shades = [];
    }

    /// <summary>Weakly keyed, so the light of a destroyed garment's mesh goes with it.</summary>
    readonly System.Runtime.CompilerServices.ConditionalWeakTable<Mesh, Entry> byMesh = new();

    public ReadOnlySpan<float> For(Mesh mesh)
    {
        if (!byMesh.TryGetValue(mesh, out var entry)) byMesh.Add(mesh, entry = new Entry());
        if (entry.Version == mesh.Version) return entry.Shades;
        entry.Version = mesh.Version;
        var vertices = mesh.Vertices;
        if (entry.Normals.Length != vertices.Length)
        {
            entry.Normals = new Vector3[vertices.Length];
            entry.Shades = new float[vertices.Length];
        }
        Array.Clear(entry.Normals);
        var triangles = mesh.Triangles;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            if ((uint)a >= (uint)vertices.Length || (uint)b >= (uint)vertices.Length || (uint)c >= (uint)vertices.Length) continue;
            var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            entry.Normals[a] += n; entry.Normals[b] += n; entry.Normals[c] += n;
        }
        for (int k = 0; k < vertices.Length; k++)
        {
            var n = entry.Normals[k];
            if (n.LengthSquared() < 1e-12f) { entry.Shades[k] = 1f; continue; }
            n = Vector3.Normalize(n);
            if (n.Z > 0f) n = -n;
            entry.Shades[k] = Math.Clamp(1f - MathF.Abs(Vector3.Dot(n, Light) - FlatLight) * Contrast, Darkest, 1f);
        }
        return entry.Shades;
    }
}
