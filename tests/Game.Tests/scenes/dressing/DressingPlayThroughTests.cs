/*
 * Plays a complete session for each character and outfit, leaving the last garment until
 * everything else is done. The exit must not be ready before that garment and must follow after
 * it.
 */
namespace Sudsy.Game.Tests.Scenes.Dressing;

public class DressingPlayThroughTests
{
    public static TheoryData<int, string[]> Outfits()
    {
        var data = new TheoryData<int, string[]>();
        for (int character = 1; character <= 4; character++)
        {
            // Four characters with two outfits give eight cases. The pyjama serves as top and
            // bottom, so this outfit needs one garment fewer than the T-shirt and shorts.
            data.Add(character, ["pyjama_mint", "boots_coral"]);
            data.Add(character, ["tshirt_coral", "shorts_sky", "socks_coral"]);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Outfits))]
    public void The_shortest_dressing_ends_with_the_exit_button_readied_once_two_seconds_after_the_last_finger_lifts(int character, string[] outfit)
    {
        using var room = new DressPlayer(character);
        var hair = ScenePlayer.Hair;
        Assert.False(hair.isHairDry);
        Assert.NotEqual(CharacterHairMorpher.HairState.Tidy, hair.currHairState);

        room.DryEverything();
        room.CombTidy();
        room.Lift();
        room.SprayPerfume();
        room.Lift();
        room.OpenWardrobe();
        for (int i = 0; i < outfit.Length - 1; i++) room.Dress(outfit[i]);
        Assert.False(DressPlayer.States.readyForExit, "not dressed yet");

        room.Dress(outfit[^1]);
        SceneEnd.ExpectExit(room, 2f);
    }
}
