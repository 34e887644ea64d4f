namespace Sudsy.Engine;

/// <summary>
/// Layout of a UI element inside its parent's rectangle: anchors (fractions of the parent), a pivot
/// (fraction of itself), a size delta and an anchored position. The anchored position is the object's
/// local position, so tweens that move the transform move the element; its local scale and z rotation
/// apply about the pivot. The UI system computes the screen placement once per frame.
/// </summary>
public sealed class RectTransform : Component
{
    [SerializeField] Vector2 anchorMin = new(0.5f, 0.5f);
    [SerializeField] Vector2 anchorMax = new(0.5f, 0.5f);
    [SerializeField] Vector2 pivot = new(0.5f, 0.5f);
    [SerializeField] Vector2 sizeDelta = new(100f, 100f);
    internal readonly List<UIElement> elements = new(2);

    public Vector2 AnchorMin { get => anchorMin; set => anchorMin = value; }
    public Vector2 AnchorMax { get => anchorMax; set => anchorMax = value; }
    public Vector2 Pivot { get => pivot; set => pivot = value; }
    public Vector2 SizeDelta { get => sizeDelta; set => sizeDelta = value; }

    public Vector2 AnchoredPosition
    {
        get => Transform.LocalPosition.XY();
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>Sets both anchors to one point.</summary>
    public void Anchor(Vector2 point) { anchorMin = point; anchorMax = point; }

    /// <summary>Stretches over the whole parent with the given margins (canvas units).</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
    }

    /// <summary>Size in canvas units, as of the last layout pass.</summary>
    public Vector2 Size { get; internal set; }

    /// <summary>Local (pivot-relative, canvas units) to screen pixels, as of the last layout pass.</summary>
    public Matrix3x2 ToScreen { get; internal set; } = Matrix3x2.Identity;

    /// <summary>The canvas this element belongs to, as of the last layout pass.</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>True when the element was laid out in the last pass (its canvas is active).</summary>
    public bool IsLaidOut { get; internal set; }

    /// <summary>The rectangle in its own space: lower-left at minus the pivot's share of the size.</summary>
    public Rect LocalRect => new(-Size.X * pivot.X, -Size.Y * pivot.Y, Size.X, Size.Y);

    /// <summary>Corners in screen pixels: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        var r = LocalRect;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), ToScreen);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), ToScreen);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), ToScreen);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), ToScreen);
    }

    /// <summary>The axis-aligned screen rectangle around the element.</summary>
    public Rect ScreenRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetScreenCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>Whether a screen point falls inside the element's (possibly rotated) rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
        => Matrix3x2.Invert(ToScreen, out var inv) && LocalRect.Contains(Vector2.Transform(screen, inv));

    /// <summary>Screen pixels per canvas unit along x for this element (its scale included).</summary>
    public float ScreenScale => new Vector2(ToScreen.M11, ToScreen.M12).Length();

    /// <summary>Computes size and placement from the parent's size and placement.</summary>
    internal void Layout(Vector2 parentSize, Vector2 parentPivot, Matrix3x2 parentToScreen)
    {
        var aMin = parentSize * anchorMin;
        var aMax = parentSize * anchorMax;
        Size = aMax - aMin + sizeDelta;
        var pivotInParent = aMin + (aMax - aMin) * pivot + AnchoredPosition - parentSize * parentPivot;
        var t = Transform;
        var s = t.LocalScale;
        var local = Matrix3x2.CreateScale(s.X, s.Y)
                    * Matrix3x2.CreateRotation(t.LocalEulerAngles.Z * Mathf.Deg2Rad)
                    * Matrix3x2.CreateTranslation(pivotInParent);
        ToScreen = local * parentToScreen;
        IsLaidOut = true;
    }
}
