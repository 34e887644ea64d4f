/// <summary>
/// One of the character's hands at a wash basin, shared by the sink scene (<see cref="SinkHands"/>) and the
/// toilet's sink room (<see cref="ToiletSinkHands"/>). Every frame it glides to one of three poses: raised toward
/// a held tool, under the running tap, or resting. Under the water it sheds one foam blob per interval from each
/// of its foam places, counting the full-grown ones. It carries two dirt layers the soap fades step by step; the
/// second comes back whole once the hand's foam has all been washed off, so the hand must be soaped again.
/// The four virtual hooks let each scene plug in its own progress rules.
/// </summary>
public class SinkHandsCommon : Component
{
    /// <summary>Within this x-y distance a hand stops gliding and sits exactly on its pose.</summary>
    const float SnapDistance = 0.15f;
    const float PositionSmoothTime = 0.15f;
    const float ScaleSmoothTime = 0.25f;
    /// <summary>A hand's scale this close to its pose's counts as there.</summary>
    const float ScaleReach = 0.2f;
    /// <summary>A hand this close to the tap's pose is in the water.</summary>
    const float UnderWaterReach = 1f;

    public bool leftHand;
    /// <summary>The toilet room's soap and towel, read instead of the sink's soap and scissors with <see cref="needToReactToTowel"/>.</summary>
    public MovableObject2D? soap;
    public MovableObject2D? soapReturnable;
    public bool needToReactToTowel;
    public MovableObject2D? towel;
    /// <summary>Read instead of the sink tap with <see cref="tapInToilet"/>.</summary>
    public BasinTap? tap;
    public bool tapInToilet;
    public MovableObject2D? scissors;
    public SinkWetHandsCommon? wetPlaceScr;
    /// <summary>The hand's parent at start; the scissors put the hand back under it.</summary>
    public Transform? parent;
    public Color startInvisiblePlaceColor;
    public Vector3 withSoapPosition, underTapPosition, idlePosition;
    /// <summary>Euler degrees, kept as scene data: a hand keeps the rotation it has (the scissors set it while held).</summary>
    public Vector3 withSoapRotationV, underTapRotationV, idleRotationV;
    public Vector3 withSoapScale = Vector3.One, underTapScale = Vector3.One, idleScale = Vector3.One;
    public float handXVelocity, handYVelocity, handScaleVelocity;
    /// <summary>Mean seconds between two blobs washed off under the water.</summary>
    public float timeBeetweenWashingFoamsGeneral = 0.2f;
    public float randomRangeForWashing = 0.05f;
    public float timeBeetweenWashingFoamsActual;
    public float timerToWashFoams;
    public FoamsOnBodyGenerator[] foamsOnBodyGenerators = [];
    public int howManyNeedToWash = 4;
    public int washedFoamCounter;
    public bool dry = true;
    public GameObject? wetPlace;
    public bool needToFadeOutDirt, needToFadeOutInvisibleDirt;
    /// <summary>Alpha one fade step removes.</summary>
    public float oneFadeOutLevel = 0.2f;
    /// <summary>Alpha per second of a running fade step.</summary>
    public float fadeOutSpeed = 0.05f;
    public SpriteRenderer? dirtyPlaceOnHand;
    public SpriteRenderer? invisiblePlaceOnHand;
    /// <summary>A layer at or below this alpha counts as clean.</summary>
    public float visibilityToBeClean = 0.2f;

    float dirtFadeTarget, invisibleFadeTarget;

    protected override void OnStarted()
    {
        if (invisiblePlaceOnHand) startInvisiblePlaceColor = invisiblePlaceOnHand!.Color;
        if (wetPlace) wetPlaceScr = wetPlace!.GetComponent<SinkWetHandsCommon>();
        timeBeetweenWashingFoamsActual = timeBeetweenWashingFoamsGeneral;
        float z = Transform.Position.Z;
        withSoapPosition.Z = underTapPosition.Z = idlePosition.Z = z;
        TakeCharacterSprite();
        parent = Transform.Parent;
    }

