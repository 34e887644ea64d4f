/// <summary>
/// The bar of soap rubbed over the hands at a wash basin (the sink's <see cref="ReturnableSoap"/>, the toilet
/// room's soap). Each counted wipe over a dirty hand fades its dirt a step while suds fly; over a clean hand it
/// grows foam through the hand's foam places, with a pop, on that hand's side of
/// <see cref="middleXToDisableFoamingOnCertainHands"/>. A mousse picture shows on the bar while it rubs a hand.
/// Touching an eye angers the character, as does lingering near one; now and then the foam amazes it.
/// It flies home when let go.
/// </summary>
public class SoapCommon : Returnable2DObject
{
    /// <summary>Half-width of the random spread of a foam point around the bar, in world units.</summary>
    const float FoamSpread = 0.5f;
    const float Crossfade = 0.2f;
    const float BrushingStopDelay = 0.1f;

    public GameObject? mousse;
    public ParticleEmitter? brushingParticleEffect;
    public ParticleRange dirtyParticleLifeTime, cleanParticleLifeTime;
    public SinkHandsCommon? leftHand, rightHand;
    public readonly List<GameObject> dirtPlaces = new(2);
    public readonly List<GameObject> handForMoussePlaces = new(2);
    public readonly List<GameObject> soundPlaces = new(2);
    public GameObject? leftHandForMousse, rightHandForMousse;
    public GameObject? leftEye, rightEye;
    public bool showMousse;
    public bool needToShowMousse = true;
    public Vector3 lastPosition;
    public bool needToResortSoortingOrderWithOtherObjects;
    /// <summary>The towel of the toilet room, re-sorted against on release.</summary>
    public MovableObject2D? otherScript;
    public SpriteRenderer? otherSpriteRenderer;
    public float startZPosition;
    public float startZPositionOffset = -0.01f;
    public float middleXToDisableFoamingOnCertainHands;
    /// <summary>Least seconds between two amazed reactions.</summary>
    public float beetweenAmazmentTime = 2f;
    public float beetweenAmazmentTimer;
    /// <summary>Seconds of rubbing near an eye before the character gets angry.</summary>
    public float timeToBecomeAngryForShampooInEyes = 2f;
    public float timerToBecomeAngryForShampooInEyes;
    /// <summary>Seconds between two renewals of the foam under the bar.</summary>
    public float timeBeetweenChangePortionOfFoams = 0.05f;
    public float timerBeetweenChangePortionOfFoams;

    readonly List<RaycastHit2D> overHandHits = new(HitRoom.Ray);
    readonly FoamHits under = new();
    float otherStartZ;

    protected static CharacterAnimationManager? Emotions => CharacterAnimationManager.instance;

    protected override void OnStarted()
    {
        base.OnStarted();
        startZPosition = Transform.Position.Z;
        if (otherSpriteRenderer) otherStartZ = otherSpriteRenderer!.Transform.Position.Z;
        FillTargets();
        SetSuds(false);
        if (brushingParticleEffect) TakeParticleLifetimes(brushingParticleEffect!.StartLifetime);
    }

    /// <summary>The wipe targets, the mousse places and the places whose rubbing makes the sound.</summary>
    protected virtual void FillTargets()
    {
        AddPresent(dirtPlaces, leftHand ? leftHand!.GameObject : null, rightHand ? rightHand!.GameObject : null);
        AddPresent(handForMoussePlaces, leftHandForMousse, rightHandForMousse);
        AddPresent(soundPlaces, leftHandForMousse, rightHandForMousse);
    }

    protected static void AddPresent(List<GameObject> list, GameObject? a, GameObject? b)
    {
        list.Clear();
        if (a) list.Add(a!);
        if (b) list.Add(b!);
    }

    protected virtual void TakeParticleLifetimes(ParticleRange authored)
    {
        dirtyParticleLifeTime = Scaled(authored, 1f / 1.5f);
        cleanParticleLifeTime = dirtyParticleLifeTime;
    }

    protected static ParticleRange Scaled(ParticleRange range, float by) => new(range.Min * by, range.Max * by);

