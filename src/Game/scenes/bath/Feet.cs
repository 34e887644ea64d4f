/// <summary>
/// One of the character's feet in the tub. While the child holds the sponge the foot rises out of the
/// water with ripples around it, and sinks back once the sponge is let go; each counted sponge wipe fades
/// its dirt by a step until it is clean. Per-character tables are indexed by character number − 1.
/// </summary>
public class Feet : Component
{
    const float SameSpotSquared = 1e-10f;

    public GameObject? spongeObj;
    public BathSponge? spongeScr;
    public bool left;
    /// <summary>
    /// Copy of showTime taken in OnStarted; OnFrame writes it back whenever the sponge is held, so
    /// a showTime set later lasts only until the next drag.
    /// </summary>
    public float tmpShowTime;
    public Vector3[] feetScale = [];
    public Vector3[] feetRotation = [];
    public GameObject? feetObj;
    public Vector3[] inAirPosition = [];
    public Vector3[] onGroundPosition = [];
    /// <summary>Seconds of one rise or sink.</summary>
    public float showTime = 1f;
    public GameObject? placeForRipples;
    public float xRandomRangeForRipples = 0.2f;
    public float yRandomRangeForRipples = 0.2f;
    public Vector3 placeForRipple;
    public GameObject? rippleInstance;
    public GameObject? rippleTemplate;
    readonly RipplePark ripples = new();
    public float timeBeetweenRipples = 1f;
    public float timeBeetweenRipplesRange = 0.2f;
    public float acctualTimeBeetweenRipples;
    public float timerBeetweenRipples;
    public float rippleScale = 0.85f;
    public int rippleGenRate = 3;
    /// <summary>
    /// A rise is owed. It is raised by a held sponge or by SetNeedToShow and dropped in ShowUp only
    /// on arrival, so a rise under way still finishes after the sponge is let go.
    /// </summary>
    public bool needToShow;
    public float theoreticalTimeToShowFeet = 6f;
    public float randomizationOfShowTimer = 2f;
    public float acctualTimeToShowFeet;
    public float timerToShowFeet;
    public GameObject? toyCollider;
    public SpriteRenderer? dirtSpriteRenderer;
    public bool clean;
    /// <summary>Dirt alpha one counted wipe removes.</summary>
    public float fadeLevelPerLevel;

    /// <summary>
    /// Needs a live CharacterCreator and a character number of at least 1: number 3 reads entry 2,
    /// while 0 would give −1 and throw at the first table read.
    /// </summary>
    int Index => CharacterCreator.instance!.whichToCreate - 1;

    protected override void OnStarted()
    {
        acctualTimeToShowFeet = DrawShowTime();
        tmpShowTime = showTime;
        spongeScr = spongeObj ? spongeObj!.GetComponent<BathSponge>() : null;
        int c = Index;
        float z = Transform.Position.Z;
        // The tables supply only X and Y; this object's own depth is written into the current
        // character's entries, so a move toward them ends at that depth.
        inAirPosition[c].Z = z;
        onGroundPosition[c].Z = z;
        Transform.LocalScale = feetScale[c];
        Transform.EulerAngles = feetRotation[c];
        TakeCharacterSprites(CharacterCreator.instance!);
        acctualTimeBeetweenRipples = DrawRipplePeriod();
        // Starting with a full timer makes the first RippleStep spread ripples at once instead of
        // after a whole period.
        timerBeetweenRipples = acctualTimeBeetweenRipples;
    }

    void TakeCharacterSprites(CharacterCreator creator)
    {
        var own = GetComponent<SpriteRenderer>();
        var foot = creator.ForCharacter(left ? creator.characterLeftFeets : creator.characterRightFeets);
        var dirt = creator.ForCharacter(left ? creator.characterLeftFeetDirts : creator.characterRightFeetDirts);
        if (own is not null && foot is not null) own.Sprite = foot;
        if (dirtSpriteRenderer && dirt is not null) dirtSpriteRenderer!.Sprite = dirt;
    }

    /// <summary>
    /// With the defaults, 6 ± 2 gives a wait of 4 to 8 seconds.
    /// </summary>
    float DrawShowTime() => EngineRandom.Range(theoreticalTimeToShowFeet - randomizationOfShowTimer, theoreticalTimeToShowFeet + randomizationOfShowTimer);

    float DrawRipplePeriod() => timeBeetweenRipples + EngineRandom.Range(-timeBeetweenRipplesRange, timeBeetweenRipplesRange);

