namespace Sudsy.Engine.Desktop;

/// <summary>
/// The GPU side of every engine texture: SVG art rasterised at the size it is drawn, code-made pixels
/// uploaded when they change, decoded pictures and render targets as they are. The engine texture keeps
/// its GPU copy in <see cref="Texture2D.BackendHandle"/>. A picture that cannot be read is drawn as a
/// pink checkerboard and named once in the log. Rasters are kept in a cache folder between runs, and the
/// art a loading scene drew last time is made ahead (<see cref="Prefetch"/>). Main thread only; the work
/// it hands to other threads is started and stopped by its <see cref="ArtWorkers"/>.
/// </summary>
internal sealed unsafe class TextureStore : IDisposable
{
    public const int MaxTextureSize = 4096;

    /// <summary>How long a scene load may wait for its art to be made ahead.</summary>
    public static readonly TimeSpan MaxPrefetchWait = TimeSpan.FromSeconds(2);

    /// <summary>Atlas pages (16 MB each) a scene change must empty before the freed memory is handed back.</summary>
    const int PagesWorthTrimming = 2;

    /// <summary>Frames a scene draws before the art it has not drawn (nor had made ahead) is freed.</summary>
    public const int ReleaseAfterFrames = 30;

    /// <summary>
    /// Frames after art was freed before the garbage collection that hands its memory back: past a scene's
    /// first 60 frames, whose every frame counts towards coming in smoothly, as the collection takes cores from them.
    /// </summary>
    const int CollectAfterFrames = 45;

    /// <summary>
    /// Frames after that collection before the C allocator's free pages are handed back: what the collection
    /// lets go of (the finalized native parts of the art) is freed after it, and trimmed at once when art
    /// was freed, some 12 MB of it stayed in an arena.
    /// </summary>
    const int TrimAfterFrames = 30;

    readonly List<SvgPicture> pictures = new(128);
    readonly Dictionary<string, SvgPicture> byArt = new(128, StringComparer.Ordinal);
    readonly HashSet<string> reported = new(StringComparer.Ordinal);
    /// <summary>Art drawn with a texture of its own this session, so a picture made afresh for it (after it was freed) gets one with its first raster.</summary>
    readonly HashSet<string> ownTextureArt = new(StringComparer.Ordinal);
    readonly ArtWorkers workers = new();
    readonly RasterCache cache;
    readonly RasterWriter writer;
    readonly SceneArtList sceneArt;
    readonly ArtPrefetch prefetch;
    readonly ArtCacheFiller filler;
    readonly ArtAtlas atlas = new();
    readonly Dictionary<string, long> prefetchStarted = new(StringComparer.Ordinal);
    readonly List<(SvgPicture Picture, int Step)> wanted = new(128);
    readonly HashSet<SvgPicture> wantedPictures = new(128);
    readonly List<PrefetchJob> shrinks = new(8);
    readonly ThreadOwner main = new();
    string? lastPrefetched;
    int scenesCameIn;
    bool shownOnce, parserWarmed;
    int releaseCountdown;
    int collectCountdown;
    int trimCountdown;
    Color32[] scratch = [];
    GpuTexture? white, placeholder;

    /// <summary>Needs no window yet (so that the first scene's art can be made while it opens); GPU textures come with the first draw.</summary>
    public TextureStore(string cacheFolder)
    {
        NativeMemory.MapLargeBlocks();
        var rasters = Path.Combine(cacheFolder, "rasters");
        bool firstStart = !Directory.Exists(rasters);
        cache = new RasterCache(rasters);
        // With no cache yet the first scene's art is made from its SVG: the parser's first use is made at
        // once, beside the loaders. Otherwise it can wait for the first frame (SceneShown).
        if (firstStart) WarmParser();
        writer = new RasterWriter(cache, workers);
        prefetch = new ArtPrefetch(workers);
        sceneArt = new SceneArtList(cache.IsUsable ? Path.Combine(cacheFolder, "scenes") : null, Path.Combine(AssetPaths.Root, "artlists"), workers);
        filler = new ArtCacheFiller(cache, writer, workers, () => prefetch.Busy);
    }

    /// <summary>
    /// A white texture for untextured shapes, 3×3 rather than 1×1: a software driver builds separate drawing
    /// code for textures whose sides are powers of two, and atlas pages are not, so the shapes and the shader warm-up share the pages' code.
    /// </summary>
    public GpuTexture White => white ??= FromPixels(Enumerable.Repeat(new Color32(255, 255, 255), 9).ToArray(), 3, 3);

    public GpuTexture Placeholder => placeholder ??= MakePlaceholder();

