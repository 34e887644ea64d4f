/// <summary>
/// The character's emotion controller. Each request cross-fades layer 0 of the character's state machine
/// to the emotion's state at the emotion's speed and, with new sounds on, plays the next line of the
/// emotion's voice list on the voice channel. A request for the emotion already remembered or playing is
/// ignored, so tools may repeat it every frame. The remembered name counts as playing from the call on,
/// before the state machine has begun the fade; one-shot names follow the machine back to idle by
/// themselves, the loops stay remembered until the next request.
/// </summary>
public class CharacterAnimationManager : AdvancedComponent
{
    /// <summary>
    /// The name is both remembered in animationState and compared with layer 0's current state, so
    /// it has to match the idle state's name in the animator.
    /// </summary>
    public const string Idle = "IdleAnimations";

    /// <summary>
    /// States after which FollowOneShotBackToIdle resets the remembered name to idle. The strings
    /// must equal the ones passed to Show or ShowAtPresentSpeed. A state missing here, such as
    /// "Idle3" or "LeanForward", stays remembered after the machine has returned to idle, and its
    /// guarded request is then ignored until another emotion is asked for.
    /// </summary>
    static readonly string[] OneShotStates = ["Laugh", "ThankYou", "Smile", "Wow2", "Wow", "Angry", "EndTeethBrush", "Idle2", "LeanBackwards"];

    public static CharacterAnimationManager? instance;

    /// <summary>
    /// Null until OnStarted has run, and afterwards too if the component lookup finds nothing.
    /// Requests made in that time still change animationState and may still speak; only the speed
    /// change and the cross-fade are skipped.
    /// </summary>
    public Animator? animator;
    /// <summary>
    /// Holds the last requested state, not necessarily the one on screen. It starts as idle, so a
    /// MakeIdle before the first emotion does nothing.
    /// </summary>
    public string animationState = Idle;
    /// <summary>
    /// Gates starting a voice line, in VoiceWanted. Stopping the voice does not look at it, so idle
    /// and the lean and point poses can silence a line even when this is off.
    /// </summary>
    public bool newSounds;

    /// <summary>
    /// Each force flag is a one-time request: ConsumeRequestFlags clears it and calls the matching
    /// method. The speed beside it is read when the emotion is requested, so a change made while
    /// that emotion plays shows only at its next accepted request.
    /// </summary>
    public bool forceIdleNow; public float idleAnimationSpeed = 1f;
    public bool forceIdle2Now; public float idle2AnimationSpeed = 1f;
    public bool forceIdle3Now; public float idle3AnimationSpeed = 1f;
    public bool forceSmileNow; public float smileAnimationSpeed = 1f;
    public bool forceDogTongueNow; public float dogTongueAnimationSpeed = 1f;
    public bool forceMiauNow; public float miauAnimationSpeed = 1f;
    public bool forceThankNow; public float thankYouAnimationSpeed = 1f;
    public bool forceLaughNow; public float laughAnimationSpeed = 1f;
    /// <summary>
    /// One flag serves both amazed states, but each has its own speed: the first for "Wow", the
    /// second for "Wow2".
    /// </summary>
    public bool forceAmazedNow; public float amazedAnimationSpeed = 1f; public float amazed2AnimationSpeed = 1f;
    public bool forceAngryNow; public float angryAnimationSpeed = 1f;
    public bool forceShakeNow; public float shakeAnimationSpeed = 1f;
    public bool forceBlowNow; public float blowAnimationSpeed = 1f;
    public bool forceWindNow; public float windAnimationSpeed = 1f;
    public bool forceBlindedNow; public float blindedAnimationSpeed = 1f;
    public bool forceBlindedStrongNow; public float blindedStrongAnimationSpeed = 1f;
    public bool forceTeethNow; public float teethAnimationSpeed = 1f;
    public bool forceSmellNow; public float smellAnimationSpeed = 1f;
    public bool forceShitNow; public float shitAnimationSpeed = 1f;
    public bool forcePeeNow; public float peeAnimationSpeed = 1f;

