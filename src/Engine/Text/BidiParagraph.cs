namespace Sudsy.Engine;

/// <summary>
/// The Unicode Bidirectional Algorithm (UAX #9) for one paragraph: the paragraph level, explicit
/// embeddings, overrides and isolates, then each isolating run sequence's weak, bracket and neutral
/// rules, then the resolved levels, with the line-end whitespace rule applied to the paragraph as one
/// line. Characters the algorithm removes (embedding controls, boundary neutrals) get level -1.
/// One instance reuses its buffers from text to text.
/// </summary>
public sealed class BidiParagraph
{
    /// <summary>Deepest explicit embedding level.</summary>
    public const int MaxDepth = 125;

    BidiClass[] initial = [];
    BidiClass[] types = [];
    sbyte[] levels = [];
    sbyte[] explicitLevels = [];
    int[] matchingPdi = [];
    int[] codePoints = [];
    int length;
    readonly IsolatingRunSequence sequence = new();
    readonly List<int> runStarts = new();
    readonly List<int> indices = new();
    readonly Stack<(sbyte level, BidiClass overrideClass, bool isolate)> stack = new();

    /// <summary>The paragraph's embedding level: 0 reads left to right, 1 right to left.</summary>
    public int ParagraphLevel { get; private set; }

    /// <summary>Each character's resolved level; -1 for a character the algorithm removes.</summary>
    public ReadOnlySpan<sbyte> Levels => levels.AsSpan(0, length);

    /// <summary>Resolves the levels of <paramref name="text"/> (code points). Direction: 0 left to right, 1 right to left, anything else from the first strong character.</summary>
    public void Resolve(ReadOnlySpan<int> text, int direction)
    {
        Prepare(text);
        for (int i = 0; i < length; i++) initial[i] = types[i] = BidiCharacters.ClassOf(codePoints[i]);
        MatchIsolates();
        ParagraphLevel = direction is 0 or 1 ? direction : FirstStrongLevel(0, length, 0);
        ResolveExplicit();
        ResolveSequences();
        ResolveLineEnds();
    }

    void Prepare(ReadOnlySpan<int> text)
    {
        length = text.Length;
        if (initial.Length < length)
        {
            int size = Math.Max(length, initial.Length * 2);
            initial = new BidiClass[size];
            types = new BidiClass[size];
            levels = new sbyte[size];
            explicitLevels = new sbyte[size];
            matchingPdi = new int[size];
            codePoints = new int[size];
        }
        text.CopyTo(codePoints);
    }

    static bool IsIsolateInitiator(BidiClass c) => c is BidiClass.LRI or BidiClass.RLI or BidiClass.FSI;

    static bool IsRemoved(BidiClass c) => c is BidiClass.LRE or BidiClass.RLE or BidiClass.LRO or BidiClass.RLO or BidiClass.PDF or BidiClass.BN;

    /// <summary>For every isolate initiator the index of its matching PDI, or the paragraph's length when it has none.</summary>
    void MatchIsolates()
    {
        for (int i = 0; i < length; i++)
        {
            matchingPdi[i] = -1;
            if (!IsIsolateInitiator(initial[i])) continue;
            int depth = 1, j = i + 1;
            for (; j < length; j++)
            {
                if (IsIsolateInitiator(initial[j])) depth++;
                else if (initial[j] == BidiClass.PDI && --depth == 0) break;
                else if (initial[j] == BidiClass.B) { j = length; break; }
            }
            matchingPdi[i] = j;
        }
    }

    /// <summary>The level of the first strong character in [start, end), skipping isolates; <paramref name="fallback"/> when there is none.</summary>
    int FirstStrongLevel(int start, int end, int fallback)
    {
        for (int i = start; i < end; i++)
        {
            var c = initial[i];
            if (c == BidiClass.L) return 0;
            if (c is BidiClass.R or BidiClass.AL) return 1;
            if (IsIsolateInitiator(c)) i = matchingPdi[i];
            else if (c == BidiClass.B) break;
        }
        return fallback;
    }

