namespace Sudsy.Engine;

/// <summary>A visible UI element with a colour; ray-cast targets are what pointers hit.</summary>
public abstract class UIGraphic : UIElement
{
    [SerializeField] Color color = Color.White;
    [SerializeField] bool raycastTarget = true;

    public Color Color { get => color; set => color = value; }
    public bool RaycastTarget { get => raycastTarget; set => raycastTarget = value; }

    /// <summary>A multiplier a button applies while pressed or disabled.</summary>
    public Color Tint { get; set; } = Color.White;

    protected Color DrawColor(float alpha)
    {
        var c = color * Tint;
        return c with { A = c.A * alpha };
    }

    /// <summary>Screen rectangle and rotation of the element for drawing.</summary>
    protected (Rect rect, float rotation) ScreenPlacement()
    {
        var m = Rect.ToScreen;
        var size = Rect.Size;
        var scale = new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        var local = Rect.LocalRect;
        var center = Vector2.Transform(local.Center, m);
        var screenSize = size * scale;
        float rotation = MathF.Atan2(m.M12, m.M11) * Mathf.Rad2Deg;
        return (new Rect(center.X - screenSize.X * 0.5f, center.Y - screenSize.Y * 0.5f, screenSize.X, screenSize.Y), rotation);
    }
}
