using System.Collections;

/// <summary>
/// A button of the toilet scene that draws the curtains to go to the other room. A press shrinks it with
/// a click; a release inside its collider's bounds, by the finger that pressed and never left it, draws the
/// curtains and locks the button for the press animation's length; any release brings its size back. While
/// its room still holds work it pulses between <see cref="minScale"/> and <see cref="maxScale"/>; when the
/// pulse stops the size stays where it was. With <see cref="scriptForButton"/> clear it neither scales nor
/// pulses and every release inside its bounds counts. The pulse scales <see cref="pulsingPicture"/>, a child
/// picture, so the button's collider keeps its shape (a collider whose scale changes is rebuilt, which allocates).
/// </summary>
public abstract class RoomButton : AdvancedComponent, TouchableInterface
{
    static readonly Vector3 PressedScale = new(0.8f, 0.8f, 0.8f);

    public AudioClip? buttonPress;
    public GameObject? curtainsObj;
    public Curtains? curtainsScr;
    public bool scriptForButton = true;
    /// <summary>Seconds of the press scale animations and of the lock after a counted press.</summary>
    public float onMouseDownAnimationDuration = 0.5f;
    public bool pressable = true;
    public bool onButtonNow;
    /// <summary>The button pulses as a reminder.</summary>
    public bool button = true;
    public bool readyForExit;
    public Vector3 minScale = Vector3.One;
    public Vector3 maxScale = new(1.1f, 1.1f, 1.1f);
    /// <summary>Seconds of one half of the pulse.</summary>
    public float timeToScale = 0.5f;
    public float timerToScale;
    public bool raise = true;
    /// <summary>The picture that pulses; the button itself when unset.</summary>
    public Transform? pulsingPicture;

    Transform Pulsing => pulsingPicture ? pulsingPicture! : Transform;

    protected override void OnStarted()
    {
        TouchableSetup.Check(this);
        curtainsScr = curtainsObj ? curtainsObj!.GetComponent<Curtains>() : null;
        if (!scriptForButton) onButtonNow = true;
    }

    protected override void OnDeactivated() => pressable = true;

    /// <summary>Whether the room this button leads to still holds the work to point at.</summary>
    protected abstract bool ShouldPulse(CurrentToiletState progress);

    /// <summary>A release inside the bounds by a finger that stayed on the button.</summary>
    protected abstract void OnCountedRelease();

    protected override void OnFrame()
    {
        if (button && ScenePeers.Progress is { } progress) readyForExit = ShouldPulse(progress);
        if (!onButtonNow && readyForExit && button) Pulse();
    }

    void Pulse()
    {
        timerToScale += Time.DeltaTime;
        float t = timeToScale > 0f ? Mathf.Clamp01(timerToScale / timeToScale) : 1f;
        Pulsing.LocalScale = raise ? Vector3.Lerp(minScale, maxScale, t) : Vector3.Lerp(maxScale, minScale, t);
        if (timerToScale < timeToScale) return;
        timerToScale = 0f;
        raise = !raise;
    }

    public virtual void MouseDown(Vector3 inputPosition)
    {
        if (!pressable) return;
        if (InAirChecker.instance) InAirChecker.instance!.isTouchingUIElement = true;
        if (!scriptForButton) return;
        onButtonNow = true;
        Tween.Scale(GameObject, PressedScale, onMouseDownAnimationDuration, Ease.OutBack);
        ScenePeers.PlayOneShot(buttonPress);
    }

    public void MouseExit(Vector3 inputPosition)
    {
        if (!scriptForButton) return;
        onButtonNow = false;
        Tween.Scale(GameObject, Vector3.One, onMouseDownAnimationDuration, Ease.OutBack);
    }

    public virtual void MouseUp(Vector3 inputPosition)
    {
        if (!pressable) return;
        if (InAirChecker.instance && InAirChecker.instance!.isTouchingUIElement) InAirChecker.instance.isTouchingUIElement = false;
        if (onButtonNow && Button.ReleaseLandsOn(GameObject, inputPosition))
        {
            pressable = false;
            StartRoutine(MakePressableAfter(onMouseDownAnimationDuration));
            OnCountedRelease();
        }
        if (!scriptForButton) return;
        onButtonNow = false;
        Tween.Scale(GameObject, Vector3.One, onMouseDownAnimationDuration, Ease.OutBack);
    }

    public void MouseOver(Vector3 inputPosition) { }

    public void MouseDrag(Vector3 inputPosition) { }

    public IEnumerator MakePressableAfter(float delayTime)
    {
        yield return new WaitForSeconds(delayTime);
        pressable = true;
    }

    protected void CloseCurtains()
    {
        if (curtainsScr) curtainsScr!.SetClose();
    }
}
