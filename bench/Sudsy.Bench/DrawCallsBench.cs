using Sudsy.Content;
using Sudsy.Engine.Desktop;

namespace Sudsy.Bench;

/// <summary>
/// Draw calls per frame of every registered scene (or those named) once it has settled, in a desktop
/// window with the first character chosen, one scene after another as in a long session; with --shots DIR
/// each scene's last frame is saved there, to check that shared atlas pages draw every scene right.
/// "ParentsDemo:area" opens the parents' area in that scene, "ParentsDemo:gate" the parental gate before it.
/// The menu is reached as at start, through the start scene, since where its art lands depends on the way in.
/// With --cache DIR the rasters are kept in DIR (run it again on the same folder for a warm start); else each run starts cold.
/// Try it: xvfb-run -a dotnet run -c Release --project bench/Sudsy.Bench -- drawcalls [scene…] [--shots DIR] [--cache DIR]
/// </summary>
internal static class DrawCallsBench
{
    const int SettleFrames = 240;
    const int Frames = 60;
    const string MenuScene = "Menu", StartScene = "Start";
    const int MaxStartFrames = 600;
    static readonly Dictionary<string, Action> Openers = new()
    {
        ["area"] = () => GrownUps.Instance?.ShowDialog(true),
        ["gate"] = () => KidLock.Ask(() => { }, "draw calls"),
    };

    public static void Run(string[] args)
    {
        ContentCatalog.RegisterAll();
        ContentCatalog.ChooseCharacter(1);
        var shots = Option(ref args, "--shots");
        var cache = Option(ref args, "--cache");
        var scenes = args.Length > 0 ? args : SceneCatalog.Names.ToArray();
        var options = new DesktopOptions { VSync = false, TargetFps = 0, Audio = false, FirstScene = scenes[0] == MenuScene ? StartScene : scenes[0] };
        using var backend = new DesktopBackend(cache is null ? options : options with { CacheFolder = cache });
        foreach (var scene in scenes)
        {
            using var runtime = Runtime.Startup(backend);
            var (name, opener) = scene.Split(':') is [var n, var o] ? (n, Openers.GetValueOrDefault(o)) : (scene, null);
            runtime.Scenes.LoadNow(name == MenuScene ? StartScene : name);
            for (int i = 0; i < MaxStartFrames && runtime.Scenes.ActiveSceneName != name; i++) runtime.Step(1f / 60f);
            if (shots is not null) backend.CaptureOnFrame(Time.FrameCount + SettleFrames + Frames, Path.Combine(shots, scene.Replace(':', '-') + ".png"));
            for (int i = 0; i < SettleFrames; i++)
            {
                if (i == SettleFrames / 4) opener?.Invoke();
                runtime.Step(1f / 60f);
            }
            int most = 0, renderers = runtime.GetSystem<RenderWorld>()?.SortForDrawing().Count ?? 0;
            for (int i = 0; i < Frames; i++)
            {
                runtime.Step(1f / 60f);
                most = Math.Max(most, backend.DrawCalls);
            }
            Console.WriteLine($"{scene,-24} {most,4} draw calls at most ({renderers} visible renderers), scene {runtime.Scenes.ActiveSceneName}");
        }
    }

    /// <summary>The value after <paramref name="name"/>, taken out of the arguments with it; none when absent.</summary>
    static string? Option(ref string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        if (at < 0 || at + 1 >= args.Length) return null;
        var value = args[at + 1];
        args = [.. args[..at], .. args[(at + 2)..]];
        return value;
    }
}
