namespace Sudsy.Engine;

/// <summary>Draws a sprite over the element's rectangle, optionally keeping the sprite's aspect.</summary>
public sealed class UIImage : UIGraphic
{
    /// <summary>Canvas units per art pixel for <see cref="SetNativeSize"/>: a full-screen 1024-pixel picture fills the 640-unit canvas.</summary>
    public const float CanvasUnitsPerArtPixel = 640f / 1024f;

    [SerializeField] Sprite? sprite;
    [SerializeField] bool preserveAspect;

    public Sprite? Sprite { get => sprite; set => sprite = value; }
    public bool PreserveAspect { get => preserveAspect; set => preserveAspect = value; }

    /// <summary>Sizes the element to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (sprite is null) return;
        Rect.SizeDelta = new Vector2(sprite.Rect.Width, sprite.Rect.Height) * CanvasUnitsPerArtPixel;
    }

    internal override void Draw(ScreenDrawList list, float alpha)
    {
        if (sprite is null) return;
        var (rect, rotation) = ScreenPlacement();
        if (preserveAspect && sprite.Rect.Height > 0f && rect.Height > 0f)
        {
            float aspect = sprite.Rect.Width / sprite.Rect.Height;
            float w = rect.Width, h = rect.Height;
            if (w / h > aspect) w = h * aspect; else h = w / aspect;
            rect = new Rect(rect.Center.X - w * 0.5f, rect.Center.Y - h * 0.5f, w, h);
        }
        list.Image(rect, sprite, DrawColor(alpha), rotation);
    }
}
