using System.Collections;

/// <summary>
/// The character's teeth, on the mouth object the toothbrush scrubs. They start discoloured in a colour per
/// character and whiten one step at a time under a pasted brush; once tooth entry 0 is bright enough in red,
/// green and blue the teeth count as brushed: stars sparkle over them, the character thanks once the brush is
/// let go, and the teeth go on whitening by themselves until they are white. Which entry is the lower tooth
/// depends on the character (entry 0 for the boy and the cat, entry 1 for the girl and the dog). Given the two row
/// pictures, the character's one teeth picture shows the upper row and a lower row joins it, so the list holds two teeth.
/// </summary>
public class Teeths : AdvancedComponent
{
    const float Crossfade = 0.2f;
    const float SameColourSquared = 1e-10f;
    /// <summary>Whitening step of the after-care once the teeth count as brushed.</summary>
    const float AfterCareStep = 0.1f;

    public GameObject? toothBrush;
    public ToothBrush? toothBrushSrc;
    public Color[] startTeethColorUpper = [], startTeethColorLower = [];
    public List<GameObject> teethList = new();
    public float toBeClean = 0.85f;
    public GameObject?[] teethStarBlinks = [];
    public Color startColorUpper, endColorUpper, startColorLower, endColorLower;
    public float timerToClean;
    /// <summary>Seconds of one whitening step.</summary>
    public float timeToClean = 0.5f;
    public bool needToClean;
    /// <summary>The rows of the teeth picture, each drawn where it lies in the whole picture.</summary>
    public Sprite? upperTeeth, lowerTeeth;

    int character;
    SpriteRenderer? wholeTeeth, lowerRow;

    protected override void OnStarted()
    {
        if (toothBrush) toothBrushSrc = toothBrush!.GetComponent<ToothBrush>();
        var places = CharacterPlaces.instance;
        var creator = CharacterCreator.instance;
        if (!places || !creator) return;
        character = creator!.whichToCreate;
        teethList = SplitRows(places!.teeths);
        if (character is < 1 or > 4) return;
        for (int i = 0; i < teethList.Count; i++)
        {
            var table = i == LowerIndex ? startTeethColorLower : startTeethColorUpper;
            if (character - 1 < table.Length) SetColour(i, table[character - 1]);
        }
    }

    /// <summary>The upper row stays on the character's teeth picture; the lower one is a child drawn with it.</summary>
    List<GameObject> SplitRows(List<GameObject> teeth)
    {
        if (teeth.Count != 1 || !teeth[0] || upperTeeth is null || lowerTeeth is null) return teeth;
        wholeTeeth = teeth[0].GetComponent<SpriteRenderer>();
        if (wholeTeeth is null) return teeth;
        wholeTeeth.Sprite = upperTeeth;
        var lower = new GameObject("Lower Teeth", teeth[0].Transform);
        lowerRow = lower.AddComponent<SpriteRenderer>();
        lowerRow.Sprite = lowerTeeth;
        lowerRow.SharedMaterial = wholeTeeth.SharedMaterial;
        ShowLowerRowWithUpper();
        return LowerIndex == 0 ? [lower, teeth[0]] : [teeth[0], lower];
    }

    /// <summary>The character's looks show and hide its teeth picture; the lower row follows it.</summary>
    void ShowLowerRowWithUpper()
    {
        if (lowerRow is null || wholeTeeth is null) return;
        lowerRow.Enabled = wholeTeeth.Enabled;
        lowerRow.SortingOrder = wholeTeeth.SortingOrder;
    }

    /// <summary>The lower tooth's entry: 0 for the boy and the cat, 1 for the girl and the dog.</summary>
    int LowerIndex => character is 1 or 3 ? 0 : 1;

    /// <summary>The first upper tooth's entry, or −1 when the list holds none.</summary>
    int UpperIndex
    {
        get
        {
            for (int i = 0; i < teethList.Count; i++)
                if (i != LowerIndex) return i;
            return -1;
        }
    }

