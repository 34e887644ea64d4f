namespace Sudsy.Game.Tests.Kit;

/// <summary>
/// Listens to every sounding source once a frame, from the audio player's object (kept across scene loads),
/// and notes each clip that starts, by its path under the sound folder ("scenes/toilet/flush",
/// "voice/cat/miau_02"), whether as a channel's clip or as a one-shot layered over it.
/// </summary>
sealed class SoundEar : Component
{
    readonly Dictionary<AudioSource, (int version, int shots)> seen = new();

    public List<string> Started { get; } = new();

    /// <summary>Each clip heard with the loop flag on, but for the voice channel, whose lines loop by design.</summary>
    public HashSet<string> Looped { get; } = new();

    public static SoundEar On(AudioPlayer player) => player.GameObject.AddComponent<SoundEar>();

    /// <summary>A clip's path under the sound folder without its extension; a made-up clip gives its name.</summary>
    public static string KeyOf(AudioClip clip)
    {
        if (clip.FilePath is not { } file) return clip.Name;
        var key = Path.GetRelativePath(AssetPaths.Audio, file).Replace(Path.DirectorySeparatorChar, '/');
        return key[..^Path.GetExtension(key).Length];
    }

    /// <summary>The looping clips sounding now, with the object that plays them.</summary>
    public static List<string> LoopsSounding()
    {
        var loops = new List<string>();
        foreach (var source in AudioWorld.Of(Runtime.Current!).Active)
            if (source.IsPlaying && source.Loop && source.Clip is { } clip && source.Volume > 0f && !source.Mute)
                loops.Add($"{KeyOf(clip)} on {source.GameObject.Name}");
        return loops;
    }

    protected override void OnLateFrame()
    {
        foreach (var source in AudioWorld.Of(Runtime.Current!).Active)
        {
            seen.TryGetValue(source, out var before);
            if (source.IsPlaying && source.PlayVersion != before.version && source.Clip is { } clip) Started.Add(KeyOf(clip));
            int fresh = Math.Min(source.OneShotsStarted - before.shots, source.OneShotCount);
            for (int i = source.OneShotCount - fresh; i < source.OneShotCount; i++) Started.Add(KeyOf(source.GetOneShot(i).clip));
            seen[source] = (source.PlayVersion, source.OneShotsStarted);
            if (source.IsPlaying && source.Loop && source.Clip is { } looped && source != AudioPlayer.instance?.voicePlayer) Looped.Add(KeyOf(looped));
        }
    }

    public bool Heard(string key) => Started.Any(k => k == key || k.StartsWith(key + "_", StringComparison.Ordinal));
}
