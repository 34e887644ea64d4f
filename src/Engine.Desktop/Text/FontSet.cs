using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// The game's fonts from <c>assets/fonts/</c>: Noto Sans (Latin, Cyrillic) and Noto Sans Arabic, regular and
/// bold, each with its shaper. Each character is drawn in the first font that has it, Arabic letters
/// preferring the Arabic font, so a dash or an ellipsis inside Arabic text still shows. A bundled font that
/// is missing or damaged is replaced by a system font with its script, else by another bundled face; with
/// no font at all the game shows no text (<see cref="HasText"/>) and says so once.
/// </summary>
internal sealed class FontSet : IDisposable
{
    public const int Latin = 0, Arabic = 1;
    public static readonly string[] Files = ["NotoSans-Regular.ttf", "NotoSans-Bold.ttf", "NotoSansArabic-Regular.ttf", "NotoSansArabic-Bold.ttf"];
    // A letter each script's replacement must have.
    static readonly int[] Samples = ['a', 0x0628];

    readonly SKTypeface[] faces = new SKTypeface[4];
    readonly SKFont[] glyphTests = new SKFont[4];
    readonly SKShaper?[] shapers = new SKShaper?[4];
    readonly SKTypeface[] opened;

    public FontSet() : this(AssetPaths.Fonts, SystemFonts.DefaultFolders()) { }

    /// <summary>The fonts of that folder, with the system fonts of those folders standing in for broken ones.</summary>
    public FontSet(string folder, IReadOnlyList<string> systemFolders)
    {
        var loaded = new SKTypeface?[4];
        var replaced = new List<string>();
        using (var system = new SystemFonts(systemFolders))
        {
            for (int i = 0; i < Files.Length; i++)
            {
                loaded[i] = FontFile.Open(Path.Combine(folder, Files[i]));
                if (loaded[i] is not null) continue;
                loaded[i] = system.Find(Samples[i / 2], bold: i % 2 == 1);
                replaced.Add(loaded[i] is { } face ? $"{Files[i]} by {face.FamilyName}" : Files[i]);
            }
        }
        opened = loaded.OfType<SKTypeface>().Distinct().ToArray();
        for (int i = 0; i < Files.Length; i++)
        {
            // Another face of the same script first, then any face at all.
            var face = loaded[i] ?? loaded[i ^ 1] ?? loaded[i ^ 2] ?? loaded[i ^ 3];
            faces[i] = face ?? SKTypeface.Empty;
            glyphTests[i] = new SKFont(faces[i]);
            shapers[i] = face is null ? null : new SKShaper(face);
        }
        HasText = shapers[0] is not null;
        if (!HasText)
            EngineLog.Error($"No font could be had (the fonts in {folder} are missing or damaged and no system font has Latin letters); the game shows no text.");
        else if (replaced.Count > 0)
            EngineLog.Warning($"Fonts in {folder} missing or damaged, standing in: {string.Join(", ", replaced)}{(replaced.Any(r => !r.Contains(" by ")) ? " (unnamed: another face)" : "")}.");
    }

    /// <summary>False when no font at all could be had: text is then laid out empty and drawn as nothing.</summary>
    public bool HasText { get; }

    static int Index(int script, bool bold) => script * 2 + (bold ? 1 : 0);

    public SKTypeface Face(int script, bool bold) => faces[Index(script, bold)];

    /// <summary>The face's shaper; none only when <see cref="HasText"/> is false.</summary>
    public SKShaper? Shaper(int script, bool bold) => shapers[Index(script, bold)];

    public bool Has(int script, bool bold, int codePoint) => glyphTests[Index(script, bold)].ContainsGlyph(codePoint);

    /// <summary>
    /// The font a character is drawn in: letters in their script's font, other characters in the font of
    /// the character before them (<paramref name="previous"/>, -1 at a run's start, where
    /// <paramref name="rightToLeft"/> picks), each moved to the other font when only that one has the glyph.
    /// </summary>
    public int ScriptFor(int codePoint, int previous, bool rightToLeft, bool bold)
    {
        var cls = BidiCharacters.ClassOf(codePoint);
        int preferred = cls is BidiClass.AL or BidiClass.AN ? Arabic
            : cls is BidiClass.L or BidiClass.R ? Latin
            : previous >= 0 ? previous
            : rightToLeft ? Arabic : Latin;
        if (Has(preferred, bold, codePoint)) return preferred;
        int other = 1 - preferred;
        return Has(other, bold, codePoint) ? other : preferred;
    }

    public void Dispose()
    {
        foreach (var s in shapers) s?.Dispose();
        foreach (var f in glyphTests) f.Dispose();
        foreach (var f in opened) f.Dispose();
    }
}