    /// <summary>The atlas pages of the art, which the text shares.</summary>
    public ArtAtlas Atlas => atlas;

    GpuTexture MakePlaceholder()
    {
        var checker = new Color32[16 * 16];
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
                checker[y * 16 + x] = ((x / 4 + y / 4) & 1) == 0 ? new Color32(255, 64, 160) : new Color32(255, 255, 255);
        var texture = FromPixels(checker, 16, 16);
        Raylib_cs.Raylib.SetTextureFilter(texture.Texture, Raylib_cs.TextureFilter.Point);
        return texture;
    }

    /// <summary>
    /// The texture to draw; <paramref name="drawnScale"/> is screen pixels per texture pixel (for art rasters).
    /// Art may come as a region of an atlas page (map its coordinates with <see cref="GpuTexture.Map"/>);
    /// <paramref name="ownTexture"/> asks for a texture of its own (shaders, tiling, meshes); <paramref name="squeeze"/> is
    /// the drawn width and height over the longer of the two (a squeezed picture draws from a raster squeezed to match).
    /// </summary>
    public GpuTexture Resolve(Texture2D? texture, float drawnScale, bool ownTexture = false, Vector2? squeeze = null)
    {
        main.Check();
        if (texture is null) return White;
        switch (texture.BackendHandle)
        {
            case SvgPicture picture: return picture.Use(drawnScale, MaxTextureSize, ownTexture, squeeze ?? Vector2.One) ?? Broken(texture);
            case CodeTexture code:
                if (code.Version != texture.Version) Upload(texture, code);
                return code.Gpu;
            case GpuTexture gpu: return gpu;
            case BrokenPicture: return Placeholder;
        }
        return FirstUse(texture, drawnScale, ownTexture, squeeze ?? Vector2.One);
    }

    GpuTexture FirstUse(Texture2D texture, float drawnScale, bool ownTexture, Vector2 squeeze)
    {
        if (texture.ArtPath is { } art)
        {
            var picture = Picture(art, texture.Width, texture.Height);
            texture.BackendHandle = picture;
            picture.DrawnAs(texture);
            if (ownTexture) ownTextureArt.Add(art);
            return picture.Use(drawnScale, MaxTextureSize, ownTexture, squeeze) ?? Broken(texture);
        }
        if (texture.Pixels is not null)
        {
            var code = new CodeTexture(FromPixels(texture.Pixels, texture.Width, texture.Height), texture.Version);
            texture.BackendHandle = code;
            return code.Gpu;
        }
        return Broken(texture);
    }

    /// <summary>The picture of an art file at this art size, made once (ahead of its first draw when prefetched).</summary>
    SvgPicture Picture(string art, int width, int height)
    {
        if (byArt.TryGetValue(art, out var known) && known.ArtWidth == width && known.ArtHeight == height) return known;
        var picture = new SvgPicture(art, new SvgSource(Path.Combine(AssetPaths.Art, art), cache, writer), atlas, width, height);
        if (ownTextureArt.Contains(art)) picture.WantWholeTexture();
        pictures.Add(picture);
        byArt[art] = picture;
        return picture;
    }

    GpuTexture Broken(Texture2D texture)
    {
        var name = texture.ArtPath ?? texture.Name;
        if (reported.Add(name)) EngineLog.Warning($"Picture \"{name}\" could not be drawn; showing a placeholder.");
        texture.BackendHandle = BrokenPicture.Instance;
        return Placeholder;
    }

    /// <summary>
    /// A scene came in: its art goes on pages of its own, unless it was made ahead for it already; then
    /// what is made of it goes up now (waited for while the wait stays within <see cref="MaxPrefetchWait"/>),
    /// before the scene's first draw would make it again.
    /// </summary>
    public void SceneCameIn(string sceneName)
    {
        main.Check();
        if (sceneName != lastPrefetched) atlas.StartGroup();
        else
        {
            var waited = prefetchStarted.TryGetValue(sceneName, out var started) ? System.Diagnostics.Stopwatch.GetElapsedTime(started) : MaxPrefetchWait;
            prefetch.Finish(sceneName, MaxPrefetchWait - waited);
        }
        lastPrefetched = null;
        prefetchStarted.Remove(sceneName);
        scenesCameIn++;
        // What the last scene left behind goes once this one has drawn a while, so that what it draws is known.
        releaseCountdown = ReleaseAfterFrames;
    }

    void WarmParser()
    {
        if (parserWarmed) return;
        parserWarmed = true;
        workers.Run("SVG parser warm-up", _ => SvgSource.Warm());
    }

