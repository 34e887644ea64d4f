using Sudsy.Content;

namespace Sudsy.Game.Tests.Menu;

/// <summary>
/// A fresh launch of the game for menu tests: an empty data folder with no server configured, the
/// navigation record and button flags as the application starts them, and the content registered.
/// </summary>
public sealed class MenuStage : IDisposable
{
    public readonly string Root = Path.Combine(Path.GetTempPath(), "sudsy-menu-" + Guid.NewGuid().ToString("N"));
    public readonly HeadlessRun Run;

    /// <summary>Where an earlier launch stored the parents' list; without a server the page shows it.</summary>
    public const string StoredParentsList = "oldGrownUps/ferlomi_forparents.xml";

    /// <param name="stored">Files already in the data folder at launch (path in it, text), such as a list stored by an earlier download.</param>
    public MenuStage(string scene, params (string Path, string Text)[] stored)
    {
        Environment.SetEnvironmentVariable("SUDSY_SERVER_URL", null);
        foreach (var (path, text) in stored)
        {
            var full = Path.Combine(Root, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }
        UserData.Override(Root);
        Prefs.Reload();
        OnlineFixture.NewLaunch();
        ResetNavigation();
        Button.globalPressable = true;
        ContentCatalog.RegisterAll();
        Run = HeadlessRun.Start(scene);
    }

    public string SceneName => Run.Runtime.Scenes.ActiveSceneName;

    public static GameObject Find(string name) => GameObject.Find(name) ?? throw new InvalidOperationException(name + " is missing");

    public static T Get<T>(string name) where T : class => Find(name).GetComponent<T>() ?? throw new InvalidOperationException(name + " has no " + typeof(T).Name);

    /// <summary>Runs until nothing of the scene is tweening any more (items have driven in, the splash has faded and the corner icons have come in).</summary>
    public void Settle(float seconds = 3f) => Run.Seconds(seconds);

    /// <summary>A tap on the object's place on screen, as a finger does it.</summary>
    public void Tap(string name) => Run.Tap(HeadlessRun.ScreenOf(Find(name)));

    public bool Until(Func<bool> condition, float seconds = 10f) => Run.Until(condition, seconds);

    /// <summary>The navigation record as the application starts it: no scene asked for, no character chosen.</summary>
    static void ResetNavigation()
    {
        NextLevelName.nextLevelName = "";
        NextLevelName.character = 0;
        NextLevelName.bathMode = false;
    }

    /// <summary>Ends the run and leaves the navigation record as a launch finds it, whatever the test chose or asserted.</summary>
    public void Dispose()
    {
        Run.Dispose();
        ResetNavigation();
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}
