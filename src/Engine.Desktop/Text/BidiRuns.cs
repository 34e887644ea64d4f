namespace Sudsy.Engine.Desktop;

/// <summary>
/// A small bidirectional split, enough for the game's texts: a line is cut into Arabic (right-to-left)
/// and other (left-to-right) runs; spaces and punctuation join the run before them (the one after, at the
/// start). A line whose first letter is Arabic reads right to left, so its runs are shown in reverse order.
/// </summary>
public static class BidiRuns
{
    public static bool IsArabic(char c)
        => c is >= '\u0600' and <= '\u06FF' or >= '\u0750' and <= '\u077F' or >= '\u08A0' and <= '\u08FF'
            or >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF';

    static bool IsStrong(char c) => IsArabic(c) || char.IsLetterOrDigit(c);

    /// <summary>Whether the line's first strong character is Arabic.</summary>
    public static bool IsRightToLeft(ReadOnlySpan<char> line)
    {
        foreach (var c in line)
            if (IsStrong(c)) return IsArabic(c);
        return false;
    }

    /// <summary>The runs of a line in logical (reading) order.</summary>
    public static void Split(ReadOnlySpan<char> line, List<TextRun> into)
    {
        into.Clear();
        if (line.IsEmpty) return;
        bool? current = null;
        int start = 0;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (!IsStrong(c)) continue;
            bool rtl = IsArabic(c);
            if (current is null) current = rtl;
            else if (rtl != current)
            {
                into.Add(new TextRun(start, i - start, current.Value));
                start = i;
                current = rtl;
            }
        }
        into.Add(new TextRun(start, line.Length - start, current ?? false));
    }

    /// <summary>The runs in the order they are drawn from left to right.</summary>
    public static void VisualOrder(List<TextRun> logical, bool rightToLeftLine)
    {
        if (rightToLeftLine) logical.Reverse();
    }
}
