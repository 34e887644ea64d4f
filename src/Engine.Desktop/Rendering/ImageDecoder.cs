using SkiaSharp;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// PNG and JPEG bytes (downloaded pictures) to textures. The header is read first and a picture beyond
/// <see cref="PictureLimits"/> is refused before its pixels are decoded. Nothing here throws: bytes that do
/// not decode, whatever the decoder makes of them, give none and a log line.
/// </summary>
internal static unsafe class ImageDecoder
{
    public static Texture2D? Decode(byte[] bytes, string name)
    {
        using var pixels = DecodePixels(bytes, name);
        if (pixels is null) return null;
        var gpu = TextureUpload.Create((void*)pixels.GetPixels(), pixels.Width, pixels.Height, mipmaps: true);
        return new Texture2D(name, pixels.Width, pixels.Height) { BackendHandle = gpu };
    }

    /// <summary>The picture as premultiplied RGBA, bottom row first, as the GPU takes it; none when refused or broken.</summary>
    public static SKBitmap? DecodePixels(byte[] bytes, string name)
    {
        SKBitmap? bitmap = null;
        try
        {
            using var data = SKData.CreateCopy(bytes);
            using var codec = data is null ? null : SKCodec.Create(data);
            if (codec is null) return Refuse(name, $"did not decode ({bytes.Length} bytes)");
            var size = codec.Info;
            if (PictureLimits.Refusal(size.Width, size.Height) is { } tooLarge) return Refuse(name, tooLarge);
            bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            var result = codec.GetPixels(bitmap.Info, bitmap.GetPixels());
            if (result != SKCodecResult.Success)
            {
                bitmap.Dispose();
                return Refuse(name, $"did not decode ({result})");
            }
            FlipRows(bitmap);
            return bitmap;
        }
        // The native decoder may fail in ways of its own (out of memory included); any failure is a picture that did not decode.
        catch (Exception e)
        {
            bitmap?.Dispose();
            return Refuse(name, $"did not decode ({e.GetType().Name}: {e.Message})");
        }
    }

    static SKBitmap? Refuse(string name, string why)
    {
        EngineLog.Warning($"Picture \"{name}\" refused: it {why}.");
        return null;
    }

    static void FlipRows(SKBitmap bitmap)
    {
        int rowBytes = bitmap.RowBytes, rows = bitmap.Height;
        var pixels = new Span<byte>((void*)bitmap.GetPixels(), rowBytes * rows);
        var spare = new byte[rowBytes];
        for (int top = 0, bottom = rows - 1; top < bottom; top++, bottom--)
        {
            var a = pixels.Slice(top * rowBytes, rowBytes);
            var b = pixels.Slice(bottom * rowBytes, rowBytes);
            a.CopyTo(spare);
            b.CopyTo(a);
            spare.CopyTo(b);
        }
    }
}
