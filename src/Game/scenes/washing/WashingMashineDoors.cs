/// <summary>
/// The washing machine's door, driven through its animator's integer "State" (2 open, 1 partly closed,
/// 0 closed). It opens while a garment is carried, closes partly while garments are still missing and
/// fully once all are in or the water runs, and opens by itself after the spin-dry. A tap toggles it,
/// except between the water press and the end of the spin-dry. Its touch area sits beside the opened
/// door while it is open.
/// </summary>
public class WashingMashineDoors : AdvancedComponent, TouchableInterface
{
    public const string StateParameter = "State";
    public const int Open = 2, PartlyClosed = 1, Closed = 0;

    public AudioClip? washinMashineDoorsOpen;
    public AudioClip? washingMashineDoorsClose;
    public Animator? animator;
    public bool opened;
    public bool firstUpdate = true;
    public bool openedAfterSceneStates;
    public GameObject? touchObj;
    /// <summary>The touch object's local place with the door shut; open, it stands this far along x from there.</summary>
    public Vector3 positionOfTouchObj;
    public float xAdditionAfterOpening;

    protected override void OnStarted()
    {
        if (touchObj) positionOfTouchObj = touchObj!.Transform.LocalPosition;
    }

    protected override void OnFrame()
    {
        if (firstUpdate)
        {
            firstUpdate = false;
            if (washinMashineDoorsOpen is null) EngineLog.Warning("No Sound");
            if (washingMashineDoorsClose is null) EngineLog.Warning("No Sound");
        }
        CheckSceneStates();
    }

    public void CheckSceneStates()
    {
        if (openedAfterSceneStates) return;
        var states = WashingSceneStates.instance;
        if (!states || !states!.mashineDried) return;
        openedAfterSceneStates = true;
        SetFullOpen();
    }

    public void SetOpen() => SetFullOpen();

    public void SetFullOpen()
    {
        if (opened) return;
        AudioOpen();
        SetState(Open);
        opened = true;
    }

    /// <summary>Partly while the machine still waits for garments, fully once it holds them all.</summary>
    public void SetClose()
    {
        var counter = WashingM.instance;
        if (!counter) return;
        if (counter!.howManyInside < counter.howManyMustBeInside) SetPartialClose();
        else SetFullClose();
    }

    public void SetFullClose() => Shut(Closed);

    public void SetPartialClose() => Shut(PartlyClosed);

    void Shut(int state)
    {
        if (!opened) return;
        AudioClose();
        SetState(state);
        opened = false;
    }

    void SetState(int state)
    {
        if (animator) animator!.SetInteger(StateParameter, state);
    }

    public void AudioOpen() => PlayOneShot(washinMashineDoorsOpen);

    public void AudioClose() => PlayOneShot(washingMashineDoorsClose);

    static void PlayOneShot(AudioClip? clip)
    {
        if (AudioPlayer.instance && clip is not null) AudioPlayer.instance!.PlayOneShot(clip, 0f);
    }

    public void MouseDown(Vector3 inputPosition)
    {
        var states = WashingSceneStates.instance;
        if (!states || (states!.pressedToFillWater && !states.mashineDried)) return;
        if (opened) SetFullClose();
        else SetFullOpen();
    }

    public void MouseDrag(Vector3 inputPosition) { }
    public void MouseUp(Vector3 inputPosition) { }
    public void MouseOver(Vector3 inputPosition) { }
    public void MouseExit(Vector3 inputPosition) { }

    /// <summary>Set from the kept base every frame, so the area never drifts however long the door stays open.</summary>
    protected override void OnLateFrame()
    {
        if (!touchObj) return;
        var at = opened ? positionOfTouchObj + new Vector3(xAdditionAfterOpening, 0f, 0f) : positionOfTouchObj;
        if (touchObj!.Transform.LocalPosition != at) touchObj.Transform.LocalPosition = at;
    }
}
