using System.Collections;

/// <summary>
/// The sink room's towel: rubbing the hands' wet places with it takes their dripping down a step for each
/// stretch rubbed, with fluff flying, a rubbing sound and the character smiling with its eyes; still over a
/// place, it lowers nothing. Once the last place drips at no more than <see cref="percentageToBeDry"/> of its
/// start rate, every place is cut off. Picking it up closes the running tap; at home it shows its folded look.
/// </summary>
public class ToiletTowel2 : Returnable2DObject
{
    const float SameSpot = 1e-5f;

    public Sprite? inAirSprite;
    public Sprite? onGroundSprite;
    public List<GameObject> wetPlaces = new();
    public ParticleEmitter? brushingParticleEffect;
    public float startingEmmisionRate;
    public float startZPosition;
    public bool wet = true;
    public float percentageToBeDry = 0.8f;
    public Vector3 lastPosition;
    public GameObject? entryObj;
    public GameObject? entryObj2;
    public float distanceAccumulated2;
    /// <summary>World units rubbed over the places per step of drying.</summary>
    public float distanceAccumulationToLowerEmission = 1f;
    public readonly List<GameObject> tmpWetPlaces = new(4);

    readonly List<RaycastHit2D> hits = new(8);

    protected override void OnCreated()
    {
        for (int i = 0; i < wetPlaces.Count; i++)
        {
            if (!wetPlaces[i]) continue;
            if (wetPlaces[i].GetComponent<ParticleEmitter>() is { } emitter) startingEmmisionRate = emitter.RateOverTime;
            if (wetPlaces[i].GetComponent<EmissionDisabler>() is { needToDisableEmissionOnAwake: true })
                EngineLog.Warning($"{Name}: the wet place {wetPlaces[i].Name} starts without dripping; its hand counts as dry from the start.");
        }
        if (brushingParticleEffect) brushingParticleEffect!.EmissionEnabled = false;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (spriteRenderer) onGroundSprite = spriteRenderer!.Sprite;
        startZPosition = Transform.Position.Z;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (wet && IsDry()) SetDry();
        if (!isDraggingNow && Vector3.Distance(Transform.Position, startPosition) == 0f && spriteRenderer
            && onGroundSprite is not null && spriteRenderer!.Sprite != onGroundSprite) spriteRenderer.Sprite = onGroundSprite;
    }

    /// <summary>The last place decides; a start rate of 0 or less counts as dry.</summary>
    public bool IsDry()
    {
        float ratio = 1f;
        for (int i = 0; i < wetPlaces.Count; i++)
            if (wetPlaces[i] && wetPlaces[i].GetComponent<ParticleEmitter>() is { } emitter)
                ratio = EmissionDisabler.ShareOfStart(emitter, startingEmmisionRate);
        return ratio <= percentageToBeDry;
    }

    public void SetDry()
    {
        for (int i = 0; i < wetPlaces.Count; i++)
            if (wetPlaces[i] && wetPlaces[i].GetComponent<ParticleEmitter>() is { } emitter) emitter.RateOverTime = 0f;
        wet = false;
    }

    public override void MouseDown(Vector3 inputPosition)
    {
        base.MouseDown(inputPosition);
        if (ToiletSinkTap.instance && ToiletSinkTap.instance!.opened) ToiletSinkTap.instance.SetClose();
        if (inAirSprite is not null) StartRoutine(ChangeSpriteAfter(inAirSprite, 0f));
        // The same towel in a room with a wardrobe sends it away; the toilet scene has none.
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
        SetFluff(false);
        StopBrushingSound(0.1f);
        RestartEndAnimation();
    }

    void DryWetPlaces()
    {
        tmpWetPlaces.Clear();
        SetFluff(false);
        bool touched = false, moving = false;
        bool moved = Vector3.Distance(Transform.Position, lastPosition) > 0f;
        for (int i = 0; i < wetPlaces.Count; i++)
        {
            var place = wetPlaces[i];
            if (!place || (!HitsAt(entryObj, place) && !HitsAt(entryObj2, place))) continue;
            if (!tmpWetPlaces.Contains(place)) tmpWetPlaces.Add(place);
            touched = true;
            moving |= moved;
        }
        if (touched) TowelRub.Add(ref distanceAccumulated2, lastPosition, Transform.Position, distanceAccumulationToLowerEmission, tmpWetPlaces);
        if (moving)
        {
            SetFluff(true);
            StopRoutine(nameof(EndAnimationAfter));
            KeepBrushingSound();
            ScenePeers.Emotions?.MakeSmileWithEyeScaleLoop(0.2f, true, false);
        }
        else
        {
            RestartEndAnimation();
            StopBrushingSound(0.1f);
        }
    }

    bool HitsAt(GameObject? entry, GameObject place) => entry && CameraRay.Meets(entry!.Transform.Position, place, hits);

    /// <summary>One pending return to idle at a time: a still towel asks for it every frame.</summary>
    void RestartEndAnimation()
    {
        StopRoutine(nameof(EndAnimationAfter));
        if (GameObject.ActiveInHierarchy) StartRoutine(EndAnimationAfter(0.3f));
    }

    void SetFluff(bool on)
    {
        if (brushingParticleEffect && brushingParticleEffect!.EmissionEnabled != on) brushingParticleEffect.EmissionEnabled = on;
    }

    public IEnumerator EndAnimationAfter(float time)
    {
        yield return new WaitForSeconds(time);
        if (ScenePeers.Emotions is { } emotions && emotions.IsSmilingLoop()) emotions.MakeIdle(0.2f, true);
    }
}
