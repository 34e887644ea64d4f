/// <summary>
/// The game's answer to the back key in the scenes that carry it: quit the application, or leave for a
/// fixed scene (after the drive-out hand-over when the scene has a <see cref="DriveOutHandler"/>).
/// It answers through the framework's back-key stack, as its oldest entry: any dialog opened since then
/// is newer and takes the press, so one press never both closes a dialog and leaves the scene, and the
/// exit dialog does not open where this component answers. Without the stack it answers the key itself,
/// once per press.
/// </summary>
public class Quit : Component
{
    public bool needToGoToLoadingSceen;
    public string levelName = "";
    public bool checkOnUpdate;
    public bool thisButton;
    public bool quitButton;
    public bool forceNotToCheckOnUpdate;

    BackEntity? backEntry;
    BackManager? stack;
    bool listening;
    bool departed;

    protected override void OnStarted()
    {
        checkOnUpdate = DriveOutHandler.Current is not null;
        Listen();
    }

    protected override void OnActivated()
    {
        if (listening) Listen();
    }

    protected override void OnDeactivated()
    {
        if (stack) stack!.Unregister(backEntry);
        backEntry = null;
        stack = null;
    }

    void Listen()
    {
        listening = true;
        var manager = BackManager.Instance;
        if (!RunningScenes.Contain(manager) || backEntry is not null) return;
        stack = manager;
        backEntry = manager!.Register(new BackEntity(OnBackKey));
    }

    protected override void OnFrame()
    {
        if (forceNotToCheckOnUpdate) checkOnUpdate = false;
        if (!stack && Input.BackKeyDown) OnBackKey();
        if (checkOnUpdate && thisButton && DriveOutHandler.Current is { } handler && handler.TakeHandOver())
        {
            thisButton = false;
            Depart();
        }
    }

    /// <summary>One back press.</summary>
    public void OnBackKey()
    {
        if (quitButton)
        {
            if (RunningScenes.Contain(AudioPlayer.instance)) AudioPlayer.instance!.StopAllSounds();
            Application.Quit();
            return;
        }
        thisButton = true;
        if (checkOnUpdate && DriveOutHandler.Current is { } handler) handler.needToDriveOut = true;
        else Depart();
    }

    void Depart()
    {
        if (departed) return;
        departed = true;
        NextLevelName.nextLevelName = levelName;
        if (RunningScenes.Contain(AudioPlayer.instance)) AudioPlayer.instance!.StopAllSounds();
        SceneLoads.Replace(needToGoToLoadingSceen ? SceneLoads.LoadingScene : levelName);
    }
}
