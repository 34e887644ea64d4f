/// <summary>The game's scene changes: each replaces the running scene, in the background.</summary>
public static class SceneLoads
{
    /// <summary>The scene that shows the target's picture while it loads the stored name.</summary>
    public const string LoadingScene = "Loading";

    /// <summary>The six care scenes, in the loading scene's picture order.</summary>
    public static string[] CareScenes => global::CareScenes.NamesInLoadOrder;

    public static SceneLoadOperation? Replace(string sceneName)
        => Runtime.Current?.Scenes.LoadSceneAsync(sceneName);

    public static bool IsCareScene(string sceneName) => Array.IndexOf(CareScenes, sceneName) >= 0;

    /// <summary>A scene change is under way: what still runs of the old scene should start no new sound.</summary>
    public static bool Leaving => Runtime.Current?.Scenes.PendingLoads.Count > 0;

    public static string ActiveSceneName => Runtime.Current?.Scenes.ActiveSceneName ?? "";
}
