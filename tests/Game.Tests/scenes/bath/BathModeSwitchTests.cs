/*
 * Tests of the curtain button that swaps the bathroom between bath mode and play mode. A press
 * closes the curtains, the mode flips behind them, and they open again; the tests follow this by
 * polling the curtain state and Modes.bathMode while frames run. The rest cover presses that must
 * not switch, the button's precedence over a shower behind it, and what each mode still allows
 * afterwards. BathPlayer's bathMode argument runs opposite to Modes.bathMode: passing true opens
 * the room in play mode.
 */
using Sudsy.Game.Tests.Kit;

namespace Sudsy.Game.Tests.Scenes.Bath;

public class BathModeSwitchTests
{
    [Fact]
    public void The_tassel_draws_the_curtains_which_swap_the_modes_once_when_closed_and_open_again()
    {
        using var bath = new BathPlayer(1);
        var modes = BathPlayer.Modes;
        int swaps = 0;
        bool last = modes.bathMode;
        bath.PressCurtainButton();
        Assert.True(bath.Run.Until(() => BathPlayer.CurtainsShow(Curtains.ClosedState), 2f), "the curtains close");
        Assert.True(modes.bathMode, "nothing swaps before the curtains are closed");
        // Counting changes frame by frame catches a double swap, which a check of the final mode
        // alone would miss, since two swaps cancel out.
        for (int i = 0; i < 180; i++)
        {
            bath.Run.Frame();
            if (modes.bathMode != last) swaps++;
            last = modes.bathMode;
        }
        Assert.Equal(1, swaps);
        Assert.True(BathPlayer.CurtainsShow("Open"));
        Assert.False(modes.bathRootObj!.ActiveSelf);
        Assert.True(modes.playRootObj!.ActiveSelf);
        Assert.True(ScenePlayer.Find("Shower").ActiveInHierarchy, "the shower stays within reach in play mode");
    }

    [Fact]
    public void A_release_off_the_tassel_closes_the_tap_and_clicks_but_draws_no_curtains()
    {
        using var bath = new BathPlayer(1);
        // The tap is opened first so that the press has something to close.
        bath.TapTheTap();
        Assert.True(BathPlayer.Tap.opened);
        var button = ScenePlayer.Find("Curtain Button");
        var clicks = ChannelShots.Count(AudioPlayer.instance!.sfxPlayer, SceneSounds.instance!.burpSound);

        // The press still counts for the tap and the click, but a release at the room's middle,
        // away from the button, must not start the curtains.
        bath.PressCurtainButton(releaseAt: new Vector3(0f, 0f, 0f));
        Assert.False(BathPlayer.Tap.opened);
        Assert.Equal(clicks + 1, ChannelShots.Count(AudioPlayer.instance!.sfxPlayer, SceneSounds.instance!.burpSound));
        bath.Run.Seconds(1.5f);
        Assert.True(BathPlayer.CurtainsShow("Open"));
        Assert.True(BathPlayer.Modes.bathMode);
        // The button must also return to full size after the cancelled press.
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    /// <summary>The tassel is drawn over the shower hung beside it, so a press on it draws the curtains, not the shower off its rest.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void The_tassel_drawn_over_the_shower_hung_beside_it_takes_the_press(int character, bool playMode)
    {
        using var bath = new BathPlayer(character, bathMode: playMode);
        var shower = ScenePlayer.Named<Shower>("Shower");
        var from = shower.Transform.Position;
        bath.Press(from);
        bath.Seconds(0.15f);
        // Hangs the shower just below the button's centre, so that its picture lies behind the
        // button.
        bath.DragAlong(10, from, BathPlayer.CurtainButton + new Vector3(0f, -0.4f, 0f));
        bath.Lift();
        bath.Seconds(2f);
        var picture = shower.GetComponent<SpriteRenderer>()!.Bounds;
        // Z is replaced by the picture's own centre, so Contains compares only x and y.
        Assert.True(picture.Contains(BathPlayer.CurtainButton with { Z = picture.Center.Z }), $"the shower rests at {shower.Transform.Position}, behind the tassel at {BathPlayer.CurtainButton}");
        var resting = shower.Transform.Position;

        bath.PressCurtainButton();
        Assert.True(bath.Run.Until(() => BathPlayer.CurtainsShow(Curtains.ClosedState), 2f), "the curtains close");
        // An unmoved shower shows that the press went to the button alone.
        Assert.Equal(resting, shower.Transform.Position);
    }

    [Fact]
    public void A_second_press_within_half_a_second_does_nothing_not_even_to_the_tap()
    {
        using var bath = new BathPlayer(1);
        bath.PressCurtainButton();
        // Reopening the tap between the two presses makes the second one observable: an accepted
        // press would close it, as the first kind does.
        bath.TapTheTap();
        Assert.True(BathPlayer.Tap.opened);
        bath.PressCurtainButton();
        Assert.True(BathPlayer.Tap.opened, "the resting button left the tap alone");
        bath.Run.Seconds(3f);
        // Play mode here means exactly one switch took effect; a second would have brought bath
        // mode back.
        Assert.False(BathPlayer.Modes.bathMode);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_round_trip_through_the_other_mode_the_whole_bath_still_ends(bool openedInPlayMode)
    {
        using var bath = new BathPlayer(2, bathMode: openedInPlayMode);
        Assert.Equal(!openedInPlayMode, BathPlayer.Modes.bathMode);
        bath.SwitchMode();
        // Opened in bath mode, the room needs two switches to return to it; opened in play mode,
        // it needs one.
        if (!openedInPlayMode) bath.SwitchMode();
        Assert.True(BathPlayer.Modes.bathMode);
        bath.FinishBath();
    }

    [Fact]
    public void The_shower_in_play_mode_wets_no_goal()
    {
        using var bath = new BathPlayer(3, bathMode: true);
        bath.PickUp("Shower");
        // The condition is never true, so the spray lasts its full 3 seconds, and assert: false
        // keeps that from failing the test.
        bath.Spray(() => false, halfWidth: 0.3f, maxSeconds: 3f, assert: false);
        bath.Lift();
        bath.Run.Seconds(1f);
        Assert.False(BathPlayer.States.hairWet);
    }
}
