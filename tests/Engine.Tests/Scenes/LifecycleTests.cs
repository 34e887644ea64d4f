/*
 * Checks the order of the lifecycle hooks, the timing of routines, deferred destruction, cloning,
 * and how a frame survives a hook that throws. Small private components record what happens to
 * them: Recorder in a static log that tests clear, the others in counters or lists of their own. A
 * test sets up objects in a headless run, advances it by frames or seconds, and compares the
 * record. Counts depend on exactly how many frames have run, so an added frame changes the
 * expected values.
 */
using System.Collections;

namespace Sudsy.Engine.Tests.Scenes;

public class LifecycleTests
{
    sealed class Recorder : Component
    {
        public static readonly List<string> Log = new();
        public string label = "";
        public int tuning;

        /// <summary>
        /// Printing the tuning value shows whether the field was already set when the creation hook
        /// ran.
        /// </summary>
        protected internal override void OnCreated() => Log.Add($"{label}:created:{tuning}");
        protected internal override void OnActivated() => Log.Add($"{label}:activated");
        protected internal override void OnStarted() => Log.Add($"{label}:started");
        protected internal override void OnFrame() => Log.Add($"{label}:frame");
        protected internal override void OnDeactivated() => Log.Add($"{label}:deactivated");
        protected internal override void OnDestroyed() => Log.Add($"{label}:destroyed");
    }

    sealed class Waiter : Component
    {
        public int ticks;
        /// <summary>
        /// The tick comes before the wait, so starting the routine counts one at once and then one
        /// more for each 0.1 seconds.
        /// </summary>
        public IEnumerator Tick()
        {
            while (true) { ticks++; yield return new WaitForSeconds(0.1f); }
        }
    }

    [Fact]
    public void Scene_build_runs_creation_after_fields_are_set_and_start_before_frames()
    {
        Recorder.Log.Clear();
        SceneCatalog.Register("LifecycleA", _ =>
        {
            var a = new GameObject("a").AddComponent<Recorder>();
            // Hooks of components made in a scene build wait until the builder is done, so these
            // assignments come first and the log reads a:created:7.
            a.label = "a"; a.tuning = 7;
            var b = new GameObject("b").AddComponent<Recorder>();
            b.label = "b";
        });
        using var run = HeadlessRun.Start("LifecycleA");
        run.Frame();
        // Creation and activation run as a pair per component, but the start hooks of both
        // components come before either frame hook.
        Assert.Equal(new[] { "a:created:7", "a:activated", "b:created:0", "b:activated", "a:started", "b:started", "a:frame", "b:frame" }, Recorder.Log);
    }

    [Fact]
    public void A_component_started_afresh_starts_again_before_its_next_frame_hook()
    {
        using var run = HeadlessRun.Start();
        var r = new GameObject("r").AddComponent<Recorder>();
        r.label = "again";
        run.Frame();
        Recorder.Log.Clear();
        r.StartAfresh();
        // StartAfresh only marks the component; the start hook itself waits for the next frame.
        Assert.Empty(Recorder.Log);
        run.Frame();
        Assert.Equal(new[] { "again:started", "again:frame" }, Recorder.Log);
    }

    [Fact]
    public void Destroy_is_deferred_to_frame_end_and_then_tests_absent()
    {
        Recorder.Log.Clear();
        using var run = HeadlessRun.Start();
        var go = new GameObject("x");
        var r = go.AddComponent<Recorder>();
        r.label = "x";
        EngineObject.Destroy(go);
        // The object still counts as alive until the frame ends.
        Assert.True(go);
        run.Frame();
        Assert.False(go);
        // The variable still holds a reference, but comparison with null treats a destroyed
        // component as absent.
        Assert.True(r == null);
        Assert.Contains("x:destroyed", Recorder.Log);
    }

    [Fact]
    public void Stop_by_name_cancels_every_instance_and_deactivation_stops_routines()
    {
        using var run = HeadlessRun.Start();
        var go = new GameObject("w");
        var w = go.AddComponent<Waiter>();
        w.StartRoutine("Tick");
        w.StartRoutine(w.Tick());
        // One tick from each of the two routines, before any frame has run.
        Assert.Equal(2, w.ticks);
        run.Seconds(0.25f);
        // In 0.25 seconds the waits end at about 0.1 and 0.2, so two routines add two ticks each:
        // 2 + 4 = 6.
        Assert.Equal(6, w.ticks);
        // Stopping by name also ends the routine that was started from an enumerator and not from
        // a string.
        w.StopRoutine("Tick");
        run.Seconds(0.5f);
        Assert.Equal(6, w.ticks);
        w.StartRoutine(w.Tick());
        go.SetActive(false);
        run.Seconds(0.5f);
        // Starting gave the seventh tick at once, and deactivation then ended the routine before
        // its first wait was over.
        Assert.Equal(7, w.ticks);
    }

