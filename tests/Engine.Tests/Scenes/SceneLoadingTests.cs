/*
 * Checks how scenes are replaced, directly or by a background load, and how templates are built
 * and cloned. Builders are stored by name in static catalogs, and Register supplies the two scenes
 * that most tests move between. A load is only requested by the call and takes effect in a later
 * frame, so tests look at the active scene before and after advancing the run. Marker notes
 * creation and destruction in a static log, which tests clear when they rely on its exact
 * contents.
 */
namespace Sudsy.Engine.Tests.Scenes;

public class SceneLoadingTests
{
    sealed class Marker : Component
    {
        public static readonly List<string> Log = new();
        public string label = "";
        protected internal override void OnCreated() => Log.Add($"{label}:created");
        protected internal override void OnDestroyed() => Log.Add($"{label}:destroyed");
    }

    /// <summary>
    /// Tests call this repeatedly with the same names, so the catalog has to accept a name that is
    /// already registered. The labels are set inside the builder, before the creation hooks run.
    /// </summary>
    static void Register()
    {
        SceneCatalog.Register("LoadOld", _ => new GameObject("old").AddComponent<Marker>().label = "old");
        SceneCatalog.Register("LoadNew", _ => new GameObject("new").AddComponent<Marker>().label = "new");
    }

    [Fact]
    public void A_load_destroys_the_old_scene_before_building_the_new_one_and_spares_keep_alive_objects()
    {
        Register();
        Marker.Log.Clear();
        using var run = HeadlessRun.Start("LoadOld");
        var keeper = new GameObject("keeper");
        keeper.AddComponent<Marker>().label = "keeper";
        // Keeping the object alive takes it out of the reach of the load below, which destroys the
        // rest of the old scene.
        EngineObject.KeepAlive(keeper);
        run.Runtime.Scenes.LoadScene("LoadNew");
        // The old scene stays active until the frame runs.
        Assert.Equal("LoadOld", run.Runtime.Scenes.ActiveSceneName);
        run.Frame();
        Assert.Equal("LoadNew", run.Runtime.Scenes.ActiveSceneName);
        // The keeper was added at run time, so its creation hook ran before its label was set.
        Assert.Equal(new[] { "old:created", ":created", "old:destroyed", "new:created" }, Marker.Log);
        Assert.True(keeper);
        Assert.Equal(2, run.Runtime.Scenes.LoadedScenes().Count);
    }

    [Fact]
    public void A_runtime_that_ends_destroys_its_objects_keep_alive_ones_too_so_a_later_run_sees_them_gone()
    {
        Register();
        Marker.Log.Clear();
        var run = HeadlessRun.Start("LoadOld");
        var keeper = new GameObject("keeper");
        keeper.AddComponent<Marker>().label = "keeper";
        EngineObject.KeepAlive(keeper);
        // Held across the end of the run, to show that an old reference tests as gone and does not
        // come alive in the next run.
        var old = run.Runtime.Scenes.ActiveScene.GetRootObjects()[0];
        // Disposed by hand, because the checks that follow need the run to be over. The active
        // scene's objects go before the kept ones.
        run.Dispose();
        Assert.Equal(new[] { "old:created", ":created", "old:destroyed", "keeper:destroyed" }, Marker.Log);
        using var next = HeadlessRun.Start("LoadNew");
        Assert.False(old);
        Assert.False(keeper);
    }

    [Fact]
    public void A_held_background_load_waits_at_nine_tenths_until_released()
    {
        Register();
        using var run = HeadlessRun.Start("LoadOld");
        var op = run.Runtime.Scenes.LoadSceneAsync("LoadNew");
        // Set before any frame has run, so the load cannot activate first.
        op.AllowActivation = false;
        run.Frames(10);
        // Nine tenths means that everything but activation is done, however many more frames pass.
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Equal("LoadOld", run.Runtime.Scenes.ActiveSceneName);
        op.AllowActivation = true;
        // One frame after the release is enough to activate the scene and complete the operation.
        run.Frame();
        Assert.True(op.IsDone);
        Assert.Equal("LoadNew", run.Runtime.Scenes.ActiveSceneName);
        Assert.NotNull(GameObject.Find("new"));
        Assert.Null(GameObject.Find("old"));
    }

    [Fact]
    public void A_background_load_waits_while_the_backend_readies_its_art()
    {
        Register();
        using var run = HeadlessRun.Start("LoadOld");
        bool ready = false;
        var asked = new List<string>();
        // The callback reads the local variable anew on each call, so setting it to true later
        // opens the gate without touching the operation.
        run.Runtime.Scenes.ReadyToActivate = name => { asked.Add(name); return ready; };
        var op = run.Runtime.Scenes.LoadSceneAsync("LoadNew");
        // The operation is listed as pending from the request until its scene is active, and the
        // list is empty again at the end.
        Assert.Same(op, Assert.Single(run.Runtime.Scenes.PendingLoads));
        run.Frames(10);
        Assert.False(op.IsDone);
        Assert.Equal("LoadOld", run.Runtime.Scenes.ActiveSceneName);
        Assert.All(asked, name => Assert.Equal("LoadNew", name));
        ready = true;
        run.Frame();
        Assert.True(op.IsDone);
        Assert.Equal("LoadNew", run.Runtime.Scenes.ActiveSceneName);
        Assert.Empty(run.Runtime.Scenes.PendingLoads);
    }

