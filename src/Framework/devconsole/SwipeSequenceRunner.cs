using Sudsy.Engine;

namespace Mirravel.Services.DevConsole;

/// <summary>Drives a swipe detector once per frame from an object that outlives scene loads.</summary>
public sealed class SwipeSequenceRunner : Component
{
    SwipeSequence? sequence;

    internal static void Start(SwipeSequence sequence)
    {
        var go = new GameObject(nameof(SwipeSequence));
        go.AddComponent<SwipeSequenceRunner>().sequence = sequence;
        EngineObject.KeepAlive(go);
    }

    protected override void OnFrame() => sequence?.Detect();
}
