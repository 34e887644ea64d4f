using Raylib_cs;

namespace Sudsy.Engine.Desktop;

/// <summary>Puts premultiplied RGBA pixels (bottom row first) on the GPU.</summary>
internal static unsafe class TextureUpload
{
    public static GpuTexture Create(void* pixels, int width, int height, bool mipmaps)
    {
        GlThread.Check();
        var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);
        if (mipmaps)
        {
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        else Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new GpuTexture(texture);
    }

    /// <summary>Straight-alpha engine pixels to premultiplied bytes in <paramref name="scratch"/>.</summary>
    public static void Premultiply(ReadOnlySpan<Color32> pixels, Span<Color32> scratch)
    {
        for (int i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            int a = p.A;
            scratch[i] = a == 255 ? p : new Color32((byte)((p.R * a + 127) / 255), (byte)((p.G * a + 127) / 255), (byte)((p.B * a + 127) / 255), p.A);
        }
    }

    /// <summary>Premultiplied GPU pixels back to straight alpha, as the engine keeps them.</summary>
    public static void Unpremultiply(ReadOnlySpan<Color32> pixels, Span<Color32> into)
    {
        for (int i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            int a = p.A;
            into[i] = a is 255 or 0 ? p : new Color32((byte)Math.Min(255, p.R * 255 / a), (byte)Math.Min(255, p.G * 255 / a), (byte)Math.Min(255, p.B * 255 / a), p.A);
        }
    }
}
