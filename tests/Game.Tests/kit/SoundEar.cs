namespace Sudsy.Game.Tests.Kit;

/// <summary>
/// Listens to every sounding source once a frame, from the audio player's object (kept across scene loads),
/// and notes each clip that starts, by its path under the sound folder ("scenes/toilet/flush",
/// "voice/cat/miau_02"), whether as a channel's clip or as a one-shot layered over it.
/// </summary>
sealed class SoundEar : Component
{
    readonly Dictionary<AudioSource, (int version, int shots, AudioClip? looping)> seen = new();

    public List<string> Started { get; } = new();

    /// <summary>Loops started again from their beginning while they were sounding, or sounding from two sources at once.</summary>
    public HashSet<string> Stuttered { get; } = new();

    /// <summary>Each clip heard with the loop flag on, but for the voice channel, whose lines loop by design.</summary>
    public HashSet<string> Looped { get; } = new();

    readonly HashSet<AudioClip> loopsNow = new();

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
        loopsNow.Clear();
        var active = AudioWorld.Of(Runtime.Current!).Active;
        // A source that fell silent since the last frame left the list: it loops no more.
        foreach (var gone in seen.Keys.Where(s => !active.Contains(s)).ToList()) seen[gone] = seen[gone] with { looping = null };
        foreach (var source in active)
        {
            seen.TryGetValue(source, out var before);
            var looping = source.IsPlaying && source.Loop ? source.Clip : null;
            if (source.IsPlaying && source.PlayVersion != before.version && source.Clip is { } clip)
            {
                Started.Add(KeyOf(clip));
                if (looping is not null && looping == before.looping) Stuttered.Add(KeyOf(looping));
            }
            int fresh = Math.Min(source.OneShotsStarted - before.shots, source.OneShotCount);
            for (int i = source.OneShotCount - fresh; i < source.OneShotCount; i++) Started.Add(KeyOf(source.GetOneShot(i).clip));
            seen[source] = (source.PlayVersion, source.OneShotsStarted, looping);
            if (looping is null || source == AudioPlayer.instance?.voicePlayer) continue;
            Looped.Add(KeyOf(looping));
            if (!loopsNow.Add(looping)) Stuttered.Add(KeyOf(looping));
        }
    }

    public bool Heard(string key) => Started.Any(k => k == key || k.StartsWith(key + "_", StringComparison.Ordinal));
}
