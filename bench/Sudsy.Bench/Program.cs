using Sudsy.Bench;

// Benchmarks of the engine and the game, headless unless a mode says otherwise.
//   dotnet run -c Release --project bench/Sudsy.Bench -- [mode]
//   render needs a display wide enough for two 612×918 windows, and builds the peer engine's program (bench/Sudsy.Bench.Peer):
//     xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --project bench/Sudsy.Bench -- render
//   frames [scene…] [--headless] runs game scenes, idle and played, headless and in a window (under xvfb-run on a server)
//   menustart [--headless] compares menu starts with no server and against one that never answers
//   start (needs the published game, see StartBench) times start-up to the first frame and into the menu, cold and warm, against a bare Raylib floor (bench/Sudsy.Bench.Floor)
//   drawcalls [scene…] counts each scene's draw calls per frame
//   enter [rounds] taps through the menu's cards into every care scene, timing each entry's slowest frame
// Every run has data and cache folders of its own (the start bench makes its cold and warm caches itself).
Sudsy.TestSupport.IsolatedFolders.Apply();
var modes = new Dictionary<string, Action>(StringComparer.OrdinalIgnoreCase)
{
    ["frames"] = () => SceneFramesBench.Run(args[1..]),
    ["core"] = CoreFrameBench.Run,
    ["physics"] = PhysicsFrameBench.Run,
    ["render"] = RenderBench.Run,
    ["menustart"] = () => MenuStartBench.Run(args[1..]),
    ["objects"] = ObjectsBench.Run,
    ["drops"] = DropsBench.Run,
    ["start"] = StartBench.Run,
    ["drawcalls"] = () => DrawCallsBench.Run(args[1..]),
    ["foam"] = FoamBench.Run,
    ["world3d"] = World3DBench.Run,
    ["enter"] = () => EnterSceneBench.Run(args[1..]),
};
var mode = args.Length > 0 ? args[0] : "core";
if (!modes.TryGetValue(mode, out var run))
{
    Console.Error.WriteLine($"usage: Sudsy.Bench [{string.Join('|', modes.Keys)}]");
    return 2;
}
run();
return 0;
