using Raylib_cs;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// The game in a native window: Raylib for the window, GPU drawing, sound and input; Svg.Skia and
/// SkiaSharp for the art; HarfBuzz for the text. Each frame <see cref="Present"/> draws the world's
/// cameras, then the screen draw list, over a calm backdrop that fills the margins around the 2:3 game
/// view, mixes the sound, and turns window events into the runtime's focus, pause and quit notices.
/// </summary>
public sealed class DesktopBackend : IBackend
{
    static readonly Color BackdropTop = Color.FromHex("#DCEBEF");
    static readonly Color BackdropBottom = Color.FromHex("#F4E9D8");
    static readonly Color EmptyView = Color.FromHex("#2B3A4A");

    readonly DesktopWindow window;
    readonly DesktopInput input;
    readonly TextureStore textures;
    readonly ShaderRegistry shaders;
    readonly FontSet fonts;
    readonly TextPictures texts;
    readonly GeometryBatch batch;
    readonly WorldDrawer world;
    readonly ScreenDrawer screen;
    readonly ShaderWarmup shaderWarmup;
    readonly DesktopAudio audio;
    readonly Func<string, bool> sceneArtReady;
    Action? afterFirstFrame;
    Runtime? runtimeSeen;
    Scene? sceneDrawn;
    bool firstFrame = true;
    bool focused = true, minimized;
    int screenshotFrame = -1;
    string? screenshotPath;

    public DesktopBackend(DesktopOptions? options = null)
    {
        options ??= new DesktopOptions();
        // Before any worker starts: a machine without a display ends the start here, with the reason.
        if (DisplayProbe.Problem() is { } problem) throw new WindowUnavailableException($"The game's window cannot open: {problem}.");
        // Opening the window keeps the main thread waiting on the driver: the texture store (asking for
        // the first scene's art first), the fonts and the sound device get ready on workers meanwhile. The
        // store belongs to this thread, which takes it once the window is open.
        int windowThread = Environment.CurrentManagedThreadId;
        var texturesReady = Task.Run(() => ThreadOwner.StandIn(windowThread, () =>
        {
            var store = new TextureStore(options.CacheFolder);
            if (options.FirstScene is { } first) store.Prefetch(first);
            return store;
        }));
        var shaperReady = Task.Run(TextShaper.Warmed);
        var audioReady = Task.Run(() => new DesktopAudio(options.Audio));
        options.BeforeWindowOpens?.Invoke();
        window = new DesktopWindow(options);
        DisplayProbe.Close();
        textures = texturesReady.GetAwaiter().GetResult();
        input = new DesktopInput(window);
        sceneArtReady = textures.PrefetchDone;
        shaders = new ShaderRegistry();
        var shaper = shaperReady.GetAwaiter().GetResult();
        fonts = shaper.Fonts;
        texts = new TextPictures(shaper, textures.Atlas);
        batch = new GeometryBatch(textures);
        world = new WorldDrawer(batch, textures, shaders, texts);
        screen = new ScreenDrawer(batch, textures, texts);
        shaderWarmup = new ShaderWarmup(batch, shaders);
        audio = audioReady.GetAwaiter().GetResult();
        TextLayout.Measurer = texts.Measure;
        afterFirstFrame = options.AfterFirstFrame;
    }

    public string Name => "desktop";
    public IInputSource Input => input;
    public ScreenInfo Screen => new(window.GameView.Width, window.GameView.Height, window.Dpi);
    public bool CloseRequested => window.CloseRequested;

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Saves the window as a PNG at the end of the frame with that number (<see cref="Time.FrameCount"/>).</summary>
    public void CaptureOnFrame(int frame, string path)
    {
        screenshotFrame = frame;
        screenshotPath = path;
    }

    public float WaitForNextFrame()
    {
        if (!firstFrame) return Raylib.GetFrameTime();
        firstFrame = false;
        return 1f / 60f;
    }

    public void Present(Runtime runtime)
    {
        var scene = runtime.Scenes.ActiveScene;
        bool sceneIsNew = scene != sceneDrawn;
        sceneDrawn = scene;
        // A scene that came in takes its atlas pages before the loads it starts take theirs, and so does
        // what its first frame draws: the loads' art is asked for once the frame is shown, which also keeps
        // the loaders off the cores while the driver draws the first frame of the game.
        if (sceneIsNew)
        {
            textures.SceneCameIn(scene.Name);
            texts.SceneCameIn();
        }
        var view = window.GameView;
        int fbHeight = window.FramebufferHeight;
        batch.BeginFrame();
        textures.BeginDrawing();
        Raylib.BeginDrawing();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var renderWorld = runtime.GetSystem<RenderWorld>();
        DrawBackdrop(view, groundHidden: renderWorld is not null && world.FirstCameraClearsView(renderWorld));
        if (renderWorld is not null) world.Draw(renderWorld, view, fbHeight, sceneIsNew);
        screen.Draw(ScreenDrawList.Current, view, fbHeight);
        shaderWarmup.DrawNext();
        batch.Flush();
        Raylib.EndBlendMode();
        DrawCalls = batch.DrawCalls;
        textures.EndFrame(scene.Name);
        texts.EndFrame();
        if (Time.FrameCount == screenshotFrame && screenshotPath is not null) SaveScreenshot(screenshotPath);
        Raylib.EndDrawing();
        if (sceneIsNew) textures.SceneShown();
        if (afterFirstFrame is { } shown)
        {
            afterFirstFrame = null;
            shown();
        }
        PrefetchLoadingScenes(runtime);
        audio.Update(runtime);
        window.Update();
        RaiseWindowNotices(runtime);
    }

