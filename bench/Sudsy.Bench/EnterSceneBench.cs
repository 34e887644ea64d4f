using System.Diagnostics;
using Sudsy.Content;
using Sudsy.Engine.Desktop;

namespace Sudsy.Bench;

/// <summary>
/// Entering every care scene the way a child does, in a desktop window: the start scene, the menu, a
/// character, then each scene's card, the loading scene and the scene's first 60 frames, and home again;
/// then every scene once more (a revisit). Reports each entry's slowest frame (and how much of it was
/// drawing), the slowest frame from each press of home until the menu's 60th, the menu's draw calls, and the process's resident memory at the menu before and after the
/// visits, with what it is made of (<see cref="MemoryParts"/>). Rounds alternate a cold raster cache (an empty folder) with a warm one (filled by a first pass
/// that also compiles the code), and each round opens a fresh window, so its first visits are first for
/// the textures, the atlas and the shaders.
/// Try it: xvfb-run -a dotnet run -c Release --project bench/Sudsy.Bench -- enter [rounds]
/// </summary>
internal static class EnterSceneBench
{
    const int SceneFrames = 60;
    const double TargetMs = 50;
    const float Step = 1f / 60f;
    const string Menu = "Menu";

    public sealed record Entry(string Scene, double SlowestMs, double PresentMs, string Where);
    public sealed record Round(List<Entry> First, List<Entry> Again, List<Entry> Home, int MenuCalls, int MenuCallsAfter, double MenuMb, double VisitedMb, double BackMb, MemoryParts MenuParts, MemoryParts BackParts);

    public static void Run(string[] args)
    {
        if (args is ["--visit", var folder]) VisitAndReport(folder);
        else Compare(args.Length > 0 && int.TryParse(args[0], out int r) && r > 0 ? r : 3);
    }

    /// <summary>Each round in a process of its own, cold and warm in turn, so memory and first uses are the round's own.</summary>
    static void Compare(int rounds)
    {
        var root = Directory.CreateTempSubdirectory("sudsy-bench-enter-").FullName;
        try
        {
            var warmCache = Path.Combine(root, "warm");
            InProcess(warmCache);
            var cold = new List<Round>();
            var warm = new List<Round>();
            for (int i = 0; i < rounds; i++)
            {
                cold.Add(InProcess(Path.Combine(root, $"cold{i}")));
                warm.Add(InProcess(warmCache));
            }
            Print("cold", cold);
            Print("warm", warm);
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    static Round InProcess(string cacheFolder)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(EnterSceneBench).Assembly.Location);
        foreach (var arg in new[] { "enter", "--visit", cacheFolder }) start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var line = output.Split('\n').LastOrDefault(l => l.StartsWith('{')) ?? throw new InvalidOperationException("the round printed no figures: " + output);
        return System.Text.Json.JsonSerializer.Deserialize<Round>(line)!;
    }

    /// <summary>One round: the game's code is compiled first by a headless pass over the scenes (the published game compiles ahead), then the window's visits are timed.</summary>
    static void VisitAndReport(string cacheFolder)
    {
        ContentCatalog.RegisterAll();
        UserData.Override(Directory.CreateTempSubdirectory("sudsy-bench-enter-data-").FullName);
        Environment.SetEnvironmentVariable("SUDSY_SERVER_URL", null);
        foreach (var scene in new[] { "Start", Menu, SceneLoads.LoadingScene }.Concat(CareScenes.All.Select(s => s.Name)))
        {
            using var run = HeadlessRun.Start(scene);
            run.Frames(30);
        }
        Console.WriteLine(System.Text.Json.JsonSerializer.Serialize(Visit(cacheFolder)));
    }

    static Round Visit(string cacheFolder)
    {
        using var backend = new FingeredDesktop(new DesktopBackend(new DesktopOptions { VSync = false, TargetFps = 0, Audio = false, CacheFolder = cacheFolder }));
        using var runtime = Runtime.Startup(backend);
        NextLevelName.nextLevelName = "";
        NextLevelName.character = 0;
        NextLevelName.bathMode = false;
        Button.globalPressable = true;
        runtime.Scenes.LoadNow("Start");
        Until(runtime, () => runtime.Scenes.ActiveSceneName == Menu, 10f);
        Seconds(runtime, 2f);
        int menuCalls = MostDrawCalls(runtime, backend);
        double menuMb = ResidentMb();
        var menuParts = MemoryParts.Now();
        Tap(runtime, backend, "Character_boy");
        Until(runtime, () => SceneDivider.whichScreen == MenuScreens.SceneSelect, 3f);
        var first = CareScenes.All.Select(s => Enter(runtime, backend, s)).ToList();
        double visitedMb = ResidentMb();
        var again = CareScenes.All.Select(s => Enter(runtime, backend, s)).ToList();
        Seconds(runtime, 2f);
        return new Round(first.Select(e => e.In).ToList(), again.Select(e => e.In).ToList(), first.Concat(again).Select(e => e.Home).ToList(), menuCalls, MostDrawCalls(runtime, backend), menuMb, visitedMb, ResidentMb(), menuParts, MemoryParts.Now());
    }

