/// <summary>
/// A foam place on the body (the head in the bath, the hands at a sink). Tools ask it for blobs where they
/// rub; a bare finger over foam renews the blobs under it in portions. Blobs hang on <see cref="parentObject"/>
/// so they move with the body part, at the place's depth plus <see cref="zOffsetOfFoams"/>. A place on a hand
/// tells the hand (<see cref="grandParent"/>) when its last blob has gone.
/// </summary>
public class FoamsOnBodyGenerator : Component, TouchableInterface
{
    /// <summary>Half-width of the finger's random spread, in world units.</summary>
    const float FingerSpread = 0.5f;

    /// <summary>The blobs on the place; a well-foamed place holds dozens.</summary>
    public readonly List<GameObject> foamList = new(64);
    public GameObject? foamTemplate;
    public int foamSortingOrder = 10;
    public float zOffsetOfFoams;
    public Vector3 generatePosition;
    public Quaternion rotation = Quaternion.Identity;
    /// <summary>Half-width of a new blob's random offset in x and y, in world units.</summary>
    public float positionRandomRange = 0.3f;
    public float generatedFoamStartingScale;
    public float generatedFoamEndScale;
    public float generatedFoamUberScale;
    public float generatedFoamRandomOffset;
    public float oneScaleUpLevel;
    public float currentGeneratedFoamStartingScale;
    public float currentGeneratedFoamEndScale;
    public float currentGeneratedFoamUberScale;
    public GameObject? parentObject;
    /// <summary>The hand told when the place's last blob is gone (none on the head).</summary>
    public GameObject? grandParent;
    public bool needJustOneSide;
    public bool leftSide;
    public int lastFoamCount;
    /// <summary>Seconds of rubbing between two renewals of the foam under the finger.</summary>
    public float timeBeetweenChangePortionOfFoams = 0.4f;
    public float timerBeetweenChangePortionOfFoams;

    readonly FoamHits under = new();
    readonly List<GameObject> generated = new(1);
    /// <summary>Blobs that have shrunk away: a rubbing tool renews the foam several times a second, and a new
    /// clone each time would be garbage. A place rubbed a while holds a score of blobs, a hand in a wide
    /// window forty or more: the park is stocked for 32 at the first rub, so it grows at most once more, early.</summary>
    readonly ClonePark<Foams> parked = new(firstStock: 32);
    Func<Foams>? spareMaker;

    protected override void OnStarted()
    {
        var renderer = SpriteRendererOfTemplate();
        if (renderer is not null) renderer.SortingOrder = foamSortingOrder;
    }

    protected override void OnFrame()
    {
        if (foamList.Count == 0 && lastFoamCount > 0 && grandParent) TellHandFoamIsGone();
        lastFoamCount = foamList.Count;
    }

    void TellHandFoamIsGone()
    {
        grandParent!.GetComponent<SinkHands>()?.ReturnInvisible();
        grandParent.GetComponent<ToiletSinkHands>()?.ReturnInvisible();
    }

    SpriteRenderer? SpriteRendererOfTemplate()
    {
        var foam = foamTemplate ? foamTemplate!.GetComponent<Foams>() : null;
        return foam is not null && foam.spritePlace ? foam.spritePlace!.GetComponent<SpriteRenderer>() : null;
    }

    /// <summary>
    /// Creates one blob near the point (its z is the place's own) and returns it in a list. The list is
    /// reused by the next call.
    /// </summary>
    public List<GameObject> GenerateFoam(Vector3 position, Vector3 rotationEuler)
    {
        generated.Clear();
        generatePosition = position with { Z = Transform.Position.Z + zOffsetOfFoams };
        rotation = Quat.Euler(rotationEuler);
        float rx = EngineRandom.Range(-positionRandomRange, positionRandomRange);
        float ry = EngineRandom.Range(-positionRandomRange, positionRandomRange);
        var at = new Vector3(generatePosition.X + rx, generatePosition.Y + ry, generatePosition.Z);
        var foam = parked.TakeOrStock(spareMaker ??= MakeSpare);
        foam.Revive(foamTemplate!, at, rotation);
        var copy = foam.GameObject;
        var renderer = foam.spritePlace ? foam.spritePlace!.GetComponent<SpriteRenderer>() : null;
        if (renderer is not null) renderer.SortingOrder = foamSortingOrder;
        copy.Transform.SetParent(parentObject!.Transform, true);
        generated.Add(copy);
        foam.foamsOnBodyGenerator = this;
        currentGeneratedFoamStartingScale = Spread(generatedFoamStartingScale);
        currentGeneratedFoamEndScale = Spread(generatedFoamEndScale);
        currentGeneratedFoamUberScale = Spread(generatedFoamUberScale);
        foam.startScale = new Vector3(currentGeneratedFoamStartingScale, currentGeneratedFoamStartingScale, 1f);
        foam.endScale = new Vector3(currentGeneratedFoamEndScale, currentGeneratedFoamEndScale, 1f);
        foam.uberScale = new Vector3(currentGeneratedFoamUberScale, currentGeneratedFoamUberScale, 1f);
        foam.oneScaleUpLevel = new Vector3(oneScaleUpLevel, oneScaleUpLevel, 0f);
        foamList.Add(copy);
        return generated;
    }

