namespace Sudsy.Engine;

/// <summary>Game time of the running frame. Game time is scaled by <see cref="TimeScale"/>; unscaled time is not.</summary>
public static class Time
{
    /// <summary>Length of one physics step in game seconds (50 steps per second).</summary>
    public const float FixedStep = 0.02f;

    /// <summary>Seconds of game time since the runtime started, at the start of this frame (or of this fixed step while one runs).</summary>
    public static float GameTime { get; internal set; }

    /// <summary>Game seconds since the previous frame (the fixed step length inside physics steps).</summary>
    public static float DeltaTime { get; internal set; }

    public static float FixedDeltaTime { get; internal set; } = FixedStep;
    public static float UnscaledTime { get; internal set; }
    public static float UnscaledDeltaTime { get; internal set; }
    public static int FrameCount { get; internal set; }
    public static float RealtimeSinceStartup => (float)Runtime.Require().Clock.Elapsed.TotalSeconds;
    public static bool InFixedStep { get; internal set; }

    static float timeScale = 1f;

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0f, value);
    }

    internal static void Reset()
    {
        GameTime = DeltaTime = UnscaledTime = UnscaledDeltaTime = 0f;
        FixedDeltaTime = FixedStep;
        FrameCount = 0;
        timeScale = 1f;
        InFixedStep = false;
    }
}
