/// <summary>
/// One fold part of an ironed garment (a sleeve, a side, a leg), folded by a swipe that drives its fold state.
/// A press pre-folds it a little, a swipe carries the fold with the finger, and a release beyond the decision
/// distance completes it by itself; a shorter release lets it fall back. Each fold after the garment's first
/// stops a tenth earlier, so later folds lie on earlier ones; jeans always fold fully. A part waits for its
/// <see cref="previousItems"/>.
/// </summary>
public class BendIronedItem : AdvancedComponent, TouchableInterface
{
    /// <summary>How much earlier each later fold of a garment stops.</summary>
    const float EarlierPerFold = 0.1f;

    public AudioClip? mouseDownSound;
    public bool isJeans;
    public BendIronedItem?[] previousItems = [];
    public IroningItem? parent;
    public Animator? animator;
    public int chageToState;
    public int whichBended;
    public Vector3 lastPosition;
    public BendNotificator? bendNotificator;
    public Vector3 positionOnMouseDown;
    public bool needToPlayReminder;
    public bool needAutomaticBending;
    /// <summary>Seconds of a pre-fold.</summary>
    public float timeToForwardBend = 0.2f;
    public float timerToForwardBend;
    public float percentageOfAutomaticBending = 0.2f;
    public bool isVerticalSwipe;
    public bool isInverted;
    /// <summary>Finger travel (world units) of a full fold.</summary>
    public float distanceToComplete = 1f;
    public float distanceToMakeDecision = 0.5f;
    public float distance;
    public float distanceAfterMouseDown = 0.05f;
    public bool decisionMade;
    public int layerNumber;
    public string animationName = "";
    public bool bended;
    public bool needToAutoPlay;
    /// <summary>Seconds of the fold playing on by itself.</summary>
    public float timeToBend = 0.3f;
    public float timerToBend;
    public float lastNormalizedTimeOnHand;
    public bool playForward;
    public Vector3 inputPosition;
    public SpriteRenderer? spriteRenderer;

    float FoldScale => isJeans ? 1f : 1f - EarlierPerFold * whichBended;

    /// <summary>Where this fold ends, in normalised time of its state.</summary>
    public float EndPoint => FoldScale;

    protected override void OnFrame()
    {
        AutomaticBending(inputPosition);
        Reminder();
        if (needToAutoPlay) AutoPlay();
    }

    public bool IsPreviousBended()
    {
        foreach (var previous in previousItems)
            if (previous && !previous!.bended) return false;
        return true;
    }

    public void Bend()
    {
        float share = distanceToComplete <= 0f ? 1f : distance / distanceToComplete;
        PlayAt(distance <= distanceToComplete ? share * FoldScale : EndPoint);
    }

    /// <summary>A swipe against the fold shows it unfolded, not before its start.</summary>
    void PlayAt(float normalizedTime) => animator?.Play(animationName, layerNumber, MathF.Max(0f, normalizedTime));

    float NormalizedTime => animator ? animator!.GetCurrentStateInfo(layerNumber).NormalizedTime : 0f;

    // ---- pre-folds ---------------------------------------------------------------------------------

    public void AutomaticBending(Vector3 inputPosition)
    {
        if (needToAutoPlay || bended || !needAutomaticBending || !IsPreviousBended()) return;
        if (PreFoldStep()) needAutomaticBending = false;
        lastPosition = FingerWorld(inputPosition);
    }

    public void Reminder()
    {
        if (needToAutoPlay || bended || !needToPlayReminder || !IsPreviousBended()) return;
        PreFoldStep();
        lastPosition = Transform.Position;
    }

    /// <summary>One step of folding toward a fifth of the travel; true once there.</summary>
    bool PreFoldStep()
    {
        timerToForwardBend += Time.DeltaTime;
        bool there = timerToForwardBend >= timeToForwardBend;
        if (there) timerToForwardBend = timeToForwardBend;
        distance = percentageOfAutomaticBending * distanceToComplete * ExactLerp.Fraction(timerToForwardBend, timeToForwardBend);
        Bend();
        if (parent) whichBended = parent!.countOfBendedParts;
        return there;
    }

