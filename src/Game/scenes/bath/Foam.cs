using System.Collections;

/// <summary>
/// A foam colour bottle. Held over the water it drips: each landed drop leaves a ripple, clicks and moves
/// the water a little toward the bottle's colour; once the water shows that colour the character laughs or
/// is amazed, once per carry. The main bottle fades the water back to its own colour while no bottle's
/// change runs. The character's body blocks the pouring.
/// </summary>
public class Foam : Returnable2DObject
{
    const float Crossfade = 0.2f;
    /// <summary>Per-channel speed of the running colour change, per second.</summary>
    const float ChangeSpeed = 0.5f;
    /// <summary>The colour counts as reached within this much on each of red, green and blue.</summary>
    const float ColorTolerance = 0.02f;
    /// <summary>A drop's step is the step of one 60 fps frame, so the pace does not follow the frame rate.</summary>
    const float DropFrameSeconds = 1f / 60f;

    public AudioClip[] waterDrop = [];
    public int whichDropSound;
    public SpriteRenderer? waterSpriteRenderer;
    public GameObject[] waters = [];
    public Color startColor;
    public Color endColor;
    public bool mainBottle;
    /// <summary>Per-channel fade-back speed, per second.</summary>
    public float fadeOutSpeed = 0.05f;
    public Foam[] foamBottles = [];
    public bool isChangingWater;
    public bool emotionPlayerOneTime;
    public ParticleEmitter? particleSystem;
    public GameObject? rippleTemplate;
    readonly RipplePark ripples = new();
    public GameObject? rippleInstance;
    public GameObject? dropEndEntry;
    public GameObject[] waterColliders = [];
    public GameObject? bodyObj;
    public Color currentColor;
    public Color neededColor;
    /// <summary>Share of a frame's colour step that each landed drop takes toward the bottle's colour.</summary>
    public float fadeInSpeed = 0.1f;
    /// <summary>World units from the spout down to where a drop lands on the water.</summary>
    public float dropFallHeight = 3.5f;

    readonly List<RaycastHit2D> hits = new(8);
    Material? firstWater;

    protected override void OnStarted()
    {
        base.OnStarted();
        if (waterDrop.Length == 0) EngineLog.Warning("No Sound");
        if (particleSystem) particleSystem!.EmissionEnabled = false;
        firstWater = WaterMaterial(0);
        if (firstWater is not null) startColor = firstWater.Color;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        FadeOutThisColorWater();
    }

    public override void MouseDown(Vector3 inputPosition)
    {
        base.MouseDown(inputPosition);
        emotionPlayerOneTime = false;
        if (InAirChecker.instance) InAirChecker.instance!.isSomethingInAirNow = true;
    }

    public override void MouseDrag(Vector3 inputPosition)
    {
        base.MouseDrag(inputPosition);
        DropColor(NeedToDrop());
        React();
    }

    public override void MouseUp(Vector3 inputPosition)
    {
        base.MouseUp(inputPosition);
        if (InAirChecker.instance) InAirChecker.instance!.isSomethingInAirNow = false;
        if (particleSystem && particleSystem!.EmissionEnabled) particleSystem.EmissionEnabled = false;
    }

    public bool IsVisible() => firstWater is not null && !SameColor(firstWater.Color, startColor);

    public bool IsAnyBottleIsColoringWater()
    {
        for (int i = 0; i < foamBottles.Length; i++) if (foamBottles[i] && foamBottles[i].isChangingWater) return true;
        return false;
    }

    public bool IsAnyBottleInAir()
    {
        for (int i = 0; i < foamBottles.Length; i++) if (foamBottles[i] && foamBottles[i].isDraggingNow) return true;
        return false;
    }

    /// <summary>Water under the spout, and not the character's body.</summary>
    public bool NeedToDrop()
    {
        if (!dropEndEntry) return false;
        CameraRay.Cast(dropEndEntry!.Transform.Position, hits);
        bool overWater = false;
        for (int i = 0; i < hits.Count; i++)
        {
            var hit = hits[i].Collider?.GameObject;
            if (hit is null) continue;
            if (hit == bodyObj) return false;
            if (Array.IndexOf(waterColliders, hit) >= 0) overWater = true;
        }
        return overWater;
    }

    void DropColor(bool needed)
    {
        if (!particleSystem) return;
        if (needed && !particleSystem!.EmissionEnabled)
        {
            particleSystem.EmissionEnabled = true;
            particleSystem.Time = 0f;
            StartRoutine(DropParticleTimer());
        }
        else if (!needed && particleSystem!.EmissionEnabled) particleSystem.EmissionEnabled = false;
    }

