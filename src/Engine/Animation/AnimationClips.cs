namespace Sudsy.Engine;

/// <summary>
/// Clips made in code, registered by resource path ("character/Smile") and loaded through
/// <c>Resources.Load&lt;AnimationClip&gt;</c>. A missing clip yields none and one log line per path.
/// </summary>
public static class AnimationClips
{
    static readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    static readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public static void Register(string path, AnimationClip clip) => clips[Normalize(path)] = clip;

    public static AnimationClip? Load(string path)
    {
        path = Normalize(path);
        if (clips.TryGetValue(path, out var clip)) return clip;
        if (reported.Add(path)) EngineLog.Warning($"Animation clip \"{path}\" is not registered.");
        return null;
    }

    static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}
