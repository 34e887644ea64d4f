using System.Collections;

/// <summary>
/// The towel of the dressing room. Rubbing the wet places lowers their dripping one step per unit
/// rubbed, with fluff and a smile; once the last-listed place drips at most <see cref="percentageToBeDry"/>
/// of the reference rate, every drip stops, and the next release while dry thanks and meets the body goal.
/// </summary>
public class DressTowel : Returnable2DObject
{
    const float Crossfade = 0.2f;
    const float SmileEndDelay = 0.3f;
    const float BrushingStopDelay = 0.1f;
    /// <summary>The resting picture comes back within this of the start position.</summary>
    const float AtRestSquared = 1e-10f;

    public Sprite? inAirSprite;
    public Sprite? onGroundSprite;
    public List<GameObject> wetPlaces = new();
    public bool driedBody;
    public ParticleEmitter? brushingParticleEffect;
    public float startingEmmisionRate;
    public bool wet = true;
    public float percentageToBeDry = 0.8f;
    public bool needToThankYou;
    public Vector3 lastPosition;
    public GameObject? entryObj;
    public GameObject? entryObj2;
    public float distanceAccumulated2;
    /// <summary>World units rubbed over wet places per emission step.</summary>
    public float distanceAccumulationToLowerEmission = 1f;
    public List<GameObject> tmpWetPlaces = new();

    readonly List<RaycastHit2D> hits = new(8);
    readonly List<RaycastHit2D> hits2 = new(8);

    static CharacterAnimationManager? Emotions => CharacterAnimationManager.instance;

    /// <summary>The reference is the last place's rate, as every ratio below is measured against it.</summary>
    protected override void OnCreated()
    {
        for (int i = 0; i < wetPlaces.Count; i++)
        {
            var emitter = Drips(wetPlaces[i]);
            if (emitter is not null) startingEmmisionRate = emitter.RateOverTime;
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
        {
            var emitter = Drips(wetPlaces[i]);
            if (emitter is null) continue;
            ratio = EmissionDisabler.ShareOfStart(emitter, startingEmmisionRate);
        }
        return ratio <= percentageToBeDry;
    }

    public void SetDry()
    {
        for (int i = 0; i < wetPlaces.Count; i++)
        {
            var emitter = Drips(wetPlaces[i]);
            if (emitter is not null) emitter.RateOverTime = 0f;
        }
        wet = false;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (wet && IsDry()) SetDry();
        ChangeSceneState();
        if (!isDraggingNow && spriteRenderer && spriteRenderer!.Sprite != onGroundSprite
            && Vector3.DistanceSquared(Transform.Position, startPosition) < AtRestSquared)
            spriteRenderer.Sprite = onGroundSprite;
    }

    public void ChangeSceneState()
    {
        var states = DressStates.instance!;
        if (driedBody || !needToThankYou || !IsDry() || states.dryBody) return;
        states.dryBody = true;
        driedBody = true;
        if (Emotions) Emotions!.MakeThank(Crossfade, true);
    }

    public override void MouseDown(Vector3 inputPosition)
    {
        base.MouseDown(inputPosition);
        DressingPress.SendDyeBallAway();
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
        StartRoutine(EndAnimationAfter(SmileEndDelay));
        if (IsDry()) needToThankYou = true;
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
            if (!Contains(hits, place) && !Contains(hits2, place)) continue;
            if (!tmpWetPlaces.Contains(place)) tmpWetPlaces.Add(place);
            touches = true;
            if (hasMoved) moved = true;
        }
        if (touches) TowelRub.Add(ref distanceAccumulated2, lastPosition, Transform.Position, distanceAccumulationToLowerEmission, tmpWetPlaces);
        if (moved)
        {
            Fluff(true);
            StopRoutine(nameof(EndAnimationAfter));
            KeepBrushingSound();
            if (Emotions) Emotions!.MakeSmileWithEyeScaleLoop(Crossfade, true, false);
        }
        else
        {
            StartRoutine(EndAnimationAfter(SmileEndDelay));
            StopBrushingSound(BrushingStopDelay);
        }
        lastPosition = Transform.Position;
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

    public IEnumerator EndAnimationAfter(float time)
    {
        yield return new WaitForSeconds(time);
        if (Emotions && Emotions!.IsSmilingLoop()) Emotions.MakeIdle(Crossfade, true);
    }

    static ParticleEmitter? Drips(GameObject? place) => place ? place!.GetComponent<ParticleEmitter>() : null;

    void Fluff(bool on)
    {
        if (brushingParticleEffect) brushingParticleEffect!.EmissionEnabled = on;
    }
}