    void ResolveExplicit()
    {
        stack.Clear();
        stack.Push(((sbyte)ParagraphLevel, BidiClass.ON, false));
        int overflowIsolates = 0, overflowEmbeddings = 0, validIsolates = 0;
        for (int i = 0; i < length; i++)
        {
            var c = initial[i];
            var top = stack.Peek();
            switch (c)
            {
                case BidiClass.RLE or BidiClass.LRE or BidiClass.RLO or BidiClass.LRO:
                {
                    levels[i] = top.level;
                    int next = NextLevel(top.level, c is BidiClass.RLE or BidiClass.RLO);
                    if (next <= MaxDepth && overflowIsolates == 0 && overflowEmbeddings == 0)
                        stack.Push(((sbyte)next, c == BidiClass.RLO ? BidiClass.R : c == BidiClass.LRO ? BidiClass.L : BidiClass.ON, false));
                    else if (overflowIsolates == 0) overflowEmbeddings++;
                    break;
                }
                case BidiClass.RLI or BidiClass.LRI or BidiClass.FSI:
                {
                    levels[i] = top.level;
                    if (top.overrideClass != BidiClass.ON) types[i] = top.overrideClass;
                    bool rtl = c == BidiClass.RLI || (c == BidiClass.FSI && FirstStrongLevel(i + 1, matchingPdi[i], 0) == 1);
                    int next = NextLevel(top.level, rtl);
                    if (next <= MaxDepth && overflowIsolates == 0 && overflowEmbeddings == 0)
                    {
                        validIsolates++;
                        stack.Push(((sbyte)next, BidiClass.ON, true));
                    }
                    else overflowIsolates++;
                    break;
                }
                case BidiClass.PDI:
                    if (overflowIsolates > 0) overflowIsolates--;
                    else if (validIsolates > 0)
                    {
                        overflowEmbeddings = 0;
                        while (!stack.Peek().isolate) stack.Pop();
                        stack.Pop();
                        validIsolates--;
                    }
                    top = stack.Peek();
                    levels[i] = top.level;
                    if (top.overrideClass != BidiClass.ON) types[i] = top.overrideClass;
                    break;
                case BidiClass.PDF:
                    levels[i] = top.level;
                    if (overflowIsolates > 0) { }
                    else if (overflowEmbeddings > 0) overflowEmbeddings--;
                    else if (!top.isolate && stack.Count >= 2) stack.Pop();
                    break;
                case BidiClass.B:
                    levels[i] = (sbyte)ParagraphLevel;
                    break;
                default:
                    levels[i] = top.level;
                    if (top.overrideClass != BidiClass.ON && c != BidiClass.BN) types[i] = top.overrideClass;
                    break;
            }
        }
    }

    static int NextLevel(int level, bool odd) => odd ? (level + 1) | 1 : (level + 2) & ~1;

    /// <summary>Cuts the kept characters into level runs, chains the runs an isolate joins into isolating run sequences, and resolves each.</summary>
    void ResolveSequences()
    {
        // Each sequence's edges compare with the explicit levels of its neighbours, not their resolved ones.
        Array.Copy(levels, explicitLevels, length);
        runStarts.Clear();
        int previous = -1;
        for (int i = 0; i < length; i++)
        {
            if (IsRemoved(initial[i])) continue;
            if (previous < 0 || levels[i] != levels[previous]) runStarts.Add(i);
            previous = i;
        }
        for (int r = 0; r < runStarts.Count; r++)
        {
            int start = runStarts[r];
            if (initial[start] == BidiClass.PDI && IsMatchedPdi(start)) continue;
            indices.Clear();
            int run = r;
            while (true)
            {
                int last = AppendRun(run);
                if (!IsIsolateInitiator(initial[last]) || matchingPdi[last] >= length) break;
                run = runStarts.IndexOf(matchingPdi[last]);
                if (run < 0) break;
            }
            sequence.Resolve(indices, initial, types, levels, codePoints, Sos(indices[0]), Eos(indices[^1]));
        }
    }

    bool IsMatchedPdi(int at)
    {
        for (int i = 0; i < at; i++)
            if (matchingPdi[i] == at) return true;
        return false;
    }

    /// <summary>Adds the kept characters of one level run to the sequence; returns the run's last character.</summary>
    int AppendRun(int run)
    {
        int end = run + 1 < runStarts.Count ? runStarts[run + 1] : length, last = runStarts[run];
        for (int i = runStarts[run]; i < end; i++)
        {
            if (IsRemoved(initial[i])) continue;
            indices.Add(i);
            last = i;
        }
        return last;
    }

    BidiClass Sos(int first)
    {
        int before = first - 1;
        while (before >= 0 && IsRemoved(initial[before])) before--;
        int other = before >= 0 ? explicitLevels[before] : ParagraphLevel;
        return DirectionOf(Math.Max(other, explicitLevels[first]));
    }

    BidiClass Eos(int last)
    {
        int other = ParagraphLevel;
        if (!IsIsolateInitiator(initial[last]))
        {
            int after = last + 1;
            while (after < length && IsRemoved(initial[after])) after++;
            if (after < length) other = explicitLevels[after];
        }
        return DirectionOf(Math.Max(other, explicitLevels[last]));
    }

    static BidiClass DirectionOf(int level) => (level & 1) == 0 ? BidiClass.L : BidiClass.R;

    /// <summary>Segment and paragraph separators, and whitespace and isolate controls before them or at the end, go to the paragraph level; removed characters get -1.</summary>
    void ResolveLineEnds()
    {
        bool trailing = true;
        for (int i = length - 1; i >= 0; i--)
        {
            var c = initial[i];
            if (c is BidiClass.S or BidiClass.B) { levels[i] = (sbyte)ParagraphLevel; trailing = true; }
            else if (IsRemoved(c)) { levels[i] = -1; }
            else if (trailing && (c is BidiClass.WS || IsIsolateInitiator(c) || c == BidiClass.PDI)) levels[i] = (sbyte)ParagraphLevel;
            else trailing = false;
        }
    }
}
