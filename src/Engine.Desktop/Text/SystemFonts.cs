using SkiaSharp;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// The machine's own fonts, for text whose bundled font is missing or damaged. The font manager is asked
/// first; where it knows no fonts (the native build without fontconfig), the usual font folders are looked
/// through and their files opened with it. The best match is an upright sans-serif face of the wanted
/// weight at normal width that has the sample character (the game's own fonts are sans-serif).
/// </summary>
internal sealed class SystemFonts(IReadOnlyList<string> folders) : IDisposable
{
    static readonly string[] Extensions = [".ttf", ".otf", ".ttc"];
    List<SKTypeface>? scanned;
    readonly HashSet<SKTypeface> given = [];

    /// <summary>The folders fonts are installed in on Linux, the user's own first.</summary>
    public static IReadOnlyList<string> DefaultFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var dataDirs = Environment.GetEnvironmentVariable("XDG_DATA_DIRS");
        var folders = new List<string>
        {
            Path.Combine(string.IsNullOrEmpty(dataHome) ? Path.Combine(home, ".local", "share") : dataHome, "fonts"),
            Path.Combine(home, ".fonts"),
        };
        foreach (var dir in (string.IsNullOrEmpty(dataDirs) ? "/usr/local/share:/usr/share" : dataDirs).Split(':', StringSplitOptions.RemoveEmptyEntries))
            folders.Add(Path.Combine(dir, "fonts"));
        return folders;
    }

    /// <summary>A font that has the character, as close to the weight as there is; none when the machine has no such font. The caller owns it.</summary>
    public SKTypeface? Find(int sampleCodePoint, bool bold)
    {
        var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        var matched = SKFontManager.Default.MatchCharacter(null, style, null, sampleCodePoint);
        if (matched is { GlyphCount: > 0 }) return matched;
        matched?.Dispose();
        SKTypeface? best = null;
        int bestScore = int.MaxValue;
        foreach (var face in Scanned())
        {
            using var font = new SKFont(face);
            if (!font.ContainsGlyph(sampleCodePoint)) continue;
            int score = Math.Abs(face.FontWeight - style.Weight)
                + (face.FontSlant == SKFontStyleSlant.Upright ? 0 : 1000)
                + Math.Abs(face.FontWidth - (int)SKFontStyleWidth.Normal) * 100
                + (IsPlainSans(face.FamilyName) ? 0 : 2000);
            if (score < bestScore) (best, bestScore) = (face, score);
        }
        if (best is not null) given.Add(best);
        return best;
    }

    /// <summary>Closes the fonts looked at but not given out.</summary>
    public void Dispose()
    {
        foreach (var face in scanned ?? []) if (!given.Contains(face)) face.Dispose();
    }

    static bool IsPlainSans(string family)
        => family.Contains("Sans", StringComparison.OrdinalIgnoreCase)
           && !family.Contains("Mono", StringComparison.OrdinalIgnoreCase) && !family.Contains("Serif", StringComparison.OrdinalIgnoreCase);

    List<SKTypeface> Scanned()
    {
        if (scanned is not null) return scanned;
        scanned = [];
        var files = new List<string>();
        foreach (var folder in folders)
        {
            try
            {
                if (!Directory.Exists(folder)) continue;
                foreach (var file in Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true }))
                    if (Extensions.Contains(Path.GetExtension(file), StringComparer.OrdinalIgnoreCase)) files.Add(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException) { }
        }
        files.Sort(StringComparer.Ordinal);
        foreach (var file in files)
            if (FontFile.Open(file) is { } face) scanned.Add(face);
        return scanned;
    }
}
