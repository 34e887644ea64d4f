using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// Shapes text with HarfBuzz: each line is split into script runs (<see cref="BidiRuns"/>), each run is
/// shaped in its font and direction, so Arabic letters join and read right to left while Latin and
/// Cyrillic read left to right. Lines wrap at spaces. Sizes are in pixels per line.
/// </summary>
internal sealed class TextShaper(FontSet fonts)
{
    /// <summary>Font size as a share of the line height (Noto's own line spacing is about 1.36 em).</summary>
    public const float EmPerLine = 0.72f;

    readonly List<TextRun> runs = new(8);

    public List<ShapedLine> Layout(string text, float linePx, float wrapPx, bool bold)
    {
        using var latin = Font(false, bold, linePx);
        using var arabic = Font(true, bold, linePx);
        var lines = new List<ShapedLine>();
        foreach (var paragraph in text.Split('\n'))
        {
            if (wrapPx <= 0f || !paragraph.Contains(' ')) { lines.Add(Line(paragraph, latin, arabic, bold)); continue; }
            var words = paragraph.Split(' ');
            var line = words[0];
            for (int i = 1; i < words.Length; i++)
            {
                var candidate = line + " " + words[i];
                if (Width(candidate, latin, arabic, bold) <= wrapPx) line = candidate;
                else
                {
                    lines.Add(Line(line, latin, arabic, bold));
                    line = words[i];
                }
            }
            lines.Add(Line(line, latin, arabic, bold));
        }
        return lines;
    }

    public Vector2 Measure(string text, float linePx, float wrapPx, bool bold)
    {
        float widest = 0f;
        var lines = Layout(text, linePx, wrapPx, bold);
        foreach (var l in lines) widest = MathF.Max(widest, l.Width);
        return new Vector2(widest, lines.Count * linePx);
    }

    /// <summary>Draws the lines into a box whose top-left corner is (left, top), each aligned within the box width.</summary>
    public void Draw(SKCanvas canvas, List<ShapedLine> lines, float left, float top, float boxWidth, float linePx, int horizontalAlign, bool bold, SKPaint paint)
    {
        using var latin = Font(false, bold, linePx);
        using var arabic = Font(true, bold, linePx);
        var metrics = latin.Metrics;
        float baselineInLine = (linePx - (metrics.Descent - metrics.Ascent)) * 0.5f - metrics.Ascent;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            float x = left + horizontalAlign switch { 0 => 0f, 1 => (boxWidth - line.Width) * 0.5f, _ => boxWidth - line.Width };
            float baseline = top + i * linePx + baselineInLine;
            BidiRuns.Split(line.Text, runs);
            BidiRuns.VisualOrder(runs, line.RightToLeft);
            foreach (var run in runs)
            {
                var piece = line.Text.Substring(run.Start, run.Length);
                var shaper = fonts.Shaper(run.RightToLeft, bold);
                var font = run.RightToLeft ? arabic : latin;
                canvas.DrawShapedText(shaper, piece, x, baseline, SKTextAlign.Left, font, paint);
                x += shaper.Shape(piece, font).Width;
            }
        }
    }

    SKFont Font(bool arabic, bool bold, float linePx) => new(fonts.Face(arabic, bold), linePx * EmPerLine) { Subpixel = true, Edging = SKFontEdging.Antialias };

    ShapedLine Line(string text, SKFont latin, SKFont arabic, bool bold) => new(text, BidiRuns.IsRightToLeft(text), Width(text, latin, arabic, bold));

    float Width(string text, SKFont latin, SKFont arabic, bool bold)
    {
        BidiRuns.Split(text, runs);
        float width = 0f;
        foreach (var run in runs)
            width += fonts.Shaper(run.RightToLeft, bold).Shape(text.Substring(run.Start, run.Length), run.RightToLeft ? arabic : latin).Width;
        return width;
    }
}