    /// <summary>
    /// Each counter holds the index after the last line picked, and PickLine wraps it on the next
    /// use, so it may equal the list's length in between. lastAmazedAnimationGeneral is different:
    /// it selects which of the two amazed states comes next, not a voice line.
    /// </summary>
    public int lastIdle2Animation, lastSmileAnimation, lastDogTongueAnimation, lastMiauAnimation, lastThankAnimation,
        lastLaughAnimation, lastAmazedAnimation, lastAmazed2Animation, lastAmazedAnimationGeneral, lastAngryAnimation,
        lastShakeAnimation, lastWindAnimation, lastBlowAnimation, lastTeethAnimation, lastBlindedAnimation,
        lastBlindedStrongAnimation, lastSmellAnimation, lastShitAnimation, lastPeeAnimation;

    /// <summary>Voice lists already reported for a delay list shorter than their clip list.</summary>
    int requestFrame = int.MinValue;

    /// <summary>
    /// Compares arrays by identity, so two lists with the same clips are reported separately, and a
    /// list replaced by a new array can be reported again.
    /// </summary>
    readonly HashSet<AudioClip[]> reportedShortDelays = new(ReferenceEqualityComparer.Instance);

    /// <summary>What a voice line does to the voice channel's loop flag.</summary>
    enum VoiceLoop { Off, On, Untouched }

    protected override void OnActivated() => InstanceStart(ref instance);

    protected override void OnStarted()
    {
        InstanceStart(ref instance);
        animator = GetComponent<Animator>();
    }

    protected override void OnDestroyed() => InstanceStop(ref instance);

    protected override void OnFrame()
    {
        // Requests come first because Show stamps requestFrame, which makes the following step
        // leave a one-shot started in this frame alone.
        ConsumeRequestFlags();
        FollowOneShotBackToIdle();
    }

    void ConsumeRequestFlags()
    {
        // Each flag is cleared before its call, so it is used up even when the emotion's guard
        // ignores the request. Flags set together are handled from top to bottom and the last
        // accepted one wins: with smile and laugh both set, the smile is requested and speaks
        // first, then the laugh replaces it as the remembered state.
        if (forceIdleNow) { forceIdleNow = false; MakeIdle(0.2f, true); }
        if (forceIdle2Now) { forceIdle2Now = false; MakeIdle2(0.2f, true); }
        if (forceIdle3Now) { forceIdle3Now = false; MakeIdle3(0.2f, true); }
        if (forceSmileNow) { forceSmileNow = false; MakeSmile(0.2f, true); }
        // The dog's fade is 0.1 where the others use 0.2, the same halving that
        // MakeSmileWithEyeScaleLoop applies.
        if (forceDogTongueNow) { forceDogTongueNow = false; MakeDogTongueLoop(0.1f, true, false); }
        if (forceMiauNow) { forceMiauNow = false; MakeMiauLoop(0.2f, true, false); }
        if (forceThankNow) { forceThankNow = false; MakeThank(0.2f, true); }
        if (forceLaughNow) { forceLaughNow = false; MakeLaugh(0.2f, true); }
        if (forceAmazedNow) { forceAmazedNow = false; MakeAmazed(0.2f, true); }
        if (forceAngryNow) { forceAngryNow = false; MakeAngry(0.2f, true); }
        if (forceShakeNow) { forceShakeNow = false; MakeShakingLOOP(0.2f, true); }
        if (forceBlowNow) { forceBlowNow = false; MakeBlowAirBubblesLOOP(0.2f, true, false); }
        if (forceWindNow) { forceWindNow = false; MakeWindBlowIntoFaceLOOP(0.2f, true); }
        if (forceBlindedNow) { forceBlindedNow = false; MakeBlindAndMouthShutLOOP(0.2f, true, false); }
        if (forceBlindedStrongNow) { forceBlindedStrongNow = false; MakeBlindAndMouthShutStrongLOOP(0.2f, true, false); }
        if (forceTeethNow) { forceTeethNow = false; MakeStartTeethBrushLOOP(0.2f, true); }
        if (forceSmellNow) { forceSmellNow = false; MakeSmell(0.2f, true); }
        if (forceShitNow) { forceShitNow = false; MakeShitLOOP(0.2f, true); }
        if (forcePeeNow) { forcePeeNow = false; MakePeeLOOP(0.2f, true); }
    }

