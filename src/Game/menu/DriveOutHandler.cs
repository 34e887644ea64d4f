using System.Collections;

/// <summary>
/// The menu's hand-over between a request to leave and the scene load: a request (<see cref="needToDriveOut"/>
/// turning on) leads to <see cref="needToStartLoading"/> 0.2 s later, time for the menu items to drive out.
/// It lives from the menu through the loading scene, removes itself in a care scene, and only the first
/// handler registered survives.
/// </summary>
public class DriveOutHandler : AdvancedComponent
{
    public const float HandOverSeconds = 0.2f;

    public static DriveOutHandler? instance;

    public bool needToDriveOut;
    public bool needToStartLoading;
    public bool lastNeedToDriveOut;

    bool duplicate;

    /// <summary>The living handler, or none.</summary>
    public static DriveOutHandler? Current => RunningScenes.Contain(instance) ? instance : null;

    protected override void OnCreated()
    {
        if (Current is not null && instance != this)
        {
            duplicate = true;
            Destroy(GameObject);
            return;
        }
        InstanceStart(ref instance);
    }

    protected override void OnActivated()
    {
        needToDriveOut = false;
        needToStartLoading = false;
    }

    protected override void OnDestroyed()
    {
        if (!duplicate) InstanceStop(ref instance);
    }

    protected override void OnFrame()
    {
        if (SceneLoads.IsCareScene(SceneLoads.ActiveSceneName))
        {
            Destroy(GameObject);
            return;
        }
        if (needToDriveOut != lastNeedToDriveOut) StartRoutine(StartLoadingAfterHandOver());
        lastNeedToDriveOut = needToDriveOut;
    }

    IEnumerator StartLoadingAfterHandOver()
    {
        yield return new WaitForSeconds(HandOverSeconds);
        needToStartLoading = true;
    }

    /// <summary>Once the wait is over, clears the three flags and answers true: the asker may leave now.</summary>
    public bool TakeHandOver()
    {
        if (!needToStartLoading) return false;
        needToDriveOut = false;
        needToStartLoading = false;
        lastNeedToDriveOut = false;
        return true;
    }
}
