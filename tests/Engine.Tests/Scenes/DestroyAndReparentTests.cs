/*
 * Checks how objects leave the scene and move within it: destruction now, later or twice, and
 * reparenting between active and inactive parents. Probe records its hooks in a log of its own, so
 * a test can compare the full life of one object with the expected sequence. Destroy only queues
 * work, so the tests run a frame, or a second of frames, before they look at the result.
 * LogCapture shows whether the engine reported anything on the way.
 */
using System.Collections;

namespace Sudsy.Engine.Tests.Scenes;

public class DestroyAndReparentTests
{
    sealed class Probe : Component
    {
        public readonly List<string> log = new();
        public int ticks;
        protected internal override void OnCreated() => log.Add("created");
        protected internal override void OnActivated() => log.Add("activated");
        protected internal override void OnStarted() => log.Add("started");
        protected internal override void OnDeactivated() => log.Add("deactivated");
        protected internal override void OnDestroyed() => log.Add("destroyed");

        /// <summary>
        /// The endless loop counts one tick per resume, so a count that stands still means the
        /// routine no longer runs.
        /// </summary>
        public IEnumerator Tick()
        {
            while (true) { ticks++; yield return null; }
        }
    }

    [Fact]
    public void Roots_keep_their_order_and_sibling_indices_through_many_destroys_moves_and_reparenting()
    {
        using var run = HeadlessRun.Start();
        var scene = run.Runtime.Scenes.ActiveScene;
        // The scene may already hold roots of its own, so the expected indices are offset by this
        // count.
        int before = scene.RootCount;
        // Only numbers ending in 0 or 5 survive the destroys below, which leaves 20 of the 100.
        var roots = Enumerable.Range(0, 100).Select(i => new GameObject("r" + i)).ToList();
        // Enough destroys that the list closes its holes on the way.
        foreach (var gone in roots.Where((_, i) => i % 10 != 0 && i % 10 != 5)) EngineObject.Destroy(gone);
        run.Frame();
        var expected = roots.Where((_, i) => i % 10 == 0 || i % 10 == 5).ToList();
        Assert.Equal(expected, scene.GetRootObjects().Skip(before));
        // Sibling indices must close up as well: r5 had index before + 5 and now has before + 1.
        Assert.All(expected, go => Assert.Equal(before + expected.IndexOf(go), go.Transform.GetSiblingIndex()));

        var last = expected[^1];
        // Index 0 is the front of the whole root list, ahead of any roots that existed before the
        // test.
        last.Transform.SetSiblingIndex(0);
        Assert.Equal(0, last.Transform.GetSiblingIndex());
        var child = expected[1];
        child.Transform.SetParent(expected[2].Transform);
        Assert.DoesNotContain(child, scene.GetRootObjects());
        // Going back to no parent appends the object at the end of the roots and does not restore
        // its former place.
        child.Transform.SetParent(null);
        Assert.Equal(scene.RootCount - 1, child.Transform.GetSiblingIndex());
        Assert.Equal(before + expected.Count, scene.RootCount);
    }

