using Sudsy.Engine;

/// <summary>The size of a UI rectangle in canvas units, also before its first layout pass (a first frame's set-up).</summary>
public static class UISize
{
    public static Vector2 Of(RectTransform? rect)
    {
        if (rect is null) return Vector2.Zero;
        if (rect.IsLaidOut) return rect.Size;
        var own = rect.GetComponent<Canvas>();
        if (own != null) return own.Size;
        var canvasSize = rect.GetComponentInParent<Canvas>(true)?.Size ?? Vector2.Zero;
        return rect.SizeDelta + (rect.AnchorMax - rect.AnchorMin) * canvasSize;
    }
}
