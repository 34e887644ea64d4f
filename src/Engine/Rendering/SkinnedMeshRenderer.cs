namespace Sudsy.Engine;

/// <summary>
/// Draws a mesh deformed by its blend shapes: each vertex moves by the sum of its shapes' offsets times
/// their weights (0..100, as percentages).
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer, ICloneHook
{
    [SerializeField] Mesh? sharedMesh;
    float[] weights = [];
    Vector3[] deformed = [];
    int deformedVersion = -1;
    bool weightsChanged = true;

    public Mesh? SharedMesh
    {
        get => sharedMesh;
        set { sharedMesh = value; weightsChanged = true; }
    }

    public float GetBlendShapeWeight(int index) => (uint)index < (uint)weights.Length ? weights[index] : 0f;

    public void SetBlendShapeWeight(int index, float weight)
    {
        if (sharedMesh is null || (uint)index >= (uint)sharedMesh.BlendShapeCount) return;
        if (weights.Length != sharedMesh.BlendShapeCount) Array.Resize(ref weights, sharedMesh.BlendShapeCount);
        weight = Math.Clamp(weight, 0f, 100f);
        if (weights[index] == weight) return;
        weights[index] = weight;
        weightsChanged = true;
    }

    /// <summary>The mesh's vertices with the blend shapes applied (cached until a weight or the mesh changes).</summary>
    public ReadOnlySpan<Vector3> DeformedVertices
    {
        get
        {
            var mesh = sharedMesh;
            if (mesh is null) return ReadOnlySpan<Vector3>.Empty;
            if (!weightsChanged && deformedVersion == mesh.Version) return deformed;
            var baseVerts = mesh.Vertices;
            if (deformed.Length != baseVerts.Length) deformed = new Vector3[baseVerts.Length];
            Array.Copy(baseVerts, deformed, baseVerts.Length);
            for (int s = 0; s < mesh.BlendShapeCount && s < weights.Length; s++)
            {
                float w = weights[s] / 100f;
                if (w == 0f) continue;
                var d = mesh.GetBlendShapeDeltas(s);
                // Vertices rewritten to another count leave older shapes shorter or longer than the mesh.
                int n = Math.Min(deformed.Length, d.Length);
                for (int i = 0; i < n; i++) deformed[i] += d[i] * w;
            }
            deformedVersion = mesh.Version;
            weightsChanged = false;
            return deformed;
        }
    }

    public override Bounds Bounds => sharedMesh is { } m ? Bounds.Transformed(m.Bounds, Transform.LocalToWorldMatrix) : new Bounds(Transform.Position, Vector3.Zero);

    void ICloneHook.OnCloned(Component clone, IReadOnlyDictionary<EngineObject, EngineObject> map)
        => ((SkinnedMeshRenderer)clone).weights = (float[])weights.Clone();
}