    protected override void OnFrame()
    {
        // Counting stops just past the limit, which is the state SetNeedToShow tests for.
        if (timerToShowFeet <= acctualTimeToShowFeet) timerToShowFeet += Time.DeltaTime;
        if (spongeScr && spongeScr!.isDraggingNow)
        {
            needToShow = true;
            showTime = tmpShowTime;
            ShowUp();
        }
        else if (needToShow) ShowUp();
        else ShowDown();
    }

    /// <summary>A move starts only when none runs, so a rise completes before the foot sinks and the other way round.</summary>
    public void ShowUp()
    {
        var target = inAirPosition[Index];
        // Arrival is judged by position, within 0.00001 units. With the sponge still held, OnFrame
        // raises needToShow again each frame and this branch clears it, so the foot can sink on
        // the first frame after release.
        if (IsAt(target))
        {
            needToShow = false;
            if (toyCollider && toyCollider!.Layer == GameLayers.ToyInWater) toyCollider.Layer = Layers.Default;
            return;
        }
        // OnFrame comes here every frame, so without this check a new move would start each time.
        // If a sink is still running the rise waits for it, with ripples continuing.
        if (!Tween.IsTweening(feetObj)) Tween.Move(feetObj!, target, showTime, Ease.OutBack);
        RippleStep();
    }

    public void ShowDown()
    {
        var target = onGroundPosition[Index];
        // A resting foot leaves before RippleStep, so the ripple timer stands still until the next
        // move.
        if (IsAt(target)) return;
        if (!Tween.IsTweening(feetObj)) Tween.Move(feetObj!, target, showTime, Ease.OutQuad);
        RippleStep();
    }

    bool IsAt(Vector3 target) => Vector3.DistanceSquared(feetObj!.Transform.Position, target) < SameSpotSquared;

    void RippleStep()
    {
        if (!placeForRipples || !rippleTemplate) return;
        timerBeetweenRipples += Time.DeltaTime;
        if (timerBeetweenRipples < acctualTimeBeetweenRipples) return;
        acctualTimeBeetweenRipples = DrawRipplePeriod();
        // The overshoot is dropped: with a period of 1 s, a timer going from 0.95 to 1.05 spreads
        // one batch and restarts from 0.
        timerBeetweenRipples = 0f;
        var centre = placeForRipples!.Transform;
        for (int i = 0; i < rippleGenRate; i++)
        {
            placeForRipple = new Vector3(
                EngineRandom.Range(centre.Position.X - xRandomRangeForRipples, centre.Position.X + xRandomRangeForRipples),
                EngineRandom.Range(centre.Position.Y - yRandomRangeForRipples, centre.Position.Y + yRandomRangeForRipples),
                centre.Position.Z);
            // After the loop this field holds only the last ripple of the batch.
            rippleInstance = ripples.Spread(rippleTemplate!, placeForRipple, centre.Rotation, centre);
            rippleInstance.Transform.LocalScale = new Vector3(rippleScale, rippleScale, 1f);
        }
    }

    /// <summary>One counted wipe; a dirt alpha that lands exactly on 0 counts as clean.</summary>
    public void FadeOneLevel()
    {
        if (!dirtSpriteRenderer) return;
        var color = dirtSpriteRenderer!.Color;
        if (color.A <= 0f) return;
        float alpha = color.A - fadeLevelPerLevel;
        // Clamping keeps alpha from going negative: with a step of 0.3, alpha goes 1, 0.7, 0.4,
        // 0.1, then 0, and the fourth wipe sets clean.
        if (alpha <= 0f)
        {
            alpha = 0f;
            clean = true;
        }
        dirtSpriteRenderer.Color = color with { A = alpha };
    }

    public void SetNeedToShow()
    {
        // A request is ignored, not queued, while a rise is owed or the wait has not run out. An
        // accepted one draws a new wait, and the next OnFrame starts the rise.
        if (needToShow || timerToShowFeet <= acctualTimeToShowFeet) return;
        needToShow = true;
        acctualTimeToShowFeet = DrawShowTime();
        timerToShowFeet = 0f;
        // The toy collider keeps this layer until ShowUp finds the foot at the top and puts it
        // back to Default.
        if (toyCollider && toyCollider!.Layer != GameLayers.ToyInWater) toyCollider.Layer = GameLayers.ToyInWater;
    }
}
