namespace Sudsy.Engine;

/// <summary>
/// Base of everything drawn in the world. Draw order: sorting layer, then sorting order, then nearer z in
/// front (the camera looks along +z), then creation order. Renderers keep their materials in a list whose
/// slot 0 is the main material; reading <see cref="Material"/> gives this renderer its own copy of it.
/// </summary>
public abstract class Renderer : Component
{
    [SerializeField] int sortingOrder;
    [SerializeField] string sortingLayerName = "Default";
    [SerializeField] Material?[] sharedMaterials = [null];
    bool ownsMaterial;

    public int SortingOrder { get => sortingOrder; set => sortingOrder = value; }

    public string SortingLayerName { get => sortingLayerName; set => sortingLayerName = value ?? "Default"; }

    public int SortingLayerRank => SortingLayers.Rank(sortingLayerName);

    /// <summary>The main material, shared with every renderer that was given the same one.</summary>
    public Material? SharedMaterial
    {
        get => sharedMaterials.Length > 0 ? sharedMaterials[0] : null;
        set
        {
            if (sharedMaterials.Length == 0) sharedMaterials = [value];
            else sharedMaterials[0] = value;
            ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own copy of its main material, made on first use.</summary>
    public Material Material
    {
        get
        {
            if (!ownsMaterial || SharedMaterial is null)
            {
                var copy = SharedMaterial is null ? new Material(DefaultShaderName) : new Material(SharedMaterial);
                SharedMaterial = copy;
                ownsMaterial = true;
            }
            return SharedMaterial!;
        }
        set => SharedMaterial = value;
    }

    public Material?[] SharedMaterials
    {
        get => sharedMaterials;
        set { sharedMaterials = value is { Length: > 0 } ? value : [null]; ownsMaterial = false; }
    }

    protected virtual string DefaultShaderName => Material.DefaultShader;

    /// <summary>The world box of what is drawn.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Drawn this frame: enabled, on an active object, not destroyed.</summary>
    public bool IsVisible => IsActiveAndEnabled;

    protected internal override void OnCreated() => RenderWorld.Of(Runtime.Require()).Add(this);
}