    /// <summary>Red, green and blue are compared: only they ever move, so a colour with another alpha still counts.</summary>
    void React()
    {
        var emotions = CharacterAnimationManager.instance;
        if (emotionPlayerOneTime || !emotions || !WaterShowsBottleColor()) return;
        int choice = EngineRandom.Range(0, 2);
        if (emotions!.IsLaughting() || emotions.IsAmazed()) return;
        emotionPlayerOneTime = true;
        if (choice == 1) emotions.MakeAmazed(Crossfade, true);
        else emotions.MakeLaugh(Crossfade, true);
    }

    bool WaterShowsBottleColor()
    {
        if (waterSpriteRenderer && Near(waterSpriteRenderer!.Color, endColor)) return true;
        for (int i = 0; i < waters.Length; i++)
            if (WaterMaterial(i) is { } m && Near(m.Color, endColor)) return true;
        return false;
    }

    void FadeOutThisColorWater()
    {
        if (!mainBottle || IsAnyBottleIsColoringWater() || firstWater is null) return;
        var now = firstWater.Color;
        if (SameColor(now, startColor)) return;
        SetWaterColor(Toward(now, startColor, fadeOutSpeed * Time.DeltaTime));
    }

    IEnumerator DropParticleTimer()
    {
        float timer = 0f;
        if (firstWater is not null) neededColor = currentColor = firstWater.Color;
        while (particleSystem && particleSystem!.EmissionEnabled)
        {
            timer += Time.DeltaTime;
            if (timer >= 0f)
            {
                timer -= particleSystem.Duration;
                StartRoutine(DropParticleLifetime(particleSystem.Transform.Position));
            }
            yield return null;
        }
    }

    IEnumerator DropParticleLifetime(Vector3 position)
    {
        yield return new WaitForSeconds(particleSystem ? particleSystem!.StartLifetime.Max : 0f);
        if (rippleTemplate)
        {
            rippleInstance = ripples.Spread(rippleTemplate!, position - new Vector3(0f, dropFallHeight, 0f), Quaternion.Identity);
            rippleInstance.Transform.LocalScale = Vector3.One;
            var look = rippleInstance.GetComponent<SpriteRenderer>();
            if (look is not null) look.SortingOrder = 0;
        }
        SetChangeWaterColor();
        var player = AudioPlayer.instance;
        if (!RunningScenes.Contain(player) || waterDrop.Length == 0) yield break;
        player!.PlayOneShot(waterDrop[whichDropSound % waterDrop.Length], 0f);
        whichDropSound = (whichDropSound + 1) % waterDrop.Length;
    }

    /// <summary>The last bottle that dropped leads: every other bottle's change stops.</summary>
    public void SetChangeWaterColor()
    {
        neededColor = Toward(neededColor, endColor, fadeInSpeed * DropFrameSeconds);
        for (int i = 0; i < foamBottles.Length; i++)
        {
            if (!foamBottles[i]) continue;
            foamBottles[i].StopRoutine(nameof(ChangeWaterColor));
            foamBottles[i].isChangingWater = false;
        }
        StartRoutine(ChangeWaterColor());
    }

    IEnumerator ChangeWaterColor()
    {
        isChangingWater = true;
        if (firstWater is not null) currentColor = firstWater.Color;
        while (!SameColor(currentColor, neededColor))
        {
            currentColor = Toward(currentColor, neededColor, ChangeSpeed * Time.DeltaTime);
            SetWaterColor(currentColor);
            yield return null;
        }
        isChangingWater = false;
    }

    void SetWaterColor(Color color)
    {
        for (int i = 0; i < waters.Length; i++)
            if (WaterMaterial(i) is { } m) m.Color = color;
        if (waterSpriteRenderer) waterSpriteRenderer!.Color = color;
    }

    Material? WaterMaterial(int i)
    {
        if (i >= waters.Length || !waters[i]) return null;
        return waters[i].GetComponent<Renderer>()?.Material;
    }

    /// <summary>Red, green and blue each move by at most the step; alpha stays.</summary>
    static Color Toward(Color from, Color to, float step) => new(
        Mathf.MoveTowards(from.R, to.R, step), Mathf.MoveTowards(from.G, to.G, step), Mathf.MoveTowards(from.B, to.B, step), from.A);

    static bool SameColor(Color a, Color b)
    {
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B, da = a.A - b.A;
        return dr * dr + dg * dg + db * db + da * da < 1e-10f;
    }

    static bool Near(Color a, Color b)
        => MathF.Abs(a.R - b.R) <= ColorTolerance && MathF.Abs(a.G - b.G) <= ColorTolerance && MathF.Abs(a.B - b.B) <= ColorTolerance;
}
