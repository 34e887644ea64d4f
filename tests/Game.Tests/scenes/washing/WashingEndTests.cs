namespace Sudsy.Game.Tests.Scenes.Washing;

public class WashingEndTests
{
    static WashingSceneStates States => WashingPlayer.States;

    /// <summary>The water press is no goal: it stays unpressed throughout.</summary>
    static readonly SceneEnd End = new(1.5f,
        new("clothes in the machine", () => States.clothesInMashine = true),
        new("detergent in", () => States.powderFull = true),
        new("water in", () => States.mashineFullOfWater = true),
        new("washed", () => States.mashineWashed = true),
        new("spun dry", () => States.mashineDried = true),
        new("clean clothes in the bin", () => States.allClothesInBin = true),
        // Once the bin is full the goal follows what the body wears, as when the robe lands on it.
        new("robe on", () => WashingPlayer.Body.topNBottom = States.childInChalat = true));

    public static TheoryData<string> Cases => End.Cases();

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_wash_ends_one_and_a_half_seconds_after_the_last_lift_only_once_every_goal_is_met(string undone)
    {
        using var wash = new WashingPlayer(1);
        End.Play(wash, "Detergent Bottle", undone);
        Assert.False(States.pressedToFillWater);
    }
}
