using System.Diagnostics;
using Sudsy.Content;
using Sudsy.Engine.Desktop;

namespace Sudsy.Bench;

/// <summary>
/// Frame cost and per-frame allocation of game scenes in steady state, headless and in a desktop window.
/// Try it: xvfb-run -a dotnet run -c Release --project bench/Sudsy.Bench -- frames [scene…] [--headless]
/// With --types it runs the scenes for longer (headless, then in the window unless --headless) and lists the types their frames allocate; --warmup N
/// lets N frames pass before measuring.
/// "BathroomScene:play" is the bath opened in play mode; the names of <see cref="PlayedScene.All"/>
/// ("BathroomScene:shower", "SinkScene:soap", "ToiletScene:spray" and the others) are scenes measured while a finger
/// plays them with a tool, headless and in the window alike (there through scripted fingers).
/// </summary>
internal static class SceneFramesBench
{
    const string BathPlay = "BathroomScene:play";
    /// <summary>The framework's scenes, then every care scene (the bath in both modes).</summary>
    static readonly string[] DefaultScenes =
        ["Start", "Menu", "CharacterGallery", "KitTest2", "AnimationUiDemo", .. CareScenes.All.Select(s => s.Name), BathPlay, .. PlayedScene.All.Keys];
    const int DefaultWarmup = 300;
    /// <summary>Foam places fill their parks of spare blobs while the foam first spreads: the played scenes settle after 40 s.</summary>
    const int PlayedWarmup = 2400;
    /// <summary>The ironing scene lays its batch out one garment every 2 s: its steady state begins after 8 s.</summary>
    const int IroningWarmup = 900;
    /// <summary>The start scene hands over to the menu after a few seconds, and the menu's art comes in over its first frames: its steady state begins after 10 s.</summary>
    const int StartWarmup = 600;
    static int Warmup = DefaultWarmup;
    const int Frames = 600;
    const int TypeSampleFrames = 30000;
    const int WindowTypeSampleFrames = 6000;
    /// <summary>Frames a scene loading in the background may take to come in (its art is waited for at most 2 s).</summary>
    const int ComeInFrames = 600;

    public static void Run(string[] args)
    {
        ContentCatalog.RegisterAll();
        int warmupAt = Array.IndexOf(args, "--warmup");
        Warmup = warmupAt >= 0 && warmupAt + 1 < args.Length && int.TryParse(args[warmupAt + 1], out int n) && n >= 0 ? n : DefaultWarmup;
        var scenes = args.Where((a, i) => !a.StartsWith("--", StringComparison.Ordinal) && (warmupAt < 0 || i != warmupAt + 1)).ToArray();
        if (scenes.Length == 0) scenes = DefaultScenes;
        if (args.Contains("--types"))
        {
            ListAllocatedTypes(scenes, window: !args.Contains("--headless"));
            return;
        }
        foreach (var scene in scenes)
        {
            using var run = HeadlessRun.Start(Load(scene));
            if (PlayedScene.All.TryGetValue(scene, out var played))
            {
                int frame = 0;
                Action step = run.Frame;
                Print(scene, "headless", Measure(() => played.Frame(run.Fingers, step, frame++), PlayedWarmup));
            }
            else Print(scene, "headless", FrameMeter.Measure(run, WarmupFor(scene), Frames));
        }
        if (args.Contains("--headless")) return;
        using var backend = new DesktopBackend(new DesktopOptions { VSync = false, TargetFps = 0 });
        foreach (var scene in scenes)
        {
            // The same random draws as the headless run, so both play the same scene.
            EngineRandom.InitState(HeadlessRun.RandomSeed);
            var window = new ScriptedWindow(backend);
            using var runtime = Runtime.Startup(window);
            Action step = () => runtime.Step(1f / 60f);
            ComeIn(runtime, Load(scene), step);
            if (PlayedScene.All.TryGetValue(scene, out var played))
            {
                int frame = 0;
                Print(scene, "desktop", Measure(() => played.Frame(window.Fingers, step, frame++), PlayedWarmup));
            }
            else Print(scene, "desktop", Measure(step, WarmupFor(scene)));
        }
    }

    /// <summary>Brings a scene in as the game does in the window: loaded in the background while the art it drew last time is made ahead.</summary>
    static void ComeIn(Runtime runtime, string scene, Action step)
    {
        runtime.Scenes.LoadSceneAsync(scene);
        for (int i = 0; i < ComeInFrames && runtime.Scenes.ActiveSceneName != scene; i++) step();
    }

    static void ListAllocatedTypes(string[] scenes, bool window)
    {
        using var types = new AllocationTypes();
        foreach (var scene in scenes)
        {
            using var run = HeadlessRun.Start(Load(scene));
            run.Frames(WarmupFor(scene));
            types.Counting = true;
            run.Frames(TypeSampleFrames);
            types.Counting = false;
            types.PrintAndReset(scene);
        }
        if (!window) return;
        using var backend = new DesktopBackend(new DesktopOptions { VSync = false, TargetFps = 0 });
        foreach (var scene in scenes)
        {
            using var runtime = Runtime.Startup(backend);
            ComeIn(runtime, Load(scene), () => runtime.Step(1f / 60f));
            for (int i = 0; i < WarmupFor(scene); i++) runtime.Step(1f / 60f);
            types.Counting = true;
            for (int i = 0; i < WindowTypeSampleFrames; i++) runtime.Step(1f / 60f);
            types.Counting = false;
            types.PrintAndReset($"{scene} (desktop)");
        }
    }

    /// <summary>The scene to load; the navigation record says whether the bath opens in play mode.</summary>
    static string Load(string scene)
    {
        bool played = PlayedScene.All.TryGetValue(scene, out var play);
        NextLevelName.bathMode = scene == BathPlay || (played && play!.BathPlayMode);
        if (played) return play!.Scene;
        return scene == BathPlay ? "BathroomScene" : scene;
    }

    static int WarmupFor(string scene) => scene switch
    {
        "Ironing" => Math.Max(Warmup, IroningWarmup),
        "Start" => Math.Max(Warmup, StartWarmup),
        _ => Warmup,
    };

    static (double, long) Measure(Action frame, int warmup)
    {
        for (int i = 0; i < warmup; i++) frame();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++) frame();
        sw.Stop();
        return (sw.Elapsed.TotalMilliseconds / Frames, (GC.GetAllocatedBytesForCurrentThread() - before) / Frames);
    }

    static void Print(string scene, string where, (double msPerFrame, long bytesPerFrame) r)
        => Console.WriteLine($"{scene,-22} {where,-8} {r.msPerFrame,8:F3} ms/frame {r.bytesPerFrame,8} bytes/frame");
}
