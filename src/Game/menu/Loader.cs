using R3;

/// <summary>
/// The menu scene's start-up, every time the menu is entered: the frame rate goes to 60, the menu icons
/// hide when the menu opens on the scene selection (and whenever the menu scene goes), the splash covers the
/// screen for 1 s and fades, and from then on no <see cref="Button"/> reacts while the parents' area is open.
/// </summary>
public class Loader : AdvancedComponent
{
    public const string GrownUpsIconKey = "GrownUpsIcon";
    public const string MoreAppsIconKey = "MoreAppsIcon";
    public const string IconsOwner = "Dock";
    const int FrameRate = 60;
    const float SplashSeconds = 1f;

    public static Loader? Instance;

    IDisposable? openFlag;

    /// <summary>Shows or hides the parents' area icon and the more-apps icon; they show only while no other owner holds their keys.</summary>
    public static void EnableMainMenuUI(bool enable)
    {
        var manager = GuiElementsManager.Instance;
        if (!manager) return;
        manager!.SetElementStatus(GrownUpsIconKey, IconsOwner, !enable);
        manager.SetElementStatus(MoreAppsIconKey, IconsOwner, !enable);
    }

    protected override void OnCreated()
    {
        InstanceStart(ref Instance);
        Application.TargetFrameRate = FrameRate;
    }

    protected override async void OnStarted()
    {
        // The icons were hidden when the last menu went; only the main screens show them.
        EnableMainMenuUI(SceneDivider.whichScreen != MenuScreens.SceneSelect);
        SplashScreen.Instance?.StartSplash();
        try { await Runtime.Current!.Tasks.Delay(SplashSeconds, DestroyToken); }
        catch (OperationCanceledException) { return; }
        SplashScreen.Instance?.FadeOutSplash(null);
        var grownUps = GrownUps.Instance;
        if (grownUps) openFlag = grownUps!.dialogEnabled.Subscribe(static open => Button.globalPressable = !open);
    }

    protected override void OnDestroyed()
    {
        InstanceStop(ref Instance);
        // The padlock and the more-apps icon belong to the menu's screens: no scene after it shows them.
        EnableMainMenuUI(false);
        // The flag outlives the menu (the parents' area is kept), so one subscription per visit would pile up.
        openFlag?.Dispose();
    }
}
