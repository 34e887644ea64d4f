using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Sudsy.Bench;

/// <summary>
/// Start-up of the Release game as a player sees it: process start to the first drawn frame, to the menu,
/// and the slowest frame while the menu comes in; five rounds of a start with a cold raster cache (an empty
/// folder each time) and one with a warm one, each start followed by one of the floor (bench/Sudsy.Bench.Floor: a
/// bare Raylib program opening the same window and drawing one texture, published here as the game is). Needs a display and the published game, as players get it:
///   dotnet publish src/App -c Release -r linux-x64 -o out/app &amp;&amp; xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --project bench/Sudsy.Bench -- start
/// </summary>
internal static partial class StartBench
{
    /// <summary>Rounds of each; a start's first frame varies by a quarter from one start to the next on a busy machine, so three left the median to one start.</summary>
    const int Runs = 5;
    const string FloorProject = "bench/Sudsy.Bench.Floor/Sudsy.Bench.Floor.csproj";
    /// <summary>The first full frame's time over the floor's, cold and warm.</summary>
    const double ColdTarget = 2.0, WarmTarget = 1.5;
    const int Frames = 300;

    public static void Run()
    {
        var app = Path.GetFullPath(Path.Combine("out", "app", "Sudsy"));
        if (!File.Exists(app))
        {
            Console.Error.WriteLine($"start: publish the game first (dotnet publish src/App -c Release -r linux-x64 -o out/app); {app} is missing");
            return;
        }
        var root = Directory.CreateTempSubdirectory("sudsy-bench-start-").FullName;
        try
        {
            // The floor is published as the game is (compiled ahead), and each start of the game is paired with one of it.
            var floorAssembly = BenchProject.Build(FloorProject, "publish", Path.Combine(root, "floor"), "-r", "linux-x64");
            var floor = floorAssembly is null ? null : Path.ChangeExtension(floorAssembly, null);
            // Cold and warm starts take turns, so that a stretch of load on the machine weighs on both alike.
            var warmCache = Path.Combine(root, "warm");
            Start(app, root, warmCache);
            var cold = new List<(Figures Game, double FloorMs)>();
            var warm = new List<(Figures Game, double FloorMs)>();
            for (int i = 0; i < Runs; i++)
            {
                cold.Add((Start(app, root, Path.Combine(root, $"cold{i}")), Floor(floor, root)));
                warm.Add((Start(app, root, warmCache), Floor(floor, root)));
            }
            Print("cold", cold, ColdTarget);
            Print("warm", warm, WarmTarget);
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    /// <summary>The floor's first frame, in milliseconds from its process start; NaN without the floor.</summary>
    static double Floor(string? floor, string root) => floor is null ? double.NaN : Start(floor, root, Path.Combine(root, "floor-cache")).FirstFrameMs;

    readonly record struct Figures(double FirstFrameMs, double MenuMs, double SlowestMs);

    static Figures Start(string app, string root, string cache)
    {
        var info = new ProcessStartInfo(app, ["--frames", Frames.ToString(), "--report-start"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetDirectoryName(app)!,
        };
        info.Environment["XDG_CACHE_HOME"] = cache;
        info.Environment["SUDSY_DATA_DIR"] = Path.Combine(root, "data");
        using var process = Process.Start(info)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var m = Report().Match(output);
        if (!m.Success) throw new InvalidOperationException($"start: no report from the game (exit {process.ExitCode}): {output} {stderr.Result}");
        return new Figures(Number(m.Groups[1].Value), Number(m.Groups[2].Value), Number(m.Groups[3].Value));
    }

    static double Number(string s) => double.Parse(s, CultureInfo.InvariantCulture);

    static void Print(string cache, List<(Figures Game, double FloorMs)> runs, double target)
    {
        Console.WriteLine($"start, {cache} cache (min / median / max of {runs.Count} runs): first frame {Spread.Of(runs.Select(r => r.Game.FirstFrameMs), "F0")} ms, " +
                          $"menu in at {Spread.Of(runs.Select(r => r.Game.MenuMs), "F0")} ms, slowest frame entering it {Spread.Of(runs.Select(r => r.Game.SlowestMs), "F0")} ms");
        if (double.IsNaN(runs[0].FloorMs)) return;
        var ratios = runs.Select(r => r.Game.FirstFrameMs / r.FloorMs).ToArray();
        Console.WriteLine($"       floor (bare Raylib, the same window, one texture): first frame {Spread.Of(runs.Select(r => r.FloorMs), "F0")} ms; " +
                          $"first frame / floor {Spread.Of(ratios)} (median target ≤ {target:F1}) — {(Spread.Median(ratios) <= target ? "met" : "NOT met")}");
    }

    [GeneratedRegex(@"start: first frame (\d+) ms, \S+ in at (\d+) ms, slowest of its first \d+ frames ([\d.]+) ms")]
    private static partial Regex Report();
}
