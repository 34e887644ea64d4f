namespace Sudsy.Engine;

/// <summary>
/// One isolating run sequence of the bidirectional algorithm: the weak-type rules, the paired-bracket
/// rule, the neutral rules and the implicit levels, on the sequence's characters in order.
/// </summary>
internal sealed class IsolatingRunSequence
{
    /// <summary>Openings the bracket pairing keeps open at once; beyond this the sequence pairs no more brackets.</summary>
    const int MaxOpenBrackets = 63;

    BidiClass[] t = [];
    int[] at = [];
    int n;
    BidiClass sos, eos, embedding;
    BidiClass[] initialTypes = [];
    readonly List<(int closing, int position)> openers = new();
    readonly List<(int open, int close)> pairs = new();

    public void Resolve(List<int> indices, BidiClass[] initial, BidiClass[] types, sbyte[] levels, int[] codePoints, BidiClass start, BidiClass end)
    {
        n = indices.Count;
        if (t.Length < n)
        {
            t = new BidiClass[Math.Max(n, t.Length * 2)];
            at = new int[t.Length];
        }
        for (int k = 0; k < n; k++)
        {
            at[k] = indices[k];
            t[k] = types[indices[k]];
        }
        initialTypes = initial;
        sos = start;
        eos = end;
        int level = levels[at[0]];
        embedding = (level & 1) == 0 ? BidiClass.L : BidiClass.R;

        ResolveWeak();
        ResolveBrackets(codePoints);
        ResolveNeutrals();
        for (int k = 0; k < n; k++)
        {
            int i = at[k];
            levels[i] = (sbyte)(levels[i] + ImplicitRaise(levels[i], t[k]));
            types[i] = t[k];
        }
    }

    static int ImplicitRaise(int level, BidiClass c)
        => (level & 1) == 0
            ? c == BidiClass.R ? 1 : c is BidiClass.AN or BidiClass.EN ? 2 : 0
            : c is BidiClass.L or BidiClass.EN or BidiClass.AN ? 1 : 0;

    static bool IsIsolateControl(BidiClass c) => c is BidiClass.LRI or BidiClass.RLI or BidiClass.FSI or BidiClass.PDI;

    void ResolveWeak()
    {
        // W1: a non-spacing mark takes the class of what it follows (a neutral after an isolate control).
        for (int k = 0; k < n; k++)
        {
            if (t[k] != BidiClass.NSM) continue;
            t[k] = k == 0 ? sos : IsIsolateControl(t[k - 1]) ? BidiClass.ON : t[k - 1];
        }
        // W2, W3: European digits after Arabic letters are Arabic digits; Arabic letters are right to left.
        var strong = sos;
        for (int k = 0; k < n; k++)
        {
            var c = t[k];
            if (c is BidiClass.L or BidiClass.R or BidiClass.AL) strong = c;
            else if (c == BidiClass.EN && strong == BidiClass.AL) t[k] = BidiClass.AN;
        }
        for (int k = 0; k < n; k++) if (t[k] == BidiClass.AL) t[k] = BidiClass.R;
        // W4: one separator between two numbers of a kind joins them.
        for (int k = 1; k < n - 1; k++)
        {
            var c = t[k];
            if (c == BidiClass.ES && t[k - 1] == BidiClass.EN && t[k + 1] == BidiClass.EN) t[k] = BidiClass.EN;
            else if (c == BidiClass.CS && t[k - 1] == t[k + 1] && t[k - 1] is BidiClass.EN or BidiClass.AN) t[k] = t[k - 1];
        }
        // W5: terminators next to European digits are European digits.
        for (int k = 0; k < n; k++)
        {
            if (t[k] != BidiClass.ET) continue;
            int end = k;
            while (end < n && t[end] == BidiClass.ET) end++;
            bool number = (k > 0 && t[k - 1] == BidiClass.EN) || (end < n && t[end] == BidiClass.EN);
            if (number) for (int j = k; j < end; j++) t[j] = BidiClass.EN;
            k = end - 1;
        }
        // W6, W7: leftover separators and terminators are neutral; European digits in left-to-right text are left to right.
        strong = sos;
        for (int k = 0; k < n; k++)
        {
            var c = t[k];
            if (c is BidiClass.ES or BidiClass.ET or BidiClass.CS) t[k] = BidiClass.ON;
            else if (c is BidiClass.L or BidiClass.R) strong = c;
            else if (c == BidiClass.EN && strong == BidiClass.L) t[k] = BidiClass.L;
        }
    }

