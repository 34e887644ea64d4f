using System.Collections;

/// <summary>
/// The touch target over the character's tummy, the toilet room's first task. While it waits for a tap it
/// pulses with its hint showing; it growls now and then until the toilet has been used. The first tap makes
/// the character pee (for a third of the pee clip); then each press makes it push with a funny sound and,
/// when that sound ends, a splash. Once the set number of presses is made and the last push sound has ended
/// the toilet state becomes <see cref="CurrentToiletState.stateEnum.Paper"/> and the tummy goes small.
/// Presses keep counting past the push clips: the clip in turn wraps on its own index, so more presses than
/// clips still empty the stomach. The hint is <see cref="hintPicture"/>, a child picture that pulses, so the
/// touch collider keeps its shape (a collider whose scale changes is rebuilt, which allocates).
/// </summary>
public class Stomach : AdvancedComponent, TouchableInterface
{
    const float ReturnScaleSpeed = 50f;
    const float SameScale = 1e-5f;

    public AudioClip? stomachGrowling;
    public AudioClip? pooDropBig;
    public AudioClip[] stomachPushSounds = [];
    public Sprite? sprite;
    /// <summary>Presses needed after the pee.</summary>
    public int pressCount = 3;
    public int pressCounter;
    /// <summary>The push clip in turn, of the scene bank's and of the stomach's own.</summary>
    public int pushClipIndex;
    public SpriteRenderer? spriteRenderer;
    public float soundTimer;
    public float timeOfCurrentSound;
    /// <summary>Seconds of pooing before the character smiles (which ends the poo loop).</summary>
    public float timeToShit = 1.5f;
    public float timerToShit;
    public bool donePeeing;
    public float timeToPee;
    public float timerToPee;
    public bool peeingNow;
    public float stomachReminderTimer;
    /// <summary>Seconds between growls.</summary>
    public float stomachReminterTime = 7f;
    public bool pressedStomach;
    public Vector3 minScale;
    public Vector3 maxScale = new(1.1f, 1.1f, 1f);
    public bool playReminderAnimation = true;
    /// <summary>Seconds of one half of the pulse.</summary>
    public float timeToScale = 0.5f;
    public float timerToScale;
    public bool raise = true;
    public bool stateChanged;
    /// <summary>The hint's picture, which pulses; the stomach's own object when unset.</summary>
    public Transform? hintPicture;

    Transform Pulsing => hintPicture ? hintPicture! : Transform;

    protected override void OnStarted()
    {
        TouchableSetup.Check(this);
        if (stomachGrowling is null) EngineLog.Warning("No Sound " + Name);
        if (pooDropBig is null) EngineLog.Warning("No Sound " + Name);
        if (stomachPushSounds.Length == 0) EngineLog.Warning("No Sound " + Name);
        spriteRenderer = Pulsing.GetComponent<SpriteRenderer>();
        if (spriteRenderer) spriteRenderer!.Sprite = sprite;
        pressCounter = 0;
        stomachReminderTimer = stomachReminterTime - 1f;
        minScale = Pulsing.LocalScale;
        // The tummy is full until the toilet has been used.
        if (!ScenePeers.ToiletUsed) ScenePeers.Emotions?.MakeStomachBig();
    }

    static AudioClip[] BankPushes => ScenePeers.Bank?.stomachPushSounds ?? [];

    public void MouseDown(Vector3 inputPosition)
    {
        if (!playReminderAnimation) return;
        if (!donePeeing) StartPeeing();
        else Push();
    }

    void StartPeeing()
    {
        playReminderAnimation = false;
        if (ScenePeers.Emotions is not { } emotions) return;
        peeingNow = true;
        emotions.MakePeeLOOP(0.2f, true);
        ShowHint(false);
        timerToPee = 0f;
        timeToPee = ScenePeers.Bank?.pee is { } pee ? pee.Length / 3f : 0f;
        soundTimer = 0f;
    }