    static bool Valid(int c) => c is >= 1 and <= 4;

    protected override void OnFrame()
    {
        ShowLowerRowWithUpper();
        if (needToClean) Step();
        TestBrushed();
        var states = SinkSceneStates.instance;
        if (states && states!.washedTeeths) AfterCare();
    }

    void Step()
    {
        if (!Valid(character)) return;
        timerToClean += Time.DeltaTime;
        float t = Mathf.Clamp01(timerToClean / timeToClean);
        bool done = true;
        for (int i = 0; i < teethList.Count; i++)
        {
            bool lower = i == LowerIndex;
            var from = lower ? startColorLower : startColorUpper;
            var to = lower ? endColorLower : endColorUpper;
            var colour = Lerp(from, to, t);
            SetColour(i, colour);
            if (DistanceSquared(colour, to) >= SameColourSquared) done = false;
        }
        if (done) needToClean = false;
    }

    void TestBrushed()
    {
        if (teethList.Count > 0)
        {
            var c = ColourOf(0);
            if (c.B < toBeClean || c.R < toBeClean || c.G < toBeClean) return;
        }
        var states = SinkSceneStates.instance;
        if (!states || states!.washedTeeths) return;
        states.washedTeeths = true;
        StartRoutine(BlinkAfter());
    }

    /// <summary>After the teeth count as brushed they keep whitening until they are white, then rest.</summary>
    void AfterCare()
    {
        if (needToClean || teethList.Count == 0) return;
        var c = ColourOf(0);
        if (c.R < 1f || c.G < 1f || c.B < 1f) CleanTeeths(AfterCareStep);
    }

    /// <summary>One whitening step by the amount, unless a step runs: the teeth whiten at most one step per half second.</summary>
    public void CleanTeeths(float fadeOutAmont)
    {
        if (needToClean || teethList.Count == 0) return;
        if (Valid(character))
        {
            int upper = UpperIndex;
            startColorUpper = upper >= 0 ? ColourOf(upper) : default;
            startColorLower = LowerIndex < teethList.Count ? ColourOf(LowerIndex) : default;
            endColorUpper = Whiter(startColorUpper, fadeOutAmont);
            endColorLower = Whiter(startColorLower, fadeOutAmont);
        }
        needToClean = true;
        timerToClean = 0f;
    }

    static Color Whiter(Color c, float by) => new(MathF.Min(1f, c.R + by), MathF.Min(1f, c.G + by), MathF.Min(1f, c.B + by), c.A);

    static Color Lerp(Color a, Color b, float t) => new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    static float DistanceSquared(Color a, Color b)
        => (a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B) + (a.A - b.A) * (a.A - b.A);

    Renderer? RendererOf(int i) => teethList[i] ? teethList[i].GetComponent<Renderer>() : null;

    public Color ColourOf(int i) => RendererOf(i)?.Material.Color ?? Color.White;

    void SetColour(int i, Color c)
    {
        var renderer = RendererOf(i);
        if (renderer is not null) renderer.Material.Color = c;
    }

    /// <summary>The stars pop up in turn; once the last has gone and the brush is put down, the character thanks.</summary>
    public IEnumerator BlinkAfter()
    {
        float wait = 0f;
        TeethBlinkStar? last = null;
        foreach (var star in teethStarBlinks)
        {
            var blink = star ? star!.GetComponent<TeethBlinkStar>() : null;
            if (blink is null) continue;
            wait += blink.delayStartAfter;
            last = blink;
        }
        if (last is not null) wait += last.timeToScaleUp + last.timeToShow + last.timeToScaleDown;
        foreach (var star in teethStarBlinks)
            if (star) star!.SetActive(true);
        yield return new WaitForSeconds(wait);
        while (toothBrushSrc && toothBrushSrc!.isDraggingNow) yield return null;
        if (CharacterAnimationManager.instance) CharacterAnimationManager.instance!.MakeThank(Crossfade, true);
        yield return null;
    }
}