    /// <summary>The viewer's left hand is the character's right one, so it takes the right-hand picture.</summary>
    void TakeCharacterSprite()
    {
        var creator = CharacterCreator.instance;
        if (!creator) return;
        var sprite = creator!.ForCharacter(leftHand ? creator.characterRightHands : creator.characterLeftHands);
        var own = GetComponent<SpriteRenderer>();
        if (own is not null && sprite is not null) own.Sprite = sprite;
    }

    protected override void OnFrame()
    {
        var pose = ChoosePose();
        ApplyPose(pose);
        if (pose == Pose.UnderTap && XYDistance(Transform.Position, underTapPosition) <= UnderWaterReach)
        {
            SetWet();
            WashFoamOff();
        }
        float step = fadeOutSpeed * Time.DeltaTime;
        StepFade(dirtyPlaceOnHand, ref needToFadeOutDirt, dirtFadeTarget, step);
        StepFade(invisiblePlaceOnHand, ref needToFadeOutInvisibleDirt, invisibleFadeTarget, step);
        CheckCurrentSceneState();
    }

    protected enum Pose { Idle, WithSoap, UnderTap }

    /// <summary>A tool that is absent counts as not held, so either scene may leave the other's tools unset.</summary>
    Pose ChoosePose()
    {
        bool toolUp = needToReactToTowel ? IsHeld(soap) || IsHeld(towel) : IsHeld(soapReturnable) || IsHeld(scissors);
        if (toolUp) return Pose.WithSoap;
        if (IsTapOpen() && CanMoveHandToTap()) return Pose.UnderTap;
        return Pose.Idle;
    }

    static bool IsHeld(MovableObject2D? tool) => tool && tool!.isDraggingNow;

    /// <summary>An absent tap counts as closed.</summary>
    bool IsTapOpen() => tapInToilet ? tap is Component c && c && tap!.IsOpen : SinkTap.instance && SinkTap.instance!.opened;

    void ApplyPose(Pose pose)
    {
        var (position, scale) = pose switch
        {
            Pose.WithSoap => (withSoapPosition, withSoapScale),
            Pose.UnderTap => (underTapPosition, underTapScale),
            _ => (idlePosition, idleScale),
        };
        GlideTo(position);
        GrowTo(scale);
    }

    void GlideTo(Vector3 target)
    {
        var here = Transform.Position;
        float dt = Time.DeltaTime;
        if (XYDistance(here, target) > SnapDistance)
        {
            here.X = Mathf.SmoothDamp(here.X, target.X, ref handXVelocity, PositionSmoothTime, dt);
            here.Y = Mathf.SmoothDamp(here.Y, target.Y, ref handYVelocity, PositionSmoothTime, dt);
        }
        else
        {
            here.X = target.X;
            here.Y = target.Y;
            handXVelocity = handYVelocity = 0f;
        }
        Transform.Position = here;
    }

    void GrowTo(Vector3 target)
    {
        var creator = CharacterCreator.instance;
        if (!creator || Vector3.Distance(Transform.LocalScale, target) <= ScaleReach) return;
        float x = target.X;
        if (Transform.Parent is not null) x /= CharacterSize(creator!);
        float scale = Mathf.SmoothDamp(Transform.LocalScale.X, x, ref handScaleVelocity, ScaleSmoothTime, Time.DeltaTime);
        Transform.LocalScale = new Vector3(scale, scale, Transform.LocalScale.Z);
    }

    static float CharacterSize(CharacterCreator creator)
    {
        int i = creator.whichToCreate - 1;
        return i >= 0 && i < creator.characterSize.Count && creator.characterSize[i] > 0f ? creator.characterSize[i] : 1f;
    }

