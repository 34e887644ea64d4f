using System.Globalization;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// Which pictures each scene drew, at which raster step and whether from a texture of its own with mipmaps
/// (marked <c>whole</c> after the step, so that it is made with them ahead too), kept in the cache folder beside the rasters
/// so that the next time the scene loads its art can be made ahead. Until a scene has run once, the list
/// shipped with the game stands in (<c>assets/artlists</c>, made by <c>tools/make_art_lists.sh</c>), so
/// even the very first start makes its art ahead. The list is only a hint read from a file anyone could
/// edit: a line that does not name a picture of the art folder with a sane size and step is skipped.
/// </summary>
internal sealed class SceneArtList
{
    const int MaxArtSide = 16384;
    const int MaxEntries = 4096;
    const string WholeMark = "\twhole";

    readonly string? folder, shipped;
    readonly ArtWorkers? workers;
    readonly Dictionary<SvgPicture, (int Step, bool Whole)> drawn = new(256);
    string scene = "";
    bool changed;

    /// <param name="folder">Where this machine's lists are kept; none keeps none.</param>
    /// <param name="shipped">The lists that came with the game, read while a scene has none of its own.</param>
    /// <param name="workers">Where lists are written; without them they are written at once.</param>
    public SceneArtList(string? folder, string? shipped = null, ArtWorkers? workers = null)
    {
        this.shipped = shipped;
        this.workers = workers;
        if (folder is null) return;
        try
        {
            Directory.CreateDirectory(folder);
            this.folder = folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException) { }
    }

    /// <summary>Once a frame with the running scene; a new scene stores the last one's list.</summary>
    public void BeginFrame(string sceneName)
    {
        if (sceneName == scene) return;
        Store();
        scene = sceneName;
        drawn.Clear();
    }

    /// <summary>
    /// A picture drawn this frame; noted when new to the scene or drawn more detailed. The step noted is the one
    /// drawn, not the raster held: a raster kept from another scene, or made ahead larger, is not what this
    /// scene needs, and listing it would have every start make it too large and place it again once it shrinks.
    /// </summary>
    public void Note(SvgPicture picture)
    {
        bool whole = picture.WholeWanted, known = drawn.TryGetValue(picture, out var noted);
        if (!picture.HasRaster || known && noted.Step >= picture.DrawnStep && noted.Whole == whole) return;
        drawn[picture] = (known ? Math.Max(noted.Step, picture.DrawnStep) : picture.DrawnStep, whole);
        changed = true;
    }

    /// <summary>Writes the running scene's list when it changed, on a worker when there are workers.</summary>
    public void Store()
    {
        if (!changed || FileOf(folder, scene) is not { } file) return;
        changed = false;
        var lines = drawn.Select(d => string.Create(CultureInfo.InvariantCulture, $"{d.Key.Art}\t{d.Key.ArtWidth}\t{d.Key.ArtHeight}\t{d.Value.Step}{(d.Value.Whole ? WholeMark : "")}")).ToArray();
        if (workers is null) Write(file, lines);
        else workers.Run("art list store", _ => Write(file, lines));
    }

    static void Write(string file, string[] lines)
    {
        var temporary = $"{file}.{Environment.ProcessId}.tmp";
        try
        {
            File.WriteAllLines(temporary, lines);
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Info($"The art list of scene {Path.GetFileNameWithoutExtension(file)} was not stored: {e.Message}");
        }
    }

    /// <summary>The pictures a scene drew last time, as (art path, art width, art height, step, whether from a texture of its own).</summary>
    public List<(string Art, int Width, int Height, int Step, bool Whole)> Read(string sceneName, string artFolder)
        => Entries(FileOf(folder, sceneName) is { } own && File.Exists(own) ? own : FileOf(shipped, sceneName), artFolder);

    /// <summary>Every picture and step the shipped lists name, each once.</summary>
    public List<(string Art, int Width, int Height, int Step, bool Whole)> Shipped(string artFolder)
    {
        if (shipped is null || !Directory.Exists(shipped)) return [];
        var all = new HashSet<(string, int, int, int, bool)>();
        foreach (var file in Directory.EnumerateFiles(shipped, "*.txt")) all.UnionWith(Entries(file, artFolder));
        return [.. all];
    }

    static List<(string Art, int Width, int Height, int Step, bool Whole)> Entries(string? file, string artFolder)
    {
        var entries = new List<(string, int, int, int, bool)>();
        if (file is null || !File.Exists(file)) return entries;
        string[] lines;
        try { lines = File.ReadAllLines(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return entries; }
        foreach (var line in lines.Take(MaxEntries))
        {
            var parts = line.Split('\t');
            // A step is taken only as far as a drawn picture could have reached it: within the texture limit.
            if ((parts.Length == 4 || parts.Length == 5 && parts[4] == WholeMark[1..]) && IsArt(parts[0], artFolder) && Size(parts[1]) is { } w && Size(parts[2]) is { } h
                && int.TryParse(parts[3], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var step)
                && step >= RasterBucket.Smallest && step <= RasterBucket.Largest
                && RasterBucket.Limit(step, w, h, TextureStore.MaxTextureSize) == step)
                entries.Add((parts[0], w, h, step, parts.Length == 5));
        }
        return entries;
    }

    static string? FileOf(string? folder, string sceneName)
        => folder is not null && sceneName.Length is > 0 and <= 64 && sceneName.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-')
            ? Path.Combine(folder, sceneName + ".txt")
            : null;

    /// <summary>A relative path to an existing SVG inside the art folder.</summary>
    static bool IsArt(string art, string artFolder)
    {
        if (!art.EndsWith(".svg", StringComparison.Ordinal) || Path.IsPathRooted(art) || art.Contains('\0')) return false;
        var root = Path.GetFullPath(artFolder) + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(Path.Combine(root, art));
        return full.StartsWith(root, StringComparison.Ordinal) && File.Exists(full);
    }

    static int? Size(string s)
        => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v is > 0 and <= MaxArtSide ? v : null;
}
