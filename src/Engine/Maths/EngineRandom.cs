namespace Sudsy.Engine;

/// <summary>
/// The engine's random generator, shared by game and framework code. Float ranges include both bounds;
/// integer ranges exclude the upper bound. Seeding makes a run repeatable (tests, replays).
/// </summary>
public static class EngineRandom
{
    // 2^24 steps: every float in 0..1 that the generator yields is exact, and 1 itself can be drawn.
    const int FloatSteps = 1 << 24;
    static Random generator = new();

    public static void InitState(int seed) => generator = new Random(seed);

    /// <summary>A float from 0 to 1, both included.</summary>
    public static float Value => generator.Next(FloatSteps + 1) / (float)FloatSteps;

    /// <summary>A float from min to max, both included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>An int from min to max − 1; min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : generator.Next(min, max);
}
