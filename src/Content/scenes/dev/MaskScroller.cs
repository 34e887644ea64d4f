namespace Sudsy.Content;

/// <summary>Scrolls the "_MaskAlphaTex" offset of the object's material, as the bath's water line does.</summary>
internal sealed class MaskScroller : Component
{
    /// <summary>Texture widths per second.</summary>
    public float speed = 0.2f;

    SpriteRenderer? target;

    protected override void OnStarted() => target = GetComponent<SpriteRenderer>();

    protected override void OnFrame()
    {
        var material = target?.SharedMaterial;
        if (material is null) return;
        var offset = material.GetTextureOffset("_MaskAlphaTex");
        material.SetTextureOffset("_MaskAlphaTex", new Vector2((offset.X + speed * Time.DeltaTime) % 1f, offset.Y));
    }
}
