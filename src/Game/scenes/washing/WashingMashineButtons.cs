/// <summary>
/// A washing-machine button. Once the step before it is done it becomes pressable and pulses: it grows for
/// half a second, beeps at full size, shrinks for half a second, and so on, with its lit overlay breathing
/// along. Pressed, it runs its action once with the overlay fully lit, then rests again. None becomes
/// pressable twice.
/// </summary>
public abstract class WashingMashineButtons : AdvancedComponent, TouchableInterface
{
    const float SameSizeSquared = 1e-10f;
    /// <summary>World units a second at which a button that stopped pulsing shrinks back to rest.</summary>
    const float RestSpeed = 5f;

    public AudioClip? bypSound;
    public AudioClip? actionSound;
    public Vector3 minButtonScale;
    public Vector3 maxButtonScale;
    public SpriteRenderer? activeSpriteRenderer;
    public bool isInActionNow;
    public bool needToActivateButtonReminder;
    public float timerToScale;
    /// <summary>Seconds of one half of the pulse.</summary>
    public float timeToScale = 0.5f;
    public bool raise = true;
    public bool firstUpdate = true;
    /// <summary>Latched when the button has been made pressable.</summary>
    public bool startToIndicate;

    protected override void OnStarted()
    {
        TouchableSetup.Check(this);
        minButtonScale = Transform.LocalScale;
        SetOverlayAlpha(0f);
    }

    protected override void OnFrame()
    {
        CheckSceneStates();
        ButtonReminder();
        if (!needToActivateButtonReminder && Vector3.DistanceSquared(Transform.LocalScale, minButtonScale) >= SameSizeSquared)
            Transform.LocalScale = Vectors.MoveTowards(Transform.LocalScale, minButtonScale, RestSpeed * Time.DeltaTime);
        if (!firstUpdate) return;
        firstUpdate = false;
        if (actionSound is null) EngineLog.Warning("No Sound");
    }

    /// <summary>The button's condition; a met condition makes it pressable once.</summary>
    protected abstract bool StepBeforeIsDone(WashingSceneStates states);

    public virtual void CheckSceneStates()
    {
        var states = WashingSceneStates.instance;
        if (startToIndicate || !states || !StepBeforeIsDone(states!)) return;
        startToIndicate = true;
        SetStartButtonReminder();
    }

    public virtual void SetStartButtonReminder() => needToActivateButtonReminder = true;

    public virtual void ButtonReminder()
    {
        if (needToActivateButtonReminder) Pulse();
        else if (isInActionNow)
        {
            timerToScale += Time.DeltaTime;
            SetOverlayAlpha(SmoothStep(timerToScale / timeToScale));
        }
        else if (activeSpriteRenderer is not null && activeSpriteRenderer.Color.A != 0f) SetOverlayAlpha(0f);
    }

    void Pulse()
    {
        timerToScale += Time.DeltaTime;
        float t = Mathf.Clamp01(timerToScale / timeToScale);
        float k = SmoothStep(t);
        Transform.LocalScale = raise ? Vector3.Lerp(minButtonScale, maxButtonScale, t) : Vector3.Lerp(maxButtonScale, minButtonScale, t);
        SetOverlayAlpha(raise ? k : 1f - k);
        if (timerToScale < timeToScale) return;
        timerToScale = 0f;
        if (raise)
        {
            raise = false;
            if (AudioPlayer.instance && bypSound is not null) AudioPlayer.instance!.PlayOneShot(bypSound, 0f);
        }
        else raise = true;
    }

    static float SmoothStep(float t)
    {
        t = Mathf.Clamp01(t);
        return t * t * (3f - 2f * t);
    }

    void SetOverlayAlpha(float alpha)
    {
        if (activeSpriteRenderer is not null) activeSpriteRenderer.Color = activeSpriteRenderer.Color with { A = alpha };
    }

    public void MouseDown(Vector3 inputPosition)
    {
        if (InAirChecker.instance) InAirChecker.instance!.isTouchingUIElement = true;
        if (!needToActivateButtonReminder) return;
        isInActionNow = true;
        needToActivateButtonReminder = false;
        StartAction();
    }

    public void MouseUp(Vector3 inputPosition)
    {
        if (InAirChecker.instance) InAirChecker.instance!.isTouchingUIElement = false;
    }

    public void MouseDrag(Vector3 inputPosition) { }
    public void MouseOver(Vector3 inputPosition) { }
    public void MouseExit(Vector3 inputPosition) { }

    /// <summary>What the press starts; its frames run in the subclass's frame hook.</summary>
    protected abstract void StartAction();
}
