/*
 * Plays the washing scene from dressed child to robe for four characters, by the shortest route.
 * WashingPlayer performs each stage, and the states and body flags are checked between stages,
 * since a later stage depends on the earlier ones being met.
 */
namespace Sudsy.Game.Tests.Scenes.Washing;

public class WashingPlayThroughTests
{
    /// <summary>
    /// Pairs a character with the number of garments worn at the start: character 2 has five, the
    /// others four. The machine's counter must demand the same number, or clothesInMashine would
    /// come too early or not at all.
    /// </summary>
    public static TheoryData<int, int> Characters => new() { { 1, 4 }, { 2, 5 }, { 3, 4 }, { 4, 4 } };

    [Theory]
    [MemberData(nameof(Characters))]
    public void The_shortest_wash_readies_the_exit_once_a_second_and_a_half_after_the_last_finger_lifts(int character, int garments)
    {
        using var wash = new WashingPlayer(character);
        Assert.Equal(garments, WashingPlayer.Garments().Count);
        Assert.Equal(garments, WashingPlayer.Counter.howManyMustBeInside);
        Assert.True(WashingPlayer.Body.top && WashingPlayer.Body.bottom && WashingPlayer.Body.socks && WashingPlayer.Body.boots, "dressed at the start");

        wash.UndressIntoMachine();
        Assert.True(WashingPlayer.States.clothesInMashine);
        Assert.False(WashingPlayer.Body.top || WashingPlayer.Body.bottom || WashingPlayer.Body.socks || WashingPlayer.Body.boots);

        wash.PourDetergent();
        Assert.True(WashingPlayer.States.powderFull);
        Assert.True(ScenePlayer.Emotions.IsThanking());

        wash.RunMachine();
        // The door reacts to the finished spin on the next frame, so it is read after one.
        wash.Run.Frame();
        Assert.True(WashingPlayer.Door.opened, "the door opens by itself after the spin");
        wash.CleanLaundryIntoBin();

        wash.PutRobeOn();
        Assert.True(wash.Run.Until(() => WashingPlayer.States.childInChalat, 2f), "the robe is on");
        // The robe fills the combined top and bottom place, whose flag is separate from top and
        // bottom.
        Assert.True(WashingPlayer.Body.topNBottom);

        SceneEnd.ExpectExit(wash, 1.5f);
    }
}
