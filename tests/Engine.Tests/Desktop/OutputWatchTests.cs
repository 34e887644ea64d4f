/*
 * Checks OutputWatch with a clock that the test moves by hand, so seconds of silence pass without
 * waiting. Each frame advances the clock and then reports whether the stream was drained.
 */
using System.Diagnostics;
using Sudsy.Engine.Desktop;

namespace Sudsy.Engine.Tests.Desktop;

public sealed class OutputWatchTests
{
    /// <summary>Frames as (seconds since the last one, whether the stream was drained); the frame the output is found lost, or -1.</summary>
    public static TheoryData<string, (double, bool)[], int> Runs => new()
    {
        { "drained every frame", [(0.016, true), (0.016, true), (0.016, true)], -1 },
        { "a long frame, drained after it", [(0.016, true), (5.0, true), (0.016, true)], -1 },
        { "not drained for a second and a half", [(0.016, true), (1.5, false), (0.016, true)], -1 },
        { "never drained again", [(0.016, true), (1.0, false), (0.9, false), (0.2, false), (1.0, false)], 3 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_output_counts_as_lost_only_once_the_stream_went_undrained_for_two_seconds(string run, (double, bool)[] frames, int lostAt)
    {
        // The watch reads this variable through the lambda, so later additions reach it.
        long now = 0;
        var watch = new OutputWatch(() => now);
        int found = -1;
        // Stops at the first loss. In the last run the undrained time grows 1.0, 1.9, 2.1, so the
        // loss is found at index 3.
        for (int i = 0; i < frames.Length && found < 0; i++)
        {
            now += (long)(frames[i].Item1 * Stopwatch.Frequency);
            if (watch.Lost(frames[i].Item2)) found = i;
        }
        Assert.True(lostAt == found, run);
    }
}
