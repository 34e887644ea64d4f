using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// The game's fonts from <c>assets/fonts/</c>: Noto Sans (Latin, Cyrillic) and Noto Sans Arabic, regular and
/// bold, each with its shaper. Each character is drawn in the first font that has it, Arabic letters
/// preferring the Arabic font, so a dash or an ellipsis inside Arabic text still shows.
/// </summary>
internal sealed class FontSet : IDisposable
{
    public const int Latin = 0, Arabic = 1;
    public static readonly string[] Files = ["NotoSans-Regular.ttf", "NotoSans-Bold.ttf", "NotoSansArabic-Regular.ttf", "NotoSansArabic-Bold.ttf"];

    readonly SKTypeface[] faces = new SKTypeface[4];
    readonly SKShaper[] shapers = new SKShaper[4];

    public FontSet()
    {
        for (int i = 0; i < Files.Length; i++)
        {
            var path = Path.Combine(AssetPaths.Fonts, Files[i]);
            var face = File.Exists(path) ? SKTypeface.FromFile(path) : null;
            if (face is null)
            {
                EngineLog.Warning($"Font \"{Files[i]}\" is missing; text falls back to the system font.");
                face = SKTypeface.Default;
            }
            faces[i] = face;
            shapers[i] = new SKShaper(face);
        }
    }

    static int Index(int script, bool bold) => script * 2 + (bold ? 1 : 0);

    public SKTypeface Face(int script, bool bold) => faces[Index(script, bold)];
    public SKShaper Shaper(int script, bool bold) => shapers[Index(script, bold)];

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
        if (Face(preferred, bold).ContainsGlyph(codePoint)) return preferred;
        int other = 1 - preferred;
        return Face(other, bold).ContainsGlyph(codePoint) ? other : preferred;
    }

    public void Dispose()
    {
        foreach (var s in shapers) s.Dispose();
        foreach (var f in faces) if (!ReferenceEquals(f, SKTypeface.Default)) f.Dispose();
    }
}
