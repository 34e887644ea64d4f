using SkiaSharp;
using Svg.Skia;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// One SVG picture of the art folder: parsed once, rasterised at the scale step it is drawn at. It keeps the
/// raster of its current step and drops to a smaller one only after being drawn smaller for a while, so a
/// pulsing button does not re-rasterise every frame.
/// </summary>
internal sealed class SvgPicture : IDisposable
{
    const int FramesBeforeShrinking = 120;

    readonly SKSvg svg;
    readonly SKPicture picture;
    readonly int artWidth, artHeight;
    int bucket = int.MinValue;
    int wantedThisFrame = int.MinValue;
    int smallerFrames;

    SvgPicture(SKSvg svg, SKPicture picture, int artWidth, int artHeight)
    {
        this.svg = svg;
        this.picture = picture;
        this.artWidth = artWidth;
        this.artHeight = artHeight;
    }

    public GpuTexture? Raster { get; private set; }

    /// <summary>Parses the file; none (and the caller logs) when it cannot be read.</summary>
    public static SvgPicture? Load(string file, int artWidth, int artHeight)
    {
        try
        {
            var svg = new SKSvg();
            var picture = svg.Load(file);
            if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            {
                svg.Dispose();
                return null;
            }
            return new SvgPicture(svg, picture, artWidth, artHeight);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            EngineLog.Warning($"SVG \"{file}\" could not be parsed: {e.Message}");
            return null;
        }
    }

    /// <summary>Notes a draw at this scale (screen pixels per art pixel); rasterises at once when it needs more detail.</summary>
    public GpuTexture Use(float drawnScale, int maxTextureSize)
    {
        int wanted = RasterBucket.Limit(RasterBucket.For(drawnScale), artWidth, artHeight, maxTextureSize);
        if (wanted > wantedThisFrame) wantedThisFrame = wanted;
        if (Raster is null || wanted > bucket) Rasterize(wanted);
        return Raster!;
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

    unsafe void Rasterize(int step)
    {
        float scale = RasterBucket.Scale(step);
        int w = Math.Max(1, (int)MathF.Ceiling(artWidth * scale));
        int h = Math.Max(1, (int)MathF.Ceiling(artHeight * scale));
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var cull = picture.CullRect;
            // Drawn upside down so that the first row in memory is the bottom of the picture.
            canvas.Translate(0, h);
            canvas.Scale(w / cull.Width, -h / cull.Height);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(picture);
        }
        Raster?.Unload();
        Raster = TextureUpload.Create((void*)bitmap.GetPixels(), w, h, mipmaps: true);
        bucket = step;
        smallerFrames = 0;
    }

    public void Dispose()
    {
        Raster?.Unload();
        Raster = null;
        svg.Dispose();
    }
}
