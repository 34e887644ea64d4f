using SkiaSharp;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// Text rendered into textures, cached by <see cref="TextKey"/> and dropped a few seconds after it was last
/// drawn. Text without an outline is rendered white and tinted when drawn, so a colour tween reuses one
/// texture; sizes snap to steps (<see cref="SnapLinePixels"/>).
/// </summary>
internal sealed class TextPictures(TextShaper shaper) : IDisposable
{
    const int SweepEveryFrames = 120;
    const int KeepUnusedFrames = 300;
    const float OutlinePerLine = 0.07f;

    readonly Dictionary<TextKey, TextPicture> cache = new();
    readonly List<TextKey> stale = new();
    readonly Dictionary<(string, float), Vector2> measured = new();
    int frame;

    /// <summary>
    /// Pixels per line snapped up to a step: whole pixels up to 32, then 24 steps per octave, so text is
    /// rendered at or just above the size it is drawn at (never blown up) and a scale tween reuses a few textures.
    /// </summary>
    public static int SnapLinePixels(float px)
    {
        if (px <= 32f) return Math.Max(1, (int)MathF.Ceiling(px - 1e-3f));
        return (int)MathF.Ceiling(MathF.Pow(2f, MathF.Ceiling(MathF.Log2(px) * 24f - 1e-4f) / 24f) - 1e-3f);
    }

    public static int AlignColumn(TextAlign a)
        => a is TextAlign.UpperLeft or TextAlign.MiddleLeft or TextAlign.LowerLeft ? 0
            : a is TextAlign.UpperRight or TextAlign.MiddleRight or TextAlign.LowerRight ? 2 : 1;

    /// <summary>The picture of a text at about <paramref name="linePx"/> pixels per line, wrapped at <paramref name="wrapPerLine"/> line heights (0: no wrap).</summary>
    public TextPicture Get(string text, float linePx, float wrapPerLine, bool bold, TextAlign align, Color fill, Color outline)
    {
        int px = SnapLinePixels(linePx);
        bool outlined = outline.A > 0f;
        var key = new TextKey(text, px, wrapPerLine > 0f ? Math.Max(1, (int)MathF.Round(wrapPerLine * px)) : 0, bold, AlignColumn(align),
            outlined ? fill : Color.White, outlined ? outline : Color.Clear);
        if (!cache.TryGetValue(key, out var picture))
        {
            picture = Render(key);
            cache[key] = picture;
        }
        picture.LastUsedFrame = frame;
        return picture;
    }

    /// <summary>The engine's measurer: the text's size in the same units as the line height.</summary>
    public Vector2 Measure(string text, float lineHeight, float wrapWidth)
    {
        if (lineHeight <= 0f) return Vector2.Zero;
        float wrapPerLine = wrapWidth > 0f ? wrapWidth / lineHeight : 0f;
        if (!measured.TryGetValue((text, wrapPerLine), out var perLine))
        {
            const float reference = 64f;
            perLine = shaper.Measure(text, reference, wrapPerLine * reference, bold: false) / reference;
            if (measured.Count > 4096) measured.Clear();
            measured[(text, wrapPerLine)] = perLine;
        }
        return perLine * lineHeight;
    }

    unsafe TextPicture Render(TextKey key)
    {
        float outlinePx = key.Outline.A > 0 ? key.LinePx * OutlinePerLine : 0f;
        float pad = MathF.Ceiling(outlinePx + 2f);
        var lines = shaper.Layout(key.Text, key.LinePx, key.WrapPx, key.Bold);
        float widest = 1f;
        foreach (var l in lines) widest = MathF.Max(widest, l.Width);
        var box = new Vector2(MathF.Ceiling(widest), lines.Count * key.LinePx);
        int w = Math.Min(TextureStore.MaxTextureSize, (int)(box.X + 2 * pad));
        int h = Math.Min(TextureStore.MaxTextureSize, (int)(box.Y + 2 * pad));
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(0, h);
            canvas.Scale(1, -1);
            if (outlinePx > 0f)
            {
                using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = outlinePx * 2f, StrokeJoin = SKStrokeJoin.Round, Color = Sk(key.Outline) };
                shaper.Draw(canvas, lines, pad, pad, box.X, key.LinePx, key.Align, key.Bold, stroke);
            }
            using var paint = new SKPaint { IsAntialias = true, Color = Sk(key.Fill) };
            shaper.Draw(canvas, lines, pad, pad, box.X, key.LinePx, key.Align, key.Bold, paint);
        }
        var texture = TextureUpload.Create((void*)bitmap.GetPixels(), w, h, mipmaps: false);
        return new TextPicture(texture, box, pad, key.LinePx);
    }

    static SKColor Sk(Color32 c) => new(c.R, c.G, c.B, c.A);

    public void EndFrame()
    {
        if (++frame % SweepEveryFrames != 0) return;
        stale.Clear();
        foreach (var (key, picture) in cache)
            if (frame - picture.LastUsedFrame > KeepUnusedFrames) stale.Add(key);
        foreach (var key in stale)
        {
            cache[key].Texture.Unload();
            cache.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var p in cache.Values) p.Texture.Unload();
        cache.Clear();
    }
}
