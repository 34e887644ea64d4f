using System.Collections;

/// <summary>
/// A cotton pad. Rubbed over a dirt spot on the face it fades the spot a level on every fifth counted wipe and
/// wears out by what the spot lost, darkening as it goes; the character screws its eyes and mouth shut meanwhile.
/// Once used up it cleans no more and asks for the bin; once every spot is clean the bin opens by itself for the
/// pad still about.
/// </summary>
public class SinkWool : BinTool
{
    const float Crossfade = 0.2f;
    const float BrushingStopDelay = 0.1f;
    /// <summary>A spot nearer than this (x, y) keeps the rubbing sound going.</summary>
    const float SoundReach = 2f;

    public Sprite? inAirSprite;
    public SpriteRenderer? dirtOnWoolSpirteRenderer;
    public List<GameObject> dirtyPlaces = new();
    public float durabilityOfWool = 0.75f;
    public float maxDurability;
    /// <summary>Alpha one fade takes from a spot, and what it costs the pad.</summary>
    public float oneDurabilityWoolLevel = 0.25f;
    public int wipeCounter;
    public int wipeCountsForOneTransparencyLevel = 4;
    /// <summary>World units (x, y) of movement over dirt that make one counted wipe (counted in the drag base's world-distance field).</summary>
    public float distanceNeededToAccumulate = 2f;
    public bool needToClean, needToPlayCleaningAnimation;
    /// <summary>Seconds off the spots before the screwed-up face relaxes.</summary>
    public float timeToEndBlindedLoop = 0.5f;
    public float timerToEndBlindedLoop;
    public bool readyForIdleAnim = true;
    public bool dirty;
    public Vector3 lastPosition;

    readonly List<RaycastHit2D> hits = new(8);

    static CharacterAnimationManager? Emotions => CharacterAnimationManager.instance;

    WoolBox? Box => box as WoolBox;

    protected override void OnStarted()
    {
        base.OnStarted();
        maxDurability = durabilityOfWool;
        if (brushingSound is null) EngineLog.Warning("No Sound");
    }

    protected override void Pressed()
    {
        if (inAirSprite is not null && spriteRenderer) spriteRenderer!.Sprite = inAirSprite;
        if (Box) Box!.isAtLeastOneInAir = true;
        Remind(true);
        if (dirty && recycleBin) recycleBin!.Open();
        lastPosition = Transform.Position;
    }

    protected override void Released()
    {
        Remind(false);
        StopBrushingSound(BrushingStopDelay);
        if (Emotions && !Emotions!.IsThanking()) Emotions.MakeIdle(Crossfade, true);
    }

    void Remind(bool on)
    {
        for (int i = 0; i < dirtyPlaces.Count; i++)
        {
            var dirt = dirtyPlaces[i] ? dirtyPlaces[i].GetComponent<Dirt>() : null;
            if (dirt is not null) dirt.playReminderAnimation = on;
        }
    }

    /// <summary>Landing anywhere means no pad is in the air any more.</summary>
    public override void PlaceOnGroundAction()
    {
        base.PlaceOnGroundAction();
        if (Box) Box!.isAtLeastOneInAir = false;
    }

    protected override void OnContactBegin(Contact collision)
    {
        base.OnContactBegin(collision);
        if (Box) Box!.isAtLeastOneInAir = false;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (isDraggingNow) Rub();
        if (durabilityOfWool <= 0f)
        {
            if (recycleBin) recycleBin!.OpenWithDelay();
            dirty = true;
        }
        // Only a pad taken out of the jar and still about: the one waiting in it would hold the bin open for good.
        if (recycleBin && !recycleBin!.opened && !firstTime && isEnabledControl && spriteRenderer && AllSpotsClean()) recycleBin.Open();
        if (dirtOnWoolSpirteRenderer && maxDurability > 0f)
            dirtOnWoolSpirteRenderer!.Color = dirtOnWoolSpirteRenderer.Color.WithAlpha(Mathf.Clamp01(1f - durabilityOfWool / maxDurability));
        lastPosition = Transform.Position;
    }

    bool AllSpotsClean()
    {
        for (int i = 0; i < dirtyPlaces.Count; i++)
        {
            var dirt = dirtyPlaces[i] ? dirtyPlaces[i].GetComponent<Dirt>() : null;
            if (dirt is not null && dirt.dirty) return false;
        }
        return true;
    }

    void Rub()
    {
        needToPlayCleaningAnimation = false;
        if (!dirty)
        {
            FindSpotsUnder();
            if (needToClean) CountWipes();
            React();
        }
        RubbingSound();
    }

    void FindSpotsUnder()
    {
        tmpPlaces.Clear();
        needToClean = false;
        var here = Transform.Position;
        Physics2D.Raycast(new Vector2(here.X, here.Y), Vector2.Zero, hits);
        for (int i = 0; i < hits.Count; i++)
        {
            var hit = hits[i].Collider?.GameObject;
            if (hit is null || !dirtyPlaces.Contains(hit)) continue;
            needToClean = needToPlayCleaningAnimation = true;
            tmpPlaces.Add(hit);
        }
    }

    void CountWipes()
    {
        distanceAccumulated += Vector2.Distance(lastPosition.XY(), Transform.Position.XY());
        if (distanceAccumulated <= distanceNeededToAccumulate) return;
        distanceAccumulated = 0f;
        for (int i = 0; i < tmpPlaces.Count; i++)
        {
            var dirt = tmpPlaces[i].GetComponent<Dirt>();
            if (dirt is null || !dirt.dirty) continue;
            wipeCounter++;
            if (wipeCounter <= wipeCountsForOneTransparencyLevel) continue;
            wipeCounter = 0;
            durabilityOfWool = dirt.SetFadeWithValue(durabilityOfWool, oneDurabilityWoolLevel);
        }
    }

    void React()
    {
        if (needToPlayCleaningAnimation)
        {
            if (Emotions) Emotions!.MakeBlindAndMouthShutLOOP(Crossfade, true, false);
            timerToEndBlindedLoop = 0f;
            readyForIdleAnim = true;
            return;
        }
        if (!readyForIdleAnim) return;
        timerToEndBlindedLoop += Time.DeltaTime;
        if (timerToEndBlindedLoop <= timeToEndBlindedLoop) return;
        readyForIdleAnim = false;
        if (Emotions && !Emotions!.IsThanking()) Emotions.MakeIdle(Crossfade, false);
    }

    void RubbingSound()
    {
        if (Transform.Position != lastPosition && NearestSpot() < SoundReach) KeepBrushingSound();
        else StopBrushingSound(BrushingStopDelay);
    }

    float NearestSpot()
    {
        float nearest = 100f;
        var here = Transform.Position.XY();
        for (int i = 0; i < dirtyPlaces.Count; i++)
            if (dirtyPlaces[i]) nearest = MathF.Min(nearest, Vector2.Distance(here, dirtyPlaces[i].Transform.Position.XY()));
        return nearest;
    }

    protected override void Binned()
    {
        if (Emotions && Emotions!.IsBlindedAndMouthShutedLOOP()) Emotions.MakeIdle(Crossfade, true);
    }
}