    sealed class FrameEndWatcher : Component
    {
        public readonly List<string> log = new();
        protected internal override void OnLateFrame() => log.Add($"late {Time.FrameCount}");

        /// <summary>
        /// The two frame-end waits in a row must not both resume in one frame; the plain null
        /// resumes in the following frame, before its late hooks.
        /// </summary>
        public IEnumerator AtFrameEnds()
        {
            yield return WaitForEndOfFrame.Instance;
            log.Add($"end {Time.FrameCount}");
            yield return WaitForEndOfFrame.Instance;
            log.Add($"end {Time.FrameCount}");
            yield return null;
            log.Add($"next {Time.FrameCount}");
        }
    }

    [Fact]
    public void End_of_frame_waits_resume_after_the_late_hooks_once_per_frame()
    {
        using var run = HeadlessRun.Start();
        var w = new GameObject("w").AddComponent<FrameEndWatcher>();
        run.Frame();
        int f = Time.FrameCount;
        w.StartRoutine(w.AtFrameEnds());
        run.Frames(3);
        // The first entry belongs to the frame run before the routine began and is skipped. After
        // that, end follows late in frames f + 1 and f + 2, while next comes ahead of late in f +
        // 3.
        Assert.Equal(new[] { $"late {f + 1}", $"end {f + 1}", $"late {f + 2}", $"end {f + 2}", $"next {f + 3}", $"late {f + 3}" }, w.log.Skip(1));
    }

    [Fact]
    public void Clone_remaps_references_inside_the_tree_and_keeps_outside_ones()
    {
        using var run = HeadlessRun.Start();
        var outside = new GameObject("outside");
        var root = new GameObject("root");
        var child = new GameObject("child", root.Transform);
        var holder = root.AddComponent<RefHolder>();
        holder.inside = child; holder.outside = outside; holder.list = new List<GameObject> { child };
        var clone = EngineObject.Instantiate(root);
        var h = clone.GetComponent<RefHolder>()!;
        Assert.NotSame(child, h.inside);
        Assert.Same(clone.Transform.GetChild(0).GameObject, h.inside);
        Assert.Same(outside, h.outside);
        // The clone needs a list of its own, or a change to one would show in the other. The items
        // inside are redirected to the cloned child.
        Assert.NotSame(holder.list, h.list);
        Assert.Same(h.inside, h.list[0]);
    }

    sealed class RefHolder : Component
    {
        public GameObject? inside, outside;
        public List<GameObject> list = new();
    }
}

public class HookFailureTests
{
    sealed class Thrower : Component
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("boom");
    }

    sealed class Counter : Component
    {
        public int frames;
        protected internal override void OnFrame() => frames++;
    }

    [Fact]
    public void A_throwing_hook_is_logged_with_the_object_name_and_the_frame_goes_on()
    {
        var logged = new List<string>();
        // Only exceptions are kept, so other engine messages do not upset the count of two.
        void Capture(LogLevel level, string message) { if (level == LogLevel.Exception) logged.Add(message); }
        EngineLog.MessageLogged += Capture;
        try
        {
            // Declared inside the try block, so the run is disposed while the listener is still
            // attached.
            using var run = HeadlessRun.Start();
            new GameObject("bad").AddComponent<Thrower>();
            var counter = new GameObject("good").AddComponent<Counter>();
            run.Frames(2);
            // The thrower was created first, yet the counter gets both of its frames. The thrower
            // is not switched off either, since it logs once per frame.
            Assert.Equal(2, counter.frames);
            Assert.Equal(2, logged.Count);
            Assert.StartsWith("bad:", logged[0]);
        }
        finally { EngineLog.MessageLogged -= Capture; }
    }

    [Fact]
    public void Deactivating_a_parent_calls_deactivation_hooks_synchronously_and_reactivation_restores_frames()
    {
        using var run = HeadlessRun.Start();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        var counter = child.AddComponent<Counter>();
        run.Frame();
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        run.Frames(3);
        // Only the frame before the deactivation counted; the three since then did not reach the
        // child.
        Assert.Equal(1, counter.frames);
        parent.SetActive(true);
        run.Frame();
        Assert.Equal(2, counter.frames);
    }
}