    [Fact]
    public void Moving_under_an_inactive_parent_deactivates_and_stops_routines_and_moving_back_wakes_once()
    {
        using var run = HeadlessRun.Start();
        var closed = new GameObject("closed");
        closed.SetActive(false);
        var open = new GameObject("open");
        var mover = new GameObject("mover").AddComponent<Probe>();
        mover.StartRoutine(mover.Tick());
        run.Frame();

        // The move alone switches the probe off, without any SetActive call on it.
        mover.Transform.SetParent(closed.Transform);
        int ticks = mover.ticks;
        run.Frames(3);
        Assert.Equal(ticks, mover.ticks);
        // The routine is removed, not paused, so it does not come back when the object wakes
        // later.
        Assert.Equal(0, run.Runtime.RoutineCount);

        // A component added under an inactive parent runs no hooks until its object first becomes
        // active.
        var sleeper = new GameObject("sleeper", closed.Transform).AddComponent<Probe>();
        Assert.Empty(sleeper.log);
        sleeper.Transform.SetParent(open.Transform);
        mover.Transform.SetParent(open.Transform);
        run.Frame();

        // Waking again repeats only the activation hook; created and started belong to the first
        // time.
        Assert.Equal(new[] { "created", "activated", "started", "deactivated", "activated" }, mover.log);
        Assert.Equal(new[] { "created", "activated", "started" }, sleeper.log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_parent_and_its_child_destroyed_in_one_frame_end_once_each(bool parentFirst)
    {
        using var run = HeadlessRun.Start();
        var parent = new GameObject("parent").AddComponent<Probe>();
        var child = new GameObject("child", parent.Transform).AddComponent<Probe>();
        run.Frame();
        // The child is reached twice, by its own Destroy and through its parent, so either order
        // must end it just once.
        if (parentFirst) { EngineObject.Destroy(parent.GameObject); EngineObject.Destroy(child.GameObject); }
        else { EngineObject.Destroy(child.GameObject); EngineObject.Destroy(parent.GameObject); }
        run.Frame();
        Assert.Equal(new[] { "created", "activated", "started", "deactivated", "destroyed" }, parent.log);
        Assert.Equal(new[] { "created", "activated", "started", "deactivated", "destroyed" }, child.log);
        Assert.Equal(0, run.Runtime.ComponentCount);
    }

    [Fact]
    public void A_delayed_destroy_of_something_already_gone_does_nothing()
    {
        using var log = new LogCapture();
        using var run = HeadlessRun.Start();
        var go = new GameObject("go");
        var probe = go.AddComponent<Probe>();
        var other = new GameObject("other").AddComponent<Probe>();
        // The plain Destroy two lines down ends go at the close of the first frame, so the
        // requests at 0.5 and 0.2 seconds come due when it is already gone.
        EngineObject.Destroy(go, 0.5f);
        EngineObject.Destroy(probe, 0.2f);
        EngineObject.Destroy(go);
        EngineObject.Destroy(other.GameObject, 0.3f);
        // Here the component goes at 0.1 seconds and its object at 0.3, so the object's end must
        // not destroy the component a second time.
        EngineObject.Destroy(other, 0.1f);
        // One second is longer than the longest delay, so the late requests have all come due.
        run.Seconds(1f);
        Assert.False(go);
        Assert.False(other.GameObject);
        Assert.Equal(1, probe.log.Count(e => e == "destroyed"));
        Assert.Equal(1, other.log.Count(e => e == "destroyed"));
        // A request that finds its target gone is dropped silently, with no message.
        Assert.Empty(log.Messages);
    }

    [Fact]
    public void A_component_added_to_a_destroyed_object_is_absent_and_runs_nothing()
    {
        using var log = new LogCapture();
        using var run = HeadlessRun.Start();
        var go = new GameObject("gone");
        EngineObject.Destroy(go);
        run.Frame();
        // The call still returns an instance, whose log can be read, but it tests false like a
        // destroyed one.
        var late = go.AddComponent<Probe>();
        run.Frame();
        Assert.False(late);
        Assert.Empty(late.log);
        // Inactive objects are included so that a component left behind asleep would be found as
        // well.
        Assert.Null(EngineObject.FindObjectOfType<Probe>(includeInactive: true));
        Assert.True(log.Contains("destroyed"));
    }

    [Fact]
    public void A_destroy_token_callback_that_throws_is_logged_and_the_rest_of_the_frame_is_released()
    {
        using var log = new LogCapture(LogLevel.Exception);
        using var run = HeadlessRun.Start();
        var first = new GameObject("first").AddComponent<Probe>();
        var second = new GameObject("second").AddComponent<Probe>();
        // The callback runs while the first object is being released, with the second still queued
        // behind it. The exception must not stop that queue.
        first.DestroyToken.Register(() => throw new InvalidOperationException("bad cleanup"));
        EngineObject.Destroy(first.GameObject);
        EngineObject.Destroy(second.GameObject);
        run.Frame();
        Assert.False(first);
        Assert.False(second);
        Assert.Contains("destroyed", second.log);
        Assert.True(log.Contains("bad cleanup"));
    }
}
