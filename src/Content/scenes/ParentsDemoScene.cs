namespace Sudsy.Content;

/// <summary>
/// A stage for the service registry: it builds all thirteen services at start-up, and the parents' area
/// icon in the top-right corner opens the parental gate and, with the right answer, the parents' area.
/// The splash the services put up fades once they are built, so the stage shows.
/// </summary>
[ContentRegistration]
internal static class ParentsDemoScene
{
    public const string Name = "ParentsDemo";

    public static void Register() => SceneCatalog.Register(Name, Build);

    static void Build(Scene scene)
    {
        ServiceLook.StageCamera();

        var registry = new GameObject("Services");
        var system = new GameObject("SystemServices", registry.Transform);
        var gui = new GameObject("GuiServices", registry.Transform);
        var services = registry.AddComponent<Services>();
        services.m_SystemParent = system.Transform;
        services.m_GuiParent = gui.Transform;
        Runtime.Current?.Tasks.Post(static () => SplashScreen.Instance?.FadeOutSplash(null));
    }
}
