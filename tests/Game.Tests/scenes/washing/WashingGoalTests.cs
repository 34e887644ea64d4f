namespace Sudsy.Game.Tests.Scenes.Washing;

/// <summary>The wash played with the powder box in place of the bottle: each step waits for the one before, and the robe ends it.</summary>
public class WashingGoalTests
{
    [Theory]
    [MemberData(nameof(ScenePlayer.EveryCharacter), MemberType = typeof(ScenePlayer))]
    public void A_wash_with_the_powder_box_stays_open_until_the_robe_is_on_and_then_leads_home(int character)
    {
        using var wash = new WashingPlayer(character);
        var states = WashingPlayer.States;
        var exit = ExitButton.instance!;

        wash.UndressIntoMachine();
        wash.PourDetergent("Powder Box");
        Assert.True(states.clothesInMashine && states.powderFull);
        Assert.True(ScenePlayer.Emotions.IsThanking());

        wash.RunMachine();
        wash.CleanLaundryIntoBin();
        wash.Seconds(2f);
        Assert.False(exit.readyForExit, "the wash waits for the robe");

        wash.PutRobeOn();
        Assert.True(wash.Run.Until(() => states.childInChalat, 2f), "the robe is on");
        SceneEnd.ExpectExit(wash, 1.5f);
        SceneEnd.ExpectHomeOnTap(wash);
    }
}
