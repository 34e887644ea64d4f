namespace Sudsy.Engine.Desktop;

/// <summary>
/// The GPU side of every engine texture: SVG art rasterised at the size it is drawn (kept in a raster cache
/// on disk between runs), code-made pixels
/// uploaded when they change, decoded pictures and render targets as they are. The engine texture keeps
/// its GPU copy in <see cref="Texture2D.BackendHandle"/>. A picture that cannot be read is drawn as a
/// pink checkerboard and named once in the log.
/// </summary>
internal sealed unsafe class TextureStore : IDisposable
{
    public const int MaxTextureSize = 4096;

    readonly List<SvgPicture> pictures = new(128);
    readonly HashSet<string> reported = new(StringComparer.Ordinal);
    readonly RasterCache cache = new(RasterCache.DefaultFolder());
    Color32[] scratch = [];

    public TextureStore()
    {
        White = FromPixels([new Color32(255, 255, 255)], 1, 1);
        var checker = new Color32[16 * 16];
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
                checker[y * 16 + x] = ((x / 4 + y / 4) & 1) == 0 ? new Color32(255, 64, 160) : new Color32(255, 255, 255);
        Placeholder = FromPixels(checker, 16, 16);
        Raylib_cs.Raylib.SetTextureFilter(Placeholder.Texture, Raylib_cs.TextureFilter.Point);
    }

    /// <summary>A 1×1 white texture for untextured shapes.</summary>
    public GpuTexture White { get; }

    public GpuTexture Placeholder { get; }

    /// <summary>The texture to draw; <paramref name="drawnScale"/> is screen pixels per texture pixel (for art rasters).</summary>
    public GpuTexture Resolve(Texture2D? texture, float drawnScale)
    {
        if (texture is null) return White;
        switch (texture.BackendHandle)
        {
            case SvgPicture picture: return picture.Use(drawnScale, MaxTextureSize) ?? Broken(texture);
            case CodeTexture code:
                if (code.Version != texture.Version) Upload(texture, code);
                return code.Gpu;
            case GpuTexture gpu: return gpu;
            case BrokenPicture: return Placeholder;
        }
        return FirstUse(texture, drawnScale);
    }

    GpuTexture FirstUse(Texture2D texture, float drawnScale)
    {
        if (texture.ArtPath is { } art)
        {
            var picture = SvgPicture.Load(Path.Combine(AssetPaths.Art, art), texture.Width, texture.Height, cache);
            if (picture is not null)
            {
                pictures.Add(picture);
                texture.BackendHandle = picture;
                return picture.Use(drawnScale, MaxTextureSize) ?? Broken(texture);
            }
            return Broken(texture);
        }
        else if (texture.Pixels is not null)
        {
            var code = new CodeTexture(FromPixels(texture.Pixels, texture.Width, texture.Height), texture.Version);
            texture.BackendHandle = code;
            return code.Gpu;
        }
        texture.BackendHandle = BrokenPicture.Instance;
        return Placeholder;
    }

    GpuTexture Broken(Texture2D texture)
    {
        if (texture.ArtPath is { } art && reported.Add(art)) EngineLog.Warning($"Picture \"{art}\" could not be drawn; showing a placeholder.");
        texture.BackendHandle = BrokenPicture.Instance;
        return Placeholder;
    }

    void Upload(Texture2D texture, CodeTexture code)
    {
        var pixels = texture.Pixels;
        code.Version = texture.Version;
        if (pixels is null) return;
        EnsureScratch(pixels.Length);
        TextureUpload.Premultiply(pixels, scratch);
        fixed (Color32* p = scratch) Raylib_cs.Raylib.UpdateTexture(code.Gpu.Texture, p);
    }

    GpuTexture FromPixels(Color32[] pixels, int width, int height)
    {
        EnsureScratch(pixels.Length);
        TextureUpload.Premultiply(pixels, scratch);
        fixed (Color32* p = scratch) return TextureUpload.Create(p, width, height, mipmaps: false);
    }

    void EnsureScratch(int length)
    {
        if (scratch.Length < length) scratch = new Color32[length];
    }

    /// <summary>Lets each picture drawn this frame settle its raster size.</summary>
    public void EndFrame()
    {
        for (int i = 0; i < pictures.Count; i++) pictures[i].EndFrame();
    }

    /// <summary>Copies a render target's pixels into its engine texture (straight alpha, bottom row first).</summary>
    public void ReadBack(Engine.RenderTexture target)
    {
        if (target.BackendHandle is not RenderTarget gpu) return;
        var pixels = target.Texture.Pixels!;
        var data = (Color32*)Raylib_cs.Rlgl.ReadTexturePixels(gpu.View.Id, target.Width, target.Height, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
        if (data is null) return;
        TextureUpload.Unpremultiply(new ReadOnlySpan<Color32>(data, Math.Min(pixels.Length, target.Width * target.Height)), pixels);
        Raylib_cs.Raylib.MemFree(data);
    }

    public void Dispose()
    {
        foreach (var p in pictures) p.Dispose();
        pictures.Clear();
        White.Unload();
        Placeholder.Unload();
    }
}
