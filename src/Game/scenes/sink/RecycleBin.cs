/// <summary>
/// The bin for used tissues and cotton pads. It opens at once or after a delay when asked, and closes once no
/// tool that was taken out of its box is still about; requests are served on the next frame. A tap on it
/// opens or closes it. The lid's state machine takes "State" 1 open and 0 closed.
/// </summary>
public class RecycleBin : Component, TouchableInterface
{
    public const string StateParameter = "State";
    const string OpenState = "Open";

    public AudioClip? openBinSound, closeBinSound;
    public GameObject? recycleBinObj;
    public GameObject? recycleBinTopObj;
    public Animator? lidAnimator;
    public float openedZOrder, closedZOrder;
    public Vector3 openedBinPos, closedBinPos;
    public float timeForOpenNClose = 0.5f;
    /// <summary>Seconds a delayed opening waits.</summary>
    public float delayTime = 0.8f;
    public bool opened;
    public bool needToDelayForOpen;
    public float delayTimer;
    public bool needToOpen, needToClose;
    public DispenserBox? tissueBox, woolBox;

    protected override void OnStarted()
    {
        if (openBinSound is null) EngineLog.Warning("No Sound");
        if (closeBinSound is null) EngineLog.Warning("No Sound");
        if (recycleBinObj)
        {
            float z = recycleBinObj!.Transform.Position.Z;
            openedBinPos.Z = closedBinPos.Z = z;
        }
        lidAnimator?.SetInteger(StateParameter, 0);
    }

    public bool IsIdleAndClosed => !opened && !needToDelayForOpen && !needToOpen && !needToClose;

    public void Open()
    {
        if (opened) return;
        needToDelayForOpen = false;
        needToOpen = true;
    }

    public void OpenWithDelay()
    {
        if (!IsIdleAndClosed) return;
        needToDelayForOpen = true;
        delayTimer = 0f;
    }

    public void Close()
    {
        if (!opened || !CanClose()) return;
        needToDelayForOpen = false;
        needToClose = true;
    }

    /// <summary>A tool taken out of its box and still under a finger's control keeps the bin open.</summary>
    public bool CanClose() => !HasToolInPlay(tissueBox) && !HasToolInPlay(woolBox);

    static bool HasToolInPlay(DispenserBox? box)
    {
        if (!box) return false;
        var tools = box!.woolObjects;
        for (int i = 0; i < tools.Count; i++)
            if (tools[i] && !tools[i].firstTime && tools[i].isEnabledControl) return true;
        return false;
    }

    protected override void OnFrame()
    {
        if (needToDelayForOpen)
        {
            delayTimer += Time.DeltaTime;
            if (delayTimer > delayTime)
            {
                delayTimer = 0f;
                if (!opened)
                {
                    needToDelayForOpen = false;
                    needToOpen = true;
                }
            }
        }
        else if (needToOpen) Turn(true);
        else if (needToClose) Turn(false);
        LidDepth();
    }

    void Turn(bool open)
    {
        needToOpen = needToClose = false;
        opened = open;
        lidAnimator?.SetInteger(StateParameter, open ? 1 : 0);
        if (recycleBinObj) Tween.Move(recycleBinObj!, open ? openedBinPos : closedBinPos, timeForOpenNClose, Ease.OutQuad);
        var clip = open ? openBinSound : closeBinSound;
        if (AudioPlayer.instance && clip is not null) AudioPlayer.instance!.PlayOneShot(clip, 0f);
    }

    void LidDepth()
    {
        if (!recycleBinTopObj || lidAnimator is null) return;
        float z = lidAnimator.GetCurrentStateInfo(0).IsName(OpenState) ? openedZOrder : closedZOrder;
        var lid = recycleBinTopObj!.Transform;
        if (lid.Position.Z != z) lid.Position = lid.Position with { Z = z };
    }

    public void MouseUp(Vector3 InputPosition)
    {
        if (!opened) Open();
        else Close();
    }

    public void MouseDown(Vector3 InputPosition) { }
    public void MouseDrag(Vector3 InputPosition) { }
    public void MouseOver(Vector3 InputPosition) { }
    public void MouseExit(Vector3 InputPosition) { }
}
