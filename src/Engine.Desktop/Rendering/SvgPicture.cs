namespace Sudsy.Engine.Desktop;

/// <summary>
/// One SVG picture of the art folder on the GPU, rasterised at the scale step it is drawn at. It keeps the
/// raster of its current step and drops to a smaller one only after being drawn smaller for a while, so a
/// pulsing button does not re-rasterise every frame. A raster made ahead (while the scene loaded) is
/// taken when it has the step wanted. Rasters are drawn at about their own size, so they need no mipmaps.
/// </summary>
internal sealed class SvgPicture(string art, SvgSource source, int artWidth, int artHeight) : IDisposable
{
    const int FramesBeforeShrinking = 120;

    int bucket = int.MinValue;
    int wantedThisFrame = int.MinValue;
    int smallerFrames;

    public GpuTexture? Raster { get; private set; }
    /// <summary>The file's path under the art folder.</summary>
    public string Art => art;
    public SvgSource Source => source;
    public int ArtWidth => artWidth;
    public int ArtHeight => artHeight;

    /// <summary>Whether a frame drew it since the last <see cref="EndFrame"/>.</summary>
    public bool DrawnThisFrame => wantedThisFrame != int.MinValue;

    /// <summary>The step of the raster it holds (meaningless while it holds none).</summary>
    public int Step => bucket;

    /// <summary>The raster's pixel size at a step.</summary>
    public (int Width, int Height) SizeAt(int step)
    {
        float scale = RasterBucket.Scale(step);
        return (Math.Max(1, (int)MathF.Ceiling(artWidth * scale)), Math.Max(1, (int)MathF.Ceiling(artHeight * scale)));
    }

    /// <summary>Notes a draw at this scale (screen pixels per art pixel); rasterises at once when it needs more detail. None when the file cannot be drawn.</summary>
    public GpuTexture? Use(float drawnScale, int maxTextureSize)
    {
        int wanted = RasterBucket.Limit(RasterBucket.For(drawnScale), artWidth, artHeight, maxTextureSize);
        if (wanted > wantedThisFrame) wantedThisFrame = wanted;
        if (Raster is null || wanted > bucket) Rasterize(wanted);
        return Raster;
    }

    /// <summary>Once per frame: shrinks the raster after it stayed drawn smaller.</summary>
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

    /// <summary>Takes a raster made ahead at this step, unless it already holds one as detailed.</summary>
    public void Adopt(int step, RasterPixels pixels)
    {
        if (Raster is not null && bucket >= step) return;
        Upload(step, pixels);
    }

    void Rasterize(int step)
    {
        var (w, h) = SizeAt(step);
        if (source.Raster(w, h) is { } pixels) Upload(step, pixels);
    }

    unsafe void Upload(int step, RasterPixels pixels)
    {
        Raster?.Unload();
        fixed (byte* p = pixels.Data) Raster = TextureUpload.Create(p, pixels.Width, pixels.Height, mipmaps: false);
        bucket = step;
        smallerFrames = 0;
    }

    public void Dispose()
    {
        Raster?.Unload();
        Raster = null;
        source.Dispose();
    }
}
