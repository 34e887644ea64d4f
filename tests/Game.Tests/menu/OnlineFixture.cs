namespace Sudsy.Game.Tests.Menu;

/// <summary>
/// A fresh data folder, preferences, headless runtime and fake server for one test of the online content,
/// with the settings variables and the per-launch flags cleared, so every test starts like a first launch.
/// </summary>
public sealed class OnlineFixture : IDisposable
{
    static readonly string[] settingVariables =
    [
        "SUDSY_SERVER_URL", "SUDSY_MAILING_HOST", "SUDSY_MAILING_KEY",
        "SUDSY_MAILING_LIST_ANDROID", "SUDSY_MAILING_LIST_IOS", "SUDSY_MAILING_LIST_IOS_FREE",
    ];

    public readonly string Root = Path.Combine(Path.GetTempPath(), "sudsy-online-" + Guid.NewGuid().ToString("N"));
    public readonly FakeHttpServer Server = new();
    public readonly HeadlessRun Run;

    public OnlineFixture()
    {
        ClearSettings();
        UserData.Override(Root);
        Prefs.Reload();
        NewLaunch();
        Run = HeadlessRun.Start();
    }

    /// <summary>The per-launch state as the application starts it.</summary>
    public static void NewLaunch()
    {
        NextLevelName.isDownloadedMoreApps = false;
        NextLevelName.isDownloadedGrownUps = false;
        NextLevelName.downloadedGrownUpsSuccesfully = false;
        MoreAppsButton2.needMoreAppsButton = true;
        SceneDivider.whichScreen = "MainMenu";
    }

    public string FilePath(string relative) => Path.Combine(Root, relative);

    public bool Exists(string relative) => File.Exists(FilePath(relative));

    public string[] FilesIn(string folder)
    {
        var full = FilePath(folder);
        if (!Directory.Exists(full)) return [];
        var names = Directory.GetFiles(full).Select(Path.GetFileName).Select(n => n!).Order(StringComparer.Ordinal).ToArray();
        return names;
    }

    /// <summary>Runs frames, giving the pool threads real time for the transfers, until the condition holds.</summary>
    public bool Until(Func<bool> condition, float maxGameSeconds = 30f)
    {
        int frames = (int)(maxGameSeconds * 60);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Thread.Sleep(1);
            Run.Frame();
        }
        return condition();
    }

    /// <summary>Runs frames (with real time for the transfers) for this much game time.</summary>
    public void Seconds(float gameSeconds) => Until(static () => false, gameSeconds);

    static void ClearSettings()
    {
        foreach (var name in settingVariables) Environment.SetEnvironmentVariable(name, null);
    }

    public void Dispose()
    {
        Run.Dispose();
        Server.Dispose();
        ClearSettings();
        Prefs.Reload();
        UserData.Override(null);
        if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
    }
}
