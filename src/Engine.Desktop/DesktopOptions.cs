namespace Sudsy.Engine.Desktop;

/// <summary>How the desktop window starts. The defaults are the game's; the benchmark turns the frame cap off.</summary>
public sealed record DesktopOptions
{
    public string Title { get; init; } = "Sudsy";

    /// <summary>Window size in screen pixels; none picks a portrait window of about 85% of the monitor's height.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    public bool VSync { get; init; } = true;

    /// <summary>Frames per second the loop waits for; 0 runs unthrottled.</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Open the audio device (off for benchmarks and smoke runs that need no sound).</summary>
    public bool Audio { get; init; } = true;
}