    protected override void OnFrame()
    {
        base.OnFrame();
        if (needToShowMousse && mousse)
        {
            bool show = showMousse && isDraggingNow;
            if (mousse!.ActiveSelf != show) mousse.SetActive(show);
        }
        showMousse = false;
        lastPosition = Transform.Position;
        beetweenAmazmentTimer += Time.DeltaTime;
    }

    /// <summary>While the bar is held a bare finger's foam rub stays off, so only the bar makes foam.</summary>
    public override void MouseDown(Vector3 inputPosition)
    {
        base.MouseDown(inputPosition);
        lastPosition = Transform.Position;
        if (InAirChecker.instance) InAirChecker.instance!.isSomethingInAirNow = true;
    }

    public override void MouseDrag(Vector3 inputPosition)
    {
        base.MouseDrag(inputPosition);
        SetSuds(false);
        CheckWipe(GameObject, dirtPlaces);
        if (!IsOverAHand()) return;
        Lather();
    }

    /// <summary>Suds over a dirty hand on the bar's side; foam over a clean one.</summary>
    protected virtual void Lather()
    {
        bool leftClean = IsClean(leftHand), rightClean = IsClean(rightHand);
        bool onLeft = Transform.Position.X <= middleXToDisableFoamingOnCertainHands;
        if (!leftClean && onLeft) Suds(leftHand);
        if (!rightClean && !onLeft) Suds(rightHand);
        if (leftClean || rightClean) DoFoam(leftClean, rightClean);
    }

    static bool IsClean(SinkHandsCommon? hand) => hand && hand!.IsFadedOutEnough() && hand.IsFadedOutInvisibleEnough();

    void Suds(SinkHandsCommon? hand)
    {
        if (!brushingParticleEffect || !hand) return;
        brushingParticleEffect!.StartLifetime = hand!.IsFadedOutEnough() ? cleanParticleLifeTime : dirtyParticleLifeTime;
        SetSuds(true);
    }

    bool IsOverAHand()
    {
        var cam = Camera.Main;
        var direction = cam is null ? Vector2.Zero : new Vector2(cam.Forward.X, cam.Forward.Y);
        var here = Transform.Position;
        Physics2D.Raycast(new Vector2(here.X, here.Y), direction, overHandHits);
        for (int i = 0; i < overHandHits.Count; i++)
        {
            var hit = overHandHits[i].Collider?.GameObject;
            if (hit is not null && handForMoussePlaces.Contains(hit)) return true;
        }
        return false;
    }

    protected void DoFoam(bool left, bool right)
    {
        if (!CanDoFoam()) return;
        bool onLeft = Transform.Position.X <= middleXToDisableFoamingOnCertainHands;
        if ((left && onLeft) || (right && !onLeft)) FlowShampoo();
    }

    /// <summary>Gate of foam making, for a scene that holds it back.</summary>
    public virtual bool CanDoFoam() => true;

    /// <summary>The pop of a new blob.</summary>
    protected virtual AudioClip? PopSound() => RunningScenes.Contain(SceneSounds.instance) ? SceneSounds.instance!.bubblePop : null;

    /// <summary>
    /// One foaming step at a random point near the bar: a new blob where a foam place lies and no blob, and
    /// every <see cref="timeBeetweenChangePortionOfFoams"/> the blobs under the bar give way to a fresh one.
    /// </summary>
    void FlowShampoo()
    {
        if (!isDraggingNow || !CharacterCreator.instance || !CharacterAnimationHandler.instance) return;
        var here = Transform.Position;
        var point = new Vector3(EngineRandom.Range(here.X - FoamSpread, here.X + FoamSpread), EngineRandom.Range(here.Y - FoamSpread, here.Y + FoamSpread), here.Z);
        under.Cast(point);
        NoteEyeHits();
        var generator = under.place;
        if (under.touchedFoams.Count == 0)
        {
            if (generator is null) return;
            under.touchedFoams.Add(MakeBlob(generator, point));
        }
        timerBeetweenChangePortionOfFoams += Time.DeltaTime;
        if (timerBeetweenChangePortionOfFoams >= timeBeetweenChangePortionOfFoams)
        {
            timerBeetweenChangePortionOfFoams = 0f;
            under.ReleaseTouched();
            if (generator is not null) MakeBlob(generator, point);
        }
        if (Emotions && !Emotions!.IsAmazed() && beetweenAmazmentTimer >= beetweenAmazmentTime)
        {
            Emotions.MakeAmazed(Crossfade, true);
            beetweenAmazmentTimer = 0f;
        }
    }

