using SkiaSharp;
using Svg.Skia;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// One SVG file as rasters: taken from the raster cache when it holds them, else parsed (once, only then)
/// and rasterised, and the result stored for the next run. Callable from the main thread and a loader
/// thread alike; one raster is made at a time. New rasters are stored through the writer's queue, or at
/// once without one.
/// </summary>
internal sealed class SvgSource(string file, RasterCache cache, RasterWriter? writer = null) : IDisposable
{
    readonly object gate = new();
    string? contentKey;
    SKSvg? svg;
    SKPicture? picture;
    bool unreadable;

    public string File => file;

    /// <summary>The picture at this size; none (logged) when the file cannot be read or parsed. Release it once it is on the GPU.</summary>
    public RasterPixels? Raster(int width, int height)
    {
        lock (gate) return Key() is { } key ? cache.Read(key, width, height) ?? DrawAndStore(key, width, height, waitForRoom: false) : null;
    }

    /// <summary>
    /// Parses and draws a small picture once (on a worker at start), so that the first art a session must
    /// make from its SVG does not also carry the parser's first use.
    /// </summary>
    public static void Warm()
    {
        const string Sample = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 8'><defs><linearGradient id='g'><stop offset='0' stop-color='#fff'/>"
            + "<stop offset='1' stop-color='#9cf' stop-opacity='0.5'/></linearGradient></defs><path d='M1 1 C3 0 6 2 7 7 Z' fill='url(#g)' stroke='#333' stroke-width='0.5'/>"
            + "<circle cx='4' cy='4' r='2' fill='#f9c' opacity='0.8'/></svg>";
        using var svg = new SKSvg();
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(Sample));
        if (svg.Load(stream) is { } picture) Draw(picture, 8, 8, RasterBuffers.Shared).Release();
    }

    /// <summary>Makes the raster of this size into the cache unless it is there already (the cache filler's step).</summary>
    public void MakeCached(int width, int height)
    {
        lock (gate)
        {
            if (Key() is { } key && !cache.Has(key, width, height)) DrawAndStore(key, width, height, waitForRoom: true)?.Release();
        }
    }

    /// <summary>The content key, read once; none once the file proved unreadable.</summary>
    string? Key() => unreadable ? null : contentKey ??= ReadKey();

    /// <summary>Draws the picture at this size (parsing it the first time) and stores it for the next run (see <see cref="RasterWriter"/> for <paramref name="waitForRoom"/>).</summary>
    RasterPixels? DrawAndStore(string key, int width, int height, bool waitForRoom)
    {
        if (picture is null && !Parse()) return null;
        var raster = Draw(picture!, width, height, cache.Buffers);
        if (writer is null) cache.Write(key, raster);
        else writer.Store(key, raster, waitForRoom);
        return raster;
    }

    string? ReadKey()
    {
        try { return RasterCache.ContentKey(System.IO.File.ReadAllBytes(file)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail(e);
        }
    }

    bool Parse()
    {
        try
        {
            svg = new SKSvg();
            picture = svg.Load(file);
            if (picture is not null && picture.CullRect.Width > 0 && picture.CullRect.Height > 0) return true;
            unreadable = true;
            EngineLog.Warning($"SVG \"{file}\" has nothing to draw.");
            return false;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Fail(e);
            return false;
        }
    }

    string? Fail(Exception e)
    {
        unreadable = true;
        EngineLog.Warning($"SVG \"{file}\" could not be read: {e.Message}");
        return null;
    }

    static RasterPixels Draw(SKPicture picture, int w, int h, RasterBuffers buffers)
    {
        var raster = RasterPixels.Rent(buffers, w, h);
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        unsafe
        {
            fixed (byte* p = raster.Data)
            {
                using var surface = SKSurface.Create(info, (nint)p, w * 4);
                var canvas = surface.Canvas;
                canvas.Clear(SKColors.Transparent);
                var cull = picture.CullRect;
                // Drawn upside down so that the first row in memory is the bottom of the picture.
                canvas.Translate(0, h);
                canvas.Scale(w / cull.Width, -h / cull.Height);
                canvas.Translate(-cull.Left, -cull.Top);
                canvas.DrawPicture(picture);
                canvas.Flush();
            }
        }
        return raster;
    }

    public void Dispose()
    {
        lock (gate)
        {
            svg?.Dispose();
            svg = null;
            picture = null;
            unreadable = true;
        }
    }
}
