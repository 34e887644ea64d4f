using System.Collections.Concurrent;
using System.Globalization;
using System.Xml;

namespace Sudsy.Engine;

/// <summary>
/// Pictures by name: an SVG under <c>assets/art/</c> (path without ".svg"). The engine only reads the
/// picture's size in art pixels (its viewBox); the backend rasterises it at the size it is drawn.
/// A missing or unreadable picture gives a placeholder sprite and one log line naming it.
/// </summary>
public static class Art
{
    static readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);
    static readonly Dictionary<(string, Vector2, float), Sprite> sprites = new();
    static readonly HashSet<string> reported = new(StringComparer.Ordinal);
    /// <summary>Sizes by file, filled on first use or ahead of it by <see cref="ReadSizesAhead"/> on a worker thread.</summary>
    static readonly ConcurrentDictionary<string, Vector2?> sizes = new(StringComparer.Ordinal);

    /// <summary>A sprite of the whole picture with the pivot given as a fraction (centre by default).</summary>
    public static Sprite Sprite(string path, Vector2? pivot = null, float pixelsPerUnit = Engine.Sprite.DefaultPixelsPerUnit)
    {
        var p = pivot ?? new Vector2(0.5f, 0.5f);
        var key = (path, p, pixelsPerUnit);
        if (sprites.TryGetValue(key, out var s))
        {
            if (s.IsPlaceholder) MissingAssets.Report("picture", path);
            return s;
        }
        var tex = Texture(path);
        s = new Sprite(tex, new Rect(0, 0, tex.Width, tex.Height), p, pixelsPerUnit, path) { IsPlaceholder = tex.ArtPath is null };
        sprites[key] = s;
        return s;
    }

    /// <summary>A sprite whose pivot is given in the picture's art pixels from its top-left corner (as drawing tools show it).</summary>
    public static Sprite SpriteWithPivotPixels(string path, float pivotX, float pivotY, float pixelsPerUnit = Engine.Sprite.DefaultPixelsPerUnit)
    {
        var tex = Texture(path);
        return Sprite(path, new Vector2(pivotX / tex.Width, 1f - pivotY / tex.Height), pixelsPerUnit);
    }

    public static bool Exists(string path) => File.Exists(FileOf(path));

    /// <summary>The texture of a picture; a 64×64 placeholder (without an art path) when it cannot be read.</summary>
    public static Texture2D Texture(string path)
    {
        if (textures.TryGetValue(path, out var t))
        {
            if (t.ArtPath is null) MissingAssets.Report("picture", path);
            return t;
        }
        var file = FileOf(path);
        var size = sizes.GetOrAdd(file, ReadSize);
        if (size is null)
        {
            MissingAssets.Report("picture", path);
            if (reported.Add(path)) EngineLog.Warning($"Picture \"{path}\" is missing or unreadable; drawing a placeholder.");
            t = new Texture2D(path, 64, 64);
        }
        else t = new Texture2D(path, (int)MathF.Ceiling(size.Value.X), (int)MathF.Ceiling(size.Value.Y)) { ArtPath = path + ".svg" };
        textures[path] = t;
        return t;
    }

    /// <summary>
    /// Reads the size of every picture of the art folder on a worker thread, so that building a scene
    /// finds them known instead of opening each file on the main thread.
    /// </summary>
    public static Task ReadSizesAhead()
    {
        var folder = AssetPaths.Art;
        return Task.Run(() =>
        {
            try
            {
                foreach (var file in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories))
                    if (!sizes.ContainsKey(file)) sizes.TryAdd(file, ReadSize(file));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                EngineLog.Info($"The art sizes were not read ahead: {e.Message}");
            }
        });
    }

    static string FileOf(string path) => Path.Combine(AssetPaths.Art, path.Replace('/', Path.DirectorySeparatorChar) + ".svg");

    /// <summary>The picture's size from its viewBox, else its width and height attributes.</summary>
    static Vector2? ReadSize(string file)
    {
        if (!File.Exists(file)) return null;
        try
        {
            using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
            while (reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element) continue;
                if (reader.LocalName != "svg") return null;
                var viewBox = reader.GetAttribute("viewBox");
                if (viewBox is not null)
                {
                    var parts = viewBox.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
                    if (parts.Length == 4 && Num(parts[2]) is { } w && Num(parts[3]) is { } h && w > 0 && h > 0) return new Vector2(w, h);
                }
                if (Num(reader.GetAttribute("width")) is { } aw && Num(reader.GetAttribute("height")) is { } ah && aw > 0 && ah > 0) return new Vector2(aw, ah);
                return null;
            }
        }
        catch (XmlException) { }
        catch (IOException) { }
        return null;
    }

    static float? Num(string? s)
    {
        if (s is null) return null;
        s = s.Trim().Replace("px", "");
        return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : null;
    }
}
