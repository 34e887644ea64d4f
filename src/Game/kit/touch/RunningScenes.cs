/// <summary>
/// Whether a scene singleton belongs to the running game: alive, and in one of the scenes loaded now. A
/// static field can outlive its runtime (a test or tool that starts a fresh one), and such a leftover must
/// not count as a living player or bank.
/// </summary>
public static class RunningScenes
{
    public static bool Contain(Component? component)
    {
        if (!component || Runtime.Current is not { } runtime) return false;
        var scene = component!.GameObject.Scene;
        return scene is not null && runtime.Scenes.IsLoaded(scene);
    }
}