    /// <summary>N0: a bracket pair takes the direction of the strong text inside it, weighed against the text before it.</summary>
    void ResolveBrackets(int[] codePoints)
    {
        FindPairs(codePoints);
        for (int p = 0; p < pairs.Count; p++)
        {
            var (open, close) = pairs[p];
            var inside = StrongInside(open, close);
            if (inside is null) continue;
            var direction = inside.Value;
            if (direction != embedding && ContextBefore(open) != direction) direction = embedding;
            SetBracket(open, direction);
            SetBracket(close, direction);
        }
    }

    void FindPairs(int[] codePoints)
    {
        openers.Clear();
        pairs.Clear();
        for (int k = 0; k < n; k++)
        {
            if (t[k] != BidiClass.ON) continue;
            int cp = codePoints[at[k]];
            int closing = BidiCharacters.ClosingOf(cp);
            if (closing >= 0)
            {
                if (openers.Count == MaxOpenBrackets) break;
                openers.Add((closing, k));
                continue;
            }
            if (!BidiCharacters.IsClosing(cp, out int canonical)) continue;
            for (int o = openers.Count - 1; o >= 0; o--)
            {
                if (openers[o].closing != canonical) continue;
                pairs.Add((openers[o].position, k));
                openers.RemoveRange(o, openers.Count - o);
                break;
            }
        }
        pairs.Sort(static (a, b) => a.open.CompareTo(b.open));
    }

    /// <summary>The embedding direction when strong text of it is inside, else the other direction when only that is inside, else none.</summary>
    BidiClass? StrongInside(int open, int close)
    {
        BidiClass? found = null;
        for (int k = open + 1; k < close; k++)
        {
            var d = StrongDirection(t[k]);
            if (d is null) continue;
            if (d == embedding) return embedding;
            found = d;
        }
        return found;
    }

    BidiClass ContextBefore(int open)
    {
        for (int k = open - 1; k >= 0; k--)
            if (StrongDirection(t[k]) is { } d) return d;
        return sos;
    }

    static BidiClass? StrongDirection(BidiClass c)
        => c == BidiClass.L ? BidiClass.L : c is BidiClass.R or BidiClass.EN or BidiClass.AN ? BidiClass.R : null;

    /// <summary>Sets a bracket's class, and that of the non-spacing marks right after it.</summary>
    void SetBracket(int k, BidiClass direction)
    {
        t[k] = direction;
        for (int j = k + 1; j < n && initialTypes[at[j]] == BidiClass.NSM; j++) t[j] = direction;
    }

    static bool IsNeutral(BidiClass c)
        => c is BidiClass.B or BidiClass.S or BidiClass.WS or BidiClass.ON or BidiClass.LRI or BidiClass.RLI or BidiClass.FSI or BidiClass.PDI;

    /// <summary>N1, N2: a stretch of neutrals between text of one direction takes it; otherwise the embedding direction.</summary>
    void ResolveNeutrals()
    {
        for (int k = 0; k < n; k++)
        {
            if (!IsNeutral(t[k])) continue;
            int end = k;
            while (end < n && IsNeutral(t[end])) end++;
            var before = k == 0 ? sos : StrongDirection(t[k - 1]) ?? embedding;
            var after = end == n ? eos : StrongDirection(t[end]) ?? embedding;
            var direction = before == after ? before : embedding;
            for (int j = k; j < end; j++) t[j] = direction;
            k = end - 1;
        }
    }
}
