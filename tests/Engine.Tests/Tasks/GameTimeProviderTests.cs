/*
 * Checks that the runtime's TimeProvider runs on game time, both for its timers and for its
 * timestamps. Each test starts a headless run, takes the provider from its Tasks and advances the
 * loop by hand, so nothing waits for real time.
 */
using R3;

namespace Sudsy.Engine.Tests.Tasks;

public class GameTimeProviderTests
{
    [Fact]
    public void A_timer_disposed_by_another_timer_in_the_same_frame_does_not_fire_and_a_throwing_callback_is_logged()
    {
        using var log = new LogCapture();
        using var run = HeadlessRun.Start();
        var clock = run.Runtime.Tasks.TimeProvider;
        int laterFired = 0, afterThrowFired = 0;
        ITimer? later = null;
        // The four timers fall due in the same frame and this one, created first, must run first
        // to dispose the next before its turn. The lambda reads the variable only when it fires,
        // after the assignment below.
        using var first = clock.CreateTimer(_ => later!.Dispose(), null, TimeSpan.FromSeconds(0.1), Timeout.InfiniteTimeSpan);
        later = clock.CreateTimer(_ => laterFired++, null, TimeSpan.FromSeconds(0.1), Timeout.InfiniteTimeSpan);
        using var thrower = clock.CreateTimer(_ => throw new InvalidOperationException("boom"), null, TimeSpan.FromSeconds(0.1), Timeout.InfiniteTimeSpan);
        using var afterThrow = clock.CreateTimer(_ => afterThrowFired++, null, TimeSpan.FromSeconds(0.1), Timeout.InfiniteTimeSpan);

        run.Seconds(0.2f);

        Assert.Equal(0, laterFired);
        Assert.Equal(1, afterThrowFired);
        Assert.True(log.Contains("boom"));
    }

    [Fact]
    public void Timestamps_follow_game_time_so_reactive_delays_stretch_with_the_time_scale()
    {
        using var run = HeadlessRun.Start();
        var clock = run.Runtime.Tasks.TimeProvider;
        Time.TimeScale = 0.5f;
        long start = clock.GetTimestamp();
        var arrivals = new List<float>();
        var subject = new Subject<int>();
        using var sub = subject.Delay(TimeSpan.FromSeconds(1)).Subscribe(_ => arrivals.Add(Time.GameTime));
        subject.OnNext(1);
        // At half speed 1.5 seconds make 0.75 game seconds, short of the delay of 1; the further
        // 0.6 bring it to 1.05.
        run.Seconds(1.5f);
        Assert.Empty(arrivals);
        Assert.Equal(0.75, clock.GetElapsedTime(start).TotalSeconds, 2);
        run.Seconds(0.6f);
        Assert.Single(arrivals);
    }
}