    /// <summary>A clone of the template for the park, made where the place is (it is placed when handed out).</summary>
    Foams MakeSpare() => Instantiate(foamTemplate!, Transform.Position, rotation, Transform).GetComponent<Foams>()!;

    /// <summary>Takes back a blob that has shrunk away: it waits here, inactive, to be handed out again.</summary>
    public void Park(Foams foam)
    {
        parked.Park(foam);
        foam.Transform.SetParent(Transform, true);
    }

    float Spread(float mean) => EngineRandom.Range(mean - generatedFoamRandomOffset, mean + generatedFoamRandomOffset);

    /// <summary>A blob turned about z by the angle in degrees, with a pop.</summary>
    public Foams PopFoam(Vector3 position, float zAngle, AudioClip? pop)
    {
        var blob = GenerateFoam(position, new Vector3(0f, 0f, zAngle))[0];
        PlayPop(pop);
        return blob.GetComponent<Foams>()!;
    }

    /// <summary>An angle in degrees drawn uniformly over the full turn.</summary>
    public static float RandomTurn() => EngineRandom.Range(0f, 360f);

    static void PlayPop(AudioClip? pop)
    {
        var player = AudioPlayer.instance;
        if (pop is not null && RunningScenes.Contain(player)) player!.PlayOneShot(pop, 0f, 1f);
    }

    static AudioClip? ScenePop => RunningScenes.Contain(SceneSounds.instance) ? SceneSounds.instance!.bubblePop : null;

    /// <summary>
    /// The finger's rub at a point: a fresh blob where the ray meets a place but no blob, and every 0.4 s of
    /// rubbing the blobs under the finger give way to one fresh blob (or to none, outside every place).
    /// </summary>
    public void FlowShampoo(Vector3 positionWithRandom)
    {
        if (!CharacterCreator.instance || !CharacterAnimationHandler.instance) return;
        under.Cast(positionWithRandom);
        if (under.touchedFoams.Count == 0)
        {
            if (under.place is null) return;
            under.touchedFoams.Add(under.place.PopFoam(positionWithRandom, RandomTurn(), ScenePop));
        }
        timerBeetweenChangePortionOfFoams += Time.DeltaTime;
        if (timerBeetweenChangePortionOfFoams < timeBeetweenChangePortionOfFoams) return;
        timerBeetweenChangePortionOfFoams = 0f;
        under.ReleaseTouched();
        if (under.place is not null) under.place.PopFoam(positionWithRandom, RandomTurn(), ScenePop);
    }

    public void DeleteFoam(GameObject targetFoam) => foamList.Remove(targetFoam);

    public bool IsAnyFoamsOnHand() => foamList.Count > 0;

    public void MouseOver(Vector3 InputPosition)
    {
        var cam = Camera.Main;
        if (cam is null) return;
        var world = cam.ScreenToWorldPoint(InputPosition);
        float x = EngineRandom.Range(world.X - FingerSpread, world.X + FingerSpread);
        float y = EngineRandom.Range(world.Y - FingerSpread, world.Y + FingerSpread);
        var point = new Vector3(x, y, Transform.Position.Z);
        var checker = InAirChecker.instance;
        if (!checker || checker!.isSomethingInAirNow) return;
        if (WaterParticleCollisionHandler.instance)
        {
            if (WaterParticleCollisionHandler.instance!.isAtLeastOneFoamOnHead) FlowShampoo(point);
            return;
        }
        if (!IsAnyFoamsOnHand()) return;
        if (!needJustOneSide || (x <= 0f) == leftSide) FlowShampoo(point);
    }

    public void MouseDown(Vector3 InputPosition) { }
    public void MouseDrag(Vector3 InputPosition) { }
    public void MouseUp(Vector3 InputPosition) { }
    public void MouseExit(Vector3 InputPosition) { }
}
