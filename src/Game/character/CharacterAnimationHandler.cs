/// <summary>
/// The face between and during emotions: every seventh idle loop it plays the idle variation, it blinks
/// every few seconds of idling, shows the closed-eye sprites whenever the running state has the eyes shut
/// or an eye is squashed below <see cref="minimumYEyeScaleBeforeFlip"/>, squints during a smile loop
/// when asked, and keeps the pupils from being squashed by any of these eye scalings.
/// </summary>
public class CharacterAnimationHandler : AdvancedComponent
{
    public const string LeftPupilName = "bone_vyzdys_L_01";
    public const string RightPupilName = "bone_vyzdys_R_01";
    /// <summary>
    /// Equals the default minimumYEyeScaleBeforeFlip, and EyesSquashed tests strictly below that,
    /// so a held squint alone does not bring up the closed-eye sprites.
    /// </summary>
    const float SquintScale = 0.4f;
    const float BeginTeethEyesShutFrom = 0.2380952f;
    const float EndTeethEyesOpenFrom = 0.5555556f;

    public static CharacterAnimationHandler? instance;

    public Animator? animator;
    public bool boy, girl, cat, dog;
    public bool sitting;
    public List<SpriteRenderer> flipUpEyesUp = new();
    public List<SpriteRenderer> flipUpEyesDown = new();
    public List<SpriteRenderer> flipDownEyes = new();
    public Transform? leftEye, rightEye;
    public Transform? leftEyeBall, rightEyeBall;
    public float minimumYEyeScaleBeforeFlip = 0.4f;
    public Transform? parentOfLeftEye, parentOfRightEye;
    /// <summary>
    /// World scales of the pupils, not of the eyes: they are taken and written while the pupils
    /// have no parent.
    /// </summary>
    public Vector3 leftEyeStartScale, rightEyeStartScale;
    public Vector3 leftEyeIdleStartScale, rightEyeIdleStartScale, endLeftEyeIdleScale, endRightEyeIdleScale;
    /// <summary>
    /// The first timer covers the wait and runs on through the blink; the second counts the blink
    /// alone and is above zero only while one is under way.
    /// </summary>
    public float timerBeetweenEyesFlipping, timerForEyesFlipping, timeForEyesFlipping = 0.25f;
    public float acctualTimeBeetweenEyesFlipping, minimumTimeBeetweenEyesFlipping = 2f, maximumTimeBeetweenEyesFlipping = 5f;
    /// <summary>
    /// A request for a squint. Squint clears it on the first late frame outside the squint states,
    /// and this class does not set it again, so the next squint needs it set from outside.
    /// </summary>
    public bool needToScaleEyesOnEmotion = true;
    public float timerToMakeEyesScale, timeToMakeEyesScale;
    public Vector3 startedLeftEyeScalePosition, startedRightEyeScalePosition, endLeftEyeScale, endRightEyeScale;
    /// <summary>
    /// True from the first squint step until Reopen has brought the eyes back; meanwhile the scale
    /// to reopen to must not be recorded again.
    /// </summary>
    public bool justPlayerAnimation;
    public Vector3 lastScaleHack;
    public float timerToOpenEyes, timeToOpenEyes = 0.2f;
    /// <summary>
    /// Set once a frame has seen the loop number unchanged. Without it, the drop back to loop 0
    /// after a restart would count as another finished loop.
    /// </summary>
    public bool restoredAnimation;
    public int lastLoop, currentLoop;
    public int howManyIdle0InARow, maxIdle0InARow = 7;

    enum EyeSprites { ScaleTest, ClosedOne, ClosedTwo, Open }

    readonly HashSet<List<SpriteRenderer>> reportedEmpty = new(ReferenceEqualityComparer.Instance);

    protected override void OnActivated() => InstanceStart(ref instance);

    protected override void OnStarted()
    {
        InstanceStart(ref instance);
        acctualTimeBeetweenEyesFlipping = NextBlinkWait();
        var creator = CharacterCreator.instance;
        if (creator && creator!.character)
        {
            var built = creator.character!.Transform;
            // The built character's own pupils take precedence; the assigned ones stay when there
            // is no creator, no character or no bone of that name.
            leftEyeBall = built.FindDeep(LeftPupilName) ?? leftEyeBall;
            rightEyeBall = built.FindDeep(RightPupilName) ?? rightEyeBall;
        }
        // Must follow the search, because it measures whichever pupils are set by then.
        SetStartScaleForEyes(1f, true);
    }

