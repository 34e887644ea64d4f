using System.Diagnostics;

namespace Sudsy.Engine;

/// <summary>
/// The main loop. One frame, in order:
/// <list type="number">
/// <item>Input: the backend's input source fills this frame's touches and keys.</item>
/// <item>Scene changes requested last frame are applied (a load replaces the whole scene; background
///   loads advance and activate once released).</item>
/// <item>Components created since last frame get <c>OnStarted</c>, in creation order; then the UI lays out
///   and routes this frame's touches.</item>
/// <item>Fixed steps of 0.02 s of game time: physics, then <c>OnPhysicsStep</c>, then contact and overlap callbacks.</item>
/// <item><c>OnFrame</c>; then routines and main-loop tasks resume; then the frame systems (tweens,
///   animation, particles) advance; then <c>OnLateFrame</c>, the UI records its drawing, and <c>OnGuiPass</c>; then routines waiting for the end of the frame resume.</item>
/// <item>Destroyed objects are released (their destroy hooks run).</item>
/// <item>The backend draws and mixes the sound.</item>
/// </list>
/// Everything runs on the thread that calls <see cref="Step"/>; work finished on other threads is posted
/// to the main loop and observed at step 5.
/// </summary>
public sealed class Runtime : IDisposable
{
    const float MaxFrameSeconds = 1f / 3f;
    const int MaxFixedStepsPerFrame = 8;
    static Runtime? current;

    readonly List<EngineSystem> systems = new();
    float fixedAccumulator;
    bool disposed;

    Runtime(IBackend backend)
    {
        Backend = backend;
        Registry = new ComponentRegistry();
        Activation = new Activation(this);
        Destroyer = new Destroyer(this);
        Routines = new RoutineScheduler();
        Templates = new TemplateCatalog();
        Scenes = new SceneManager(this);
        Tasks = new MainLoopTasks();
    }

    /// <summary>The running runtime, if any.</summary>
    public static Runtime? Current => current;

    internal static Runtime Require() => current ?? throw new InvalidOperationException("No runtime is running.");

    public IBackend Backend { get; }
    public SceneManager Scenes { get; }
    public TemplateCatalog Templates { get; }
    public MainLoopTasks Tasks { get; }
    internal ComponentRegistry Registry { get; }
    internal Activation Activation { get; }
    internal Destroyer Destroyer { get; }
    internal RoutineScheduler Routines { get; }
    internal Stopwatch Clock { get; } = Stopwatch.StartNew();

    public bool QuitRequested { get; private set; }
    public int ComponentCount => Registry.All.Count;
    public int RoutineCount => Routines.Count;

    public event Action<Scene>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    /// <summary>Raised by <see cref="Startup"/> for each new runtime, so subsystems can add their systems.</summary>
    public static event Action<Runtime>? Created;

    /// <summary>Starts a runtime on the backend, replacing (and shutting down) any running one.</summary>
    public static Runtime Startup(IBackend backend)
    {
        current?.Dispose();
        Time.Reset();
        Input.Reset();
        var rt = new Runtime(backend);
        current = rt;
        rt.Scenes.Init();
        R3.ObservableSystem.DefaultFrameProvider = rt.Tasks.FrameProvider;
        R3.ObservableSystem.DefaultTimeProvider = rt.Tasks.TimeProvider;
        Created?.Invoke(rt);
        return rt;
    }

    public void AddSystem(EngineSystem system)
    {
        systems.Add(system);
        systems.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    public T? GetSystem<T>() where T : EngineSystem
    {
        for (int i = 0; i < systems.Count; i++) if (systems[i] is T t) return t;
        return null;
    }

    public T RequireSystem<T>() where T : EngineSystem, new()
    {
        var s = GetSystem<T>();
        if (s is not null) return s;
        s = new T();
        AddSystem(s);
        return s;
    }

    /// <summary>Asks the loop to end after this frame (the application's quit).</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Runs frames until the window closes or the game quits.</summary>
    public void Run(int maxFrames = int.MaxValue)
    {
        for (int i = 0; i < maxFrames && !QuitRequested && !Backend.CloseRequested; i++)
            Step(Backend.WaitForNextFrame());
        if (Backend.CloseRequested || QuitRequested) RaiseQuit();
    }

    /// <summary>Runs one frame of <paramref name="realSeconds"/> of real time.</summary>
    public void Step(float realSeconds)
    {
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Tasks.Context);
        try { StepFrame(realSeconds); }
        finally { SynchronizationContext.SetSynchronizationContext(previousContext); }
    }