    /// <summary>
    /// A request reaches the state machine at its next update, so a one-shot asked for this frame or late
    /// last frame still finds it idle; it must not be forgotten before its fade has even begun.
    /// </summary>
    void FollowOneShotBackToIdle()
    {
        // A request made in frame 100 is left alone in frames 100 and 101; from frame 102 on, the
        // machine's state is trusted.
        if (Time.FrameCount - requestFrame <= 1) return;
        // The transition test is needed because the current state still reads idle while the
        // machine fades out of it. Without the test, a one-shot with a long fade would be
        // forgotten halfway through.
        if (animator is null || animator.IsInTransition(0) || !animator.GetCurrentStateInfo(0).IsName(Idle)) return;
        for (int i = 0; i < OneShotStates.Length; i++)
        {
            // A remembered loop matches no entry, so the method ends without a change and the loop
            // stays remembered even though the machine reads idle.
            if (animationState != OneShotStates[i]) continue;
            animationState = Idle;
            return;
        }
    }

    // ---- emotions of layer 0 ---------------------------------------------------------------------

    /// <summary>
    /// Guarded by the remembered name only: while the machine still fades out of idle into a requested
    /// emotion its current state reads idle, and a stop asked for then (a quick tickle) must still land.
    /// </summary>
    public void MakeIdle(float duration, bool needToDisableSound)
    {
        // Is(Idle) would also be true during the fade out of idle and would swallow the stop
        // request.
        if (animationState == Idle) return;
        Show(Idle, idleAnimationSpeed, duration);
        if (needToDisableSound) StopVoiceWhilePlaying(needsSceneSounds: false);
    }

    /// <summary>
    /// "Idle2" is an idle variation with a voice line of its own, and it is treated as a one-shot:
    /// once the machine is back in idle, the remembered name becomes idle too.
    /// </summary>
    public void MakeIdle2(float duration, bool needToPlaySound)
    {
        if (IsIdle2()) return;
        Show("Idle2", idle2AnimationSpeed, duration);
        Speak(needToPlaySound, Bank?.idle02, Bank?.idle2Delay, ref lastIdle2Animation, VoiceLoop.Off);
    }

    /// <summary>
    /// Unlike "Idle2" this state has no voice list; it can only stop a line that is playing, and
    /// only while SceneSounds is in a running scene.
    /// </summary>
    public void MakeIdle3(float duration, bool needToDisableSound)
    {
        if (IsIdle3()) return;
        Show("Idle3", idle3AnimationSpeed, duration);
        if (needToDisableSound) StopVoiceWhilePlaying(needsSceneSounds: true);
    }

    public void MakeSmile(float duration, bool needToPlaySound)
    {
        if (IsSmiling()) return;
        ForceSmile(duration, needToPlaySound);
    }

    /// <summary>
    /// Has no guard, so a call during a smile starts the fade again and moves on to the next voice
    /// line. Calling it each frame would restart both each frame; use MakeSmile for repeated
    /// requests.
    /// </summary>
    public void ForceSmile(float duration, bool needToPlaySound)
    {
        Show("Smile", smileAnimationSpeed, duration);
        Speak(needToPlaySound, Bank?.smile, Bank?.smileDelay, ref lastSmileAnimation, VoiceLoop.Off);
    }

    /// <summary>
    /// The guard also counts the cat and dog loops, so a smile loop asked for while one of those is
    /// showing is ignored.
    /// </summary>
    public void MakeSmileLoop(float duration, bool needToPlaySound, bool loopSound)
    {
        if (IsSmilingLoop()) return;
        ForceSmileLoop(duration, needToPlaySound, loopSound);
    }