    Foams MakeBlob(FoamsOnBodyGenerator generator, Vector3 point)
    {
        var blob = generator.GenerateFoam(point, Vector3.Zero)[0];
        var pop = PopSound();
        if (pop is not null && AudioPlayer.instance) AudioPlayer.instance!.PlayOneShot(pop, 0f, 1f);
        return blob.GetComponent<Foams>()!;
    }

    /// <summary>Each eye the foam point meets adds a frame of lingering; enough of it angers the character.</summary>
    void NoteEyeHits()
    {
        for (int i = 0; i < under.hits.Count; i++)
        {
            var hit = under.hits[i].Collider?.GameObject;
            if (hit is null || !IsEye(hit)) continue;
            timerToBecomeAngryForShampooInEyes += Time.DeltaTime;
            if (Emotions && timerToBecomeAngryForShampooInEyes >= timeToBecomeAngryForShampooInEyes)
            {
                Emotions!.MakeAngry(Crossfade, true);
                timerToBecomeAngryForShampooInEyes = 0f;
            }
        }
    }

    protected bool IsEye(GameObject hit) => (leftEye && hit == leftEye) || (rightEye && hit == rightEye);

    public override void CheckWipeAction(GameObject targetObject)
    {
        base.CheckWipeAction(targetObject);
        var hand = targetObject.GetComponent<SinkHandsCommon>();
        if (hand is not null) hand.FadeOutDirtNInvisibleDirt();
    }

    public override void RayWipeAction(RaycastHit2D ray)
    {
        base.RayWipeAction(ray);
        var hit = ray.Collider?.GameObject;
        if (hit is null) return;
        if ((leftHandForMousse && hit == leftHandForMousse) || (rightHandForMousse && hit == rightHandForMousse)) showMousse = true;
        else if (IsEye(hit) && Emotions) Emotions!.MakeAngry(Crossfade, true);
        if (soundPlaces.Contains(hit) && Transform.Position != lastPosition) KeepBrushingSound();
        else StopBrushingSound(BrushingStopDelay);
    }

    public override void MouseUp(Vector3 inputPosition)
    {
        base.MouseUp(inputPosition);
        if (InAirChecker.instance) InAirChecker.instance!.isSomethingInAirNow = false;
        SetSuds(false);
        if (mousse) mousse!.SetActive(false);
        if (needToResortSoortingOrderWithOtherObjects) ResortAgainstTowel();
        StopBrushingSound(BrushingStopDelay);
    }

    /// <summary>The bar lies on the towel, so it draws in front of it once put back.</summary>
    void ResortAgainstTowel()
    {
        if (!otherSpriteRenderer || !spriteRenderer) return;
        otherScript = otherSpriteRenderer!.GetComponent<MovableObject2D>();
        spriteRenderer!.SortingOrder = defaultSortingOrder;
        if (otherSpriteRenderer.SortingOrder >= spriteRenderer.SortingOrder)
        {
            otherSpriteRenderer.SortingOrder = defaultSortingOrder;
            spriteRenderer.SortingOrder = defaultSortingOrder + 1;
        }
        if (otherStartZ < startZPosition) return;
        var towel = otherSpriteRenderer.Transform;
        towel.Position = towel.Position with { Z = startZPosition };
        SetWorldZ(startZPosition + startZPositionOffset);
    }

    /// <summary>Every re-activation puts the bar back where it lay.</summary>
    public override void OnEnableAction()
    {
        base.OnEnableAction();
        Transform.Position = startPosition;
        Transform.Rotation = startRotation;
    }

    protected void SetSuds(bool on)
    {
        if (brushingParticleEffect) brushingParticleEffect!.EmissionEnabled = on;
    }
}
