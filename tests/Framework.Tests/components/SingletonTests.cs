/*
 * Checks how the singleton components set and clear their static instance, when actions registered
 * on a fetching component run, that initialisation happens once, and that the application event
 * forwarders pass events on. Small nested types derive from the framework's base classes, and the
 * tests drive them through a headless run. Destroyed objects and coroutines need frames to pass
 * before their effect is checked.
 */
using System.Collections;
using Mirravel.Services.Utils;

namespace Sudsy.Framework.Tests.Components;

public class SingletonTests
{
    sealed class Manager : InstanceComponent<Manager>;

    sealed class SceneSingleton : AdvancedComponent
    {
        public static SceneSingleton? instance;

        /// <summary>
        /// The field is passed by ref so that the base class can set it here and clear it in
        /// OnDestroyed.
        /// </summary>
        protected override void OnCreated() => InstanceStart(ref instance);
        protected override void OnDestroyed() => InstanceStop(ref instance);
    }

    sealed class Loader : FetchInstanceComponent<Loader>
    {
        protected override IEnumerator Fetch()
        {
            // Waiting one step leaves the status at NotFetched long enough for a test to register
            // actions before the result is there.
            yield return null;
            m_Status = FetchType.Fetched;
        }
    }

    sealed class Once : AdvancedComponentWithInit
    {
        public int inits;
        protected override void Init() => inits++;
        /// <summary>
        /// Opens the protected start hook to the test, so that a second start can be forced.
        /// </summary>
        public void StartAgain() => OnStarted();
    }

    sealed class Plain
    {
        public static int made;
        public Plain() => made++;
    }

    [Fact]
    public void Newest_manager_wins_and_an_older_one_destroyed_later_leaves_it()
    {
        using var run = HeadlessRun.Start();
        var first = new GameObject("a").AddComponent<Manager>();
        var second = new GameObject("b").AddComponent<Manager>();
        Assert.Same(second, Manager.Instance);
        // The older manager no longer owns the instance, so its destruction must not clear it. The
        // frame that follows lets the destruction take effect.
        EngineObject.Destroy(first.GameObject);
        run.Frame();
        Assert.Same(second, Manager.Instance);
        EngineObject.Destroy(second.GameObject);
        run.Frame();
        Assert.Null(Manager.Instance);
        Assert.Single(InstanceComponent<Manager>.GetClassFields());
    }

    [Fact]
    public void Game_scene_singleton_survives_the_scene_it_replaced()
    {
        SceneCatalog.Register("SingletonScene", _ => new GameObject("s").AddComponent<SceneSingleton>());
        using var run = HeadlessRun.Start("SingletonScene");
        // Kept for comparison: after the reload the instance must be a new object, and the old
        // one's OnDestroyed must not have cleared it.
        var old = SceneSingleton.instance;
        run.Runtime.Scenes.LoadScene("SingletonScene");
        run.Frame();
        Assert.NotNull(SceneSingleton.instance);
        Assert.NotSame(old, SceneSingleton.instance);
        var newer = new GameObject("t").AddComponent<SceneSingleton>();
        Assert.Same(newer, SceneSingleton.instance);
        EngineObject.Destroy(newer.GameObject);
        run.Frame();
        // The component from the reloaded scene was never destroyed, yet the instance becomes
        // null: destroying the newest one does not hand the role back to an earlier one.
        Assert.Null(SceneSingleton.instance);
    }

    [Fact]
    public void Actions_registered_before_the_fetch_run_once_after_it_and_later_ones_at_once()
    {
        using var run = HeadlessRun.Start();
        var loader = new GameObject("l").AddComponent<Loader>();
        var seen = new List<string>();
        loader.RegisterRunAfterFetch(() => seen.Add("early"));
        // A null action must be accepted and must not disturb the queue.
        loader.RegisterRunAfterFetch(null);
        Assert.True(run.Until(() => loader.Status != FetchType.NotFetched, 1f));
        Assert.Equal(FetchType.Fetched, loader.Status);
        // While the status is Fetched a new action runs at once, ahead of the queued "early",
        // which has to wait for a later frame. That is why "while fetched" comes first in the
        // final order.
        loader.RegisterRunAfterFetch(() => seen.Add("while fetched"));
        Assert.Equal(new[] { "while fetched" }, seen);
        run.Frames(3);
        Assert.Equal(FetchType.Finished, loader.Status);
        loader.RegisterRunAfterFetch(() => seen.Add("late"));
        Assert.Equal(new[] { "while fetched", "early", "late" }, seen);
    }

    [Fact]
    public void Init_runs_once_and_plain_singletons_are_made_once()
    {
        using var run = HeadlessRun.Start();
        var once = new GameObject("o").AddComponent<Once>();
        run.Frames(2);
        // The frames before this have already started the component, so this is a second start,
        // and the count must stay at 1.
        once.StartAgain();
        Assert.Equal(1, once.inits);
        Assert.Same(Singleton<Plain>.Instance, Singleton<Plain>.Instance);
        // Counts constructor calls in a static field, so it holds as long as nothing else in the
        // test process creates a Plain.
        Assert.Equal(1, Plain.made);
    }

    [Fact]
    public void Forwarders_republish_focus_pause_and_quit()
    {
        using var run = HeadlessRun.Start();
        var go = new GameObject("f");
        var focus = go.AddComponent<AppFocusForwarder>();
        var pause = go.AddComponent<AppPauseForwarder>();
        var quit = go.AddComponent<AppQuitForwarder>();
        var seen = new List<string>();
        focus.onAppFocusChanged.Subscribe(v => seen.Add($"focus1:{v}"));
        focus.onAppFocusChanged.Subscribe(v => seen.Add($"focus2:{v}"));
        pause.onAppPauseChanged.Subscribe(v => seen.Add($"pause:{v}"));
        quit.onAppQuit += () => seen.Add("quit");
        run.Runtime.RaiseFocus(false);
        run.Runtime.RaisePause(true);
        run.Runtime.RaiseQuit();
        // Both focus subscribers are told, in the order they subscribed. The capitals in False and
        // True come from how .NET formats a bool.
        Assert.Equal(new[] { "focus1:False", "focus2:False", "pause:True", "quit" }, seen);
    }
}
