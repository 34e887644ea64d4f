namespace Sudsy.Content;

/// <summary>Registers every scene builder and template of the game, once per process.</summary>
public static class ContentCatalog
{
    static bool registered;

    /// <summary>The scene the game opens with.</summary>
    public const string FirstScene = "Title";

    public static void RegisterAll()
    {
        if (registered) return;
        registered = true;
        SceneCatalog.Register("Title", TitleScene.Build);
    }
}
