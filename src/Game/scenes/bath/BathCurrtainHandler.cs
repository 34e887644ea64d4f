using System.Collections;

/// <summary>
/// The curtain button: a release on the button draws the curtains, which switch the bath between bath mode
/// and play mode once closed. Every accepted release also closes the tap and clicks, wherever the finger
/// lifted. After a press that started the curtains the button rests for the length of its press animation.
/// </summary>
public class BathCurrtainHandler : AdvancedComponent, TouchableInterface
{
    static readonly Vector3 PressedScale = new(0.8f, 0.8f, 0.8f);

    /// <summary>Seconds of the press and release scale animations, and of the rest after a press.</summary>
    public float onMouseDownAnimationDuration = 0.5f;
    public bool pressable = true;
    public bool onButtonNow;

    protected override void OnStarted() => TouchableSetup.Check(this);

    protected override void OnDeactivated() => pressable = true;

    public void MouseDown(Vector3 InputPosition)
    {
        if (!pressable) return;
        if (InAirChecker.instance) InAirChecker.instance!.isTouchingUIElement = true;
        if (ToyFollow.instance) ToyFollow.instance!.mouseBusy = true;
        onButtonNow = true;
        Tween.Scale(GameObject, PressedScale, onMouseDownAnimationDuration, Ease.OutBack);
    }

    public void MouseExit(Vector3 InputPosition)
    {
        onButtonNow = false;
        Tween.Scale(GameObject, Vector3.One, onMouseDownAnimationDuration, Ease.OutBack);
    }

    public void MouseUp(Vector3 InputPosition)
    {
        if (!pressable) return;
        if (InAirChecker.instance) InAirChecker.instance!.isTouchingUIElement = false;
        if (BathTap.instance) BathTap.instance!.Close();
        if (ToyFollow.instance) ToyFollow.instance!.mouseBusy = false;
        if (onButtonNow && Curtains.instance && ReleasedOnButton(InputPosition))
        {
            pressable = false;
            StartRoutine(MakePressableAfter(onMouseDownAnimationDuration));
            Curtains.instance!.SetClose();
        }
        var player = AudioPlayer.instance;
        var bank = SceneSounds.instance;
        if (RunningScenes.Contain(player) && RunningScenes.Contain(bank) && bank!.burpSound is not null)
            player!.PlayOneShot(bank.burpSound, 0f, 1f);
        onButtonNow = false;
        Tween.Scale(GameObject, Vector3.One, onMouseDownAnimationDuration, Ease.OutBack);
    }

    public void MouseDrag(Vector3 InputPosition) { }
    public void MouseOver(Vector3 InputPosition) { }

    public IEnumerator MakePressableAfter(float delayTime)
    {
        yield return new WaitForSeconds(delayTime);
        pressable = true;
    }

    bool ReleasedOnButton(Vector3 screenPosition)
    {
        var cam = Camera.Main;
        var shown = GetComponent<Renderer>();
        if (cam is null || shown is null) return false;
        var point = cam.ScreenToWorldPoint(screenPosition) with { Z = Transform.Position.Z };
        var bounds = shown.Bounds;
        return bounds.Contains(point with { Z = bounds.Center.Z });
    }
}
