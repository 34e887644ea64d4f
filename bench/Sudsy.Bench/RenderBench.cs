using System.Diagnostics;
using Raylib_cs;
using Sudsy.Content;
using Sudsy.Engine.Desktop;

namespace Sudsy.Bench;

/// <summary>
/// Frame cost of textured sprites drawn through the engine's renderer, with bare Raylib calls and with a peer
/// engine's sprite batch (<see cref="PeerProgram"/>), in windows of the same size side by side, unthrottled,
/// at the loads of <see cref="SpriteLoad"/>; then frames per second of the first scene. The three take turns
/// in each round, and the verdicts read the median of the rounds' paired ratios; the CPU time the software
/// driver's threads took in each run is reported beside, as the fill work done, which machine load disturbs
/// far less than the frame time. Needs a display wide enough
/// for both windows: xvfb-run -a -s "-screen 0 1920x1080x24" … -- render
/// </summary>
internal static class RenderBench
{
    const int SceneSettleFrames = 600;
    const double PeerTarget = 1.0;
    const double BareTarget = 1.10;
    /// <summary>At this load and below the fill is small, the fixed cost of a frame shows, and bare Raylib is only reported.</summary>
    const int BareJudgedFrom = 1000;

    public static void Run()
    {
        var peerFolder = Directory.CreateTempSubdirectory("sudsy-bench-peer-").FullName;
        try
        {
            var peer = PeerProgram.Build(peerFolder);
            using var backend = new DesktopBackend(new DesktopOptions
                { VSync = false, TargetFps = 0, Audio = false, WindowSize = (SpriteLoad.WindowWidth, SpriteLoad.WindowHeight) });
            Raylib.SetWindowPosition(0, 0);
            var texture = Pattern();
            foreach (var (count, size) in SpriteLoad.Loads) Compare(backend, texture, count, size, peer);
            FirstScene(backend);
        }
        finally { Directory.Delete(peerFolder, recursive: true); }
    }

    static void FirstScene(DesktopBackend backend)
    {
        ContentCatalog.RegisterAll();
        using var runtime = Runtime.Startup(backend);
        runtime.Scenes.LoadNow(ContentCatalog.FirstScene);
        // Settle first (the start scene hands over to the menu, which drives in over a few seconds), so
        // that scene building, text shaping and first rasters stay out of the steady-state figure.
        for (int i = 0; i < SceneSettleFrames; i++) runtime.Step(1f / 60f);
        const int frames = 300;
        long before = GC.GetAllocatedBytesForCurrentThread();
        double sceneMs = Time(() => runtime.Step(1f / 60f), frames);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
        Console.WriteLine($"scene \"{ContentCatalog.FirstScene}\" at {backend.Screen.Width}x{backend.Screen.Height}: {1000.0 / sceneMs:F0} frames per second unthrottled ({sceneMs:F3} ms/frame, about {perFrame} bytes/frame allocated)");
    }

