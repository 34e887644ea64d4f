namespace Sudsy.Engine;

/// <summary>
/// A scene load in the background. Progress climbs to 0.9 over a few frames and stays there while
/// <see cref="AllowActivation"/> is false; once allowed, the scene replaces the current one at the start
/// of the next frame and the operation is done.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowActivation { get; set; } = true;

    /// <summary>Raised on the main loop once the scene is active.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void RaiseCompleted() => SafeEvent.Raise(Completed, this, $"loading {SceneName}");
}