    public void ForceSmileLoop(float duration, bool needToPlaySound, bool loopSound)
    {
        Show("SmileStart", smileAnimationSpeed, duration);
        Speak(needToPlaySound, Bank?.smile, Bank?.smileDelay, ref lastSmileAnimation, Loop(loopSound));
    }

    /// <summary>The smile of combs and towels: the dog pants, the cat miaows, the children smile; the face squints with it.</summary>
    public void MakeSmileWithEyeScaleLoop(float duration, bool needToPlaySound, bool loopSound)
    {
        // Without a creator the character counts as 0, which takes the ordinary smile loop.
        var creator = CharacterCreator.instance;
        int character = creator ? creator!.whichToCreate : 0;
        // The dog's fade is halved: a duration of 0.2 becomes 0.1.
        if (character == 4) MakeDogTongueLoop(duration * 0.5f, needToPlaySound, loopSound);
        else if (character == 3) MakeMiauLoop(duration, needToPlaySound, loopSound);
        else MakeSmileLoop(duration, needToPlaySound, loopSound);
        var face = CharacterAnimationHandler.instance;
        // Set on each call, even when the emotion request above was ignored because its loop is
        // already showing.
        if (face) face!.needToScaleEyesOnEmotion = true;
    }

    public void MakeDogTongueLoop(float duration, bool needToPlaySound, bool loopSound)
    {
        if (IsDogTongueLoop()) return;
        Show("DogTongue", dogTongueAnimationSpeed, duration);
        Speak(needToPlaySound, Bank?.dogTongue, Bank?.dogTongueDelay, ref lastDogTongueAnimation, Loop(loopSound));
    }

    public void MakeMiauLoop(float duration, bool needToPlaySound, bool loopSound)
    {
        if (IsMiauLoop()) return;
        Show("Miau", miauAnimationSpeed, duration);
        Speak(needToPlaySound, Bank?.miau, Bank?.miauDelay, ref lastMiauAnimation, Loop(loopSound));
    }

    public void MakeThank(float duration, bool needToPlaySound)
    {
        if (IsThanking()) return;
        ForceThanking(duration, needToPlaySound);
    }

    /// <summary>
    /// Skips the guard of MakeThank, so the fade and the next voice line start even while the
    /// character is already thanking.
    /// </summary>
    public void ForceThanking(float duration, bool needToPlaySound)
    {
        Show("ThankYou", thankYouAnimationSpeed, duration);
        Speak(needToPlaySound, Bank?.thankYou, Bank?.thankYouDelay, ref lastThankAnimation, VoiceLoop.Off);
    }

    public void MakeLaugh(float duration, bool needToPlaySound)
    {
        if (IsLaughting()) return;
        Show("Laugh", laughAnimationSpeed, duration);
        Speak(needToPlaySound, Bank?.laugh, Bank?.laughDelay, ref lastLaughAnimation, VoiceLoop.Off);
    }

    /// <summary>
    /// Shares clips, speed and counter with MakeLaugh, but fades to a different state and sets the
    /// voice to loop. "LaughLoopStart" is not a one-shot, so it stays remembered until another
    /// request.
    /// </summary>
    public void MakeLaughLOOP(float duration, bool needToPlaySound)
    {
        if (IsLaughtingLOOP()) return;
        Show("LaughLoopStart", laughAnimationSpeed, duration);
        Speak(needToPlaySound, Bank?.laugh, Bank?.laughDelay, ref lastLaughAnimation, VoiceLoop.On);
    }

