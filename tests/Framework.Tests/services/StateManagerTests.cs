/*
 * Checks StateManager, which holds one game state, swaps it through SetState and passes frames and
 * application events on to it. Recorded writes the calls it gets into a list that the subscriber
 * to currentStateRx can share, so one comparison proves the order across states and watchers.
 */
using R3;

namespace Sudsy.Framework.Tests.Services;

public class StateManagerTests
{
    sealed class Recorded(string name, List<string> seen) : GameStateBase
    {
        public override void Start() => seen.Add(name + " start");
        public override void Destroy() => seen.Add(name + " destroy");
        public override void Update() => seen.Add(name + " update");
        public override void AutoSave() => seen.Add(name + " save");
    }

    [Fact]
    public void A_replaced_state_is_destroyed_before_its_successor_starts_and_watchers_hear_after_the_start()
    {
        using var run = HeadlessRun.Start();
        using var log = new LogCapture(LogLevel.Debug);
        var manager = new GameObject("State").AddComponent<StateManager>();
        var seen = new List<string>();
        // Subscribing delivers the current value at once, hence "watch none" before a state is
        // set.
        using var watch = manager.currentStateRx.Subscribe(s => seen.Add(s.isSome ? "watch" : "watch none"));
        var menu = new Recorded("menu", seen);
        manager.SetState(menu, "first");
        manager.SetState(new Recorded("bath", seen), "second");
        manager.SetState(menu, "again");
        // Setting the state that is already current is not skipped: it is destroyed, started and
        // announced again, so a state object must stand being restarted.
        manager.SetState(menu, "again");
        Assert.Equal(["watch none", "menu start", "watch", "menu destroy", "bath start", "watch", "bath destroy", "menu start", "watch", "menu destroy", "menu start", "watch"], seen);
        Assert.Contains($"StateManager state changed to {typeof(Recorded).FullName}, debugName=second.", log.At(LogLevel.Info));
        Assert.Same(menu, manager.GetState().unsafeGet);
    }

    [Fact]
    public void The_state_gets_every_frame_and_saves_on_focus_loss_pause_and_quit_only()
    {
        using var run = HeadlessRun.Start();
        var manager = new GameObject("State").AddComponent<StateManager>();
        // Focus is lost while no state is set, which must pass without an error.
        run.Runtime.RaiseFocus(false);
        run.Frame();
        var seen = new List<string>();
        manager.SetState(new Recorded("s", seen), "");
        // Drops the "s start" entry, so only what follows is compared.
        seen.Clear();
        run.Frames(2);
        run.Runtime.RaiseFocus(true);
        run.Runtime.RaiseFocus(false);
        run.Runtime.RaisePause(false);
        run.Runtime.RaisePause(true);
        run.Runtime.RaiseQuit();
        // Two frames give two updates. Gaining focus and resuming add nothing, while losing focus,
        // pausing and quitting give one save each.
        Assert.Equal(["s update", "s update", "s save", "s save", "s save"], seen);
    }
}