    protected override void OnDestroyed() => InstanceStop(ref instance);

    protected override void OnFrame()
    {
        VaryIdle();
        ShowEyeSprites();
    }

    protected override void OnLateFrame()
    {
        // The pupils are freed first, the eyes scaled next, the pupils' world scale restored and
        // only then their parents given back; attaching earlier would pass the eyes' squash on to
        // the pupils. Squint follows Blink, so its scale wins in a frame where both write.
        DetachPupils();
        Blink();
        Squint();
        if (leftEyeBall) leftEyeBall!.LocalScale = leftEyeStartScale;
        if (rightEyeBall) rightEyeBall!.LocalScale = rightEyeStartScale;
        AttachPupils();
    }

    /// <summary>Takes the pupils' world scale (times or divided by <paramref name="mult"/>) as the scale they keep.</summary>
    public void SetStartScaleForEyes(float mult, bool isMultiply)
    {
        // Without a parent, local scale equals world scale. OnLateFrame writes the result to the
        // pupils, so later calls build on it: times 2 twice gives 4, and dividing by the same
        // factor undoes a call. The factor must not be zero when dividing.
        DetachPupils();
        if (leftEyeBall) leftEyeStartScale = isMultiply ? leftEyeBall!.LocalScale * mult : leftEyeBall!.LocalScale / mult;
        if (rightEyeBall) rightEyeStartScale = isMultiply ? rightEyeBall!.LocalScale * mult : rightEyeBall!.LocalScale / mult;
        AttachPupils();
    }

    /// <summary>
    /// Needs AttachPupils before the next call: a second detach in a row would record null as the
    /// parent and lose the pupil's place.
    /// </summary>
    void DetachPupils()
    {
        if (leftEyeBall) { parentOfLeftEye = leftEyeBall!.Parent; leftEyeBall.SetParent(null, true); }
        if (rightEyeBall) { parentOfRightEye = rightEyeBall!.Parent; rightEyeBall.SetParent(null, true); }
    }

    void AttachPupils()
    {
        if (leftEyeBall) leftEyeBall!.SetParent(parentOfLeftEye, true);
        if (rightEyeBall) rightEyeBall!.SetParent(parentOfRightEye, true);
    }

    // ---- idle variation ----------------------------------------------------------------------------

    void VaryIdle()
    {
        var checker = InAirChecker.instance;
        if (!checker || checker!.isTouchingSomethingNow || animator is null) return;
        var state = animator.GetCurrentStateInfo(0);
        // While the machine fades out of idle, idle still reads as current: a loop ending then must not
        // choose a new idle over the emotion that was just asked for.
        if (!state.IsName(CharacterAnimationManager.Idle) || animator.IsInTransition(0))
        {
            howManyIdle0InARow = 0;
            restoredAnimation = false;
            return;
        }
        // The whole part counts finished loops: 2.7 means that two are done and the third is
        // running.
        currentLoop = (int)state.NormalizedTime;
        if (currentLoop == lastLoop) restoredAnimation = true;
        else if (restoredAnimation)
        {
            restoredAnimation = false;
            ChooseNextIdle();
        }
        lastLoop = currentLoop;
    }

    void ChooseNextIdle()
    {
        var emotions = CharacterAnimationManager.instance;
        if (!emotions) return;
        if (!sitting)
        {
            // With the limit at 7, choices one to seven ask for the plain idle and the eighth for
            // the variation, provided VaryIdle does not zero the count in between.
            if (howManyIdle0InARow >= maxIdle0InARow)
            {
                howManyIdle0InARow = 0;
                emotions!.MakeIdle2(0.2f, true);
            }
            else
            {
                howManyIdle0InARow++;
                emotions!.MakeIdle(0.2f, true);
            }
        }
        else if (howManyIdle0InARow < maxIdle0InARow)
        {
            howManyIdle0InARow++;
            emotions!.MakeIdle(0.2f, true);
        }
        else emotions!.MakeIdle2(0.2f, true);
    }

    // ---- eye sprites --------------------------------------------------------------------------------

