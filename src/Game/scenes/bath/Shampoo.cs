/// <summary>
/// The shampoo bottle. Dragged over the head, its spout pours a stream where it meets a foam place, grows
/// foam there and renews the foam under it every 0.2 s; the character is amazed now and then, and 2 s of
/// spout over the eyes (added up across strokes) make it angry. It flies home when let go.
/// </summary>
public class Shampoo : Returnable2DObject
{
    const float Crossfade = 0.2f;

    public AudioClip? bubblePop;
    public GameObject? entryObj;
    public GameObject[] eyePlaces = [];
    public ParticleEmitter? particleFlow;
    public bool firstUpdate = true;
    /// <summary>Least seconds between two amazed reactions.</summary>
    public float beetweenAmazmentTime = 2f;
    public float beetweenAmazmentTimer;
    /// <summary>Seconds of spout over the eyes before the character gets angry.</summary>
    public float timeToBecomeAngryForShampooInEyes = 2f;
    public float timerToBecomeAngryForShampooInEyes;
    public bool needToFlowParticle;
    public float timeBeetweenChangePortionOfFoams = 0.2f;
    public float timerBeetweenChangePortionOfFoams;

    readonly FoamHits under = new();

    protected override void OnCreated()
    {
        if (particleFlow) particleFlow!.EmissionEnabled = false;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        beetweenAmazmentTimer = beetweenAmazmentTime;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (firstUpdate)
        {
            firstUpdate = false;
            var bank = SceneSounds.instance;
            if (bubblePop is null && RunningScenes.Contain(bank)) bubblePop = bank!.bubblePop;
        }
        beetweenAmazmentTimer += Time.DeltaTime;
        if (particleFlow && particleFlow!.EmissionEnabled != needToFlowParticle) particleFlow.EmissionEnabled = needToFlowParticle;
    }

    public override void MouseDown(Vector3 inputPosition)
    {
        base.MouseDown(inputPosition);
        InAirChecker.instance!.isSomethingInAirNow = true;
    }

    public override void MouseDrag(Vector3 inputPosition)
    {
        base.MouseDrag(inputPosition);
        FlowShampoo();
    }

    public override void MouseUp(Vector3 inputPosition)
    {
        needToFlowParticle = false;
        base.MouseUp(inputPosition);
        StopBrushingSound(0.1f);
        InAirChecker.instance!.isSomethingInAirNow = false;
    }

    public void FlowShampoo()
    {
        needToFlowParticle = false;
        if (!isDraggingNow || !CharacterCreator.instance || !CharacterAnimationHandler.instance || !entryObj) return;
        var spout = entryObj!.Transform.Position;
        under.Cast(spout);
        needToFlowParticle = under.place is not null;
        for (int i = 0; i < under.hits.Count; i++)
            if (IsEye(under.hits[i].Collider?.GameObject)) CountShampooInEyes();

        if (under.touchedFoams.Count == 0)
        {
            if (under.place is null)
            {
                StopBrushingSound(0.1f);
                return;
            }
            under.touchedFoams.Add(MakeFoam(under.place, spout, 0f));
        }
        timerBeetweenChangePortionOfFoams += Time.DeltaTime;
        if (timerBeetweenChangePortionOfFoams >= timeBeetweenChangePortionOfFoams)
        {
            timerBeetweenChangePortionOfFoams = 0f;
            under.ReleaseTouched();
            if (under.place is not null) MakeFoam(under.place, spout, FoamsOnBodyGenerator.RandomTurn());
        }
        var emotions = CharacterAnimationManager.instance!;
        if (!emotions.IsAmazed() && beetweenAmazmentTimer >= beetweenAmazmentTime)
        {
            emotions.MakeAmazed(Crossfade, true);
            beetweenAmazmentTimer = 0f;
        }
        KeepBrushingSound();
    }

    bool IsEye(GameObject? hitObject)
    {
        if (hitObject is null) return false;
        for (int i = 0; i < eyePlaces.Length; i++) if (eyePlaces[i] == hitObject) return true;
        return false;
    }

    /// <summary>Time over the eyes is never reset but by the anger itself, so it adds up across strokes.</summary>
    void CountShampooInEyes()
    {
        timerToBecomeAngryForShampooInEyes += Time.DeltaTime;
        var emotions = CharacterAnimationManager.instance;
        if (!emotions || timerToBecomeAngryForShampooInEyes < timeToBecomeAngryForShampooInEyes) return;
        emotions!.MakeAngry(Crossfade, true);
        timerToBecomeAngryForShampooInEyes = 0f;
    }

    Foams MakeFoam(FoamsOnBodyGenerator place, Vector3 at, float zAngle)
    {
        var foam = place.PopFoam(at, zAngle, bubblePop);
        KeepBrushingSound();
        return foam;
    }
}