    [Fact]
    public void Templates_are_built_once_and_cloned_with_hooks_after_fields()
    {
        Marker.Log.Clear();
        int builds = 0;
        TemplateCatalog.Register("TestMarker", () =>
        {
            // Counts runs of the builder, as opposed to clones made from its result.
            builds++;
            var go = new GameObject("TestMarker");
            // The template itself runs no creation hook, so the log holds just the entries of the
            // two clones, already with the copied label.
            go.AddComponent<Marker>().label = "template";
            return go;
        });
        using var run = HeadlessRun.Start();
        var a = EngineObject.Instantiate(Resources.Load<GameObject>("TestMarker")!);
        // The second load reuses the built template, and this overload places the clone at the
        // given position.
        var b = EngineObject.Instantiate(Resources.Load<GameObject>("TestMarker")!, new Vector3(1, 2, 0), Quaternion.Identity);
        Assert.Equal(1, builds);
        Assert.Equal(new[] { "template:created", "template:created" }, Marker.Log);
        Assert.Equal(new Vector3(1, 2, 0), b.Transform.Position);
        Assert.NotSame(a, b);
        // An unknown name gives null and does not throw.
        Assert.Null(Resources.Load<GameObject>("NoSuchTemplate"));
    }

    [Fact]
    public void A_builder_that_throws_keeps_what_it_built_and_throwing_load_listeners_are_logged()
    {
        Register();
        Marker.Log.Clear();
        SceneCatalog.Register("LoadBroken", _ =>
        {
            // This object is complete before the builder throws, so it stays in the scene and
            // still gets its creation hook.
            new GameObject("built").AddComponent<Marker>().label = "built";
            throw new InvalidOperationException("broken builder");
        });
        using var log = new LogCapture(LogLevel.Exception);
        using var run = HeadlessRun.Start("LoadOld");
        void Throw(Scene _) => throw new InvalidOperationException("bad listener");
        // Both listeners are attached after the first scene has loaded, so they only hear of the
        // change to the broken one.
        run.Runtime.SceneLoaded += Throw;
        run.Runtime.SceneUnloaded += Throw;
        var op = run.Runtime.Scenes.LoadSceneAsync("LoadBroken");
        op.Completed += _ => throw new InvalidOperationException("bad completion");

        run.Frames(4);

        // None of the exceptions, from the builder, the scene listeners or the completion
        // callback, may keep the load from finishing.
        Assert.True(op.IsDone);
        Assert.Equal("LoadBroken", run.Runtime.Scenes.ActiveSceneName);
        Assert.NotNull(GameObject.Find("built"));
        Assert.Contains("built:created", Marker.Log);
        Assert.True(log.Contains("broken builder"));
        Assert.True(log.Contains("bad listener"));
        Assert.True(log.Contains("bad completion"));
    }

    [Fact]
    public void A_background_load_asked_for_twice_builds_the_scene_once()
    {
        Register();
        Marker.Log.Clear();
        using var run = HeadlessRun.Start("LoadOld");
        var first = run.Runtime.Scenes.LoadSceneAsync("LoadNew");
        run.Frame();
        // The first load is still pending after one frame, so this request joins it and gets the
        // same operation back.
        var second = run.Runtime.Scenes.LoadSceneAsync("LoadNew");
        run.Frames(10);
        Assert.Same(first, second);
        Assert.True(second.IsDone);
        Assert.Equal(1, Marker.Log.Count(e => e == "new:created"));
    }

    [Fact]
    public void An_object_made_by_a_scene_unloaded_listener_lives_in_the_new_scene()
    {
        Register();
        using var run = HeadlessRun.Start("LoadOld");
        GameObject? made = null;
        // The event can fire again when the run ends, and the assignment on null keeps it to a
        // single object.
        run.Runtime.SceneUnloaded += _ => made ??= new GameObject("notice");
        run.Runtime.Scenes.LoadScene("LoadNew");
        run.Frame();
        Assert.Same(made, GameObject.Find("notice"));
        // The old scene is already gone when the listener runs, so the object has to belong to the
        // incoming scene and survive its build.
        Assert.Same(run.Runtime.Scenes.ActiveScene, made!.Scene);
        Assert.Contains(made, run.Runtime.Scenes.ActiveScene.GetRootObjects());
    }
}