    /// <summary>Children standing up alternate "Wow" and "Wow2"; sitting children, the cat and the dog always show "Wow".</summary>
    public void MakeAmazed(float duration, bool needToPlaySound)
    {
        if (IsAmazed()) return;
        // Wraps the selector left by the previous call. For a standing child starting at 0 the
        // calls give "Wow" (selector becomes 1), "Wow2" (becomes 2), then 2 % 2 = 0 and "Wow"
        // again.
        lastAmazedAnimationGeneral %= 2;
        var creator = CharacterCreator.instance;
        if (creator && creator!.isSitting) lastAmazedAnimationGeneral = 0;
        if (creator && creator!.whichToCreate is 3 or 4) lastAmazedAnimationGeneral = 0;
        if (lastAmazedAnimationGeneral == 1)
        {
            Show("Wow2", amazed2AnimationSpeed, duration);
            Speak(needToPlaySound, Bank?.amazed2, Bank?.amazed2Delay, ref lastAmazed2Animation, VoiceLoop.Off);
        }
        else
        {
            Show("Wow", amazedAnimationSpeed, duration);
            Speak(needToPlaySound, Bank?.amazed, Bank?.amazedDelay, ref lastAmazedAnimation, VoiceLoop.Off);
        }
        // Also runs after a forced 0, so a child who was amazed while sitting and then stands up
        // gets "Wow2" next.
        lastAmazedAnimationGeneral++;
    }

    public void MakeAngry(float duration, bool needToPlaySound)
    {
        if (IsAngry()) return;
        Show("Angry", angryAnimationSpeed, duration);
        Speak(needToPlaySound, Bank?.angry, Bank?.angryDelay, ref lastAngryAnimation, VoiceLoop.Off);
    }

    public void MakeShakingLOOP(float duration, bool needToPlaySound)
    {
        if (IsShakingLOOP()) return;
        Show("Shaking", shakeAnimationSpeed, duration);
        Speak(needToPlaySound, Bank?.shaking, Bank?.shakeDelay, ref lastShakeAnimation, VoiceLoop.On);
    }

    public void MakeBlowAirBubblesLOOP(float duration, bool needToPlaySound, bool loopSound)
    {
        if (IsBlowingAirBubblesLOOP()) return;
        Show("Blow", blowAnimationSpeed, duration);
        Speak(needToPlaySound, Bank?.blowBubbles, Bank?.blowDelay, ref lastBlowAnimation, Loop(loopSound));
    }

    public void MakeWindBlowIntoFaceLOOP(float duration, bool needToPlaySound)
    {
        if (IsWindBlowIntoFaceLOOP()) return;
        Show("Wind", windAnimationSpeed, duration);
        Speak(needToPlaySound, Bank?.windBlowIntoFace, Bank?.windDelay, ref lastWindAnimation, VoiceLoop.On);
    }

    public void MakeBlindAndMouthShutLOOP(float duration, bool needToPlaySound, bool loopSound)
    {
        if (IsBlindedAndMouthShutedLOOP()) return;
        Show("ShutEyesAndMouth", blindedAnimationSpeed, duration);
        Speak(needToPlaySound, Bank?.blindedNMouthShuted, Bank?.blindedDelay, ref lastBlindedAnimation, Loop(loopSound));
    }

    public void MakeBlindAndMouthShutStrongLOOP(float duration, bool needToPlaySound, bool loopSound)
    {
        if (IsBlindedAndMouthShutedStrongLoop()) return;
        Show("ShutEyesAndMouthStrong", blindedStrongAnimationSpeed, duration);
        Speak(needToPlaySound, Bank?.blindedNMouthShutedStrong, Bank?.blindedStrongDelay, ref lastBlindedStrongAnimation, Loop(loopSound));
    }

    /// <summary>
    /// The guard counts the ending as brushing as well, so a start requested while "EndTeethBrush"
    /// is remembered or current is ignored.
    /// </summary>
    public void MakeStartTeethBrushLOOP(float duration, bool needToPlaySound)
    {
        if (IsTeethBrushingLOOP()) return;
        Show("BeginTeethBrush", teethAnimationSpeed, duration);
        Speak(needToPlaySound, Bank?.teethBrushing, Bank?.teethDelay, ref lastTeethAnimation, VoiceLoop.On);
    }

