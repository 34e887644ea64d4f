using Sudsy.Engine;

/// <summary>
/// Stacks its children from the top down, each as wide as the stack: a child with wrapping text grows to
/// its text's height, any other keeps its own height. The stack's height becomes the sum, so a scroll view
/// around it scrolls exactly its content. It lays out again only when a text changes (a language switch).
/// </summary>
public sealed class ContentStack : Component
{
    /// <summary>Canvas units between two children and above and below text.</summary>
    public float m_Spacing = 18f;

    RectTransform? rect;
    readonly List<string?> laidOutTexts = new();

    protected override void OnStarted() => rect = GetComponent<RectTransform>();

    protected override void OnLateFrame()
    {
        if (rect is null || !TextsChanged()) return;
        Layout(rect);
    }

    bool TextsChanged()
    {
        var t = Transform;
        if (laidOutTexts.Count != t.ChildCount) return true;
        for (int i = 0; i < t.ChildCount; i++)
            if (!ReferenceEquals(laidOutTexts[i], t.GetChild(i).GameObject.GetComponent<UIText>()?.Text)) return true;
        return false;
    }

    void Layout(RectTransform stack)
    {
        laidOutTexts.Clear();
        float width = stack.SizeDelta.X, y = m_Spacing;
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            var text = child.GetComponent<UIText>();
            laidOutTexts.Add(text?.Text);
            var childRect = child.GetComponent<RectTransform>();
            if (childRect is null || !child.ActiveSelf) continue;
            float height = text is { Wrap: true }
                // Measured as drawn: a text's font size is its line height, so a larger measure wraps too early and leaves gaps.
                ? TextLayout.Measure(text.ShownText, text.FontSize, width).Y + m_Spacing
                : childRect.SizeDelta.Y;
            childRect.Anchor(new Vector2(0.5f, 1f));
            childRect.Pivot = new Vector2(0.5f, 1f);
            childRect.AnchoredPosition = new Vector2(0f, -y);
            childRect.SizeDelta = new Vector2(text is null ? childRect.SizeDelta.X : width, height);
            y += height + m_Spacing;
        }
        stack.SizeDelta = new Vector2(width, y);
    }
}
