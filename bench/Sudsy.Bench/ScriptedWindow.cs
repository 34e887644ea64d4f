using Sudsy.Engine.Desktop;

namespace Sudsy.Bench;

/// <summary>The desktop backend with scripted fingers in place of the mouse, so that a scene can be played in the window as headless.</summary>
internal sealed class ScriptedWindow(DesktopBackend window) : IBackend
{
    public ScriptedInput Fingers { get; } = new();
    public string Name => window.Name;
    public IInputSource Input => Fingers;
    public ScreenInfo Screen => window.Screen;
    public bool CloseRequested => window.CloseRequested;
    public float WaitForNextFrame() => window.WaitForNextFrame();
    public void Present(Runtime runtime) => window.Present(runtime);
    public void OpenUrl(Uri url) => window.OpenUrl(url);
    public Engine.Texture2D? DecodeImage(byte[] bytes, string name) => window.DecodeImage(bytes, name);
    public void ReadPixels(RenderTexture target) => window.ReadPixels(target);

    /// <summary>The window stays open for the next scene; its owner closes it.</summary>
    public void Dispose() { }
}
