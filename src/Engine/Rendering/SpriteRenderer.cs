/*
 * Holds a sprite with its tint and flips, and derives the world box from the sprite, flips and
 * transform.
 */
namespace Sudsy.Engine;

/// <summary>Draws a sprite at its transform, tinted by a colour, optionally flipped.</summary>
public sealed class SpriteRenderer : Renderer
{
    [SerializeField] Sprite? sprite;
    [SerializeField] Color color = Color.White;
    [SerializeField] bool flipX, flipY;

    public Sprite? Sprite { get => sprite; set => sprite = value; }
    public Color Color { get => color; set => color = value; }
    public bool FlipX { get => flipX; set => flipX = value; }
    public bool FlipY { get => flipY; set => flipY = value; }

    public override Bounds Bounds
    {
        get
        {
            var local = sprite?.LocalBounds ?? new Bounds(Vector3.Zero, Vector3.Zero);
            // Flipping mirrors about the pivot, so only the centre changes sign: a sprite 2 wide
            // with pivot x 0 spans 0..2, and -2..0 when flipped.
            if (flipX) local.Center = local.Center with { X = -local.Center.X };
            if (flipY) local.Center = local.Center with { Y = -local.Center.Y };
            return Bounds.Transformed(local, Transform.LocalToWorldMatrix);
        }
    }
}