    void ShowEyeSprites()
    {
        if (animator is null) return;
        // The first flag set wins, in this order; with none set the result is null and the sprites
        // stay untouched.
        EyeSprites? rule = boy ? ChildRule(closed: EyeSprites.ClosedOne)
            : girl ? ChildRule(closed: EyeSprites.ClosedTwo)
            : cat ? CatRule()
            : dog ? DogRule()
            : null;
        if (rule is not { } sprites) return;
        // Squashed eyes use ClosedOne here, also for the girl, whose own closed set is ClosedTwo.
        if (sprites == EyeSprites.ScaleTest) sprites = EyesSquashed() ? EyeSprites.ClosedOne : EyeSprites.Open;
        switch (sprites)
        {
            case EyeSprites.ClosedOne: ShowClosed(flipUpEyesUp, flipUpEyesDown); break;
            case EyeSprites.ClosedTwo: ShowClosed(flipUpEyesDown, flipUpEyesUp); break;
            default: ShowOpen(); break;
        }
    }

    /// <summary>The boy and the girl differ only in which closed set shows for blowing, shut eyes and the toilet.</summary>
    EyeSprites ChildRule(EyeSprites closed)
    {
        // The order matters: in a cross-fade Near matches both states, and the earlier test wins.
        // Fading from Smile to Blow gives the scale test until Blow alone is current, and only
        // then the closed set.
        if (Near("IdleAnimations") || Near("Smile") || Near("Laugh") || Near("LaughLoopStart") || Near("LaughLoop") || Near("Angry") || Near("Idle02")) return EyeSprites.ScaleTest;
        if (Near("Blow")) return closed;
        if (Near("ShutEyesAndMouth") || Near("ShutEyesAndMouthStrong")) return closed;
        if (Near("BeginPointingToilet")) return EyeSprites.ScaleTest;
        if (Near("Shit")) return closed;
        if (Near("Idle04") || Near("Smelling")) return EyeSprites.ScaleTest;
        return EyeSprites.Open;
    }

    EyeSprites CatRule()
    {
        if (AnimalIdle()) return EyeSprites.ScaleTest;
        if (Near("Blow")) return EyeSprites.ClosedOne;
        if (Near("ShutEyesAndMouth") || Near("ShutEyesAndMouthStrong")) return EyeSprites.ClosedTwo;
        if (Near("Smelling")) return EyeSprites.ScaleTest;
        if (Near("Shit")) return EyeSprites.ClosedOne;
        if (Near("BeginPointingToilet")) return EyeSprites.ScaleTest;
        if (TeethRule() is { } teeth) return teeth;
        if (Near("Idle04")) return EyeSprites.ScaleTest;
        return EyeSprites.Open;
    }

    EyeSprites DogRule()
    {
        if (AnimalIdle()) return EyeSprites.ScaleTest;
        if (Near("Blow")) return EyeSprites.ClosedTwo;
        if (Near("ShutEyesAndMouth")) return EyeSprites.ClosedOne;
        if (Near("ShutEyesAndMouthStrong")) return EyeSprites.ClosedTwo;
        if (Near("Shit")) return EyeSprites.ClosedOne;
        if (Near("BeginPointingToilet")) return EyeSprites.ScaleTest;
        if (TeethRule() is { } teeth) return teeth;
        if (Near("Idle04")) return EyeSprites.ScaleTest;
        // Resolved here instead of by ScaleTest, because squashed eyes show ClosedTwo in this
        // state.
        if (Near("DogTongue")) return EyesSquashed() ? EyeSprites.ClosedTwo : EyeSprites.Open;
        return EyeSprites.Open;
    }

    bool AnimalIdle() => Near("IdleAnimations") || Near("Idle02") || Near("Laugh") || Near("LaughLoopStart") || Near("LaughLoop");

    /// <summary>The animals shut their eyes from frame 5 of the 21 that start brushing until frame 5 of the 9 that end it.</summary>
    EyeSprites? TeethRule()
    {
        // Reads the current state only, so a cross-fade into brushing does not count yet. Null
        // means no brushing state and lets the caller's later tests go on. At 0.2 of the first
        // state the eyes are open, at 0.3 shut.
        var current = animator!.GetCurrentStateInfo(0);
        if (current.IsName("BeginTeethBrush"))
            return current.NormalizedTime >= BeginTeethEyesShutFrom && current.NormalizedTime <= 1f ? EyeSprites.ClosedOne : EyeSprites.Open;
        if (current.IsName("PerformTeethBrush")) return EyeSprites.ClosedOne;
        if (current.IsName("EndTeethBrush"))
            return current.NormalizedTime >= 0f && current.NormalizedTime <= EndTeethEyesOpenFrom ? EyeSprites.ClosedOne : EyeSprites.Open;
        return null;
    }

    /// <summary>The state is current, or the target of the running cross-fade.</summary>
    bool Near(string state)
        => animator!.GetCurrentStateInfo(0).IsName(state) || (animator.IsInTransition(0) && animator.GetNextStateInfo(0).IsName(state));

