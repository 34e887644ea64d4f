/*
 * Drives Curtains through a small state machine built in code that goes round from open through
 * closing, closed and opening. A test asks with SetClose or SetOpen and runs frames. Once the
 * closed state is reached, Curtains calls its mode switch and sets the parameter back to open by
 * itself, so a single close request makes the full round. The nested Stage holds the curtains, the
 * audio player and the counting switch, from which the tests read states, shots and swaps.
 */
using Sudsy.Content;
using Sudsy.Game.Tests.Kit;

namespace Sudsy.Game.Tests.Scenes.Common;

public class CurtainsTests
{
    /// <summary>
    /// Counts the calls instead of noting that one came, so a double swap can be told from a single
    /// one.
    /// </summary>
    sealed class CountingSwitch : Curtains.IModeSwitch
    {
        public int changes;
        public void Change() => changes++;
    }

    /// <summary>Curtains whose closing takes half a second and whose opening takes as long.</summary>
    sealed class Stage : IDisposable
    {
        readonly KitStage stage = new();
        public readonly Curtains Curtains;
        public readonly CountingSwitch Switch = new();
        /// <summary>
        /// A second long, twice the length of a move, so a shot is still there to be counted when
        /// the move it belongs to has ended.
        /// </summary>
        public readonly AudioClip Closing = new("close", 1f), Opening = new("open", 1f);

        public Stage(bool withAnimator = true, bool withSounds = true)
        {
            Player = KitParts.AudioPlayerWithChannels();
            var go = new GameObject("Curtains");
            Curtains = go.AddComponent<Curtains>();
            Curtains.modeSwitch = Switch;
            if (withSounds)
            {
                Curtains.curtainsClose = Closing;
                Curtains.curtainsOpen = Opening;
            }
            // Leaves Curtains.animator unset, so Showing must not be called on such a stage.
            if (!withAnimator) return;
            var controller = new AnimatorController("Curtains").AddInt(Curtains.StateParameter, Curtains.Open);
            var layer = controller.AddLayer("Base");
            // Both moves share this clip; what matters is its half second, which times the closing
            // and the opening.
            var move = new AnimationClip("Move", 0.5f).Key("", AnimatedProperty.PositionX, AnimationCurve.Linear((0f, 0f), (0.5f, 1f)));
            layer.AddState("Open", null, loop: true).To("Closing").WhenEquals(Curtains.StateParameter, Curtains.Close);
            // Leaves when the clip ends, whatever the parameter says, while the two resting states
            // wait for the parameter to change.
            layer.AddState("Closing", move).ExitTo(Curtains.ClosedState);
            layer.AddState(Curtains.ClosedState, null, loop: true).To("Opening").WhenEquals(Curtains.StateParameter, Curtains.Open);
            layer.AddState("Opening", move).ExitTo("Open");
            Curtains.animator = go.AddComponent<Animator>();
            Curtains.animator.Controller = controller;
        }

        public AudioPlayer Player { get; }
        public HeadlessRun Run => stage.Run;
        public bool Showing(string state) => Curtains.animator!.GetCurrentStateInfo(0).IsName(state);
        public int Shots(AudioClip clip) => ChannelShots.Count(Player.sfxPlayer, clip);
        public void Dispose() => stage.Dispose();
    }

    [Fact]
    public void A_close_request_draws_the_curtains_swaps_once_when_closed_and_opens_them_again()
    {
        using var s = new Stage();
        s.Run.Frames(2);
        s.Curtains.SetClose();
        s.Run.Frame();
        Assert.Equal(1, s.Shots(s.Closing));

        Assert.True(s.Run.Until(() => s.Switch.changes > 0, 2f));
        // The test never calls SetOpen, so this value was set by the curtains themselves along
        // with the swap.
        Assert.Equal(Curtains.Open, s.Curtains.animator!.GetInteger(Curtains.StateParameter));
        Assert.Equal(1, s.Shots(s.Opening));

        Assert.True(s.Run.Until(() => s.Showing("Open"), 2f), "the closed state is left again");
        // Time enough for another full round, which would show as a second change if the request
        // had not been used up.
        s.Run.Seconds(1f);
        Assert.Equal(1, s.Switch.changes);
    }

    [Fact]
    public void A_second_request_while_closing_plays_the_sound_again_and_swaps_only_once()
    {
        using var s = new Stage();
        s.Run.Frames(2);
        s.Curtains.SetClose();
        s.Run.Frames(10);
        s.Curtains.SetClose();
        s.Run.Frame();
        Assert.Equal(2, s.Shots(s.Closing));

        // Covers what is left of the closing and the whole opening, half a second each.
        s.Run.Seconds(2f);
        Assert.Equal(1, s.Switch.changes);
        Assert.True(s.Showing("Open"));
    }

    [Fact]
    public void An_open_request_alone_never_swaps()
    {
        using var s = new Stage();
        s.Run.Frames(2);
        s.Curtains.SetOpen();
        s.Run.Seconds(1f);
        Assert.Equal(0, s.Switch.changes);
        Assert.True(s.Showing("Open"));
    }

    [Fact]
    public void Missing_sounds_and_state_machine_are_logged_once_and_requests_wait_harmlessly()
    {
        // Opened before the stage, so that messages logged while the curtains are being made are
        // caught too.
        using var log = new LogCapture();
        using var s = new Stage(withAnimator: false, withSounds: false);
        s.Curtains.SetClose();
        s.Run.Seconds(1f);
        Assert.Equal(2, log.Messages.Count(m => m == "No Sound"));
        Assert.Single(log.Messages, m => m.Contains("no curtain state machine"));
        Assert.Equal(0, s.Switch.changes);
    }
}
