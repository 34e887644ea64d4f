namespace Sudsy.Engine;

/// <summary>The sources that are sounding, advanced each frame with game time; the backend mixes them.</summary>
public sealed class AudioWorld : EngineSystem
{
    readonly List<AudioSource> active = new(32);

    public static AudioWorld Of(Runtime runtime) => runtime.RequireSystem<AudioWorld>();

    public override int Order => 500;

    /// <summary>Sources with something sounding, in the order they started.</summary>
    public IReadOnlyList<AudioSource> Active => active;

    internal void Track(AudioSource s)
    {
        if (!active.Contains(s)) active.Add(s);
    }

    public override void FrameStep(float dt)
    {
        if (AudioListener.Pause) return;
        for (int i = active.Count - 1; i >= 0; i--)
        {
            var s = active[i];
            if (s.isReleased || !s.Advance(dt)) active.RemoveAt(i);
        }
    }

    public override void ComponentReleased(Component c)
    {
        if (c is AudioSource s) active.Remove(s);
    }
}
