namespace Mirravel.Services.Utils;

/// <summary>
/// Gathers a list of input points from transforms (by default the direct children, in sibling order)
/// and tells which of them moved, for the mesh components built on it.
/// </summary>
public class GraphicObjectBase : AdvancedComponent
{
    const float MovedSquaredDistance = 1e-10f;

    public AutoRebuildType[] m_AutoRebuilding = [];
    /// <summary>Read the transforms' world positions mapped into this object's space instead of their local positions.</summary>
    public bool m_UseWorldPosition;

    protected Transform[] m_Transforms = [];
    protected Vector3[] m_Input = [];

    /// <summary>The stored input points, in this object's space when <see cref="m_UseWorldPosition"/> is set.</summary>
    public ReadOnlySpan<Vector3> Input => m_Input;

    public virtual Transform[]? GetInputTransforms() => Misc.GetChildTransforms(Transform);

    /// <summary>Takes the input transforms again; true when their count changed (the points are then zero until read).</summary>
    public bool PrepareInputCount()
    {
        m_Transforms = GetInputTransforms() ?? [];
        if (m_Input.Length == m_Transforms.Length) return false;
        m_Input = new Vector3[m_Transforms.Length];
        return true;
    }

    /// <summary>Stores the points from the first that moved (or all, when dirty) on; true when any was stored.</summary>
    public virtual bool PrepareInputChangedPositions(bool dirty)
    {
        var toLocal = m_UseWorldPosition ? Transform.WorldToLocalMatrix : Matrix4x4.Identity;
        for (int i = 0; i < m_Transforms.Length; i++)
        {
            var t = m_Transforms[i];
            if (t == null) continue;
            var point = m_UseWorldPosition ? Vector3.Transform(t.Position, toLocal) : t.LocalPosition;
            if (!dirty && Vector3.DistanceSquared(point, m_Input[i]) < MovedSquaredDistance) continue;
            dirty = true;
            m_Input[i] = point;
        }
        return dirty;
    }

    public virtual void BuildData(bool count, bool vertices, bool uvs, bool colors, bool triangles, bool material) { }
}
