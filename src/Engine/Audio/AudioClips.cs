namespace Sudsy.Engine;

/// <summary>
/// Sound clips by path under <c>assets/audio/</c> without extension ("kit/pop_01"). The length comes from
/// the file's header (WAV) or its last Ogg page (OGG), so headless runs know how long a clip plays.
/// A missing clip yields none and one log line.
/// </summary>
public static class AudioClips
{
    static readonly Dictionary<string, AudioClip?> cache = new(StringComparer.Ordinal);

    public static AudioClip? Load(string path)
    {
        if (cache.TryGetValue(path, out var clip))
        {
            if (clip is null) MissingAssets.Report("sound", path);
            return clip;
        }
        clip = null;
        foreach (var ext in new[] { ".ogg", ".wav" })
        {
            var file = Path.Combine(AssetPaths.Audio, path.Replace('/', Path.DirectorySeparatorChar) + ext);
            if (!File.Exists(file)) continue;
            try
            {
                var info = ext == ".ogg" ? AudioFileInfo.ReadOgg(file) : AudioFileInfo.ReadWav(file);
                if (info is { } i) clip = new AudioClip(Path.GetFileName(path), i.seconds, file, i.rate, i.channels);
            }
            catch (IOException e) { EngineLog.Warning($"Sound \"{path}\" could not be read: {e.Message}"); }
            break;
        }
        if (clip is null)
        {
            MissingAssets.Report("sound", path);
            EngineLog.Warning($"Sound \"{path}\" is missing or unreadable.");
        }
        cache[path] = clip;
        return clip;
    }
}
