/*
 * Drives one session through DressPlayer and reads progress from its shared States and from the
 * ExitButton singleton. The order matters: drying, a full outfit, the swap, then comb and perfume,
 * so that the missing bottom is the last goal open when the exit is checked.
 */
namespace Sudsy.Game.Tests.Scenes.Dressing;

/// <summary>The dressing room's goals met with the clothes first: a garment that takes another's place can undo a goal, and the room waits for it.</summary>
public class DressingGoalTests
{
    [Theory]
    [MemberData(nameof(ScenePlayer.EveryCharacter), MemberType = typeof(ScenePlayer))]
    public void A_top_put_on_over_the_pyjama_leaves_the_room_open_after_combing_and_perfume_until_a_bottom_is_on(int character)
    {
        using var room = new DressPlayer(character);
        var states = DressPlayer.States;
        var exit = ExitButton.instance!;

        room.DryEverything();
        room.OpenWardrobe();
        room.Dress("pyjama_mint");
        room.Dress("boots_coral");
        Assert.True(room.Run.Until(() => ScenePlayer.Emotions.IsThanking(), 1f), "fully dressed earns a thank-you");
        Assert.True(states.dressTop && states.dressBottom && states.dressBoots);

        // The pyjama had counted as top and bottom at once, so losing it clears dressBottom while
        // the T-shirt supplies only a top.
        room.Dress("tshirt_coral");
        room.Run.Frame();
        Assert.False(DressPlayer.Garment("pyjama_mint").onBodyNow, "the top took the pyjama's place");
        Assert.False(states.dressBottom, "without the pyjama no bottom is worn");

        room.CombTidy();
        room.Lift();
        room.SprayPerfume();
        room.Lift();
        // Longer than the two seconds given to the exit below, so a room that wrongly counted as
        // finished would show it here.
        room.Seconds(3f);
        Assert.True(states.hairCombed && states.perfume);
        Assert.False(exit.readyForExit, "the room waits for a bottom");
        Assert.False(DressPlayer.Doors.isOpened, "taking the comb shut the wardrobe");

        room.OpenWardrobe();
        room.Dress("shorts_sky");
        SceneEnd.ExpectExit(room, 2f);
        SceneEnd.ExpectHomeOnTap(room);
    }
}
