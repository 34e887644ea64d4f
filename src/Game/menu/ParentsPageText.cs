/// <summary>
/// Shows the parents' page text whenever the page takes a new one, with an empty line between paragraphs
/// so that grown-ups can read it at a glance. The text comes from the server, so it may be of any length:
/// one taller than <see cref="maxHeight"/> is set smaller, down to <see cref="SmallestShrink"/> of its
/// line height, and what still does not fit is cut at a word with an ellipsis, so it never runs over the
/// rate note and button below it or out of the frame. A text far longer than the frame could ever hold is
/// first cut to what could, so a huge download costs no more to fit than a page's worth.
/// </summary>
public class ParentsPageText : Component
{
    /// <summary>The smallest the lines get, as a share of the line height the page was built with: still readable.</summary>
    public const float SmallestShrink = 0.6f;
    const float ShrinkStep = 0.95f;
    const string Ellipsis = "…";
    /// <summary>The narrowest a letter is drawn, as a share of the line height (an "i" or a full stop); no line holds more.</summary>
    const float NarrowestLetter = 0.2f;

    public GrownUpsManager? page;
    public TextRenderer? text;
    /// <summary>The tallest the text may stand, in its own units; 0 leaves it as long as it is.</summary>
    public float maxHeight;
    string shownContent = "";
    float builtLineHeight;

    protected override void OnFrame()
    {
        if (!page || !text || shownContent == page!.content) return;
        shownContent = page.content;
        Fit(Spaced(shownContent));
    }

    /// <summary>
    /// One paragraph a line, an empty line between them. A list written out over indented lines brings the
    /// white space of its layout inside the text: each line is trimmed and blank ones are left out, so that
    /// layout never opens gaps on the page nor sets the text smaller.
    /// </summary>
    public static string Spaced(string content)
        => string.Join("\n\n", content.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries));

    void Fit(string spaced)
    {
        if (builtLineHeight == 0f) builtLineHeight = text!.LineHeight;
        float lineHeight = builtLineHeight, smallest = builtLineHeight * SmallestShrink;
        if (maxHeight > 0f)
        {
            spaced = WithinRoom(spaced, smallest);
            // A text too long even for the smallest lines takes them at once, without trying each size on the way.
            if (!Fits(spaced, lineHeight) && !Fits(spaced, smallest)) lineHeight = smallest;
            while (!Fits(spaced, lineHeight) && lineHeight > smallest) lineHeight = MathF.Max(smallest, lineHeight * ShrinkStep);
        }
        text!.LineHeight = lineHeight;
        text.Text = maxHeight <= 0f || Fits(spaced, lineHeight) ? spaced : Cut(spaced, lineHeight);
    }

    /// <summary>The beginning of the text that the frame could hold at the smallest lines, were every letter the narrowest.</summary>
    string WithinRoom(string spaced, float smallest)
    {
        float lines = maxHeight / smallest, perLine = text!.WrapWidth > 0f ? text.WrapWidth / (smallest * NarrowestLetter) : spaced.Length;
        int room = (int)MathF.Min(spaced.Length, MathF.Ceiling(lines * perLine));
        if (room < spaced.Length && room > 0 && char.IsHighSurrogate(spaced[room - 1])) room--;
        return spaced[..room];
    }

    bool Fits(string shown, float lineHeight) => TextLayout.Measure(shown, lineHeight, text!.WrapWidth).Y <= maxHeight;

    /// <summary>The longest beginning, ended at a word, that fits with its ellipsis.</summary>
    string Cut(string spaced, float lineHeight)
    {
        int fits = 0, tooLong = spaced.Length;
        while (tooLong - fits > 1)
        {
            int middle = (fits + tooLong) / 2;
            if (Fits(Shortened(spaced, middle), lineHeight)) fits = middle;
            else tooLong = middle;
        }
        return Shortened(spaced, fits);
    }

    static string Shortened(string spaced, int length)
    {
        int end = spaced.LastIndexOfAny([' ', '\n'], Math.Max(0, length - 1)) is > 0 and var space ? space : length;
        return spaced[..end].TrimEnd() + Ellipsis;
    }
}