    /// <summary>
    /// The guard is reversed compared with the other requests: it acts only while brushing is
    /// remembered or current, so a tool can call it without first checking whether brushing began.
    /// The ending is a one-shot and is forgotten once the machine is idle.
    /// </summary>
    public void MakeStopTeehtBrush(float duration, bool needToDisableSound)
    {
        if (!IsTeethBrushingLOOP()) return;
        Show("EndTeethBrush", teethAnimationSpeed, duration);
        if (needToDisableSound) StopVoiceWhilePlaying(needsSceneSounds: true);
    }

    /// <summary>
    /// Despite the missing LOOP in its name, this behaves as a loop: the voice repeats, and
    /// "Smelling" stays remembered until another request.
    /// </summary>
    public void MakeSmell(float duration, bool needToPlaySound)
    {
        if (IsSmelling()) return;
        Show("Smelling", smellAnimationSpeed, duration);
        Speak(needToPlaySound, Bank?.smelling, Bank?.smellDelay, ref lastSmellAnimation, VoiceLoop.On);
    }

    /// <summary>The poo line is an effect: it plays over whatever line the voice channel loops.</summary>
    public void MakeShitLOOP(float duration, bool needToPlaySound)
    {
        if (IsShittingLOOP()) return;
        Show("Shit", shitAnimationSpeed, duration);
        // VoiceWanted has to come first: it is true only if the clip list exists, which proves
        // that Bank is not null for the second half. PickLine then advances the counter only when
        // a sound is wanted.
        if (!VoiceWanted(needToPlaySound, Bank?.shitting) || !PickLine(Bank!.shitting, Bank.shitDelay, ref lastShitAnimation, out var clip, out float delay)) return;
        // Goes through PlayOneShot instead of Speak, so the voice channel's loop flag is not
        // touched here.
        AudioPlayer.instance!.PlayOneShot(clip, delay);
    }

    /// <summary>
    /// Uses the same "Shit" state as MakeShitLOOP with its own speed, voice list and counter.
    /// Because the state is shared, a request for either one is ignored while the other is showing.
    /// </summary>
    public void MakePeeLOOP(float duration, bool needToPlaySound)
    {
        if (IsShittingLOOP()) return;
        Show("Shit", peeAnimationSpeed, duration);
        Speak(needToPlaySound, Bank?.pee, Bank?.peeDelay, ref lastPeeAnimation, VoiceLoop.On);
    }

    public void MakeLeanForward(float duration, bool needToPlaySound)
    {
        if (IsLeanForward()) return;
        ShowSilently("LeanForward", duration);
    }

    /// <summary>
    /// "LeanBackwards" is listed as a one-shot and falls back to idle with the machine, whereas
    /// "LeanForward" stays remembered.
    /// </summary>
    public void MakeLeanBackwards(float duration, bool needToPlaySound)
    {
        if (IsLeanBackwards()) return;
        ShowSilently("LeanBackwards", duration);
    }

    public void MakePointToAssLOOP(float duration, bool needToPlaySound)
    {
        if (IsPointingToAssLOOP()) return;
        ShowSilently("PointToAss", duration);
    }

    public void MakePointToToiletLOOP(float duration, bool needToPlaySound)
    {
        if (IsPointingToToiletLOOP()) return;
        ShowSilently("PointToToilet", duration);
    }

    // ---- stomach, layer 1 --------------------------------------------------------------------------

    public void MakeStomachBig()
    {
        // Layer 1 has no remembered name, so repeated calls set the trigger again until the
        // layer's current state is the big stomach.
        if (!IsStomachBig()) animator?.SetTrigger("StomachBig");
    }

    public void MakeStomachSmall()
    {
        if (!IsStomachSmall()) animator?.SetTrigger("StomachSmall");
    }

    // ---- is-playing queries --------------------------------------------------------------------------