    /// <summary>
    /// Unlike Near, this ignores the target of a cross-fade, so the wait for a blink starts only
    /// when the fade into idle has ended.
    /// </summary>
    bool CurrentIs(string state) => animator is not null && animator.GetCurrentStateInfo(0).IsName(state);

    /// <summary>
    /// Both eyes must be below the limit, and a missing eye gives false. A default 0.25 s blink
    /// from height 1 falls below 0.4 after about 0.075 s and rises past it at about 0.175 s.
    /// </summary>
    bool EyesSquashed()
        => leftEye && rightEye && leftEye!.LocalScale.Y < minimumYEyeScaleBeforeFlip && rightEye!.LocalScale.Y < minimumYEyeScaleBeforeFlip;

    void ShowClosed(List<SpriteRenderer> shown, List<SpriteRenderer> other)
    {
        if (shown.Count == 0)
        {
            // Add is true only the first time, so each list warns once; returning before any
            // switch keeps the face from losing its eyes.
            if (reportedEmpty.Add(shown)) EngineLog.Warning($"{Name}: a closed-eye sprite list is empty; the eyes stay as they are.");
            return;
        }
        // The first sprite stands for the whole set, so the lists are written only on a change;
        // the sprites of a set must therefore be switched together.
        if (shown[0] && shown[0].Enabled) return;
        SetAll(shown, true);
        SetAll(other, false);
        SetAll(flipDownEyes, false);
    }

    void ShowOpen()
    {
        // Must run before the closed sets are hidden, because their being shown is the sign that
        // the open eyes need switching on.
        if (AnyShownOrOff(flipUpEyesUp) || AnyShownOrOff(flipUpEyesDown)) SetAll(flipDownEyes, true);
        if (flipUpEyesUp.Count > 0 && flipUpEyesUp[0] && flipUpEyesUp[0].Enabled) SetAll(flipUpEyesUp, false);
        if (flipUpEyesDown.Count > 0 && flipUpEyesDown[0] && flipUpEyesDown[0].Enabled) SetAll(flipUpEyesDown, false);
    }

    static bool AnyShownOrOff(List<SpriteRenderer> sprites)
    {
        for (int i = 0; i < sprites.Count; i++)
            if (sprites[i] && (sprites[i].Enabled || !sprites[i].GameObject.ActiveSelf)) return true;
        return false;
    }

    static void SetAll(List<SpriteRenderer> sprites, bool on)
    {
        for (int i = 0; i < sprites.Count; i++) if (sprites[i]) sprites[i].Enabled = on;
    }

    // ---- blink and squint ----------------------------------------------------------------------------

    float NextBlinkWait() => EngineRandom.Range(minimumTimeBeetweenEyesFlipping, maximumTimeBeetweenEyesFlipping);

    void Blink()
    {
        if (!leftEye || !rightEye) return;
        if (!CurrentIs(CharacterAnimationManager.Idle))
        {
            timerBeetweenEyesFlipping = 0f;
            if (timerForEyesFlipping > 0f) EndBlink();
            return;
        }
        float dt = Time.DeltaTime;
        timerBeetweenEyesFlipping += dt;
        if (timerBeetweenEyesFlipping < acctualTimeBeetweenEyesFlipping)
        {
            timerForEyesFlipping = 0f;
            // Recorded anew on each waiting frame, so the blink starts from and returns to the
            // latest resting scale, even after a squint has reopened.
            leftEyeIdleStartScale = leftEye!.LocalScale;
            rightEyeIdleStartScale = rightEye!.LocalScale;
            return;
        }
        timerForEyesFlipping += dt;
        float half = 0.5f * timeForEyesFlipping;
        if (timerForEyesFlipping <= half)
        {
            float a = half > 0f ? Mathf.Clamp01(timerForEyesFlipping / half) : 1f;
            leftEye!.LocalScale = WithY(leftEye.LocalScale, Mathf.Lerp(leftEyeIdleStartScale.Y, 0f, a));
            rightEye!.LocalScale = WithY(rightEye.LocalScale, Mathf.Lerp(rightEyeIdleStartScale.Y, 0f, a));
            // Kept on each closing frame so that the opening starts at the height really reached,
            // which need not be exactly zero.
            endLeftEyeIdleScale = leftEye.LocalScale;
            endRightEyeIdleScale = rightEye.LocalScale;
        }
        else if (timerForEyesFlipping <= timeForEyesFlipping)
        {
            float b = half > 0f ? Mathf.Clamp01((timerForEyesFlipping - half) / half) : 1f;
            leftEye!.LocalScale = Vector3.Lerp(endLeftEyeIdleScale, leftEyeIdleStartScale, b);
            rightEye!.LocalScale = Vector3.Lerp(endRightEyeIdleScale, rightEyeIdleStartScale, b);
        }
        else
        {
            EndBlink();
            // Without this the wait would still count as over and the next frame would start
            // another blink.
            timerBeetweenEyesFlipping = 0f;
            acctualTimeBeetweenEyesFlipping = NextBlinkWait();
        }
    }

