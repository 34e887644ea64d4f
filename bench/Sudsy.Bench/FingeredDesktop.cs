using System.Diagnostics;
using Sudsy.Engine.Desktop;

namespace Sudsy.Bench;

/// <summary>The desktop window with scripted fingers instead of the mouse, timing its own drawing, so a bench can tap through the menu as a child does.</summary>
internal sealed class FingeredDesktop(DesktopBackend desktop) : IBackend
{
    public ScriptedInput Fingers { get; } = new();
    public DesktopBackend Desktop => desktop;

    /// <summary>Milliseconds the last frame spent drawing.</summary>
    public double PresentMs { get; private set; }

    public string Name => desktop.Name;
    public IInputSource Input => Fingers;
    public ScreenInfo Screen => desktop.Screen;
    public bool CloseRequested => desktop.CloseRequested;
    public float WaitForNextFrame() => desktop.WaitForNextFrame();

    public void Present(Runtime runtime)
    {
        long start = Stopwatch.GetTimestamp();
        desktop.Present(runtime);
        PresentMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void OpenUrl(Uri url) { }
    public Texture2D? DecodeImage(byte[] bytes, string name) => desktop.DecodeImage(bytes, name);
    public void ReadPixels(RenderTexture target) => desktop.ReadPixels(target);
    public void ReleaseUnusedArt() => desktop.ReleaseUnusedArt();
    public void Dispose() => desktop.Dispose();
}