    /// <summary>
    /// A scene's first frame is on screen. Once the first one is, the cache is tidied, the SVG parser warmed
    /// (unless a first start did so at once) and what the other scenes will draw goes into the cache
    /// meanwhile. Started sooner, that work took cores from the window's opening and from the driver
    /// drawing the first frame.
    /// </summary>
    public void SceneShown()
    {
        main.Check();
        if (shownOnce) return;
        shownOnce = true;
        workers.Run("raster cache tidying", _ => cache.Tidy());
        WarmParser();
        var art = AssetPaths.Art;
        filler.Start(() => sceneArt.Shipped(art), art);
    }

    /// <summary>Notes a picture about to be drawn at this scale whose raster is not made yet, or that needs a texture of its own it lacks (see <see cref="MakeWanted"/>).</summary>
    public void Want(Texture2D texture, float drawnScale, bool ownTexture)
    {
        main.Check();
        if (texture.ArtPath is not { } art) return;
        SvgPicture picture;
        if (texture.BackendHandle is null)
        {
            texture.BackendHandle = picture = Picture(art, texture.Width, texture.Height);
            picture.DrawnAs(texture);
        }
        else if (texture.BackendHandle is SvgPicture known) picture = known;
        else return;
        if (ownTexture)
        {
            picture.WantWholeTexture();
            ownTextureArt.Add(art);
        }
        bool made = picture.HasRaster && !picture.PlacedEarlier && (!ownTexture || picture.HasWholeTexture);
        if (made || !wantedPictures.Add(picture)) return;
        int step = picture.StepFor(drawnScale, MaxTextureSize);
        wanted.Add((picture, picture.HasRaster ? Math.Max(step, picture.Step) : step));
    }

    /// <summary>Makes the wanted rasters on several threads at once (from the cache or the SVG), then puts them on the GPU.</summary>
    public void MakeWanted()
    {
        main.Check();
        if (wanted.Count == 0) return;
        var made = new RasterPixels?[wanted.Count];
        ArtWorkers.RunNow(wanted.Count, i =>
        {
            var (picture, step) = wanted[i];
            var (w, h) = picture.SizeAt(step);
            // A raster that fails here is simply made again when it is drawn (and reported then).
            try { made[i] = picture.Source.Raster(w, h); }
            catch (Exception e) { EngineLog.Warning($"Art \"{picture.Art}\" could not be made ahead: {e.Message}"); }
        });
        for (int i = 0; i < wanted.Count; i++)
            if (made[i] is { } pixels)
            {
                wanted[i].Picture.Adopt(wanted[i].Step, pixels);
                pixels.Release();
            }
        wanted.Clear();
        wantedPictures.Clear();
    }

    /// <summary>Starts making the rasters the scene drew the last time it ran (once per load).</summary>
    public void Prefetch(string sceneName)
    {
        main.Check();
        if (prefetchStarted.ContainsKey(sceneName)) return;
        prefetchStarted[sceneName] = System.Diagnostics.Stopwatch.GetTimestamp();
        atlas.StartGroup();
        lastPrefetched = sceneName;
        var jobs = new List<PrefetchJob>();
        foreach (var (art, w, h, step) in sceneArt.Read(sceneName, AssetPaths.Art))
        {
            var picture = Picture(art, w, h);
            if (!picture.HasRaster || picture.Step < step || picture.PlacedEarlier)
            {
                picture.MakingAhead();
                jobs.Add(Job(sceneName, picture, Math.Max(step, picture.HasRaster ? picture.Step : step), smaller: false));
            }
        }
        prefetch.Start(jobs);
    }

    /// <summary>A raster of the picture at that step to make on a loader: what the loader reads is fixed here, on the main thread.</summary>
    static PrefetchJob Job(string? sceneName, SvgPicture picture, int step, bool smaller)
    {
        var (w, h) = picture.SizeAt(step);
        var source = picture.Source;
        return new PrefetchJob(sceneName, source.File, () => source.Raster(w, h),
            smaller ? pixels => picture.AdoptSmaller(step, pixels) : pixels => picture.Adopt(step, pixels));
    }

