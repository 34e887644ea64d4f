/// <summary>
/// The loading scene's loader: on its first frame it loads the stored target in the background. A target
/// that is empty or names no scene leads back to the menu instead, so the child is never left waiting.
/// </summary>
public class LoadNextLevel : Component
{
    public SceneLoadOperation? async;
    public bool needToLoadLoadScreed;
    public bool secondUpdate;
    /// <summary>Where to go when the stored target is no scene (scene data: the menu scene).</summary>
    public string fallbackLevelName = "";

    protected override void OnFrame()
    {
        if (secondUpdate) return;
        secondUpdate = true;
        var target = needToLoadLoadScreed ? SceneLoads.LoadingScene : NextLevelName.nextLevelName;
        if (!SceneCatalog.Contains(target))
        {
            EngineLog.Warning($"The loading scene has no scene to load (\"{target}\"); back to \"{fallbackLevelName}\".");
            SceneDivider.whichScreen = MenuScreens.SceneSelect;
            target = fallbackLevelName;
        }
        if (SceneCatalog.Contains(target)) async = SceneLoads.Replace(target);
    }
}