    /// <summary>
    /// Lets the part fall back to 0. A part whose release decided the fold, or that plays forward, is never
    /// sent back: it would lie unfolded with its decision made and could not be folded again.
    /// </summary>
    public void ReminderEnd()
    {
        if (bended || decisionMade || (needToAutoPlay && playForward)) return;
        playForward = false;
        needToAutoPlay = true;
        timerToBend = 0f;
        needToPlayReminder = false;
        lastNormalizedTimeOnHand = FoldScale * (distanceToComplete <= 0f ? 1f : distance / distanceToComplete);
        timerToForwardBend = 0f;
    }

    public void SetAutomaticBending() => needAutomaticBending = true;

    public void SetReminder() => needToPlayReminder = true;

    public void RemoveSprite()
    {
        if (spriteRenderer && spriteRenderer!.Sprite is not null) spriteRenderer.Sprite = null;
    }

    void AutoPlay()
    {
        timerToBend += Time.DeltaTime;
        if (playForward)
        {
            float t = lastNormalizedTimeOnHand + ExactLerp.Fraction(timerToBend, timeToBend);
            if (timerToBend > timeToBend || t > EndPoint || timeToBend <= 0f)
            {
                PlayAt(EndPoint);
                timerToBend = 0f;
                bended = true;
                needToAutoPlay = false;
            }
            else PlayAt(t);
            return;
        }
        float back = lastNormalizedTimeOnHand - ExactLerp.Fraction(timerToBend, timeToBend);
        if (timerToBend > timeToBend || back < 0f || timeToBend <= 0f)
        {
            PlayAt(0f);
            timerToBend = 0f;
            needToAutoPlay = false;
        }
        else PlayAt(back);
    }

    // ---- touch -------------------------------------------------------------------------------------

    public void MouseDown(Vector3 inputPosition)
    {
        if (bended || !IsPreviousBended() || decisionMade) return;
        if (mouseDownSound is not null && AudioPlayer.instance) AudioPlayer.instance!.PlayOneShot(mouseDownSound, 0f);
        HintOf()?.Reset();
        this.inputPosition = inputPosition;
        needAutomaticBending = true;
        bendNotificator?.Notify();
        positionOnMouseDown = FingerWorld(inputPosition);
        // The swipe is measured from the press: a hint showing at the press sends the part back, so no
        // pre-fold step would set the start, and the first step would jump from wherever the last one ended.
        lastPosition = positionOnMouseDown;
    }

    public void MouseDrag(Vector3 inputPosition)
    {
        if (bended) return;
        if (needAutomaticBending && IsPreviousBended() && !decisionMade)
        {
            this.inputPosition = inputPosition;
            if (MathF.Abs(AlongAxis(FingerWorld(inputPosition) - positionOnMouseDown)) > distanceAfterMouseDown)
            {
                needAutomaticBending = false;
                timerToForwardBend = 0f;
            }
        }
        if (needAutomaticBending || !IsPreviousBended()) return;
        this.inputPosition = inputPosition;
        var world = FingerWorld(inputPosition);
        float step = AlongAxis(world - lastPosition);
        distance += isInverted ? -step : step;
        Bend();
        lastPosition = world;
        bendNotificator?.Notify();
    }

    public void MouseUp(Vector3 inputPosition)
    {
        if (bended || !IsPreviousBended() || decisionMade) return;
        if (distance > distanceToMakeDecision)
        {
            decisionMade = true;
            if (parent)
            {
                whichBended = parent!.countOfBendedParts;
                parent.countOfBendedParts++;
            }
            playForward = true;
        }
        else playForward = false;
        this.inputPosition = inputPosition;
        lastNormalizedTimeOnHand = NormalizedTime;
        needToAutoPlay = true;
        timerToBend = 0f;
        needAutomaticBending = false;
        distance = 0f;
        bendNotificator?.Notify();
    }

    public void MouseOver(Vector3 inputPosition) { }

    public void MouseExit(Vector3 inputPosition) { }

    float AlongAxis(Vector3 delta) => isVerticalSwipe ? delta.Y : delta.X;

    NotificationEvent? HintOf() => spriteRenderer ? spriteRenderer!.GetComponent<NotificationEvent>() : null;

    static Vector3 FingerWorld(Vector3 screen) => Camera.Main is { } cam ? cam.ScreenToWorldPoint(screen) : screen;
}