    public bool IsIdle() => Is(Idle);
    public bool IsIdle2() => Is("Idle2");
    public bool IsIdle3() => Is("Idle3");
    public bool IsSmiling() => Is("Smile");
    /// <summary>
    /// "SmileLoop" is not requested by a method here; the request is for "SmileStart", and the
    /// loop's name is matched when the machine itself reports it as current. "LaughLoop",
    /// "DogTongueStart" and "PerformTeethBrush" are handled the same way below.
    /// </summary>
    public bool IsSmilingLoop() => Is("SmileStart") || Is("SmileLoop") || IsMiauLoop() || IsDogTongueLoop();
    public bool IsDogTongueLoop() => Is("DogTongueStart") || Is("DogTongue");
    public bool IsMiauLoop() => Is("Miau");
    public bool IsThanking() => Is("ThankYou");
    public bool IsLaughting() => Is("Laugh");
    public bool IsLaughtingLOOP() => Is("LaughLoop") || Is("LaughLoopStart");
    public bool IsAmazed() => Is("Wow") || Is("Wow2");
    public bool IsAngry() => Is("Angry");
    public bool IsShakingLOOP() => Is("Shaking");
    public bool IsWindBlowIntoFaceLOOP() => Is("Wind");
    public bool IsBlowingAirBubblesLOOP() => Is("Blow");

    public bool IsTeethBrushingLOOP()
        => animationState is "BeginTeethBrush" or "EndTeethBrush"
           || CurrentIs("BeginTeethBrush") || CurrentIs("PerformTeethBrush") || CurrentIs("EndTeethBrush");

    /// <summary>The one query that also counts the fade into its state, so tools see the shut eyes as soon as the fade starts.</summary>
    public bool IsBlindedAndMouthShutedLOOP()
        => Is("ShutEyesAndMouth") || (animator is not null && animator.IsInTransition(0) && animator.GetNextStateInfo(0).IsName("ShutEyesAndMouth"));

    public bool IsBlindedAndMouthShutedStrongLoop() => Is("ShutEyesAndMouthStrong");
    public bool IsSmelling() => Is("Smelling");
    public bool IsLeanForward() => Is("LeanForward");
    public bool IsLeanBackwards() => Is("LeanBackwards");
    public bool IsPointingToAssLOOP() => Is("PointToAss");
    public bool IsPointingToToiletLOOP() => Is("PointToToilet");
    /// <summary>
    /// This query and IsPeeingLOOP test the same state and give the same answer, so they cannot
    /// tell the two emotions apart.
    /// </summary>
    public bool IsShittingLOOP() => Is("Shit");
    public bool IsPeeingLOOP() => Is("Shit");
    /// <summary>
    /// The layer count is checked before layer 1 is read. With no animator or only one layer the
    /// answer is false.
    /// </summary>
    public bool IsStomachBig() => animator is not null && animator.LayerCount > 1 && animator.GetCurrentStateInfo(1).IsName("StomachBig");
    public bool IsStomachSmall() => animator is not null && animator.LayerCount > 1 && animator.GetCurrentStateInfo(1).IsName("StomachSmall");

    /// <summary>
    /// The two halves cover different moments: the name covers a request whose fade has not begun,
    /// the current state covers an emotion the machine is still showing. During a fade from smile
    /// to laugh both queries are therefore true, and a new MakeSmile is ignored until the smile is
    /// no longer current.
    /// </summary>
    bool Is(string state) => animationState == state || CurrentIs(state);

    bool CurrentIs(string state) => animator is not null && animator.GetCurrentStateInfo(0).IsName(state);

    // ---- steps ---------------------------------------------------------------------------------------

    static CharacterSounds? Bank => RunningScenes.Contain(CharacterSounds.instance) ? CharacterSounds.instance : null;

    /// <summary>
    /// Looked up again on each use, and null when the player is not in a running scene; callers
    /// have to handle null, as with Bank.
    /// </summary>
    static AudioPlayer? Player => RunningScenes.Contain(AudioPlayer.instance) ? AudioPlayer.instance : null;

