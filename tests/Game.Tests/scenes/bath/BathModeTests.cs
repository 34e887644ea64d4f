/*
 * Checks which mode the bathroom scene opens in, what survives a mode change, and how the bath
 * ends. A test builds a BathPlayer, which records the mode flag before the scene loads, then
 * drives it with a scripted finger and reads the scene's singletons. The flag names the mode to
 * leave, so passing true opens play mode.
 */
namespace Sudsy.Game.Tests.Scenes.Bath;

public class BathModeTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_navigation_records_bath_mode_flag_opens_play_mode(bool recorded, bool opensInBathMode)
    {
        using var bath = new BathPlayer(1, bathMode: recorded);
        var modes = BathModeChanger.instance!;
        Assert.Equal(opensInBathMode, modes.bathMode);
        Assert.Equal(opensInBathMode, modes.bathRootObj!.ActiveSelf);
        Assert.Equal(!opensInBathMode, modes.playRootObj!.ActiveSelf);
    }

    [Fact]
    public void A_bath_opened_in_play_mode_keeps_washable_hair_for_bath_mode()
    {
        // Hair starts in Washing even though play mode is showing, so the shower can still wet it
        // after the first Change; the second Change must not reset it.
        using var bath = new BathPlayer(2, bathMode: true);
        bath.Run.Frames(5);
        Assert.Equal(CharacterHairMorpher.HairState.Washing, BathPlayer.Hair.currHairState);

        BathModeChanger.instance!.Change();
        bath.PickUp("Shower");
        bath.Spray(() => BathPlayer.Hair.currHairState == CharacterHairMorpher.HairState.Wet, halfWidth: 0.3f);
        bath.Lift();

        BathModeChanger.instance!.Change();
        bath.Run.Frames(3);
        Assert.Equal(CharacterHairMorpher.HairState.Wet, BathPlayer.Hair.currHairState);
    }

    [Fact]
    public void The_end_waits_for_the_finger_and_starts_once()
    {
        using var bath = new BathPlayer(1);
        var states = BathPlayer.States;
        bath.PickUp("Sponge");
        // The goals are set directly to skip the washing, leaving the held sponge as the only
        // thing delaying the end.
        states.legsClean = states.hairWet = states.hairClean = true;
        bath.Run.Seconds(3f);
        Assert.False(states.exitStateChanged);

        bath.Lift();
        bath.Run.Frames(2);
        Assert.True(states.exitStateChanged);
        // Setting a met goal again must not restart the ending, hence one applause.
        states.hairClean = true;
        bath.Run.Seconds(5f);
        Assert.True(ExitButton.instance!.readyForExit);
        Assert.Equal(1, BathPlayer.ApplauseCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_clapping_hands_cover_no_tool(bool playMode)
    {
        using var bath = new BathPlayer(1, bathMode: playMode);
        Assert.Empty(ClappingHandsTests.ToolsUnderTheHands(bath.Run));
    }
}
