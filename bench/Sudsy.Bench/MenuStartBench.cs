using System.Diagnostics;
using Sudsy.Content;
using Sudsy.Engine.Desktop;

namespace Sudsy.Bench;

/// <summary>
/// Menu starts with no server configured and against a server that never answers, side by side: 900
/// frames with the menu started afresh every 300, headless and (unless --headless) in a desktop window.
/// The two should take the same time: the menu never waits on the network. A first pass warms up.
/// Try it: xvfb-run -a dotnet run -c Release --project bench/Sudsy.Bench -- menustart [--headless]
/// </summary>
internal static class MenuStartBench
{
    const int Frames = 900;
    const int FramesPerStart = 300;
    const string MenuScene = "Menu";
    const int Passes = 3;

    public static void Run(string[] args)
    {
        ContentCatalog.RegisterAll();
        var data = Directory.CreateTempSubdirectory("sudsy-bench-menu-").FullName;
        UserData.Override(data);
        try
        {
            Compare("headless", () => new HeadlessBackend());
            if (!args.Contains("--headless"))
                Compare("desktop", () => new DesktopBackend(new DesktopOptions { VSync = false, TargetFps = 0, Audio = false }));
        }
        finally
        {
            UserData.Override(null);
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Three passes of each, taken in turn so that a busy machine slows both alike.</summary>
    static void Compare(string where, Func<IBackend> makeBackend)
    {
        using var backend = makeBackend();
        using var hanging = new HangingServer();
        Environment.SetEnvironmentVariable("SUDSY_SERVER_URL", null);
        Measure(backend); // warm-up: code compiled, art parsed and rasterised
        var quiet = new List<(double TotalMs, double SlowestMs)>();
        var hung = new List<(double TotalMs, double SlowestMs)>();
        for (int pass = 0; pass < Passes; pass++)
        {
            Environment.SetEnvironmentVariable("SUDSY_SERVER_URL", null);
            quiet.Add(Measure(backend));
            Environment.SetEnvironmentVariable("SUDSY_SERVER_URL", hanging.Url);
            hung.Add(Measure(backend));
        }
        Environment.SetEnvironmentVariable("SUDSY_SERVER_URL", null);
        Print(where, "no server", quiet);
        Print(where, "hanging server", hung);
    }

    static void Print(string where, string server, List<(double TotalMs, double SlowestMs)> passes)
    {
        var totals = passes.Select(p => p.TotalMs).Order().ToArray();
        Console.WriteLine($"menu start {where,-8} {server,-14} {Frames} frames in {totals[0]:F0} / {totals[Passes / 2]:F0} / {totals[^1]:F0} ms (min / median / max), " +
                          $"slowest frame {passes.Max(p => p.SlowestMs):F1} ms");
    }

    static (double TotalMs, double SlowestMs) Measure(IBackend backend)
    {
        using var runtime = Runtime.Startup(backend);
        var total = Stopwatch.StartNew();
        var frame = new Stopwatch();
        double slowest = 0;
        for (int i = 0; i < Frames; i++)
        {
            frame.Restart();
            if (i % FramesPerStart == 0) runtime.Scenes.LoadNow(MenuScene);
            runtime.Step(1f / 60f);
            slowest = Math.Max(slowest, frame.Elapsed.TotalMilliseconds);
        }
        return (total.Elapsed.TotalMilliseconds, slowest);
    }
}
