using System.Collections;

/// <summary>
/// A towel that dries wet places. Rubbing the places with it takes their dripping down a step for each
/// stretch rubbed, with fluff flying, a rubbing sound and the character smiling with its eyes; held still over
/// a place it lowers nothing, and the smile ends a moment later. Once the last-listed place drips at no more than
/// <see cref="percentageToBeDry"/> of the start rate, every place is cut off. Picking it up sends the wardrobe
/// away where the room has one; back home it shows its resting look. A room's own towel adds what drying means there.
/// </summary>
public abstract class DryingTowel : Returnable2DObject
{
    const float Crossfade = 0.2f;
    const float SmileEndDelay = 0.3f;
    const float BrushingStopDelay = 0.1f;
    /// <summary>The resting picture comes back within this of the start position.</summary>
    const float AtRestSquared = 1e-10f;

    public Sprite? inAirSprite;
    public Sprite? onGroundSprite;
    public List<GameObject> wetPlaces = new();
    public ParticleEmitter? brushingParticleEffect;
    /// <summary>The reference emission rate every ratio is measured against: the last place's at creation.</summary>
    public float startingEmmisionRate;
    public bool wet = true;
    public float percentageToBeDry = 0.8f;
    /// <summary>The towel's position at the previous press or drag.</summary>
    public Vector3 lastPosition;
    /// <summary>The two points of the towel under which it looks for wet places.</summary>
    public GameObject? entryObj;
    public GameObject? entryObj2;
    public float distanceAccumulated2;
    /// <summary>World units rubbed over wet places per step of drying.</summary>
    public float distanceAccumulationToLowerEmission = 1f;
    /// <summary>The wet places under the towel in the current drag step, each once.</summary>
    public readonly List<GameObject> tmpWetPlaces = new(4);

    readonly List<RaycastHit2D> hits = new(8);
    readonly List<RaycastHit2D> hits2 = new(8);
    bool idleAsked;

    static CharacterAnimationManager? Emotions => CharacterAnimationManager.instance ? CharacterAnimationManager.instance : null;

    protected override void OnCreated()
    {
        for (int i = 0; i < wetPlaces.Count; i++)
        {
            var place = wetPlaces[i];
            if (Drips(place) is { } emitter) startingEmmisionRate = emitter.RateOverTime;
            if (place && place.GetComponent<EmissionDisabler>() is { needToDisableEmissionOnAwake: true })
                EngineLog.Warning($"{Name}: the wet place {place.Name} starts without dripping; it counts as dry from the start.");
        }
        Fluff(false);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (spriteRenderer) onGroundSprite = spriteRenderer!.Sprite;
    }

    /// <summary>The last place alone decides; an empty list counts as dry only with a threshold of 1 or more.</summary>
    public bool IsDry()
    {
        float ratio = 1f;
        for (int i = 0; i < wetPlaces.Count; i++)
            if (Drips(wetPlaces[i]) is { } emitter) ratio = EmissionDisabler.ShareOfStart(emitter, startingEmmisionRate);
        return ratio <= percentageToBeDry;
    }

    public void SetDry()
    {
        for (int i = 0; i < wetPlaces.Count; i++)
            if (Drips(wetPlaces[i]) is { } emitter) emitter.RateOverTime = 0f;
        wet = false;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (wet && IsDry()) SetDry();
        if (!isDraggingNow && spriteRenderer && onGroundSprite is not null && spriteRenderer!.Sprite != onGroundSprite
            && Vector3.DistanceSquared(Transform.Position, startPosition) < AtRestSquared)
            spriteRenderer.Sprite = onGroundSprite;
    }

    public override void MouseDown(Vector3 inputPosition)
    {
        base.MouseDown(inputPosition);
        if (inAirSprite is not null) StartRoutine(ChangeSpriteAfter(inAirSprite, 0f));
        DressingPress.CloseWardrobe();
        lastPosition = Transform.Position;
    }

    public override void MouseDrag(Vector3 inputPosition)
    {
        base.MouseDrag(inputPosition);
        DryWetPlaces();
        lastPosition = Transform.Position;
    }

    public override void MouseUp(Vector3 inputPosition)
    {
        base.MouseUp(inputPosition);
        Fluff(false);
        StopBrushingSound(BrushingStopDelay);
        IdleSoon();
    }

    /// <summary>One rubbing step: both rub points look for wet places; only a moving towel dries and smiles.</summary>
    public void DryWetPlaces()
    {
        tmpWetPlaces.Clear();
        Fluff(false);
        bool touches = false, moved = false;
        bool hasMoved = Vector3.DistanceSquared(Transform.Position, lastPosition) > 0f;
        CastFrom(entryObj, hits);
        CastFrom(entryObj2, hits2);
        for (int i = 0; i < wetPlaces.Count; i++)
        {
            var place = wetPlaces[i];
            if (!place || (!Contains(hits, place) && !Contains(hits2, place))) continue;
            if (!tmpWetPlaces.Contains(place)) tmpWetPlaces.Add(place);
            touches = true;
            moved |= hasMoved;
        }
        if (touches) TowelRub.Add(ref distanceAccumulated2, lastPosition, Transform.Position, distanceAccumulationToLowerEmission, tmpWetPlaces);
        if (moved)
        {
            Fluff(true);
            StopRoutine(nameof(EndAnimationAfter));
            idleAsked = false;
            KeepBrushingSound();
            Emotions?.MakeSmileWithEyeScaleLoop(Crossfade, true, false);
        }
        else
        {
            IdleSoon();
            StopBrushingSound(BrushingStopDelay);
        }
        lastPosition = Transform.Position;
    }

    /// <summary>
    /// Asks for the return to idle the delay after the towel stopped or was let go. A still towel asks every
    /// frame: the first request of a stop stands until moving calls it off, so the smile ends on time and a
    /// resting towel starts no routine a frame.
    /// </summary>
    void IdleSoon()
    {
        if (idleAsked || !GameObject.ActiveInHierarchy) return;
        idleAsked = true;
        StartRoutine(EndAnimationAfter(SmileEndDelay));
    }

    public IEnumerator EndAnimationAfter(float time)
    {
        yield return new WaitForSeconds(time);
        if (Emotions is { } emotions && emotions.IsSmilingLoop()) emotions.MakeIdle(Crossfade, true);
    }

    static void CastFrom(GameObject? from, List<RaycastHit2D> into)
    {
        into.Clear();
        if (from) CameraRay.Cast(from!.Transform.Position, into);
    }

    static bool Contains(List<RaycastHit2D> found, GameObject place)
    {
        for (int h = 0; h < found.Count; h++)
            if (found[h].Collider!.GameObject == place) return true;
        return false;
    }

    static ParticleEmitter? Drips(GameObject? place) => place ? place!.GetComponent<ParticleEmitter>() : null;

    void Fluff(bool on)
    {
        if (brushingParticleEffect && brushingParticleEffect!.EmissionEnabled != on) brushingParticleEffect.EmissionEnabled = on;
    }
}
