using Raylib_cs;

namespace Sudsy.Engine.Desktop;

/// <summary>Puts premultiplied RGBA pixels (bottom row first) on the GPU.</summary>
internal static unsafe class TextureUpload
{
    /// <summary>
    /// A texture of the pixels (none gives storage only). Mipmaps are made here rather than by the driver:
    /// a software driver takes about 100 ms for each texture's mipmaps, where averaging the levels takes
    /// well under a millisecond for a garment's fabric.
    /// </summary>
    public static GpuTexture Create(void* pixels, int width, int height, bool mipmaps)
    {
        GlThread.Check();
        Raylib_cs.Texture2D texture;
        if (mipmaps && pixels is not null)
        {
            var levels = WithMipmaps(new ReadOnlySpan<byte>(pixels, width * height * 4), width, height, out int count);
            fixed (byte* p = levels)
                texture = Raylib.LoadTextureFromImage(new Image { Data = p, Width = width, Height = height, Mipmaps = count, Format = PixelFormat.UncompressedR8G8B8A8 });
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        else
        {
            texture = Raylib.LoadTextureFromImage(new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        }
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new GpuTexture(texture);
    }

    /// <summary>
    /// The pixels followed by each smaller level down to 1×1, as the GPU takes them: each level half the
    /// last (at least 1), each pixel the average of the 2×2 pixels under it (an odd edge repeats its last row or column).
    /// </summary>
    internal static byte[] WithMipmaps(ReadOnlySpan<byte> pixels, int width, int height, out int count)
    {
        long total = 0;
        count = 0;
        for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += (long)w * h * 4;
            count++;
            if (w == 1 && h == 1) break;
        }
        var levels = new byte[total];
        pixels.CopyTo(levels);
        int from = 0, pw = width, ph = height;
        while (pw > 1 || ph > 1)
        {
            int w = Math.Max(1, pw / 2), h = Math.Max(1, ph / 2), to = from + pw * ph * 4;
            for (int y = 0; y < h; y++)
            {
                int y0 = Math.Min(2 * y, ph - 1), y1 = Math.Min(2 * y + 1, ph - 1);
                for (int x = 0; x < w; x++)
                {
                    int x0 = Math.Min(2 * x, pw - 1), x1 = Math.Min(2 * x + 1, pw - 1);
                    int a = from + (y0 * pw + x0) * 4, b = from + (y0 * pw + x1) * 4, c = from + (y1 * pw + x0) * 4, d = from + (y1 * pw + x1) * 4;
                    int o = to + (y * w + x) * 4;
                    for (int k = 0; k < 4; k++) levels[o + k] = (byte)((levels[a + k] + levels[b + k] + levels[c + k] + levels[d + k] + 2) >> 2);
                }
            }
            from = to;
            pw = w;
            ph = h;
        }
        return levels;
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
