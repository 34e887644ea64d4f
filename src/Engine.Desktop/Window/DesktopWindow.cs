using Raylib_cs;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// The native window: portrait by default, resizable, F11 for fullscreen, high-dpi aware. It knows where
/// the game view sits inside it (<see cref="GameView"/>, in framebuffer pixels) and whether it has focus.
/// </summary>
internal sealed class DesktopWindow : IDisposable
{
    public DesktopWindow(DesktopOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        // A window sized after the monitor opens hidden, so that no frame is shown at the opening size.
        if (options.WindowSize is null) flags |= ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(flags);
        var (w, h) = options.WindowSize ?? (480, 720);
        Raylib.InitWindow(w, h, options.Title);
        if (!Raylib.IsWindowReady()) throw new WindowUnavailableException("The game's window could not be opened: this display offers no OpenGL 3.3.");
        GlThread.Claim();
        if (options.WindowSize is null) ShowPlacedOnMonitor(w);
        Raylib.SetWindowMinSize(160, 240);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.TargetFps);
        Update();
    }

    /// <summary>The game view inside the framebuffer (origin top left).</summary>
    public PixelRect GameView { get; private set; }

    public int FramebufferWidth { get; private set; }
    public int FramebufferHeight { get; private set; }

    /// <summary>Framebuffer pixels per screen point (above 1 on a high-dpi screen).</summary>
    public float PixelsPerScreenPoint { get; private set; } = 1f;

    public float Dpi => 96f * PixelsPerScreenPoint;
    public bool Focused { get; private set; } = true;
    public bool Minimized { get; private set; }

    /// <summary>How long a resized window may take to report its new framebuffer before it is shown anyway.</summary>
    static readonly TimeSpan ResizeWait = TimeSpan.FromMilliseconds(250);

    /// <summary>
    /// Sizes the hidden window after the monitor, waits for the framebuffer to take that size (the window
    /// system answers a resize with an event) and shows it, so the first frame drawn fills the window. One
    /// empty frame is swapped while hidden: the driver takes a drawable's new size at a swap.
    /// </summary>
    void ShowPlacedOnMonitor(int openingWidth)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        var (w, h) = GameViewLayout.DefaultWindowSize(mw, mh);
        float pixelsPerPoint = Raylib.GetRenderWidth() / (float)openingWidth;
        Raylib.SetWindowSize(w, h);
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + (mw - w) / 2, (int)origin.Y + Math.Max(0, (mh - h) / 2));
        int expected = (int)MathF.Round(w * pixelsPerPoint);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (Raylib.GetRenderWidth() != expected && waited.Elapsed < ResizeWait)
        {
            Thread.Sleep(1);
            Raylib.PollInputEvents();
        }
        Raylib.BeginDrawing();
        Raylib.EndDrawing();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    /// <summary>Reads size, focus and the fullscreen key after the frame's events were polled.</summary>
    public void Update()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
        FramebufferWidth = Math.Max(1, Raylib.GetRenderWidth());
        FramebufferHeight = Math.Max(1, Raylib.GetRenderHeight());
        PixelsPerScreenPoint = Math.Max(1f, FramebufferWidth / (float)Math.Max(1, Raylib.GetScreenWidth()));
        GameView = GameViewLayout.Fit(FramebufferWidth, FramebufferHeight);
        Focused = Raylib.IsWindowFocused();
        Minimized = Raylib.IsWindowMinimized();
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public void Dispose()
    {
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