    /// <summary>Taps the scene's card and times every frame until the scene's 60th; then presses home and times every frame until the menu's 60th.</summary>
    static (Entry In, Entry Home) Enter(Runtime runtime, FingeredDesktop backend, CareScene scene)
    {
        Seconds(runtime, 2f);
        var entry = SlowestUntil(runtime, backend, HeadlessRun.ScreenOf(MenuStageFind("Scene_" + scene.Card)), scene.Name);
        Seconds(runtime, 1.5f);
        var exit = ExitButton.instance ?? throw new InvalidOperationException(scene.Name + " has no exit button");
        var home = SlowestUntil(runtime, backend, HeadlessRun.ScreenOf(exit.GameObject), Menu) with { Scene = scene.Name };
        return (entry, home);
    }

    /// <summary>Taps at a point and times every frame until <paramref name="until"/> has run <see cref="SceneFrames"/> frames; the slowest one.</summary>
    static Entry SlowestUntil(Runtime runtime, FingeredDesktop backend, Vector2 at, string until)
    {
        var slowest = new Entry(until, 0, 0, "");
        int sceneFrames = 0;
        for (int frame = 0; sceneFrames < SceneFrames && frame < 3000; frame++)
        {
            if (frame == 0) backend.Fingers.Press(0, at);
            if (frame == 2) backend.Fingers.Release(0);
            long start = Stopwatch.GetTimestamp();
            runtime.Step(Step);
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var where = runtime.Scenes.ActiveSceneName;
            if (where == until) sceneFrames++;
            if (ms > slowest.SlowestMs) slowest = slowest with { SlowestMs = ms, PresentMs = backend.PresentMs, Where = where + (where == until ? $"#{sceneFrames}" : "") };
        }
        if (sceneFrames < SceneFrames) throw new InvalidOperationException($"still in {runtime.Scenes.ActiveSceneName}, not {until}");
        return slowest;
    }

    static GameObject MenuStageFind(string name) => GameObject.Find(name) ?? throw new InvalidOperationException(name + " is missing");

    static void Tap(Runtime runtime, FingeredDesktop backend, string name) => Tap(runtime, backend, MenuStageFind(name));

    static void Tap(Runtime runtime, FingeredDesktop backend, GameObject target)
    {
        backend.Fingers.Press(0, HeadlessRun.ScreenOf(target));
        runtime.Step(Step);
        runtime.Step(Step);
        backend.Fingers.Release(0);
        runtime.Step(Step);
    }

    static void Seconds(Runtime runtime, float seconds)
    {
        for (int i = 0; i < seconds / Step; i++) runtime.Step(Step);
    }

    static void Until(Runtime runtime, Func<bool> condition, float seconds)
    {
        for (int i = 0; i < seconds / Step && !condition(); i++) runtime.Step(Step);
        if (!condition()) throw new InvalidOperationException($"still in {runtime.Scenes.ActiveSceneName} after {seconds} s");
    }

    static int MostDrawCalls(Runtime runtime, FingeredDesktop backend)
    {
        int most = 0;
        for (int i = 0; i < 30; i++)
        {
            runtime.Step(Step);
            most = Math.Max(most, backend.Desktop.DrawCalls);
        }
        return most;
    }

    static double ResidentMb()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / (1024.0 * 1024.0);
    }

    static void Print(string cache, List<Round> rounds)
    {
        foreach (var (label, pick) in new (string, Func<Round, List<Entry>>)[] { ("first visit", r => r.First), ("revisit", r => r.Again) })
        {
            foreach (var scene in CareScenes.All)
            {
                var entries = rounds.Select(r => pick(r).Single(e => e.Scene == scene.Name)).OrderBy(e => e.SlowestMs).ToList();
                var worst = entries[^1];
                Console.WriteLine($"enter {cache} {label,-11} {scene.Name,-14} slowest frame {entries[0].SlowestMs,6:F0} / {entries[entries.Count / 2].SlowestMs,6:F0} / {worst.SlowestMs,6:F0} ms " +
                                  $"(worst: {worst.PresentMs:F0} ms drawing, in {worst.Where}) {(worst.SlowestMs <= TargetMs ? "met" : "NOT met")}");
            }
        }
        var home = rounds.SelectMany(r => r.Home).OrderBy(e => e.SlowestMs).ToList();
        Console.WriteLine($"enter {cache} home press     slowest frame {home[0].SlowestMs,6:F0} / {home[home.Count / 2].SlowestMs,6:F0} / {home[^1].SlowestMs,6:F0} ms " +
                          $"(worst: from {home[^1].Scene}, in {home[^1].Where}) {(home[^1].SlowestMs <= TargetMs ? "met" : "NOT met")}");
        Console.WriteLine($"enter {cache} menu draw calls {Figures(rounds.Select(r => (double)r.MenuCalls))}, back after the visits {Figures(rounds.Select(r => (double)r.MenuCallsAfter))}");
        Console.WriteLine($"enter {cache} memory at the menu {Figures(rounds.Select(r => r.MenuMb))} MB, after six scenes {Figures(rounds.Select(r => r.VisitedMb))} MB, " +
                          $"back at the menu after twelve visits {Figures(rounds.Select(r => r.BackMb))} MB (growth {Figures(rounds.Select(r => r.BackMb - r.MenuMb))} MB, target ≤ 60)");
        foreach (var r in rounds) Console.WriteLine($"enter {cache} memory at the menu: {r.MenuParts}; growth after twelve visits: {r.BackParts.Minus(r.MenuParts)}");
    }

    static string Figures(IEnumerable<double> values)
    {
        var v = values.Order().ToArray();
        return $"{v[0]:F0} / {v[v.Length / 2]:F0} / {v[^1]:F0}";
    }
}
