namespace Mirravel.Services.Utils;

/// <summary>
/// Owns a generated mesh and the filter and renderer that draw it. Everything is built in the creation
/// hook; afterwards <see cref="Refresh"/> runs each frame (or after each frame with
/// <see cref="m_UseLateUpdate"/>) and rebuilds what the automatic-rebuild list asks for. Settings changed
/// at run time take effect with <see cref="FullRebuild"/>.
/// </summary>
public class GraphicMeshObjectBase : GraphicObjectBase
{
    public bool m_UseLateUpdate;
    public Material? m_Material;

    protected GraphicMeshContainer m_Container = new();
    protected MeshRenderer? m_MeshRenderer;
    protected MeshFilter? m_MeshFilter;
    protected Mesh? m_Mesh;
    Color[] meshColors = [];

    public Mesh? GeneratedMesh => m_Mesh;

    protected override void OnCreated() => FullRebuild();

    protected override void OnFrame()
    {
        if (!m_UseLateUpdate) Refresh();
    }

    protected override void OnLateFrame()
    {
        if (m_UseLateUpdate) Refresh();
    }

    protected override void OnDestroyed()
    {
        DestroyMesh();
        ForgetMaterial();
    }

    public virtual void FullRebuild()
    {
        CreateMeshRendererIfNeeded();
        CreateMeshFilterIfNeeded();
        m_Mesh!.Clear();
        PrepareInputChangedPositions(PrepareInputCount());
        BuildData(true, true, true, true, true, true);
        m_Container.Transform = Transform;
    }

    public void CreateMeshRendererIfNeeded()
    {
        if (m_MeshRenderer != null) return;
        m_MeshRenderer = GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        m_MeshRenderer.SharedMaterial = m_Material;
    }

    public void CreateMeshFilterIfNeeded()
    {
        if (m_Mesh is not null) return;
        m_Mesh = new Mesh(Name);
        if (m_MeshFilter == null) m_MeshFilter = GetComponent<MeshFilter>() ?? GameObject.AddComponent<MeshFilter>();
        m_MeshFilter.Mesh = m_Mesh;
    }

    public virtual void Refresh() { }

    /// <summary>Hands every array of the container to the mesh; texture coordinates and colours only when built.</summary>
    public void PassFullContainerToMesh()
    {
        if (m_Mesh is null) return;
        m_Mesh.Vertices = m_Container.Vectors;
        if (m_Container.Uvs.Length > 0) m_Mesh.Uv = m_Container.Uvs;
        if (m_Container.Colors.Length > 0) PassColorsToMesh();
        m_Mesh.Triangles = m_Container.Triangles;
    }

    /// <summary>The mesh keeps float colours; the container's bytes are converted into one reused array.</summary>
    protected void PassColorsToMesh()
    {
        var colors = m_Container.Colors;
        if (meshColors.Length != colors.Length) meshColors = new Color[colors.Length];
        for (int i = 0; i < colors.Length; i++) meshColors[i] = colors[i];
        m_Mesh!.Colors = meshColors;
    }

    public void DestroyMesh()
    {
        var filter = GetComponent<MeshFilter>();
        if (filter != null) filter.Mesh = null;
        m_Mesh?.Clear();
        m_Mesh = null;
    }

    /// <summary>The material is shared, so it is only let go, never destroyed.</summary>
    public void ForgetMaterial()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer != null) renderer.SharedMaterial = null;
        m_Material = null;
    }

    public Material? GetMaterial() => m_Material;

    public void SetMaterial(Material? material)
    {
        m_Material = material;
        if (m_MeshRenderer != null) m_MeshRenderer.SharedMaterial = material;
    }

    public GraphicMeshContainer GetMeshContainer() => m_Container;
}
