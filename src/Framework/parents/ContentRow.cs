using Sudsy.Engine;

/// <summary>
/// Lays its shown children side by side, centred, each at its own size and this far apart, so a hidden one
/// leaves no gap. The row is as high as its tallest shown child, and of no height when none is shown, so a
/// <see cref="ContentStack"/> around it gives it no room. It lays out again when a child is shown or hidden.
/// </summary>
public sealed class ContentRow : Component
{
    /// <summary>Canvas units between two children.</summary>
    public float m_Spacing = 20f;

    RectTransform? rect;
    /// <summary>One bit a child, set while it is shown; -1 before the first layout.</summary>
    long laidOutShown = -1;

    protected override void OnStarted() => rect = GetComponent<RectTransform>();

    protected override void OnLateFrame()
    {
        if (rect is null) return;
        long shown = Shown();
        if (shown == laidOutShown) return;
        laidOutShown = shown;
        Layout(rect);
    }

    long Shown()
    {
        long shown = 0;
        var t = Transform;
        for (int i = 0; i < t.ChildCount && i < 64; i++)
            if (t.GetChild(i).GameObject is { ActiveSelf: true } child && child.GetComponent<RectTransform>() is not null) shown |= 1L << i;
        return shown;
    }

    void Layout(RectTransform row)
    {
        float width = -m_Spacing, height = 0f;
        for (int i = 0; i < Transform.ChildCount; i++)
            if (ShownChild(i) is { } child)
            {
                width += child.SizeDelta.X + m_Spacing;
                height = MathF.Max(height, child.SizeDelta.Y);
            }
        float x = -width * 0.5f;
        for (int i = 0; i < Transform.ChildCount; i++)
            if (ShownChild(i) is { } child)
            {
                child.Anchor(new Vector2(0.5f, 0.5f));
                child.AnchoredPosition = new Vector2(x + child.SizeDelta.X * 0.5f, 0f);
                x += child.SizeDelta.X + m_Spacing;
            }
        row.SizeDelta = new Vector2(row.SizeDelta.X, height);
    }

    RectTransform? ShownChild(int i) => (laidOutShown & (1L << i)) != 0 ? Transform.GetChild(i).GameObject.GetComponent<RectTransform>() : null;
}
