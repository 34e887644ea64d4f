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

    /// <summary>The scene the game opens with: the art it drew last time is made while the window opens.</summary>
    public string? FirstScene { get; init; }

    /// <summary>
    /// Started right before the window opens, once the workers that make the texture store (asking for the
    /// first scene's art), warm the text shaper and open the sound device are started: work for workers
    /// while the main thread waits on the driver.
    /// </summary>
    public Action? BeforeWindowOpens { get; init; }

    /// <summary>
    /// Called once the first frame is shown: work that can wait until then, so that it takes no cores or
    /// runtime locks from the first scene's build and draw.
    /// </summary>
    public Action? AfterFirstFrame { get; init; }

    /// <summary>Where rasters of the art are kept between runs.</summary>
    public string CacheFolder { get; init; } = UserCacheFolder();

    /// <summary>The user cache folder's own: <c>$XDG_CACHE_HOME/sudsy</c>, else <c>~/.cache/sudsy</c>.</summary>
    public static string UserCacheFolder()
        => Path.Combine(UserBaseFolders.Of("XDG_CACHE_HOME", ".cache"), "sudsy");
}
