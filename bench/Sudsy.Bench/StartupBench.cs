using System.Diagnostics;
using Sudsy.Content;
using Sudsy.Engine.Desktop;

namespace Sudsy.Bench;

/// <summary>
/// Start-up in a window: from process start to the first frame of the menu, and the slowest of the menu's
/// first 120 frames, each in a fresh process, first with an empty raster cache (cold) and then with the
/// cache that run left (warm). Needs a display.
/// Try it: xvfb-run -a dotnet run -c Release --project bench/Sudsy.Bench -- startup
/// </summary>
internal static class StartupBench
{
    const string MenuScene = "Menu";
    const int MenuFrames = 120;

    public static void Run()
    {
        var cache = Directory.CreateTempSubdirectory("sudsy-bench-cache-").FullName;
        try
        {
            Console.WriteLine($"start-up cold: {Child(cache)}");
            Console.WriteLine($"start-up warm: {Child(cache)}");
        }
        finally { Directory.Delete(cache, recursive: true); }
    }

    static string Child(string cache)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(typeof(StartupBench).Assembly.Location);
        start.ArgumentList.Add("startup-once");
        start.Environment["SUDSY_CACHE_DIR"] = cache;
        using var child = Process.Start(start)!;
        _ = child.StandardError.ReadToEndAsync();
        var line = child.StandardOutput.ReadToEnd().Trim();
        child.WaitForExit();
        return line;
    }

    /// <summary>One start: the figures of this process, on one line.</summary>
    public static void Once()
    {
        var started = Process.GetCurrentProcess().StartTime;
        ContentCatalog.RegisterAll();
        using var backend = new DesktopBackend(new DesktopOptions { VSync = false, TargetFps = 0, Audio = false });
        using var runtime = Runtime.Startup(backend);
        runtime.Scenes.LoadNow(MenuScene);
        runtime.Step(1f / 60f);
        double firstFrame = (DateTime.Now - started).TotalMilliseconds;
        double slowest = 0;
        var frame = new Stopwatch();
        for (int i = 0; i < MenuFrames; i++)
        {
            frame.Restart();
            runtime.Step(1f / 60f);
            slowest = Math.Max(slowest, frame.Elapsed.TotalMilliseconds);
        }
        Console.WriteLine($"first frame {firstFrame:F0} ms after the process started, slowest of the next {MenuFrames} frames {slowest:F1} ms");
    }
}
