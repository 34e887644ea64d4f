using System.Diagnostics;
using System.Globalization;

namespace Sudsy.App;

/// <summary>
/// Times the start for the benchmark (<c>--report-start</c>): from process start to the end of the first
/// drawn frame, to the end of the first frame of the scene the start scene hands over to, and the
/// slowest frame while that scene comes in. Wraps the backend, so the game runs exactly as it would.
/// </summary>
internal sealed class StartClock(IBackend inner) : IBackend
{
    const int FramesEntering = 30;

    readonly Stopwatch sinceStart = Stopwatch.StartNew();
    readonly double processAgeMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    string? firstScene;
    double firstFrameMs = -1, enteredMs = -1, lastPresentMs, slowestEnteringMs;
    int framesEntered;

    public string Name => inner.Name;
    public IInputSource Input => inner.Input;
    public ScreenInfo Screen => inner.Screen;
    public bool CloseRequested => inner.CloseRequested;
    public float WaitForNextFrame() => inner.WaitForNextFrame();
    public void OpenUrl(Uri url) => inner.OpenUrl(url);
    public Texture2D? DecodeImage(byte[] bytes, string name) => inner.DecodeImage(bytes, name);
    public void ReadPixels(RenderTexture target) => inner.ReadPixels(target);

    public void Present(Runtime runtime)
    {
        inner.Present(runtime);
        double now = processAgeMs + sinceStart.Elapsed.TotalMilliseconds;
        double frameMs = now - lastPresentMs;
        lastPresentMs = now;
        var scene = runtime.Scenes.ActiveSceneName;
        firstScene ??= scene;
        if (firstFrameMs < 0) firstFrameMs = now;
        if (enteredMs < 0 && scene != firstScene) enteredMs = now;
        if (enteredMs < 0 || framesEntered >= FramesEntering) return;
        slowestEnteringMs = Math.Max(slowestEnteringMs, frameMs);
        if (++framesEntered == FramesEntering)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"start: first frame {firstFrameMs:F0} ms, {scene} in at {enteredMs:F0} ms, slowest of its first {FramesEntering} frames {slowestEnteringMs:F1} ms"));
    }

    public void Dispose() => inner.Dispose();
}
