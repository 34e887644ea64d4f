namespace Sudsy.Content;

/// <summary>
/// The first scene: the service registry (kept for the whole game), the title behind the splash, and the
/// loader that lets the menu in after 3 s.
/// </summary>
[ContentRegistration]
internal static class StartScene
{
    public const string Name = "Start";

    public static void Register() => SceneCatalog.Register(Name, Build);

    static void Build(Scene scene)
    {
        KitParts.MainCamera();
        MenuParts.EnsureServices();
        MenuParts.Backdrop("ui/title");
        MenuParts.Words("Wordmark", null, "Sudsy", 3.4f, new Vector3(0f, 4.97f, 0f), 10);
        new GameObject("LevelLoader").AddComponent<LevelLoader>().m_SceneName = MenuParts.MenuScene;
        SplashScreen.Instance?.StartSplash();
    }
}
