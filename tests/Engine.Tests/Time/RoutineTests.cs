/*
 * Tests routines and delayed calls started on a component, stepping a headless run frame by frame.
 * Worker supplies the routines and records what happened in its log and counters, while
 * RoutineCount tells how many routines the runtime still holds. Together they separate a routine
 * that has merely gone quiet from one that was really removed.
 */
using System.Collections;

// Not "Tests.Time": that namespace would hide the engine's Time class from every test.
namespace Sudsy.Engine.Tests.Timing;

public class RoutineTests
{
    sealed class Worker : Component
    {
        public readonly List<string> log = new();
        public bool failCondition;
        /// <summary>
        /// Counts the frames that got as far as the late hook, to show that a failing routine does
        /// not cut a frame short.
        /// </summary>
        public int lateFrames;

        protected internal override void OnLateFrame() => lateFrames++;

        public IEnumerator WaitsOnACondition()
        {
            // The field is read at each check, so a test can let the wait begin normally and make
            // it throw later.
            yield return new WaitUntil(() => failCondition ? throw new InvalidOperationException("bad condition") : false);
            log.Add("resumed");
        }

        public IEnumerator StopsItself()
        {
            log.Add("one");
            yield return null;
            // Stops the routine from within its own step: the step still runs on to its next
            // yield, so "two" is logged and "three" is not.
            StopRoutine(nameof(StopsItself));
            log.Add("two");
            yield return null;
            log.Add("three");
        }

        public void Ring() => log.Add($"ring {Time.FrameCount}");

        public int ticks;

        public IEnumerator Tick()
        {
            // Never ends by itself, so it leaves RoutineCount only by being stopped.
            while (true) { ticks++; yield return null; }
        }
    }

    [Fact]
    public void Stopping_a_component_s_routines_reaches_only_its_own_however_they_were_stopped_before()
    {
        using var run = HeadlessRun.Start();
        var a = new GameObject("a").AddComponent<Worker>();
        var b = new GameObject("b").AddComponent<Worker>();
        var early = a.StartRoutine(a.Tick());
        a.StartRoutine(a.Tick());
        b.StartRoutine(b.Tick());
        // Stops one of a's two routines by its handle; one of a and one of b remain, hence the
        // count of 2.
        early.Stop();
        run.Frames(2);
        Assert.Equal(2, run.Runtime.RoutineCount);

        a.StopRoutine(nameof(Worker.Tick));
        run.Frame();
        // Taken a frame after the stop, so the comparison covers only full frames: a stays put
        // while b gains one tick in each of two.
        int aTicks = a.ticks, bTicks = b.ticks;
        run.Frames(2);
        Assert.Equal((aTicks, bTicks + 2), (a.ticks, b.ticks));

        // A stopped routine's name can start again, and deactivation stops it once more.
        a.StartRoutine(a.Tick());
        run.Frame();
        Assert.Equal(2, run.Runtime.RoutineCount);
        a.GameObject.SetActive(false);
        run.Frame();
        Assert.Equal(1, run.Runtime.RoutineCount);
    }

    [Fact]
    public void A_wait_condition_that_throws_is_logged_and_ends_only_its_routine()
    {
        using var log = new LogCapture(LogLevel.Exception);
        using var run = HeadlessRun.Start();
        var w = new GameObject("worker").AddComponent<Worker>();
        w.StartRoutine(w.WaitsOnACondition());
        run.Frame();
        w.failCondition = true;
        run.Frames(3);
        // One frame before the failure and three after: the frame in which the condition threw was
        // completed as well.
        Assert.Equal(4, w.lateFrames);
        Assert.Equal(0, run.Runtime.RoutineCount);
        Assert.Empty(w.log);
        Assert.True(log.Contains("bad condition"));
    }

    [Fact]
    public void A_routine_that_stops_itself_by_name_finishes_its_step_and_never_resumes()
    {
        using var run = HeadlessRun.Start();
        var w = new GameObject("worker").AddComponent<Worker>();
        w.StartRoutine(w.StopsItself());
        run.Frames(3);
        Assert.Equal(new[] { "one", "two" }, w.log);
        Assert.Equal(0, run.Runtime.RoutineCount);
    }

    [Fact]
    public void Invoke_calls_after_the_delay_and_cancel_or_deactivation_prevents_it()
    {
        using var run = HeadlessRun.Start();
        var w = new GameObject("worker").AddComponent<Worker>();
        w.Invoke(nameof(Worker.Ring), 0.5f);
        run.Seconds(0.4f);
        Assert.Empty(w.log);
        // 0.6 seconds in all, past the 0.5 of the delay.
        run.Seconds(0.2f);
        Assert.Single(w.log);

        w.Invoke(nameof(Worker.Ring), 0.1f);
        w.CancelInvoke(nameof(Worker.Ring));
        // The first call is cancelled by name, this one by deactivation. Activating the object
        // again must not revive it, and half a second is ample for a 0.1 delay to show.
        w.Invoke(nameof(Worker.Ring), 0.1f);
        w.GameObject.SetActive(false);
        w.GameObject.SetActive(true);
        run.Seconds(0.5f);
        Assert.Single(w.log);
    }

    [Fact]
    public void A_routine_asked_of_an_inactive_object_does_not_run()
    {
        using var log = new LogCapture();
        using var run = HeadlessRun.Start();
        var w = new GameObject("worker").AddComponent<Worker>();
        w.GameObject.SetActive(false);
        // A handle comes back even though nothing runs. The empty log shows that the body was not
        // entered, as its first step would have added "one".
        var r = w.StartRoutine(w.StopsItself());
        Assert.False(r.IsRunning);
        Assert.Empty(w.log);
        Assert.True(log.Contains("inactive"));
    }
}