    void StepFrame(float realSeconds)
    {
        float unscaled = Math.Clamp(realSeconds, 0f, MaxFrameSeconds);
        Time.FrameCount++;
        Time.UnscaledDeltaTime = unscaled;
        Time.UnscaledTime += unscaled;
        Time.DeltaTime = unscaled * Time.TimeScale;
        float frameStart = Time.GameTime;
        Time.GameTime += Time.DeltaTime;

        ScreenDrawList.Current.Clear();
        Engine.Input.BeginFrame(Backend.Input);
        Scenes.ApplyChanges();
        Activation.RunPendingStarts();
        for (int i = 0; i < systems.Count; i++) systems[i].EarlyStep(Time.DeltaTime);

        RunFixedSteps(frameStart);

        Call(Registry.Frame, static c => c.OnFrame());
        Routines.StepAll();
        Tasks.Step();
        for (int i = 0; i < systems.Count; i++) systems[i].FrameStep(Time.DeltaTime);
        Call(Registry.LateFrame, static c => c.OnLateFrame());
        for (int i = 0; i < systems.Count; i++) systems[i].LateStep(Time.DeltaTime);
        Call(Registry.Gui, static c => c.OnGuiPass());
        Routines.StepEndOfFrame();

        Destroyer.Flush();
        Registry.Compact();
        Backend.Present(this);
    }

    void RunFixedSteps(float frameStart)
    {
        fixedAccumulator += Time.DeltaTime;
        float frameTime = Time.GameTime, frameDelta = Time.DeltaTime;
        int steps = 0;
        float fixedTime = frameStart;
        while (fixedAccumulator >= Time.FixedStep - 1e-6f && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= Time.FixedStep;
            fixedTime += Time.FixedStep;
            steps++;
            Time.InFixedStep = true;
            Time.GameTime = fixedTime;
            Time.DeltaTime = Time.FixedStep;
            for (int i = 0; i < systems.Count; i++) systems[i].FixedStep(Time.FixedStep);
            Call(Registry.PhysicsStep, static c => c.OnPhysicsStep());
            for (int i = 0; i < systems.Count; i++) systems[i].AfterFixedStep(Time.FixedStep);
            Routines.NotePhysicsStep();
        }
        if (steps == MaxFixedStepsPerFrame) fixedAccumulator = 0f;
        Time.InFixedStep = false;
        Time.GameTime = frameTime;
        Time.DeltaTime = frameDelta;
    }

    static void Call(List<Component> list, Action<Component> hook)
    {
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            if (c.started && c.IsActiveAndEnabled) Hooks.Call(c, hook);
        }
    }

    /// <summary>Tells every component that overrides the hook that the application was paused or resumed.</summary>
    public void RaisePause(bool paused) => Broadcast(HookMask.AppPause, c => c.OnAppPause(paused));

    public void RaiseFocus(bool focused) => Broadcast(HookMask.AppFocus, c => c.OnAppFocus(focused));

    public void RaiseQuit() => Broadcast(HookMask.AppQuit, static c => c.OnAppQuit());

    void Broadcast(HookMask mask, Action<Component> hook)
    {
        var all = Registry.All;
        int n = all.Count;
        for (int i = 0; i < n; i++)
        {
            var c = all[i];
            if ((c.hooks & mask) != 0 && c.created && c.IsActiveAndEnabled) Hooks.Call(c, hook);
        }
    }

    internal void NotifyReleased(Component c)
    {
        for (int i = 0; i < systems.Count; i++) systems[i].ComponentReleased(c);
    }

    internal void RaiseSceneLoaded(Scene s) => SafeEvent.Raise(SceneLoaded, s, $"scene {s.Name} loaded");
    internal void RaiseSceneUnloaded(Scene s) => SafeEvent.Raise(SceneUnloaded, s, $"scene {s.Name} unloaded");

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        // Objects end with their runtime: their destroy hooks run, so static references to them (the
        // singletons) are cleared or read as gone, instead of reaching into a stopped run.
        Scenes.UnloadAll();
        for (int i = 0; i < systems.Count; i++) systems[i].Shutdown();
        Routines.StopEverything();
        Tasks.CancelAll();
        if (ReferenceEquals(current, this)) current = null;
    }
}
