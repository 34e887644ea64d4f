namespace Sudsy.Content;

/// <summary>The title card shown until the start-up scene exists.</summary>
internal static class TitleScene
{
    public static void Build(Scene scene)
    {
        new GameObject("Title");
    }
}