    void Push()
    {
        var bank = BankPushes;
        if (bank.Length > 0)
        {
            pushClipIndex %= bank.Length;
            timeOfCurrentSound = bank[pushClipIndex].Length;
        }
        soundTimer = 0f;
        if (ScenePeers.Player is { } player && stomachPushSounds.Length > 0)
        {
            var clip = stomachPushSounds[pushClipIndex % stomachPushSounds.Length];
            player.PlayOneShot(clip, 0f);
            StartRoutine(PlayPooDropsAudio(clip.Length, pressCounter));
        }
        pressCounter++;
        pushClipIndex++;
        ShowHint(false);
        timerToShit = 0f;
        pressedStomach = true;
        playReminderAnimation = false;
        ScenePeers.Emotions?.MakeShitLOOP(0.2f, true);
    }

    public void MouseUp(Vector3 inputPosition) { }

    public void MouseDrag(Vector3 inputPosition) { }

    public void MouseOver(Vector3 inputPosition) { }

    public void MouseExit(Vector3 inputPosition) { }

    protected override void OnFrame()
    {
        Growl();
        PulseOrSettle();
        if (donePeeing) AfterPee();
        else if (peeingNow) Peeing();
    }

    void Growl()
    {
        if (ScenePeers.ToiletUsed || soundTimer < timeOfCurrentSound) return;
        stomachReminderTimer += Time.DeltaTime;
        if (stomachReminderTimer < stomachReminterTime) return;
        stomachReminderTimer = 0f;
        ScenePeers.PlayOneShot(stomachGrowling);
    }

    void PulseOrSettle()
    {
        if (!playReminderAnimation)
        {
            if (Vector3.Distance(Pulsing.LocalScale, minScale) > SameScale)
                Pulsing.LocalScale = Vectors.MoveTowards(Pulsing.LocalScale, minScale, ReturnScaleSpeed * Time.DeltaTime);
            return;
        }
        ShowHint(pressCounter < pressCount);
        timerToScale += Time.DeltaTime;
        float t = timeToScale > 0f ? Mathf.Clamp01(timerToScale / timeToScale) : 1f;
        Pulsing.LocalScale = raise ? Vector3.Lerp(minScale, maxScale, t) : Vector3.Lerp(maxScale, minScale, t);
        if (timerToScale < timeToScale) return;
        timerToScale = 0f;
        raise = !raise;
    }

    void AfterPee()
    {
        soundTimer += Time.DeltaTime;
        ChangeState();
        var emotions = ScenePeers.Emotions;
        if (emotions is not null && pressedStomach && soundTimer >= timeOfCurrentSound && !emotions.IsShittingLOOP())
        {
            playReminderAnimation = true;
            pressedStomach = false;
        }
        if (emotions is not null && emotions.IsShittingLOOP())
        {
            timerToShit += Time.DeltaTime;
            if (timerToShit >= timeToShit)
            {
                emotions.MakeSmile(0.5f, true);
                timerToShit = 0f;
            }
        }
        if (!ScenePeers.ToiletUsed) return;
        ShowHint(false);
        if (emotions is not null && emotions.IsStomachBig()) emotions.MakeStomachSmall();
    }

    void Peeing()
    {
        timerToPee += Time.DeltaTime;
        if (timerToPee < timeToPee) return;
        if (ScenePeers.Emotions is { } emotions)
        {
            emotions.MakeIdle(0.5f, true);
            emotions.MakeSmile(0.5f, true);
        }
        timerToPee = 0f;
        playReminderAnimation = true;
        donePeeing = true;
        peeingNow = false;
    }

    /// <summary>The stomach is empty once the last needed press's push sound has ended.</summary>
    public void ChangeState()
    {
        if (pressCounter < pressCount || soundTimer < timeOfCurrentSound || stateChanged) return;
        if (ScenePeers.Progress is not { } progress) return;
        progress.state = CurrentToiletState.stateEnum.Paper;
        stateChanged = true;
    }

    public IEnumerator PlayPooDropsAudio(float time, int counter)
    {
        yield return new WaitForSeconds(time);
        if (pooDropBig is not null && ScenePeers.Player is { } player) player.PlayOneShot(pooDropBig, 0f, 1f);
    }

    void ShowHint(bool show)
    {
        if (spriteRenderer && spriteRenderer!.Enabled != show) spriteRenderer.Enabled = show;
    }
}