    static VoiceLoop Loop(bool on) => on ? VoiceLoop.On : VoiceLoop.Off;

    /// <summary>
    /// The speed is set even when the fade leads to the same state, so the Force methods apply a
    /// changed speed at once.
    /// </summary>
    void Show(string state, float speed, float duration)
    {
        if (animator is not null) animator.Speed = speed;
        ShowAtPresentSpeed(state, duration);
    }

    /// <summary>
    /// Each emotion request passes through here. The name and frame are recorded even without an
    /// animator, and both must be set together: FollowOneShotBackToIdle relies on the frame to know
    /// how fresh the name is.
    /// </summary>
    void ShowAtPresentSpeed(string state, float duration)
    {
        animationState = state;
        requestFrame = Time.FrameCount;
        animator?.CrossFade(state, duration, 0);
    }

    /// <summary>The lean and point poses keep the last emotion's speed and always silence the voice.</summary>
    void ShowSilently(string state, float duration)
    {
        ShowAtPresentSpeed(state, duration);
        if (Player is not { } player) return;
        player.StopPlayingVoice();
        // Clears the loop flag left by an earlier looping emotion. Unlike StopVoiceWhilePlaying,
        // this happens whether or not a line is playing.
        player.voicePlayer.Loop = false;
    }

    void StopVoiceWhilePlaying(bool needsSceneSounds)
    {
        if (Player is not { } player) return;
        if (needsSceneSounds && !RunningScenes.Contain(SceneSounds.instance)) return;
        // When nothing is playing, the loop flag is left as it is; the next line spoken with Off
        // or On sets it anew.
        if (!player.IsPlayingVoise()) return;
        player.StopPlayingVoice();
        player.voicePlayer.Loop = false;
    }

    /// <summary>
    /// Besides the switches this guarantees a player and a non-empty list, which Speak and PickLine
    /// rely on: PickLine takes a remainder by the list's length and would divide by zero on an
    /// empty one.
    /// </summary>
    bool VoiceWanted(bool needToPlaySound, AudioClip[]? clips)
        => newSounds && needToPlaySound && Player is not null && clips is { Length: > 0 };

    void Speak(bool needToPlaySound, AudioClip[]? clips, float[]? delays, ref int counter, VoiceLoop loop)
    {
        // If no sound is wanted, the counter stays put and the same line comes next time. If the
        // picked line has no delay, the method returns before touching the player, so a line
        // already playing goes on with its loop flag unchanged.
        if (!VoiceWanted(needToPlaySound, clips) || !PickLine(clips!, delays, ref counter, out var clip, out float delay)) return;
        var player = Player!;
        player.PlayForcedVoiceOneShot(clip, delay);
        // The flag is written for one-shot lines too, because the channel keeps it between lines
        // and an earlier loop would otherwise make this line repeat.
        if (loop != VoiceLoop.Untouched) player.voicePlayer.Loop = loop == VoiceLoop.On;
    }

    /// <summary>
    /// The next line of a list in turn. A line without a delay entry is skipped (logged once per list) but
    /// still counted, so a short delay list silences only its unmatched lines, never the whole emotion.
    /// </summary>
    bool PickLine(AudioClip[] clips, float[]? delays, ref int counter, out AudioClip clip, out float delay)
    {
        int index = counter % clips.Length;
        // Advanced before the delay is checked; otherwise a line without a delay would be picked
        // again on each request and the lines after it would not get their turn.
        counter = index + 1;
        clip = clips[index];
        delay = 0f;
        if (delays is not null && index < delays.Length)
        {
            delay = delays[index];
            return true;
        }
        // Add returns true only the first time a list is seen, which limits the warning to one per
        // list. A missing delay array is reported as 0 delays.
        if (reportedShortDelays.Add(clips)) EngineLog.Warning($"{Name}: a voice list has {clips.Length} lines but only {delays?.Length ?? 0} delays; lines without a delay are skipped.");
        return false;
    }
}
