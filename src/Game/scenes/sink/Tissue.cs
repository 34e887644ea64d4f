/// <summary>
/// A paper tissue. A fresh one held against the nose wipes it once: the character screws its eyes shut, the
/// tissue plays its wiping (its state machine's "UsingAnimation", which ends by itself in "AfterUseAnimation")
/// and the bin opens after a moment. A used tissue keeps asking for the bin while it lies about.
/// </summary>
public class Tissue : BinTool
{
    public const string StateParameter = "State";
    public const string FreshState = "NotUsedTissue", UsingState = "UsingAnimation", UsedState = "AfterUseAnimation";
    const float ShutEyesCrossfade = 0.1f;
    const float Crossfade = 0.2f;

    public bool needToPlayPaperUsedSound = true;
    public AudioClip? toiletPaperUsedSound;
    public GameObject? noseObj;
    public GameObject? animatorObj;
    public Animator? animator;
    public Nose? nose;
    public bool dirty;
    public bool isInUseAnimaionPlaying;
    public bool playedAfterUseSound;
    /// <summary>Seconds after a wipe before the screwed-up face relaxes.</summary>
    public float timeToMouthShutAnimation = 1.5f;
    public float timerToMouthShutAnimation;
    public bool needToResetMouthShutedAnimation;
    /// <summary>The finger holds a fresh tissue by its top edge, a used one from the side.</summary>
    public float xOffset, yOffset = 1f, xOffsetAfterUse = 0.5f, yOffsetAfterUse;
    /// <summary>The landing ray's start below a used tissue, which rests on its circle.</summary>
    public float colliderYOffsetAfterCollider = -0.6f;
    /// <summary>A fresh tissue is touched and rests by its box, a crumpled one by its circle.</summary>
    public CircleCollider2D? circleCollider;
    public BoxCollider2D? boxCollider;

    readonly List<RaycastHit2D> hits = new(8);

    static CharacterAnimationManager? Emotions => CharacterAnimationManager.instance;

    protected override void OnStarted()
    {
        base.OnStarted();
        if (animatorObj) animator = animatorObj!.GetComponent<Animator>();
        if (noseObj) nose = noseObj!.GetComponent<Nose>();
        circleCollider = GetComponent<CircleCollider2D>();
        boxCollider = GetComponent<BoxCollider2D>();
        if (toiletPaperUsedSound is null) EngineLog.Warning("No Sound " + Name);
    }

    bool InState(string state) => animator is not null && animator.GetCurrentStateInfo(0).IsName(state);

    protected override void Pressed()
    {
        if (!dirty && nose && !nose!.isInUse) nose.SetDirtyNose();
        if (animatorObj && !animatorObj!.ActiveSelf) animatorObj.SetActive(true);
    }

    /// <summary>The tissue stays on the nose while it wipes; otherwise it hangs from the finger by its offsets.</summary>
    public override void PositionChange(Vector3 inputPosition)
    {
        if (InState(UsingState)) return;
        bool fresh = InState(FreshState);
        xOffsetOnMouseDrag = fresh ? xOffset : xOffsetAfterUse;
        yOffsetOnMouseDrag = fresh ? yOffset : yOffsetAfterUse;
        base.PositionChange(inputPosition);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (isDraggingNow && !dirty) Wipe();
        FollowWiping();
        if (!playedAfterUseSound && InState(UsedState))
        {
            playedAfterUseSound = true;
            if (needToPlayPaperUsedSound && AudioPlayer.instance && toiletPaperUsedSound is not null) AudioPlayer.instance!.PlayOneShot(toiletPaperUsedSound, 0f);
        }
        if (dirty && isEnabledControl && recycleBin && recycleBin!.IsIdleAndClosed) recycleBin.OpenWithDelay();
        RelaxFace();
    }

    void Wipe()
    {
        if (!noseObj || !nose || nose!.isInUse) return;
        var here = Transform.Position;
        Physics2D.Raycast(new Vector2(here.X, here.Y), Vector2.Zero, hits);
        for (int i = 0; i < hits.Count; i++)
        {
            if (hits[i].Collider?.GameObject != noseObj) continue;
            if (Emotions)
            {
                Emotions!.MakeBlindAndMouthShutStrongLOOP(ShutEyesCrossfade, true, false);
                needToResetMouthShutedAnimation = true;
                timerToMouthShutAnimation = 0f;
            }
            animator?.SetInteger(StateParameter, 1);
            if (recycleBin && recycleBin!.IsIdleAndClosed) recycleBin.OpenWithDelay();
            nose.SetCleanNose();
            dirty = true;
            return;
        }
    }

    void FollowWiping()
    {
        if (InState(UsingState))
        {
            if (Body is { } body) body.IsKinematic = true;
            isInUseAnimaionPlaying = true;
            if (nose) nose!.isInUse = true;
            return;
        }
        if (!isInUseAnimaionPlaying) return;
        isInUseAnimaionPlaying = false;
        if (nose) nose!.isInUse = false;
        if (!isDraggingNow && Body is { } rest) rest.IsKinematic = false;
        if (circleCollider)
        {
            circleCollider!.Enabled = true;
            colliderYOffset = colliderYOffsetAfterCollider;
        }
        if (boxCollider) boxCollider!.Enabled = false;
    }

    void RelaxFace()
    {
        if (!needToResetMouthShutedAnimation) return;
        timerToMouthShutAnimation += Time.DeltaTime;
        if (timerToMouthShutAnimation < timeToMouthShutAnimation) return;
        needToResetMouthShutedAnimation = false;
        if (Emotions && Emotions!.IsBlindedAndMouthShutedStrongLoop()) Emotions.MakeIdle(Crossfade, true);
    }

    protected override void Binned()
    {
        if (Emotions && Emotions!.IsBlindedAndMouthShutedStrongLoop()) Emotions.MakeIdle(Crossfade, true);
    }
}
