using Sudsy.App;
using Sudsy.Content;

var options = LaunchOptions.Parse(args);
if (options is null)
{
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}

EngineLog.OpenFile(Path.Combine(UserData.Folder, "sudsy.log"));
AppDomain.CurrentDomain.UnhandledException += (_, e) => EngineLog.Exception((Exception)e.ExceptionObject, "unhandled");
ContentCatalog.RegisterAll();

var scene = options.Scene ?? ContentCatalog.FirstScene;
if (!SceneCatalog.Contains(scene))
{
    Console.Error.WriteLine($"Unknown scene \"{scene}\". Scenes: {string.Join(", ", SceneCatalog.Names)}");
    return 2;
}

using IBackend backend = options.Headless ? new HeadlessBackend() : new HeadlessBackend();
if (!options.Headless) EngineLog.Warning("The desktop window is not built yet; running headless.");
EngineAnalyticsDisabled.OnBeforeFirstSceneLoads();
using var runtime = Runtime.Startup(backend);
runtime.Scenes.LoadNow(scene);
runtime.Run(options.Frames ?? int.MaxValue);
EngineLog.Info($"Stopped after {Time.FrameCount} frames.");
EngineLog.CloseFile();
return 0;