    /// <summary>Makes ahead the art of scenes loading in the background; a load comes in once its art is ready.</summary>
    void PrefetchLoadingScenes(Runtime runtime)
    {
        if (runtimeSeen != runtime)
        {
            runtimeSeen = runtime;
            runtime.Scenes.ReadyToActivate = sceneArtReady;
        }
        var loads = runtime.Scenes.PendingLoads;
        for (int i = 0; i < loads.Count; i++) textures.Prefetch(loads[i].SceneName);
    }

    /// <summary>The margins around the game view in a soft vertical gradient, and the view's own ground under the cameras unless the first one hides it.</summary>
    void DrawBackdrop(PixelRect view, bool groundHidden)
    {
        int w = window.FramebufferWidth, h = window.FramebufferHeight;
        int right = view.X + view.Width, bottom = view.Y + view.Height;
        if (view.X > 0 || right < w || view.Y > 0 || bottom < h)
        {
            Rlgl.Viewport(0, 0, w, h);
            batch.BeginPass(Matrix4x4.CreateOrthographicOffCenter(0f, w, h, 0f, -1f, 1f));
            batch.Use(textures.White, null, null);
            batch.BeginTriangles();
            if (view.X > 0) Gradient(0, 0, view.X, h, h);
            if (right < w) Gradient(right, 0, w, h, h);
            if (view.Y > 0) Gradient(view.X, 0, right, view.Y, h);
            if (bottom < h) Gradient(view.X, bottom, right, h, h);
            batch.EndTriangles();
            batch.Flush();
        }
        if (groundHidden) return;

        Rlgl.EnableScissorTest();
        Rlgl.Scissor(view.X, h - bottom, view.Width, view.Height);
        var ground = GeometryBatch.Premultiply(EmptyView);
        Rlgl.ClearColor(ground.R, ground.G, ground.B, ground.A);
        GlCalls.ClearColor();
        Rlgl.DisableScissorTest();
    }

    void Gradient(float x0, float y0, float x1, float y1, float height)
    {
        var top = GeometryBatch.Premultiply(Color.Lerp(BackdropTop, BackdropBottom, y0 / height));
        var bottom = GeometryBatch.Premultiply(Color.Lerp(BackdropTop, BackdropBottom, y1 / height));
        batch.Vertex(new Vector3(x0, y0, 0), Vector2.Zero, top);
        batch.Vertex(new Vector3(x0, y1, 0), Vector2.Zero, bottom);
        batch.Vertex(new Vector3(x1, y1, 0), Vector2.Zero, bottom);
        batch.Vertex(new Vector3(x0, y0, 0), Vector2.Zero, top);
        batch.Vertex(new Vector3(x1, y1, 0), Vector2.Zero, bottom);
        batch.Vertex(new Vector3(x1, y0, 0), Vector2.Zero, top);
    }

    static void SaveScreenshot(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (saved) EngineLog.Info($"Screenshot saved to {path}.");
        else EngineLog.Error($"Screenshot could not be saved to {path}.");
    }

    void RaiseWindowNotices(Runtime runtime)
    {
        if (window.Focused != focused)
        {
            focused = window.Focused;
            runtime.RaiseFocus(focused);
        }
        if (window.Minimized != minimized)
        {
            minimized = window.Minimized;
            runtime.RaisePause(minimized);
        }
    }

    public void OpenUrl(Uri url) => UrlOpener.Open(url);

    public Texture2D? DecodeImage(byte[] bytes, string name) => ImageDecoder.Decode(bytes, name);

    public void ReadPixels(Engine.RenderTexture target) => textures.ReadBack(target);

    public void ReleaseUnusedArt() => textures.ReleaseUnused();

    public void Dispose()
    {
        if (TextLayout.Measurer == texts.Measure) TextLayout.Measurer = null;
        audio.Dispose();
        texts.Dispose();
        fonts.Dispose();
        shaders.Dispose();
        batch.Dispose();
        textures.Dispose();
        window.Dispose();
    }
}
