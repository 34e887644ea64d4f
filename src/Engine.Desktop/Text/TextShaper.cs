using System.Globalization;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// Shapes text with HarfBuzz. Each paragraph's direction comes from its first strong character; each line
/// is ordered by the Unicode bidirectional algorithm (<see cref="BidiLine"/>), its level runs are cut into
/// pieces by the font that has their characters (<see cref="FontSet.ScriptFor"/>), and each piece is shaped
/// in its direction with the whole line as context, so Arabic letters join and read right to left while
/// numbers, Latin words and punctuation land where a reader expects them. Lines wrap at spaces, and a word
/// wider than the line is cut where the line is full. Sizes are in pixels per line.
/// </summary>
internal sealed class TextShaper(FontSet fonts)
{
    public FontSet Fonts => fonts;

    /// <summary>A shaper on a new font set that has laid out and drawn a line in each face once, so the fonts' first use is behind it.</summary>
    public static TextShaper Warmed()
    {
        var shaper = new TextShaper(new FontSet());
        using var bitmap = new SKBitmap(new SKImageInfo(64, 16, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        foreach (bool bold in (ReadOnlySpan<bool>)[false, true])
        {
            var lines = shaper.Layout("Sudsy \u0635\u0627\u0628\u0648\u0646", 16f, 0f, bold);
            shaper.Draw(canvas, lines, 0f, 0f, 64f, 16f, 0, bold, paint);
        }
        return shaper;
    }

    /// <summary>Font size as a share of the line height (Noto's own line spacing is about 1.36 em).</summary>
    public const float EmPerLine = 0.72f;

    readonly BidiLine bidi = new();
    readonly List<BidiRun> runs = new(8);
    readonly List<TextPiece> pieces = new(8);

    public List<ShapedLine> Layout(string text, float linePx, float wrapPx, bool bold)
    {
        using var latin = Font(FontSet.Latin, bold, linePx);
        using var arabic = Font(FontSet.Arabic, bold, linePx);
        var lines = new List<ShapedLine>();
        foreach (var paragraph in text.Split('\n'))
        {
            int level = bidi.ParagraphLevel(paragraph);
            if (wrapPx <= 0f) { lines.Add(Line(paragraph, level, latin, arabic, bold)); continue; }
            var words = paragraph.Split(' ');
            var line = Overlong(words[0], wrapPx, lines, level, latin, arabic, bold);
            for (int i = 1; i < words.Length; i++)
            {
                var candidate = line + " " + words[i];
                if (Width(candidate, level, latin, arabic, bold) <= wrapPx) line = candidate;
                else
                {
                    lines.Add(Line(line, level, latin, arabic, bold));
                    line = Overlong(words[i], wrapPx, lines, level, latin, arabic, bold);
                }
            }
            lines.Add(Line(line, level, latin, arabic, bold));
        }
        return lines;
    }

    /// <summary>
    /// A word wider than the line (a web address in a downloaded text) is cut where each line is full rather
    /// than running past the box's edge: the full lines are added, the rest is returned to go on with. Cuts
    /// fall between whole characters (a letter with its marks, a surrogate pair), at least one a line.
    /// </summary>
    string Overlong(string word, float wrapPx, List<ShapedLine> lines, int level, SKFont latin, SKFont arabic, bool bold)
    {
        while (Width(word, level, latin, arabic, bold) > wrapPx)
        {
            var starts = StringInfo.ParseCombiningCharacters(word);
            if (starts.Length < 2) break;
            int fits = 1, tooMany = starts.Length;
            while (tooMany - fits > 1)
            {
                int middle = (fits + tooMany) / 2;
                if (Width(word[..starts[middle]], level, latin, arabic, bold) <= wrapPx) fits = middle;
                else tooMany = middle;
            }
            lines.Add(Line(word[..starts[fits]], level, latin, arabic, bold));
            word = word[starts[fits]..];
        }
        return word;
    }

    public Vector2 Measure(string text, float linePx, float wrapPx, bool bold)
    {
        float widest = 0f;
        var lines = Layout(text, linePx, wrapPx, bold);
        foreach (var l in lines) widest = MathF.Max(widest, l.Width);
        return new Vector2(widest, lines.Count * linePx);
    }

    /// <summary>The pieces of one line in the order they are drawn from left to right.</summary>
    public List<TextPiece> Pieces(string line, int paragraphLevel, bool bold)
    {
        pieces.Clear();
        bidi.VisualRuns(line, paragraphLevel, runs);
        foreach (var run in runs)
        {
            int first = pieces.Count;
            int start = run.Start, end = run.Start + run.Length, script = -1;
            for (int i = start; i < end; i += char.IsSurrogatePair(line, i) ? 2 : 1)
            {
                int chosen = fonts.ScriptFor(char.ConvertToUtf32(line, i), script, run.RightToLeft, bold);
                if (script >= 0 && chosen != script)
                {
                    pieces.Add(new TextPiece(start, i - start, script, run.RightToLeft));
                    start = i;
                }
                script = chosen;
            }
            pieces.Add(new TextPiece(start, end - start, Math.Max(script, 0), run.RightToLeft));
            // A right-to-left run shows its last piece leftmost.
            if (run.RightToLeft) pieces.Reverse(first, pieces.Count - first);
        }
        return pieces;
    }

    /// <summary>Draws the lines into a box whose top-left corner is (left, top), each aligned within the box width.</summary>
    public void Draw(SKCanvas canvas, List<ShapedLine> lines, float left, float top, float boxWidth, float linePx, int horizontalAlign, bool bold, SKPaint paint)
    {
        using var latin = Font(FontSet.Latin, bold, linePx);
        using var arabic = Font(FontSet.Arabic, bold, linePx);
        var metrics = latin.Metrics;
        float baselineInLine = (linePx - (metrics.Descent - metrics.Ascent)) * 0.5f - metrics.Ascent;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            float x = left + horizontalAlign switch { 0 => 0f, 1 => (boxWidth - line.Width) * 0.5f, _ => boxWidth - line.Width };
            float baseline = top + i * linePx + baselineInLine;
            foreach (var piece in Pieces(line.Text, line.ParagraphLevel, bold))
            {
                var font = piece.Script == FontSet.Arabic ? arabic : latin;
                var shaped = Shape(line.Text, piece, font, bold);
                DrawGlyphs(canvas, shaped, x, baseline, font, paint);
                x += shaped.Width;
            }
        }
    }

    static void DrawGlyphs(SKCanvas canvas, SKShaper.Result shaped, float x, float baseline, SKFont font, SKPaint paint)
    {
        int count = shaped.Codepoints.Length;
        if (count == 0) return;
        var glyphs = new ushort[count];
        for (int g = 0; g < count; g++) glyphs[g] = (ushort)shaped.Codepoints[g];
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(glyphs, font, shaped.Points);
        using var blob = builder.Build();
        if (blob is not null) canvas.DrawText(blob, x, baseline, paint);
    }

    static readonly SKShaper.Result NothingShaped = new();

    SKShaper.Result Shape(string line, TextPiece piece, SKFont font, bool bold)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(line.AsSpan(), piece.Start, piece.Length);
        buffer.Direction = piece.RightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        // Without any font nothing is shaped: the text takes no room and draws nothing.
        return fonts.Shaper(piece.Script, bold)?.Shape(buffer, font) ?? NothingShaped;
    }

    SKFont Font(int script, bool bold, float linePx) => new(fonts.Face(script, bold), linePx * EmPerLine) { Subpixel = true, Edging = SKFontEdging.Antialias };

    ShapedLine Line(string text, int level, SKFont latin, SKFont arabic, bool bold) => new(text, level, Width(text, level, latin, arabic, bold));

    float Width(string text, int level, SKFont latin, SKFont arabic, bool bold)
    {
        float width = 0f;
        foreach (var piece in Pieces(text, level, bold))
            width += Shape(text, piece, piece.Script == FontSet.Arabic ? arabic : latin, bold).Width;
        return width;
    }
}
