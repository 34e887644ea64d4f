using Sudsy.App;
using Sudsy.Content;
using Sudsy.Engine.Desktop;

var options = LaunchOptions.Parse(args);
if (options is null)
{
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}

if (options.ListScenes)
{
    ContentCatalog.RegisterAll();
    foreach (var name in SceneCatalog.Names) Console.WriteLine(name);
    return 0;
}
if (options.ListCareScenes)
{
    foreach (var care in CareScenes.All) Console.WriteLine(care.Name);
    return 0;
}

// Without a usable data folder the game still starts: the whole log goes to standard error instead.
if (!UserData.IsUsable || !EngineLog.OpenFile(Path.Combine(UserData.Folder, "sudsy.log"))) EngineLog.EchoLevel = LogLevel.Info;
AppDomain.CurrentDomain.UnhandledException += (_, e) => EngineLog.Exception((Exception)e.ExceptionObject, "unhandled");
if (AssetPaths.Problem is { } problem)
{
    EngineLog.Error($"{problem} The game cannot start without its pictures and texts.");
    EngineLog.CloseFile();
    return 1;
}

// What the last start compiled is compiled again in the background, and the content registers on a
// worker, while the window opens; what only later frames need is readied once the first one is shown.
Task? registered = null, compileListStarted = null;
void StartWorkersAhead()
{
    // On a worker too: reading the list and starting its playback kept the main thread from the window some 25 ms.
    compileListStarted = Task.Run(() => JitProfile.Start(DesktopOptions.UserCacheFolder()));
    registered = StartAhead.Begin();
}
void FirstFrameShown()
{
    StartAhead.ReadyTheMenu(registered!);
    // On a worker: the first list is written out there.
    compileListStarted!.ContinueWith(static _ => JitProfile.FirstFrameShown(), TaskScheduler.Default);
}
var scene = options.Scene ?? ContentCatalog.FirstScene;
IBackend backend;
if (options.Headless)
{
    StartWorkersAhead();
    var headless = new HeadlessBackend();
    void Shown(Runtime _)
    {
        headless.Presented -= Shown;
        FirstFrameShown();
    }
    headless.Presented += Shown;
    backend = headless;
}
else
{
    DesktopBackend desktop;
    try
    {
        desktop = new DesktopBackend(new DesktopOptions
        {
            FirstScene = scene,
            BeforeWindowOpens = StartWorkersAhead,
            AfterFirstFrame = FirstFrameShown,
        });
    }
    catch (WindowUnavailableException e)
    {
        EngineLog.Error(e.Message);
        EngineLog.CloseFile();
        return 1;
    }
    if (options.Screenshot is not null) desktop.CaptureOnFrame(options.Frames!.Value, options.Screenshot);
    backend = desktop;
}
if (options.ReportStart) backend = new StartClock(backend);
registered!.GetAwaiter().GetResult();

if (!SceneCatalog.Contains(scene))
{
    Console.Error.WriteLine($"Unknown scene \"{scene}\". Scenes: {string.Join(", ", SceneCatalog.Names)}");
    backend.Dispose();
    return 2;
}
if (options.Character is int character) ContentCatalog.ChooseCharacter(character);
if (options.Next is { } next) ContentCatalog.ChooseNextScene(next);
EngineAnalyticsDisabled.OnBeforeFirstSceneLoads();
using (backend)
{
    using var runtime = Runtime.Startup(backend);
    runtime.Scenes.LoadNow(scene);
    runtime.Run(options.Frames ?? int.MaxValue);
    EngineLog.Info($"Stopped after {Time.FrameCount} frames.");
}
EngineLog.CloseFile();
return 0;
