using System.Collections;

/// <summary>
/// The first scene's loader: loads the menu behind the splash with its activation held, waits 3 s, then
/// fades the splash out and lets the menu in, in the same step.
/// </summary>
public class LevelLoader : Component
{
    public const float SplashSeconds = 3f;

    public string m_SceneName = "";

    protected override void OnStarted()
    {
        // The menu's icons show on the menu only, never over the splash that covers the start.
        Loader.EnableMainMenuUI(false);
        StartRoutine(LoadBehindSplash());
    }

    IEnumerator LoadBehindSplash()
    {
        var load = Runtime.Current?.Scenes.LoadSceneAsync(m_SceneName);
        if (load is not null) load.AllowActivation = false;
        yield return new WaitForSeconds(SplashSeconds);
        SplashScreen.Instance?.FadeOutSplash(null);
        if (load is not null) load.AllowActivation = true;
    }
}
