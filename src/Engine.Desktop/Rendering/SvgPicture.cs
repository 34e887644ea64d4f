using SkiaSharp;
using Svg.Skia;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// One SVG picture of the art folder, rasterised at the scale step it is drawn at. It keeps the raster of
/// its current step and drops to a smaller one only after being drawn smaller for a while, so a pulsing
/// button does not re-rasterise every frame. Rasters come from the <see cref="RasterCache"/> when it has
/// them, so the file is parsed only for a raster not made before. A raster is drawn at about its own size
/// and so has no mipmaps, until it is drawn at less than half of it.
/// </summary>
internal sealed class SvgPicture : IDisposable
{
    const int FramesBeforeShrinking = 120;

    readonly string file;
    readonly string key;
    readonly RasterCache cache;
    readonly int artWidth, artHeight;
    byte[]? content;
    SKSvg? svg;
    SKPicture? picture;
    bool broken;
    bool mipmapped;
    int bucket = int.MinValue;
    int wantedThisFrame = int.MinValue;
    int smallerFrames;

    SvgPicture(string file, byte[] content, RasterCache cache, int artWidth, int artHeight)
    {
        this.file = file;
        this.content = content;
        key = RasterCache.KeyOf(content);
        this.cache = cache;
        this.artWidth = artWidth;
        this.artHeight = artHeight;
    }

    public GpuTexture? Raster { get; private set; }

    /// <summary>Reads the file (parsing waits until a raster is not in the cache); none (and the caller logs) when it cannot be read.</summary>
    public static SvgPicture? Load(string file, int artWidth, int artHeight, RasterCache cache)
    {
        try { return new SvgPicture(file, File.ReadAllBytes(file), cache, artWidth, artHeight); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"SVG \"{file}\" could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Notes a draw at this scale (screen pixels per art pixel); rasterises at once when it needs more detail.
    /// None when the file turned out not to be a picture.
    /// </summary>
    public GpuTexture? Use(float drawnScale, int maxTextureSize)
    {
        if (broken) return null;
        int wanted = RasterBucket.Limit(RasterBucket.For(drawnScale), artWidth, artHeight, maxTextureSize);
        if (wanted > wantedThisFrame) wantedThisFrame = wanted;
        if ((Raster is null || wanted > bucket) && !Rasterize(wanted)) return null;
        if (!mipmapped && drawnScale * 2f < RasterBucket.Scale(bucket))
        {
            TextureUpload.AddMipmaps(Raster!);
            mipmapped = true;
        }
        return Raster;
    }

    /// <summary>Once per frame for pictures drawn in it: shrinks the raster after it stayed drawn smaller.</summary>
    public void EndFrame()
    {
        if (wantedThisFrame == int.MinValue) return;
        if (wantedThisFrame < bucket)
        {
            if (++smallerFrames >= FramesBeforeShrinking) Rasterize(wantedThisFrame);
        }
        else smallerFrames = 0;
        wantedThisFrame = int.MinValue;
    }

    unsafe bool Rasterize(int step)
    {
        float scale = RasterBucket.Scale(step);
        int w = Math.Max(1, (int)MathF.Ceiling(artWidth * scale));
        int h = Math.Max(1, (int)MathF.Ceiling(artHeight * scale));
        var pixels = cache.Load(key, w, h);
        if (pixels is null)
        {
            pixels = Draw(w, h);
            if (pixels is null) return false;
            cache.Store(key, w, h, pixels);
        }
        Raster?.Unload();
        fixed (byte* p = pixels) Raster = TextureUpload.Create(p, w, h, mipmaps: false);
        mipmapped = false;
        bucket = step;
        smallerFrames = 0;
        return true;
    }

    /// <summary>The picture drawn at the size, premultiplied, bottom row first; none when it does not parse.</summary>
    byte[]? Draw(int w, int h)
    {
        if (!Parse()) return null;
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var cull = picture!.CullRect;
            // Drawn upside down so that the first row in memory is the bottom of the picture.
            canvas.Translate(0, h);
            canvas.Scale(w / cull.Width, -h / cull.Height);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(picture);
        }
        return bitmap.Bytes;
    }

    bool Parse()
    {
        if (picture is not null) return true;
        try
        {
            svg = new SKSvg();
            using var stream = new MemoryStream(content!, writable: false);
            picture = svg.Load(stream);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            EngineLog.Warning($"SVG \"{file}\" could not be parsed: {e.Message}");
        }
        content = null;
        if (picture is not null && picture.CullRect.Width > 0 && picture.CullRect.Height > 0) return true;
        picture = null;
        broken = true;
        return false;
    }

    public void Dispose()
    {
        Raster?.Unload();
        Raster = null;
        svg?.Dispose();
    }
}