    /// <summary>Whether a loaded scene may come in: its art made ahead, or waited for long enough.</summary>
    public bool PrefetchDone(string sceneName)
    {
        main.Check();
        if (!prefetchStarted.TryGetValue(sceneName, out var started)) return true;
        if (prefetch.BusyFor(sceneName) && System.Diagnostics.Stopwatch.GetElapsedTime(started) < MaxPrefetchWait) return false;
        prefetchStarted.Remove(sceneName);
        return true;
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

    /// <summary>
    /// The frame's draws start. Rasters made ahead go up first, while the GPU has nothing of this frame to
    /// finish: a page written after the frame's draws makes a software driver finish them there and then.
    /// Art given back from now on keeps its atlas room until <see cref="EndFrame"/>, as a draw may still use it.
    /// </summary>
    public void BeginDrawing()
    {
        main.Check();
        prefetch.UploadReady(loadWaits: prefetchStarted.Count > 0);
        // A settled scene with no art going up has a frame to spare for the next scene's page.
        if (releaseCountdown == 0 && !prefetch.Busy) atlas.MakeSpare();
        atlas.BeginDrawing();
    }

    /// <summary>Notes the pictures drawn this frame in the running scene's art list and lets each settle its raster size.</summary>
    public void EndFrame(string sceneName)
    {
        main.Check();
        atlas.EndDrawing();
        sceneArt.BeginFrame(sceneName);
        for (int i = 0; i < pictures.Count; i++)
        {
            var picture = pictures[i];
            if (!picture.DrawnThisFrame) continue;
            picture.SceneDrawn = scenesCameIn;
            sceneArt.Note(picture);
            if (picture.EndFrame() is int smaller) shrinks.Add(Job(null, picture, smaller, smaller: true));
        }
        if (shrinks.Count > 0)
        {
            prefetch.Start(shrinks);
            shrinks.Clear();
        }
        if (releaseCountdown > 0 && --releaseCountdown == 0) ReleaseUnused();
        // Forced: left to judge, the collector often kept the rasters read for the last scene (tens of MB) uncollected.
        if (collectCountdown > 0 && --collectCountdown == 0)
        {
            GC.Collect(2, GCCollectionMode.Forced, blocking: false);
            trimCountdown = TrimAfterFrames;
        }
        if (trimCountdown > 0 && --trimCountdown == 0) workers.Run("native memory trim", _ => NativeMemory.Trim());
    }

    /// <summary>
    /// Frees the art the running scene has not drawn and that was not made ahead for it or for the scene
    /// loading now (its texture, its atlas place, its parsed SVG), then the atlas pages left empty. A
    /// picture whose raster is still being made ahead is kept: freed, its raster would come back to nothing
    /// and the scene's first frame would make it again. Whatever of it is drawn again is made
    /// afresh from the raster cache, as a scene's art is on its first visit.
    /// </summary>
    public void ReleaseUnused()
    {
        main.Check();
        int kept = 0, emptyBefore = atlas.EmptyPages;
        for (int i = 0; i < pictures.Count; i++)
        {
            var picture = pictures[i];
            if (picture.SceneDrawn == scenesCameIn || picture.PlacedForThisGroup || picture.MadeAheadForThisGroup) pictures[kept++] = picture;
            else
            {
                if (byArt.TryGetValue(picture.Art, out var known) && known == picture) byArt.Remove(picture.Art);
                picture.Dispose();
            }
        }
        pictures.RemoveRange(kept, pictures.Count - kept);
        // Handing memory back costs the frames around it a little: worth it only once whole pages emptied (a
        // care scene's art, not the splash's), kept or freed. The collection runs in the background, so no frame waits.
        bool pagesEmptied = atlas.EmptyPages - emptyBefore >= PagesWorthTrimming;
        atlas.ReleaseEmptyPages();
        if (!pagesEmptied) return;
        cache.Buffers.Drop();
        collectCountdown = CollectAfterFrames;
    }

    /// <summary>Copies a render target's pixels into its engine texture (straight alpha, bottom row first).</summary>
    public void ReadBack(Engine.RenderTexture target)
    {
        main.Check();
        if (target.BackendHandle is not RenderTarget gpu) return;
        var pixels = target.Texture.Pixels!;
        var data = (Color32*)Raylib_cs.Rlgl.ReadTexturePixels(gpu.View.Id, target.Width, target.Height, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
        if (data is null) return;
        TextureUpload.Unpremultiply(new ReadOnlySpan<Color32>(data, Math.Min(pixels.Length, target.Width * target.Height)), pixels);
        Raylib_cs.Raylib.MemFree(data);
    }

    /// <summary>Stores the running scene's art list, stops the art work (waiting at most <see cref="ArtWorkers.StopLimit"/>) and frees the GPU side.</summary>
    public void Dispose()
    {
        main.Check();
        sceneArt.Store();
        // A loader still drawing holds its picture's source: sources are let go only once all work ended.
        bool ended = workers.Stop(ArtWorkers.StopLimit);
        foreach (var p in pictures)
        {
            p.ReleaseGpu();
            if (ended) p.Source.Dispose();
        }
        pictures.Clear();
        atlas.Dispose();
        white?.Unload();
        placeholder?.Unload();
    }
}
