namespace Sudsy.Content;

/// <summary>The title card shown until the start-up scene exists.</summary>
[ContentRegistration]
internal static class TitleScene
{
    public static void Register() => SceneCatalog.Register("Title", Build);

    static void Build(Scene scene)
    {
        new GameObject("Title");
    }
}
