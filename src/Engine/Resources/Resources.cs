namespace Sudsy.Engine;

/// <summary>
/// Loads what the game asks for by path: templates (<see cref="GameObject"/>), text assets (files under
/// <c>assets/Resources/</c>, path without extension), and any other kind a loader is registered for
/// (sound clips, sprites, animation clips). A missing resource yields none; the caller logs.
/// </summary>
public static class Resources
{
    static readonly string[] textExtensions = [".json", ".txt", ".csv", ".xml", ".bytes"];
    static readonly Dictionary<Type, Func<string, object?>> loaders = new()
    {
        [typeof(Sprite)] = static p => Art.Sprite(p),
        [typeof(Texture2D)] = static p => Art.Texture(p),
        [typeof(AudioClip)] = static p => AudioClips.Load(p),
        [typeof(AnimationClip)] = static p => AnimationClips.Load(p),
    };
    static readonly Dictionary<string, TextAsset> registeredTexts = new(StringComparer.Ordinal);

    /// <summary>Registers how to load a kind of resource by path (content and backends call this once).</summary>
    public static void RegisterLoader<T>(Func<string, T?> loader) where T : class => loaders[typeof(T)] = loader;

    /// <summary>Registers a text asset made in code; it wins over a file of the same path.</summary>
    public static void RegisterText(string path, string text) => registeredTexts[Normalize(path)] = new TextAsset(Path.GetFileName(path), text);

    public static T? Load<T>(string path) where T : class
    {
        if (string.IsNullOrEmpty(path)) return null;
        path = Normalize(path);
        if (typeof(T) == typeof(GameObject)) return Runtime.Require().Templates.Get(path) as T;
        if (typeof(T) == typeof(TextAsset)) return LoadText(path) as T;
        if (loaders.TryGetValue(typeof(T), out var loader))
        {
            try { return loader(path) as T; }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                EngineLog.Warning($"Resource {path} could not be loaded: {e.Message}");
                return null;
            }
        }
        return null;
    }

    /// <summary>Every text asset directly or deeper under the folder, in ordinal order of their paths.</summary>
    public static List<TextAsset> LoadAllTexts(string folder)
    {
        folder = Normalize(folder).TrimEnd('/');
        var paths = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var key in registeredTexts.Keys)
            if (key.StartsWith(folder + "/", StringComparison.Ordinal)) paths.Add(key);
        var dir = Path.Combine(AssetPaths.Resources, folder);
        if (Directory.Exists(dir))
        {
            foreach (var file in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories))
            {
                if (!textExtensions.Contains(Path.GetExtension(file), StringComparer.OrdinalIgnoreCase)) continue;
                var rel = Path.GetRelativePath(AssetPaths.Resources, file).Replace('\\', '/');
                paths.Add(rel[..^Path.GetExtension(rel).Length]);
            }
        }
        var result = new List<TextAsset>();
        foreach (var p in paths)
        {
            var t = LoadText(p);
            if (t is not null) result.Add(t);
        }
        return result;
    }

    static TextAsset? LoadText(string path)
    {
        if (registeredTexts.TryGetValue(path, out var registered)) return registered;
        foreach (var ext in textExtensions)
        {
            var file = Path.Combine(AssetPaths.Resources, path + ext);
            if (!File.Exists(file)) continue;
            try { return new TextAsset(Path.GetFileName(path), File.ReadAllText(file)); }
            catch (IOException e)
            {
                EngineLog.Warning($"Text resource {path} could not be read: {e.Message}");
                return null;
            }
        }
        return null;
    }

    static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}