    static float XYDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    /// <summary>One blob per foam place per interval leaves the hand under the water; only full-grown ones count.</summary>
    void WashFoamOff()
    {
        timerToWashFoams += Time.DeltaTime;
        if (timerToWashFoams < timeBeetweenWashingFoamsActual) return;
        timerToWashFoams = 0f;
        timeBeetweenWashingFoamsActual = timeBeetweenWashingFoamsGeneral + EngineRandom.Range(-randomRangeForWashing, randomRangeForWashing);
        for (int g = 0; g < foamsOnBodyGenerators.Length; g++)
        {
            var generator = foamsOnBodyGenerators[g];
            if (!generator) continue;
            var blob = FirstBlob(generator);
            if (blob is null) continue;
            if (CheckState() && blob.IsAtMaximumScale()) washedFoamCounter++;
            blob.TurnOnGravity(true);
        }
    }

    static Foams? FirstBlob(FoamsOnBodyGenerator generator)
    {
        var list = generator.foamList;
        for (int i = 0; i < list.Count; i++)
        {
            var foam = list[i] ? list[i].GetComponent<Foams>() : null;
            if (foam is not null) return foam;
        }
        return null;
    }

    static void StepFade(SpriteRenderer? layer, ref bool running, float target, float step)
    {
        if (!running || !layer) return;
        var colour = layer!.Color;
        colour.A = Mathf.MoveTowards(colour.A, target, step);
        layer.Color = colour;
        if (colour.A == target) running = false;
    }

    public void FadeOutDirtNInvisibleDirt()
    {
        FadeOutDirt();
        FadeOutInvisibleDirt();
    }

    public void FadeOutDirt()
    {
        if (needToFadeOutDirt || IsFadedOutEnough() || !dirtyPlaceOnHand) return;
        dirtFadeTarget = dirtyPlaceOnHand!.Color.A - oneFadeOutLevel;
        needToFadeOutDirt = true;
    }

    /// <summary>No clean test here: the invisible layer may fade below zero, and <see cref="ReturnInvisible"/> brings it back.</summary>
    public void FadeOutInvisibleDirt()
    {
        if (needToFadeOutInvisibleDirt || !invisiblePlaceOnHand) return;
        invisibleFadeTarget = invisiblePlaceOnHand!.Color.A - oneFadeOutLevel;
        needToFadeOutInvisibleDirt = true;
    }

    public bool IsFadedOutEnough() => !dirtyPlaceOnHand || dirtyPlaceOnHand!.Color.A <= visibilityToBeClean;

    public bool IsFadedOutInvisibleEnough() => !invisiblePlaceOnHand || invisiblePlaceOnHand!.Color.A <= visibilityToBeClean;

    /// <summary>The foam place calls this when its last blob on this hand has gone.</summary>
    public void ReturnInvisible()
    {
        if (invisiblePlaceOnHand) invisiblePlaceOnHand!.Color = startInvisiblePlaceColor;
    }

    public int HowManyFoamsOnHand()
    {
        int count = 0;
        for (int i = 0; i < foamsOnBodyGenerators.Length; i++)
            if (foamsOnBodyGenerators[i]) count += foamsOnBodyGenerators[i].foamList.Count;
        return count;
    }

    /// <summary>True while the hand has not yet grown to its raised scale.</summary>
    public bool IsScaledEnoughForScissorsAndSoap() => Vector3.Distance(Transform.LocalScale, withSoapScale) >= ScaleReach;

    public void SetWet()
    {
        dry = false;
        if (wetPlaceScr) wetPlaceScr!.SetWet();
    }

    /// <summary>Whether a washed-off full-grown blob counts.</summary>
    public virtual bool CheckState() => true;

    /// <summary>Whether the hand may go under an open tap.</summary>
    public virtual bool CanMoveHandToTap() => true;

    /// <summary>Runs at the end of every frame: the scene's progress rules.</summary>
    public virtual void CheckCurrentSceneState() { }

    /// <summary>The hand's wet places have been rubbed dry.</summary>
    public virtual void SetDry() { }
}