    /// <summary>Opens the eyes fully: at a blink's end, and when an emotion cuts a blink short (else they would stay half shut).</summary>
    void EndBlink()
    {
        timerForEyesFlipping = 0f;
        leftEye!.LocalScale = leftEyeIdleStartScale;
        rightEye!.LocalScale = rightEyeIdleStartScale;
    }

    void Squint()
    {
        if (!leftEye || !rightEye) return;
        if (needToScaleEyesOnEmotion)
        {
            if (Near("SmileLoop") || Near("DogTongue") || Near("Miau")) SquintStep();
            else
            {
                // Before the loop the present scale is the one to reopen to; after it the eyes are squinted and reopen from there.
                if (!justPlayerAnimation)
                {
                    startedLeftEyeScalePosition = leftEye!.LocalScale;
                    startedRightEyeScalePosition = rightEye!.LocalScale;
                }
                timerToMakeEyesScale = 0f;
                needToScaleEyesOnEmotion = false;
                lastScaleHack = leftEye!.LocalScale;
            }
        }
        // Also runs in the late frame that has just cleared the request, so reopening begins at
        // once.
        if (!needToScaleEyesOnEmotion && justPlayerAnimation) Reopen();
    }

    void SquintStep()
    {
        timerToMakeEyesScale += Time.DeltaTime;
        timeToMakeEyesScale = 0.5f * animator!.GetCurrentStateInfo(0).Length;
        if (timerToMakeEyesScale <= timeToMakeEyesScale)
        {
            float b = timeToMakeEyesScale > 0f ? Mathf.Clamp01(timerToMakeEyesScale / timeToMakeEyesScale) : 1f;
            leftEye!.LocalScale = WithY(leftEye.LocalScale, Mathf.Lerp(startedLeftEyeScalePosition.Y, SquintScale, b));
            rightEye!.LocalScale = WithY(rightEye.LocalScale, Mathf.Lerp(startedRightEyeScalePosition.Y, SquintScale, b));
            // Lets the eyes only narrow: if the last height was 0.6 and this step gives 0.7, both
            // eyes go back to the left eye's last scale.
            if (leftEye.LocalScale.Y > lastScaleHack.Y || rightEye.LocalScale.Y > lastScaleHack.Y)
            {
                leftEye.LocalScale = lastScaleHack;
                rightEye.LocalScale = lastScaleHack;
            }
            lastScaleHack = leftEye.LocalScale;
        }
        else
        {
            leftEye!.LocalScale = WithY(leftEye.LocalScale, SquintScale);
            rightEye!.LocalScale = WithY(rightEye.LocalScale, SquintScale);
        }
        // Recorded on each step because the squint may end at any point, and Reopen starts from
        // here.
        endLeftEyeScale = leftEye.LocalScale;
        endRightEyeScale = rightEye.LocalScale;
        justPlayerAnimation = true;
        // Holds the reopening clock at zero, also when a new squint cuts a reopening short.
        timerToOpenEyes = 0f;
    }

    void Reopen()
    {
        timerToOpenEyes += Time.DeltaTime;
        // After 0.1 s of the default 0.2 s, eyes squinted from 1 to 0.4 stand at 0.7; at the full
        // time they are back on the recorded scale and the steps end.
        float c = timeToOpenEyes > 0f ? Mathf.Clamp01(timerToOpenEyes / timeToOpenEyes) : 1f;
        leftEye!.LocalScale = Vector3.Lerp(endLeftEyeScale, startedLeftEyeScalePosition, c);
        rightEye!.LocalScale = Vector3.Lerp(endRightEyeScale, startedRightEyeScalePosition, c);
        if (c >= 1f) justPlayerAnimation = false;
    }

    static Vector3 WithY(Vector3 v, float y) => new(v.X, y, v.Z);
}
