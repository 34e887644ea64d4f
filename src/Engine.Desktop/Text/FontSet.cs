using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Sudsy.Engine.Desktop;

/// <summary>The game's fonts from <c>assets/fonts/</c>: Noto Sans (Latin, Cyrillic) and Noto Sans Arabic, regular and bold, each with its shaper.</summary>
internal sealed class FontSet : IDisposable
{
    readonly SKTypeface[] faces = new SKTypeface[4];
    readonly SKShaper[] shapers = new SKShaper[4];

    public FontSet()
    {
        string[] files = ["NotoSans-Regular.ttf", "NotoSans-Bold.ttf", "NotoSansArabic-Regular.ttf", "NotoSansArabic-Bold.ttf"];
        for (int i = 0; i < files.Length; i++)
        {
            var path = Path.Combine(AssetPaths.Fonts, files[i]);
            var face = File.Exists(path) ? SKTypeface.FromFile(path) : null;
            if (face is null)
            {
                EngineLog.Warning($"Font \"{files[i]}\" is missing; text falls back to the system font.");
                face = SKTypeface.Default;
            }
            faces[i] = face;
            shapers[i] = new SKShaper(face);
        }
    }

    static int Index(bool arabic, bool bold) => (arabic ? 2 : 0) + (bold ? 1 : 0);

    public SKTypeface Face(bool arabic, bool bold) => faces[Index(arabic, bold)];
    public SKShaper Shaper(bool arabic, bool bold) => shapers[Index(arabic, bold)];

    public void Dispose()
    {
        foreach (var s in shapers) s.Dispose();
        foreach (var f in faces) if (!ReferenceEquals(f, SKTypeface.Default)) f.Dispose();
    }
}
