namespace Sudsy.Engine;

/// <summary>
/// A headless runtime for tests and tools: fixed 1/60 s frames, scripted fingers in screen pixels, and the
/// same random draws on every start, so a run replays exactly.
/// <code>
/// using var run = HeadlessRun.Start("MenuScene");
/// run.Press(new Vector2(100, 200)); run.Frames(3); run.Release();
/// </code>
/// </summary>
public sealed class HeadlessRun : IDisposable
{
    HeadlessRun(HeadlessBackend backend, Runtime runtime)
    {
        Backend = backend;
        Runtime = runtime;
    }

    public HeadlessBackend Backend { get; }
    public Runtime Runtime { get; }
    public ScriptedInput Fingers => Backend.Fingers;

    public const int RandomSeed = 1;

    /// <summary>Starts a fresh runtime; with a scene name, that scene is built at once.</summary>
    public static HeadlessRun Start(string? scene = null, int width = 640, int height = 960)
    {
        EngineRandom.InitState(RandomSeed);
        var backend = new HeadlessBackend(width, height);
        var runtime = Runtime.Startup(backend);
        var run = new HeadlessRun(backend, runtime);
        if (scene is not null) runtime.Scenes.LoadNow(scene);
        return run;
    }

    public void Frame() => Runtime.Step(HeadlessBackend.FrameSeconds);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs frames until this much game time has passed.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / HeadlessBackend.FrameSeconds - 1e-4f));

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool Until(Func<bool> condition, float maxSeconds = 10f)
    {
        int limit = (int)MathF.Ceiling(maxSeconds / HeadlessBackend.FrameSeconds);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    /// <summary>The screen point of a world point through the main camera.</summary>
    public static Vector2 ScreenOf(Vector3 world)
        => (Camera.Main ?? throw new InvalidOperationException("The scene has no camera.")).WorldToScreenPoint(world).XY();

    /// <summary>The screen point over an object's position.</summary>
    public static Vector2 ScreenOf(GameObject go) => ScreenOf(go.Transform.Position);

    public void Press(Vector2 screen, int finger = 0) => Fingers.Press(finger, screen);
    public void Move(Vector2 screen, int finger = 0) => Fingers.Move(finger, screen);
    public void Release(int finger = 0) => Fingers.Release(finger);

    /// <summary>Presses, glides to the target over the frames, and optionally releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 20, int finger = 0, bool release = true)
    {
        Press(from, finger);
        Frame();
        for (int i = 1; i <= frames; i++)
        {
            Move(Vector2.Lerp(from, to, i / (float)frames), finger);
            Frame();
        }
        if (!release) return;
        Release(finger);
        Frame();
    }

    /// <summary>A tap: down for two frames, then up.</summary>
    public void Tap(Vector2 screen, int finger = 0)
    {
        Press(screen, finger);
        Frames(2);
        Release(finger);
        Frame();
    }

    /// <summary>One frame with the wheel turned by the notches over the point (positive: towards the top of a page).</summary>
    public void TurnWheel(Vector2 screen, float notches)
    {
        Fingers.TurnWheel(notches, screen);
        Frame();
    }

    public void PressKey(Key key)
    {
        Fingers.HoldKey(key);
        Frame();
        Fingers.ReleaseKey(key);
        Frame();
    }

    public void Dispose() => Runtime.Dispose();
}
