using SkiaSharp;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// Text rendered into pictures, cached by <see cref="TextKey"/> and dropped a few seconds after it was last
/// drawn. Text without an outline is rendered white and tinted when drawn, so a colour tween reuses one
/// picture; sizes snap to steps (<see cref="SnapLinePixels"/>). Pictures go on the art's atlas pages, so
/// texts and art drawn one after another share a draw call; a dropped text gives its room on the page back,
/// so counters that change do not fill the pages. A text too long for a page gets a texture of its own.
/// </summary>
internal sealed class TextPictures(TextShaper shaper, ArtAtlas atlas) : IDisposable
{
    const int SweepEveryFrames = 120;
    const int KeepUnusedFrames = 300;
    const float OutlinePerLine = 0.07f;

    readonly Dictionary<TextKey, TextPicture> cache = new();
    readonly List<TextKey> stale = new();
    readonly Dictionary<(string, float), Vector2> measured = new();
    int frame;
    int scenesCameIn;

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
        else if (picture.Pixels is not null && (picture.Texture.IsStale || picture.SceneSeen != scenesCameIn && picture.Texture.AtlasGroup != atlas.Group))
            Place(picture);
        picture.SceneSeen = scenesCameIn;
        picture.LastUsedFrame = frame;
        return picture;
    }

    /// <summary>A scene came in: texts drawn from then on move to its pages (on their first draw, before any draw could use the old place).</summary>
    public void SceneCameIn() => scenesCameIn++;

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
        var pixels = new RasterPixels(w, h, new byte[w * h * 4]);
        fixed (byte* data = pixels.Data)
        {
            using var bitmap = new SKBitmap();
            bitmap.InstallPixels(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul), (nint)data, w * 4);
            using var canvas = new SKCanvas(bitmap);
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
        var picture = new TextPicture(pixels, box, pad, key.LinePx) { SceneSeen = scenesCameIn };
        Place(picture);
        return picture;
    }

    /// <summary>Puts the text on a page of the running scene (giving back its old place), else on a texture of its own.</summary>
    unsafe void Place(TextPicture picture)
    {
        var pixels = picture.Pixels!;
        ArtAtlas.Free(picture.Texture);
        if (atlas.Place(pixels) is { } region)
        {
            picture.Texture = region;
            return;
        }
        fixed (byte* data = pixels.Data) picture.Texture = TextureUpload.Create(data, pixels.Width, pixels.Height, mipmaps: false);
        picture.Pixels = null;
    }

    static void Drop(TextPicture picture)
    {
        if (picture.Texture.IsRegion) ArtAtlas.Free(picture.Texture);
        else picture.Texture.Unload();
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
            Drop(cache[key]);
            cache.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var p in cache.Values) Drop(p);
        cache.Clear();
    }
}
