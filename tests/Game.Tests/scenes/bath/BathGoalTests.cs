/*
 * Drives one bath through real washing, showering and shampooing, checking the shared state flags
 * between steps and the exit only once the hair is done.
 */
namespace Sudsy.Game.Tests.Scenes.Bath;

/// <summary>The bath's goals met out of the shortest order, each half-done first: only the whole of each ends the bath.</summary>
public class BathGoalTests
{
    [Theory]
    [MemberData(nameof(ScenePlayer.EveryCharacter), MemberType = typeof(ScenePlayer))]
    public void One_foot_and_hair_wetted_before_its_shampoo_leave_the_bath_open_until_the_other_foot_is_washed(int character)
    {
        using var bath = new BathPlayer(character);
        var states = BathPlayer.States;
        var exit = ExitButton.instance!;

        // Only the left foot is washed, so legsClean must stay false although that foot reports
        // clean.
        bath.WashFeet(leftOnly: true);
        bath.Lift();
        bath.Seconds(0.5f);
        Assert.True(BathPlayer.LeftFoot.clean);
        Assert.False(states.legsClean, "one clean foot is not both");

        // Wetting and rinsing are separate flags: this first shower may set only hairWet.
        bath.Shower(rinse: false);
        bath.Lift();
        Assert.True(bath.Run.Until(() => states.hairWet, 2f), "wet hair counts without shampoo");
        Assert.False(states.hairClean, "unshampooed hair has nothing to rinse");

        bath.Shampoo();
        bath.Lift();
        bath.Shower();
        bath.Lift();
        // Three seconds outlasts the two-second exit delay, so an exit wrongly triggered would
        // show by now.
        bath.Seconds(3f);
        Assert.True(states.hairClean && states.hairWet);
        Assert.False(exit.readyForExit, "the bath waits for the other foot");

        bath.WashFeet();
        Assert.True(BathPlayer.RightFoot.clean);
        bath.Lift();
        SceneEnd.ExpectExit(bath, 2f);
        SceneEnd.ExpectHomeOnTap(bath);
    }
}
