/// <summary>The shared sizing step of the menu's scroll areas.</summary>
public static class ScrollContent
{
    /// <summary>
    /// Makes the content as tall as the distance between two world heights, at least as tall as its parent,
    /// as wide as its parent, and puts its top at the parent's top.
    /// </summary>
    public static void FitBetween(RectTransform? content, float firstY, float lastY)
    {
        if (content is null || content.Transform.Parent?.GameObject.GetComponent<RectTransform>() is not { } parent) return;
        var parentSize = parent.Size;
        float height = MathF.Max(MathF.Abs(lastY - firstY), parentSize.Y);
        content.SizeDelta = new Vector2(parentSize.X, height);
        content.Transform.LocalPosition = new Vector3(content.Transform.LocalPosition.X, parentSize.Y * 0.5f - height * 0.5f, 0f);
    }
}
