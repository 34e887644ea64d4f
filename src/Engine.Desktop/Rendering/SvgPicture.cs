namespace Sudsy.Engine.Desktop;

/// <summary>
/// One SVG picture of the art folder on the GPU, rasterised at the scale step it is drawn at. It keeps the
/// raster of its current step and drops to a smaller one only as <see cref="RasterShrink"/> says; the
/// smaller raster is made on a loader thread while the larger one goes on being drawn. A raster made ahead (while the scene loaded) is
/// taken when it has the step wanted. Rasters are drawn at about their own size, so they need no mipmaps.
/// The raster goes on an atlas page where it fits; a draw that needs a texture of its own (a shader, a
/// tiling material, a mesh) gets one beside it, with mipmaps, since such draws may show it much smaller
/// than its raster. A draw squeezed along one axis (a blinking eye) takes a raster of the picture halved
/// along that axis as often as the squeeze asks, made when first drawn and placed on the atlas too, so it
/// stays crisp without mipmaps and in the draw call of the pictures around it.
/// </summary>
internal sealed class SvgPicture(string art, SvgSource source, ArtAtlas atlas, int artWidth, int artHeight) : IDisposable
{
    GpuTexture? region, whole;
    bool wholeWanted;
    int bucket = int.MinValue;
    int wantedThisFrame = int.MinValue;
    readonly RasterShrink shrink = new();
    bool released;
    int madeAheadFor = -1;
    readonly ThreadOwner main = new();
    readonly List<Texture2D> drawnAs = new(1);
    /// <summary>The squeezed rasters of the current step, by axis (width, then height) and level.</summary>
    readonly GpuTexture?[] squeezed = new GpuTexture?[2 * RasterBucket.MostSqueeze];

    /// <summary>The scene (counted by the store) in which it was last drawn.</summary>
    public int SceneDrawn { get; set; } = -1;

    /// <summary>Whether its raster sits on a page of the current group (made or moved for the running scene).</summary>
    public bool PlacedForThisGroup => region is { IsStale: false } && region.AtlasGroup == atlas.Group;

    /// <summary>Whether the scene loading now is having its raster made ahead (it may not have come back yet).</summary>
    public bool MadeAheadForThisGroup => madeAheadFor == atlas.Group;

    /// <summary>Notes that the scene loading now has its raster made ahead, so that freeing art keeps it until the raster is back.</summary>
    public void MakingAhead() => madeAheadFor = atlas.Group;

    /// <summary>Notes an engine texture that draws through it, so that releasing it lets the texture find a fresh picture.</summary>
    public void DrawnAs(Texture2D texture)
    {
        if (!drawnAs.Contains(texture)) drawnAs.Add(texture);
    }

    /// <summary>The file's path under the art folder.</summary>
    public string Art => art;
    public SvgSource Source => source;
    public int ArtWidth => artWidth;
    public int ArtHeight => artHeight;
    public bool HasRaster => region is { IsStale: false } || whole is not null;

    /// <summary>Whether a draw that needs a texture of its own finds one.</summary>
    public bool HasWholeTexture => whole is not null;

    /// <summary>Notes ahead of the first draw that it is drawn with a texture of its own, so the raster made next comes with one.</summary>
    public void WantWholeTexture()
    {
        main.Check();
        wholeWanted = true;
    }

    /// <summary>Whether its raster sits on an atlas page of an earlier group than the current one (placed for another scene).</summary>
    public bool PlacedEarlier => region is { IsStale: false } && region.AtlasGroup != atlas.Group;

    /// <summary>Whether a frame drew it since the last <see cref="EndFrame"/>.</summary>
    public bool DrawnThisFrame => wantedThisFrame != int.MinValue;

    /// <summary>The step of the raster it holds (meaningless while it holds none).</summary>
    public int Step => bucket;

    /// <summary>The most detailed step the draws since the last <see cref="EndFrame"/> wanted (meaningless when none drew it).</summary>
    public int DrawnStep => wantedThisFrame;

    /// <summary>The raster's pixel size at a step.</summary>
    public (int Width, int Height) SizeAt(int step) => RasterBucket.Size(artWidth, artHeight, step);

    /// <summary>The raster step for a draw at this scale.</summary>
    public int StepFor(float drawnScale, int maxTextureSize)
        => RasterBucket.Limit(RasterBucket.For(drawnScale), artWidth, artHeight, maxTextureSize);

