/*
 * Plays one whole bath for each character in the order feet, shampoo, shower, and leaves the wait
 * for the exit button to SceneEnd.ExpectExit. States are read on both sides of a lift, because
 * legsClean and hairWet turn true only after the finger lets go: the feet within one frame, the
 * hair within two seconds.
 */
namespace Sudsy.Game.Tests.Scenes.Bath;

public class BathroomPlayThroughTests
{
    public static TheoryData<int> Characters => new() { 1, 2, 3, 4 };

    [Theory]
    [MemberData(nameof(Characters))]
    public void The_shortest_bath_ends_with_the_exit_button_readied_once_two_seconds_after_the_last_finger_lifts(int character)
    {
        using var bath = new BathPlayer(character);
        Assert.Equal(CharacterHairMorpher.HairState.Washing, BathPlayer.Hair.currHairState);

        bath.WashFeet();
        Assert.False(BathPlayer.States.legsClean);
        bath.Lift();
        bath.Run.Frame();
        Assert.True(BathPlayer.States.legsClean);
        Assert.True(BathPlayer.Emotions.IsThanking());

        bath.Shampoo();
        bath.Lift();
        Assert.True(WaterParticleCollisionHandler.instance!.isAtLeastOneFoamOnHead);

        bath.Shower();
        Assert.False(BathPlayer.States.hairWet);
        Assert.True(WaterParticleCollisionHandler.instance!.howManyWashed >= 10);
        bath.Lift();
        Assert.True(bath.Run.Until(() => BathPlayer.States.hairWet, 2f), "wet hair counts once the shower is let go");

        SceneEnd.ExpectExit(bath, 2f);
    }
}
