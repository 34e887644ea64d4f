using SkiaSharp;

namespace Sudsy.Engine.Desktop;

/// <summary>PNG and JPEG bytes (downloaded pictures) to textures; bytes that do not decode give none and a log line.</summary>
internal static unsafe class ImageDecoder
{
    const int MaxSide = 8192;

    public static Texture2D? Decode(byte[] bytes, string name)
    {
        SKBitmap? decoded = null;
        try { decoded = SKBitmap.Decode(bytes); }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException) { }
        using var source = decoded;
        if (source is null || source.Width <= 0 || source.Height <= 0 || source.Width > MaxSide || source.Height > MaxSide)
        {
            EngineLog.Warning($"Picture \"{name}\" did not decode ({bytes.Length} bytes).");
            return null;
        }
        int w = source.Width, h = source.Height;
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(0, h);
            canvas.Scale(1, -1);
            canvas.DrawBitmap(source, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), null);
        }
        var gpu = TextureUpload.Create((void*)bitmap.GetPixels(), w, h, mipmaps: true);
        return new Texture2D(name, w, h) { BackendHandle = gpu };
    }
}
