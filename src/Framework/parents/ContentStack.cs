using Sudsy.Engine;

/// <summary>
/// Stacks its children from the top down, each as wide as the stack: a child with wrapping text grows to
/// its text's height, any other keeps its own height. A hidden child, or one of no height (a row whose
/// buttons are all hidden), takes no room and no spacing. The stack's height becomes the sum, so a scroll
/// view around it scrolls exactly its content. It lays out again only when a text, a child's height or a
/// child's visibility changes (a language switch, a row or a stack inside it laid out again).
/// </summary>
public sealed class ContentStack : Component
{
    /// <summary>Canvas units between two children and above and below text.</summary>
    public float m_Spacing = 18f;

    /// <summary>The height recorded for a hidden child.</summary>
    const float Hidden = -1f;

    RectTransform? rect;
    readonly List<string?> laidOutTexts = new();
    readonly List<float> laidOutHeights = new();

    protected override void OnStarted() => rect = GetComponent<RectTransform>();

    protected override void OnLateFrame()
    {
        if (rect is null || !ChildrenChanged()) return;
        Layout(rect);
    }

    bool ChildrenChanged()
    {
        var t = Transform;
        if (laidOutTexts.Count != t.ChildCount) return true;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (!ReferenceEquals(laidOutTexts[i], child.GetComponent<UIText>()?.Text) || laidOutHeights[i] != ShownHeight(child)) return true;
        }
        return false;
    }

    static float ShownHeight(GameObject child) => child.ActiveSelf && child.GetComponent<RectTransform>() is { } r ? r.SizeDelta.Y : Hidden;

    void Layout(RectTransform stack)
    {
        laidOutTexts.Clear();
        laidOutHeights.Clear();
        float width = stack.SizeDelta.X, y = m_Spacing;
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            var text = child.GetComponent<UIText>();
            laidOutTexts.Add(text?.Text);
            var childRect = child.GetComponent<RectTransform>();
            if (childRect is not null && child.ActiveSelf) y = Place(childRect, text, width, y);
            laidOutHeights.Add(ShownHeight(child));
        }
        stack.SizeDelta = new Vector2(width, y);
    }

    /// <summary>Puts the child at the height given and returns where the next one goes.</summary>
    float Place(RectTransform child, UIText? text, float width, float y)
    {
        float height = text is { Wrap: true }
            // Measured as drawn: a text's font size is its line height, so a larger measure wraps too early and leaves gaps.
            ? TextLayout.Measure(text.ShownText, text.FontSize, width).Y + m_Spacing
            : child.SizeDelta.Y;
        child.Anchor(new Vector2(0.5f, 1f));
        child.Pivot = new Vector2(0.5f, 1f);
        child.AnchoredPosition = new Vector2(0f, -y);
        child.SizeDelta = new Vector2(text is null ? child.SizeDelta.X : width, height);
        return height > 0f ? y + height + m_Spacing : y;
    }
}
