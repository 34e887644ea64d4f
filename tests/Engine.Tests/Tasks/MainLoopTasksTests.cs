/*
 * Checks that awaited delays and R3 observables follow the main loop of a headless run. The test
 * thread steps the frames itself, so continuations and subscriptions run inside the Seconds and
 * Frames calls, and results can be checked directly after them.
 */
using R3;

namespace Sudsy.Engine.Tests.Tasks;

public class MainLoopTasksTests
{
    sealed class Owner : Component;

    [Fact]
    public void Delay_resumes_on_the_main_loop_after_game_seconds_and_is_cancelled_with_its_owner()
    {
        using var run = HeadlessRun.Start();
        var owner = new GameObject("owner").AddComponent<Owner>();
        int thread = Environment.CurrentManagedThreadId;
        var resumedAt = -1f;
        bool cancelled = false;

        async Task Wait()
        {
            await run.Runtime.Tasks.Delay(0.5f);
            // The task is discarded, so a failure here is not reported directly; it leaves
            // resumedAt at -1, and the range check below fails instead.
            Assert.Equal(thread, Environment.CurrentManagedThreadId);
            resumedAt = Time.GameTime;
        }

        async Task WaitLong()
        {
            try { await run.Runtime.Tasks.Delay(5f, owner.DestroyToken); }
            catch (OperationCanceledException) { cancelled = true; }
        }

        // Game code starts async work from its hooks, on the main loop.
        run.Runtime.Tasks.Post(() => { _ = Wait(); _ = WaitLong(); });
        run.Seconds(0.45f);
        Assert.Equal(-1f, resumedAt);
        run.Seconds(0.2f);
        Assert.InRange(resumedAt, 0.5f, 0.55f + HeadlessBackend.FrameSeconds);
        EngineObject.Destroy(owner.GameObject);
        // The long delay has over four seconds to go, so only the owner's destruction can end it
        // within these frames.
        run.Frames(2);
        Assert.True(cancelled);
    }

    [Fact]
    public void Reactive_properties_give_the_current_value_first_and_frame_operators_follow_the_loop()
    {
        using var run = HeadlessRun.Start();
        var open = new ReactiveProperty<bool>(false);
        var seen = new List<bool>();
        using var sub = open.Subscribe(seen.Add);
        open.Value = true;
        Assert.Equal(new[] { false, true }, seen);

        int frames = 0;
        using var every = Observable.EveryUpdate().Subscribe(_ => frames++);
        run.Frames(5);
        // Allows for the first frame after subscribing not being counted.
        Assert.InRange(frames, 4, 5);

        bool fired = false;
        // No time provider is passed, so this also checks that R3's default one follows the loop.
        using var timer = Observable.Timer(TimeSpan.FromSeconds(1)).Subscribe(_ => fired = true);
        run.Seconds(0.9f);
        Assert.False(fired);
        run.Seconds(0.2f);
        Assert.True(fired);
    }
}
