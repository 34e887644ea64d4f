/*
 * Checks that hooks may add, move, clone, deactivate or destroy objects while the engine is in the
 * middle of a walk over them. Probe logs an entry and then runs a callback that the test has set,
 * so nested work shows up in the log after the hook that caused it. The log is static and shared
 * by the probes of all these tests, so they clear it first. Add labels the probes, and Count tells
 * how often an entry occurred.
 */
namespace Sudsy.Engine.Tests.Scenes;

/// <summary>Hooks that change the stage while the engine is walking it.</summary>
public class HookReentrancyTests
{
    sealed class Probe : Component
    {
        public static readonly List<string> Log = new();
        public string label = "";
        public Action<Probe>? onCreated, onActivated, onDestroyed;

        protected internal override void OnCreated() { Log.Add($"{label}:created"); onCreated?.Invoke(this); }
        protected internal override void OnActivated() { Log.Add($"{label}:activated"); onActivated?.Invoke(this); }
        protected internal override void OnStarted() => Log.Add($"{label}:started");
        protected internal override void OnDeactivated() => Log.Add($"{label}:deactivated");
        protected internal override void OnDestroyed() { Log.Add($"{label}:destroyed"); onDestroyed?.Invoke(this); }
    }

    /// <summary>
    /// On an active object at run time the creation and activation hooks run inside AddComponent,
    /// so they log an empty label. On an inactive object, or in a scene build, they run later and
    /// see the label.
    /// </summary>
    static Probe Add(GameObject go, string label)
    {
        var p = go.AddComponent<Probe>();
        p.label = label;
        return p;
    }

    static int Count(string entry) => Probe.Log.Count(e => e == entry);

    [Fact]
    public void A_component_added_by_an_activation_hook_is_activated_once()
    {
        Probe.Log.Clear();
        using var run = HeadlessRun.Start();
        var go = new GameObject("go");
        go.SetActive(false);
        var first = Add(go, "first");
        // The count check lets only the first activation add a component, so activating the object
        // again would not add a third.
        first.onActivated = p => { if (p.GetComponents<Probe>().Count == 1) Add(p.GameObject, "second"); };
        go.SetActive(true);
        // Start hooks wait for the frame, by which time the second label is set.
        run.Frame();
        // The second one's creation hooks run inside AddComponent, before its label is set.
        Assert.Equal(new[] { "first:created", "first:activated", ":created", ":activated", "first:started", "second:started" }, Probe.Log);
    }

    [Fact]
    public void An_object_deactivated_by_its_own_activation_hook_leaves_its_children_inactive_and_hooks_paired()
    {
        Probe.Log.Clear();
        using var run = HeadlessRun.Start();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        Add(child, "child");
        var first = Add(parent, "first");
        Add(parent, "second");
        // This frame completes the first activation and start, so the test below deals with a
        // reactivation only.
        run.Frame();
        parent.SetActive(false);
        // The first probe turns its object off while the second probe and the child are still
        // waiting for their turn in the same activation.
        first.onActivated = p => p.GameObject.SetActive(false);
        Probe.Log.Clear();

        parent.SetActive(true);

        Assert.False(parent.ActiveInHierarchy);
        Assert.False(child.ActiveInHierarchy);
        // Every hook that ran is undone: nothing is left activated.
        foreach (var label in new[] { "first", "second", "child" })
            Assert.Equal(Count($"{label}:activated"), Count($"{label}:deactivated"));
    }

    [Fact]
    public void A_child_that_moves_itself_away_while_its_parent_activates_does_not_skip_its_sibling()
    {
        Probe.Log.Clear();
        using var run = HeadlessRun.Start();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var elsewhere = new GameObject("elsewhere");
        var leaver = new GameObject("leaver", parent.Transform);
        // The parent is inactive, so the callback is in place before the creation hook runs. When
        // it does run, the leaver drops out of the parent's children and the stayer moves from
        // index 1 to 0 in the middle of the walk.
        Add(leaver, "leaver").onCreated = p => p.Transform.SetParent(elsewhere.Transform);
        var stayer = new GameObject("stayer", parent.Transform);
        Add(stayer, "stayer");

        parent.SetActive(true);

        Assert.True(stayer.ActiveInHierarchy);
        Assert.Equal(1, Count("stayer:created"));
        // Moving to another active parent during its own creation must not create the leaver
        // again.
        Assert.Equal(1, Count("leaver:created"));
    }

    [Fact]
    public void A_clone_made_by_a_creation_hook_of_a_scene_build_wakes_inside_the_clone_call()
    {
        Probe.Log.Clear();
        // Registering only stores the builder; it runs when the headless run starts with this
        // scene name.
        SceneCatalog.Register("ReentrantBuild", _ =>
        {
            var original = new GameObject("original");
            // The original stays inactive, so the copy entries in the log can only come from the
            // clone.
            original.SetActive(false);
            Add(original, "copy");
            Add(new GameObject("a"), "a").onCreated = _ =>
            {
                // The clone starts inactive like its source, so its hooks run within SetActive on
                // the next line.
                var copy = EngineObject.Instantiate(original);
                copy.SetActive(true);
            };
            Add(new GameObject("b"), "b");
        });
        using var run = HeadlessRun.Start("ReentrantBuild");
        // The copy's entries fall between a:created and a:activated, which proves that they ran
        // inside a's creation hook and were not queued behind b.
        Assert.Equal(new[] { "a:created", "copy:created", "copy:activated", "a:activated", "b:created", "b:activated" }, Probe.Log);
    }

    [Fact]
    public void Destroying_immediately_from_a_destroy_hook_ends_the_object_once()
    {
        Probe.Log.Clear();
        using var run = HeadlessRun.Start();
        var go = new GameObject("go");
        var child = new GameObject("child", go.Transform);
        Add(child, "child");
        // Counts the calls of the destroy hook, so a runaway recursion ends in a failed assertion
        // and does not bring down the test process.
        int depth = 0;
        Add(go, "go").onDestroyed = p =>
        {
            if (++depth > 3) return; // without the guard in the engine this recursed until the stack ran out
            // The object is already being destroyed at this point, so the nested call must find
            // nothing more to do.
            EngineObject.DestroyImmediate(p.GameObject);
        };
        EngineObject.Destroy(go);
        run.Frame();
        Assert.False(go);
        Assert.Equal(1, Count("go:destroyed"));
        Assert.Equal(1, Count("go:deactivated"));
        // The child is taken down with its parent and must not be ended again by the nested call.
        Assert.Equal(1, Count("child:destroyed"));
    }

    [Fact]
    public void An_object_made_by_a_destroy_hook_while_a_scene_unloads_goes_with_it()
    {
        Probe.Log.Clear();
        SceneCatalog.Register("LeavesLitter", _ =>
            Add(new GameObject("litterer"), "litterer").onDestroyed = _ => Add(new GameObject("litter"), "litter"));
        SceneCatalog.Register("Clean", _ => new GameObject("clean"));
        using var run = HeadlessRun.Start("LeavesLitter");
        // The load is carried out during the next frame, and the litter appears while the old
        // scene is being torn down.
        run.Runtime.Scenes.LoadScene("Clean");
        run.Frame();
        Assert.Null(GameObject.Find("litter"));
        // The search includes inactive objects, so neither the litterer nor its litter can remain
        // unnoticed.
        Assert.Null(EngineObject.FindObjectOfType<Probe>(includeInactive: true));
        Assert.Equal(1, Count("litter:destroyed"));
    }
}
