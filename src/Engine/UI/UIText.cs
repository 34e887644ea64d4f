namespace Sudsy.Engine;

/// <summary>
/// Text in a UI rectangle: font size in canvas units, colour, alignment, wrapping. Rich-text tags are
/// limited to the ones the game uses: &lt;b&gt;, &lt;i&gt; and &lt;color=…&gt; are removed from what is
/// drawn, and &lt;br&gt; becomes a line break.
/// </summary>
public sealed class UIText : UIGraphic
{
    [SerializeField] string text = "";
    [SerializeField] float fontSize = 32f;
    [SerializeField] TextAlign alignment = TextAlign.MiddleCenter;
    [SerializeField] bool wrap = true;
    string? shown;

    public UIText() => RaycastTarget = false;

    public string Text
    {
        get => text;
        set { if (text != value) { text = value ?? ""; shown = null; } }
    }

    public float FontSize { get => fontSize; set => fontSize = value; }
    public TextAlign Alignment { get => alignment; set => alignment = value; }
    public bool Wrap { get => wrap; set => wrap = value; }

    /// <summary>The text as drawn, tags removed.</summary>
    public string ShownText => shown ??= RichText.Strip(text);

    internal override void Draw(ScreenDrawList list, float alpha)
    {
        if (ShownText.Length == 0) return;
        var (rect, _) = ScreenPlacement();
        list.Text(rect, ShownText, fontSize * Rect.ScreenScale, DrawColor(alpha), alignment, wrap);
    }
}