    /// <summary>
    /// Notes a draw at this scale (screen pixels per art pixel); rasterises at once when it needs more detail.
    /// With <paramref name="ownTexture"/> the raster is a texture of its own; with a <paramref name="squeeze"/> (the
    /// drawn width and height over the longer) a squeezed raster on the atlas. None when the file cannot be drawn.
    /// </summary>
    public GpuTexture? Use(float drawnScale, int maxTextureSize, bool ownTexture, Vector2 squeeze)
    {
        main.Check();
        int wanted = StepFor(drawnScale, maxTextureSize);
        if (wanted > wantedThisFrame) wantedThisFrame = wanted;
        if (region is { IsStale: true }) region = null;
        if (ownTexture && !wholeWanted)
        {
            wholeWanted = true;
            if (whole is null && HasRaster) Rasterize(bucket);
        }
        if (!HasRaster || wanted > bucket)
        {
            if (HasRaster) shrink.Grew();
            Rasterize(wanted);
        }
        if (ownTexture) return whole;
        int level = RasterBucket.SqueezeLevel(MathF.Min(squeeze.X, squeeze.Y));
        if (level == 0) return region ?? whole;
        // Too large for a page: squeezed, it is drawn from its own texture with mipmaps.
        if (region is null)
        {
            if (!wholeWanted && HasRaster)
            {
                wholeWanted = true;
                Rasterize(bucket);
            }
            return whole;
        }
        return Squeezed(squeeze.Y < squeeze.X, level) ?? region;
    }

    /// <summary>The raster of the current step halved <paramref name="level"/> times along one axis, made and placed the first time; none when it does not go on a page.</summary>
    GpuTexture? Squeezed(bool alongHeight, int level)
    {
        int at = (alongHeight ? RasterBucket.MostSqueeze : 0) + level - 1;
        if (squeezed[at] is { IsStale: false } kept) return kept;
        var (w, h) = RasterBucket.Squeezed(SizeAt(bucket), alongHeight, level);
        if (source.Raster(w, h) is not { } pixels) return null;
        squeezed[at] = atlas.Place(pixels);
        pixels.Release();
        return squeezed[at];
    }

    /// <summary>Gives the squeezed rasters' places back (they are of a step it no longer holds).</summary>
    void ReleaseSqueezed()
    {
        for (int i = 0; i < squeezed.Length; i++)
        {
            atlas.Release(squeezed[i]);
            squeezed[i] = null;
        }
    }

    /// <summary>Once per frame: the smaller step to make (see <see cref="AdoptSmaller"/>), else none.</summary>
    public int? EndFrame()
    {
        main.Check();
        if (wantedThisFrame == int.MinValue) return null;
        var shrinkTo = shrink.EndFrame(wantedThisFrame, bucket);
        wantedThisFrame = int.MinValue;
        return shrinkTo;
    }

    /// <summary>Takes the smaller raster asked for by <see cref="EndFrame"/>, unless it has been drawn larger again since.</summary>
    public void AdoptSmaller(int step, RasterPixels pixels)
    {
        main.Check();
        if (released || !HasRaster || !shrink.TakeSmaller(step, bucket)) return;
        Upload(step, pixels);
    }

    /// <summary>Takes a raster made ahead at this step, unless it already holds one as detailed on a page of the current group (and its own texture, when it needs one).</summary>
    public void Adopt(int step, RasterPixels pixels)
    {
        main.Check();
        if (released) return;
        if (HasRaster && bucket >= step && !PlacedEarlier && (!wholeWanted || whole is not null)) return;
        Upload(step, pixels);
    }

    void Rasterize(int step)
    {
        var (w, h) = SizeAt(step);
        if (source.Raster(w, h) is not { } pixels) return;
        Upload(step, pixels);
        pixels.Release();
    }

    /// <summary>Puts the raster on an atlas page (the old place is left behind) and, when needed, on a texture of its own.</summary>
    unsafe void Upload(int step, RasterPixels pixels)
    {
        ReleaseSqueezed();
        atlas.Release(region);
        region = atlas.Place(pixels);
        whole?.Unload();
        whole = null;
        if (region is null || wholeWanted)
            fixed (byte* p = pixels.Data) whole = TextureUpload.Create(p, pixels.Width, pixels.Height, mipmaps: wholeWanted);
        bucket = step;
        shrink.Restart();
    }

    /// <summary>Frees its texture and its place on the atlas; the source stays (a loader may still be drawing from it).</summary>
    public void ReleaseGpu()
    {
        main.Check();
        whole?.Unload();
        whole = null;
        ReleaseSqueezed();
        atlas.Release(region);
        region = null;
    }

    /// <summary>
    /// Lets go of everything: its texture, its place on the atlas, the parsed SVG, and the engine textures'
    /// link to it, so that the next draw makes a fresh picture (from the raster cache). A raster made ahead
    /// for it that comes back afterwards is dropped.
    /// </summary>
    public void Dispose()
    {
        ReleaseGpu();
        released = true;
        foreach (var texture in drawnAs)
            if (texture.BackendHandle == this) texture.BackendHandle = null;
        drawnAs.Clear();
        source.Dispose();
    }
}
