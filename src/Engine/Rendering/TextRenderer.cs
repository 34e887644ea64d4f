namespace Sudsy.Engine;

/// <summary>
/// Text drawn in the world at its transform: shaped by the backend (right-to-left scripts included),
/// sized in world units per line, anchored by its alignment, optionally wrapped at a width.
/// </summary>
public sealed class TextRenderer : Renderer
{
    [SerializeField] string text = "";
    [SerializeField] float lineHeight = 1f;
    [SerializeField] Color color = Color.White;
    [SerializeField] TextAlign alignment = TextAlign.MiddleCenter;
    [SerializeField] float wrapWidth;
    [SerializeField] bool bold;
    [SerializeField] Color outlineColor = Color.Clear;

    public string Text { get => text; set => text = value ?? ""; }

    /// <summary>Height of one line in world units.</summary>
    public float LineHeight { get => lineHeight; set => lineHeight = value; }

    public Color Color { get => color; set => color = value; }
    public TextAlign Alignment { get => alignment; set => alignment = value; }

    /// <summary>World width at which lines wrap; 0 never wraps.</summary>
    public float WrapWidth { get => wrapWidth; set => wrapWidth = value; }

    public bool Bold { get => bold; set => bold = value; }

    /// <summary>A soft outline around the letters (transparent: none).</summary>
    public Color OutlineColor { get => outlineColor; set => outlineColor = value; }

    public override Bounds Bounds
    {
        get
        {
            var size = TextLayout.Measure(text, lineHeight, wrapWidth);
            var offset = TextLayout.AnchorOffset(alignment, size);
            var local = new Bounds(new Vector3(offset + size * 0.5f, 0f), new Vector3(size, 0f));
            return Bounds.Transformed(local, Transform.LocalToWorldMatrix);
        }
    }
}
