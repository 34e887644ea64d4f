/// <summary>
/// The curtains drawn over a room while its contents are swapped. A close request sets the state machine's
/// "State" to 0 (close); in the frame its layer 0 is seen in "Closed" the rooms swap once, "State" goes back
/// to 1 (open) and the curtains open again. A request waits for the next frame.
/// </summary>
public class Curtains : FirstFrameSingleton<Curtains>
{
    /// <summary>What swaps behind the closed curtains: the bath's modes, the toilet's rooms.</summary>
    public interface IModeSwitch
    {
        void Change();
    }

    public const string StateParameter = "State";
    public const string ClosedState = "Closed";
    public const int Close = 0;
    public const int Open = 1;

    public AudioClip? curtainsClose;
    public AudioClip? curtainsOpen;
    public Animator? animator;
    /// <summary>The scene's mode switch; a scene without one still draws and opens its curtains.</summary>
    public IModeSwitch? modeSwitch;

    public bool firstUpdate = true;
    public bool needToClose;
    public bool needToOpen;

    public void SetClose() => needToClose = true;

    public void SetOpen() => needToOpen = true;

    protected override void OnFrame()
    {
        if (firstUpdate) CheckSetUp();
        if (!animator) return;
        if (needToClose)
        {
            animator!.SetInteger(StateParameter, Close);
            Play(curtainsClose);
            needToClose = false;
        }
        else if (needToOpen)
        {
            animator!.SetInteger(StateParameter, Open);
            needToOpen = false;
        }
        if (animator!.GetInteger(StateParameter) == Close && animator.GetCurrentStateInfo(0).IsName(ClosedState)) SwapAndOpen();
    }

    void SwapAndOpen()
    {
        if (modeSwitch is Component c ? c : modeSwitch is not null) modeSwitch!.Change();
        needToClose = needToOpen = false;
        animator!.SetInteger(StateParameter, Open);
        Play(curtainsOpen);
    }

    /// <summary>A scene without its state machine keeps the requests unanswered rather than failing every frame.</summary>
    void CheckSetUp()
    {
        firstUpdate = false;
        if (curtainsClose is null) EngineLog.Warning("No Sound");
        if (curtainsOpen is null) EngineLog.Warning("No Sound");
        if (!animator) EngineLog.Warning($"{Name}: no curtain state machine; the curtains stay open.");
    }

    static void Play(AudioClip? clip)
    {
        var player = AudioPlayer.instance;
        if (clip is not null && RunningScenes.Contain(player)) player!.PlayOneShot(clip, 0f);
    }
}
