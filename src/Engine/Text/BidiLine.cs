namespace Sudsy.Engine;

/// <summary>
/// A line of text cut into runs of one bidirectional level and put in the order they are shown from left
/// to right; inside a run the characters stay in reading order, for a shaper that lays a right-to-left
/// run out itself. Characters the algorithm removes join the run before them.
/// </summary>
public sealed class BidiLine
{
    readonly BidiParagraph paragraph = new();
    readonly List<int> codePoints = new();
    readonly List<int> utf16Starts = new();
    readonly List<BidiRun> logical = new();
    readonly List<int> runOrder = new();
    sbyte[] runLevels = [];

    /// <summary>The paragraph level of a text from its first strong character: 1 when that reads right to left, else 0.</summary>
    public int ParagraphLevel(string text)
    {
        Decode(text);
        paragraph.Resolve(CodePoints(), -1);
        return paragraph.ParagraphLevel;
    }

    /// <summary>The runs of <paramref name="line"/> laid out at <paramref name="paragraphLevel"/>, left to right.</summary>
    public void VisualRuns(string line, int paragraphLevel, List<BidiRun> into)
    {
        into.Clear();
        if (line.Length == 0) return;
        Decode(line);
        paragraph.Resolve(CodePoints(), paragraphLevel);
        CutRuns(paragraph.Levels, paragraphLevel, line.Length);
        if (runLevels.Length < logical.Count) runLevels = new sbyte[Math.Max(logical.Count, runLevels.Length * 2)];
        for (int r = 0; r < logical.Count; r++) runLevels[r] = (sbyte)logical[r].Level;
        BidiReorder.VisualOrder(runLevels.AsSpan(0, logical.Count), runOrder);
        foreach (int r in runOrder) into.Add(logical[r]);
    }

    void Decode(string text)
    {
        codePoints.Clear();
        utf16Starts.Clear();
        for (int i = 0; i < text.Length; i++)
        {
            utf16Starts.Add(i);
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codePoints.Add(char.ConvertToUtf32(text[i], text[i + 1]));
                i++;
            }
            else codePoints.Add(text[i]);
        }
    }

    ReadOnlySpan<int> CodePoints() => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(codePoints);

    void CutRuns(ReadOnlySpan<sbyte> levels, int paragraphLevel, int utf16Length)
    {
        logical.Clear();
        int start = 0, level = -1;
        for (int i = 0; i < levels.Length; i++)
        {
            int l = levels[i];
            if (l < 0 || l == level) continue;
            if (level < 0) { level = l; continue; }
            int at = utf16Starts[i];
            logical.Add(new BidiRun(start, at - start, level));
            start = at;
            level = l;
        }
        logical.Add(new BidiRun(start, utf16Length - start, level < 0 ? paragraphLevel : level));
    }
}
