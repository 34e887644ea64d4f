using R3;

/// <summary>
/// The menu scene's start-up, every time the menu is entered: the frame rate goes to 60, the splash covers the
/// screen for 1 s and fades, the menu icons come in once it has faded when the menu opens on the main menu
/// (they hide whenever the menu scene goes), and from then on no <see cref="Button"/> reacts while the
/// parents' area is open.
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
    Action? onSplashGone;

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
        // The icons belong to the menu's screens, not to the splash over them: they come in once it has faded.
        EnableMainMenuUI(false);
        var splash = SplashScreen.Instance;
        if (splash) splash!.StartSplash();
        try { await Runtime.Current!.Tasks.Delay(SplashSeconds, DestroyToken); }
        catch (OperationCanceledException) { return; }
        if (splash) splash!.FadeOutSplash(onSplashGone ??= ShowIconsOnMainMenu);
        else ShowIconsOnMainMenu();
        var grownUps = GrownUps.Instance;
        if (grownUps) openFlag = grownUps!.dialogEnabled.Subscribe(static open => Button.globalPressable = !open);
    }

    /// <summary>Only the main menu shows the icons (the other screens' buttons hide them); a menu already left shows nothing.</summary>
    void ShowIconsOnMainMenu()
    {
        if (Instance == this && SceneDivider.whichScreen == MenuScreens.MainMenu) EnableMainMenuUI(true);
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
