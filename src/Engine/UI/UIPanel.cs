/*
 * Draws itself as one rounded fill, or as two when outlined: the outline colour first, then a
 * smaller body over it.
 */
namespace Sudsy.Engine;

/// <summary>A rounded, filled rectangle with an optional outline: dialog panels and button plates.</summary>
public sealed class UIPanel : UIGraphic
{
    [SerializeField] float cornerRadius = 24f;
    [SerializeField] Color outlineColor = Color.Clear;
    [SerializeField] float outlineWidth;

    /// <summary>Corner radius in canvas units.</summary>
    public float CornerRadius { get => cornerRadius; set => cornerRadius = value; }
    public Color OutlineColor { get => outlineColor; set => outlineColor = value; }

    /// <summary>Outline width in canvas units.</summary>
    public float OutlineWidth { get => outlineWidth; set => outlineWidth = value; }

    internal override void Draw(ScreenDrawList list, float alpha)
    {
        var (rect, _) = ScreenPlacement();
        // The rectangle is already in screen pixels, while radius and outline width are canvas
        // units and need this factor.
        float scale = Rect.ScreenScale;
        if (outlineWidth > 0f && outlineColor.A > 0f)
        {
            // The outline fades with alpha but takes no tint; only the body does, through
            // DrawColor.
            list.FillRect(rect, outlineColor with { A = outlineColor.A * alpha }, cornerRadius * scale);
            float w = outlineWidth * scale;
            rect = new Rect(rect.X + w, rect.Y + w, rect.Width - 2f * w, rect.Height - 2f * w);
            // Less radius keeps the corners concentric: radius 24, outline 4 and scale 2 give 48
            // outside and 40 inside an 8-pixel inset. An outline wider than the radius gives
            // square inner corners.
            list.FillRect(rect, DrawColor(alpha), MathF.Max(0f, (cornerRadius - outlineWidth) * scale));
        }
        else list.FillRect(rect, DrawColor(alpha), cornerRadius * scale);
    }
}