    /// <summary>Each round times the three in turn, starting with another one each round, so that all see the same machine load.</summary>
    static void Compare(DesktopBackend backend, Engine.Texture2D texture, int count, float size, PeerProgram? peer)
    {
        const int rounds = SpriteLoad.Rounds;
        var engineMs = new double[rounds];
        var bareMs = new double[rounds];
        var peerMs = new double[rounds];
        var engineCpu = new double[rounds];
        var bareCpu = new double[rounds];
        var peerCpu = new double[rounds];
        int self = Environment.ProcessId;
        using (var runtime = Runtime.Startup(backend))
        {
            BuildSprites(texture, count, size);
            using var bare = new BareSprites(count, size);
            using var peerRun = peer?.Start(count, size, SpriteLoad.WindowWidth + 16);
            Action engine = () => runtime.Step(1f / 60f);
            Time(engine, SpriteLoad.Warmup);
            Time(bare.Frame, SpriteLoad.Warmup);
            peerRun?.Time(SpriteLoad.Warmup);
            for (int round = 0; round < rounds; round++)
                for (int turn = 0; turn < 3; turn++)
                    switch ((round + turn) % 3)
                    {
                        case 0: (engineMs[round], engineCpu[round]) = Timed(self, () => Time(engine, SpriteLoad.RoundFrames)); break;
                        case 1: (bareMs[round], bareCpu[round]) = Timed(self, () => Time(bare.Frame, SpriteLoad.RoundFrames)); break;
                        default: (peerMs[round], peerCpu[round]) = peerRun is null ? (double.NaN, double.NaN) : Timed(peerRun.ProcessId, () => peerRun.Time(SpriteLoad.RoundFrames)); break;
                    }
        }
        var toBare = engineMs.Zip(bareMs, (e, b) => e / b).ToArray();
        Console.WriteLine($"{count,6} sprites of {size} unit ({backend.DrawCalls} draw calls), ms/frame min / median / max of {rounds} rounds: engine {Spread.Of(engineMs, "F3")}, bare Raylib {Spread.Of(bareMs, "F3")}" +
                          (peer is null ? "" : $", peer {Spread.Of(peerMs, "F3")}"));
        Console.WriteLine($"       engine / bare Raylib {Spread.Of(toBare)}" + (count >= BareJudgedFrom ? Verdict(toBare, BareTarget) : " (reported)"));
        Console.WriteLine($"       driver threads' CPU ms/frame: engine {Spread.Of(engineCpu, "F1")}, bare Raylib {Spread.Of(bareCpu, "F1")}" + (peer is null ? "" : $", peer {Spread.Of(peerCpu, "F1")}"));
        if (peer is null) return;
        var toPeer = engineMs.Zip(peerMs, (e, p) => e / p).ToArray();
        Console.WriteLine($"       engine / peer {Spread.Of(toPeer)}{Verdict(toPeer, PeerTarget)}; peer / bare Raylib {Spread.Of(peerMs.Zip(bareMs, (p, b) => p / b))}");
    }

    static string Verdict(double[] ratios, double target)
    {
        bool met = Spread.Median(ratios) <= target;
        return $" (median target ≤ {target:F2}) — {(met ? "met" : "NOT met")}";
    }

    /// <summary>A run's milliseconds per frame, with the CPU milliseconds per frame that the process's driver threads took meanwhile.</summary>
    static (double Ms, double DriverMs) Timed(int processId, Func<double> run)
    {
        double before = DriverThreads.CpuMilliseconds(processId);
        double ms = run();
        return (ms, (DriverThreads.CpuMilliseconds(processId) - before) / SpriteLoad.RoundFrames);
    }

    static double Time(Action frame, int frames)
    {
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) frame();
        return sw.Elapsed.TotalMilliseconds / frames;
    }

    /// <summary>The load's picture as an engine texture (rows bottom-up, as the engine keeps them; the pattern is symmetric enough not to mind).</summary>
    static Engine.Texture2D Pattern()
    {
        var rgba = SpriteLoad.Pattern();
        var texture = new Engine.Texture2D("bench", SpriteLoad.TextureSide, SpriteLoad.TextureSide, withPixels: true);
        for (int y = 0; y < SpriteLoad.TextureSide; y++)
            for (int x = 0; x < SpriteLoad.TextureSide; x++)
            {
                int i = (y * SpriteLoad.TextureSide + x) * 4;
                texture.SetPixel(x, y, new Color32(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]));
            }
        texture.Apply();
        return texture;
    }

    static void BuildSprites(Engine.Texture2D texture, int count, float size)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.OrthographicSize = SpriteLoad.ViewUnitsHigh / 2;
        var sprite = Sprite.Create(texture);
        var placements = SpriteLoad.Placements(count);
        for (int i = 0; i < placements.Length; i++)
        {
            var go = new GameObject($"sprite{i}");
            go.Transform.Position = new Vector3(placements[i].X, placements[i].Y, 0f);
            go.Transform.LocalScale = new Vector3(size, size, 1f);
            go.AddComponent<SpriteRenderer>().Sprite = sprite;
        }
    }
}
