/*
 * Dresses each character in a short-sleeved and a long-sleeved top and checks how the sleeve
 * pictures follow the arms. CharactersInTops pairs every character with both tops and the share of
 * the arm each sleeve must cover. The test opens the wardrobe through DressPlayer, turns both
 * arms, runs a frame, then compares draw order and bounds. A last change of clothes shows that the
 * sleeves are hidden with their top.
 */
namespace Sudsy.Game.Tests.Scenes.Dressing;

/// <summary>A worn top's sleeves lie over the arms, as on the rail, and turn with them.</summary>
public class WornSleevesTests
{
    public static TheoryData<int, string, float> CharactersInTops()
    {
        var data = new TheoryData<int, string, float>();
        // how far down the arm, shoulder to wrist, the sleeve reaches at least
        foreach (int character in new[] { 1, 2, 3, 4 })
        {
            data.Add(character, "tshirt_coral", 0.3f);
            data.Add(character, "pyjama_mint", 0.9f);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(CharactersInTops))]
    public void Each_sleeve_is_drawn_in_front_of_its_arm_turns_with_it_and_goes_with_its_top(int character, string top, float reach)
    {
        using var room = new DressPlayer(character);
        room.DryEverything();
        room.OpenWardrobe();
        room.Dress(top);
        var garment = DressPlayer.Garment(top);
        var places = CharacterPlaces.instance!;
        var arms = new[] { (places.leftArm!, CharacterPlaces.LeftSleeveName, garment.leftSleeveOnBody), (places.rightArm!, CharacterPlaces.RightSleeveName, garment.rightSleeveOnBody) };
        // About 34 degrees each. The frame that follows comes before draw order and bounds are
        // read, so both are judged with the arms already turned.
        foreach (var (arm, _, _) in arms) arm.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.6f);
        room.Run.Frame();
        var drawn = room.Run.Runtime.GetSystem<RenderWorld>()!.SortForDrawing();
        foreach (var (arm, name, picture) in arms)
        {
            var sleeve = arm.FindDeep(name)!.GetComponent<SpriteRenderer>()!;
            // The null check matters: a garment without a sleeve picture and an empty renderer
            // would otherwise compare as equal.
            Assert.True(picture is not null && sleeve.Sprite == picture, $"{name} shows the {top}'s own sleeve");
            var armRenderer = arm.GetComponent<SpriteRenderer>()!;
            // The hand is found through the arm's own name with "arm" swapped for "hand", so
            // renaming either object breaks this lookup.
            var hand = arm.FindDeep(arm.Name.Replace("arm", "hand"))!;
            Assert.True(drawn.IndexOf(sleeve) > drawn.IndexOf(armRenderer), $"{name} is drawn in front of its arm");
            Assert.True(drawn.IndexOf(sleeve) < drawn.IndexOf(hand.GetComponent<SpriteRenderer>()!), $"{name} is drawn behind the hand");
            // Reach runs from 0 at the arm's origin to 1 at the hand, so 0.3 tests a point three
            // tenths of the way down.
            var down = Vector3.Lerp(arm.Position, hand.Position, reach);
            Assert.True(sleeve.Bounds.Contains2D(down.XY()) && sleeve.Bounds.Contains2D(arm.Position.XY()),
                $"the turned {name} ({sleeve.Bounds.Min}..{sleeve.Bounds.Max}) covers its turned arm from the shoulder {arm.Position} to {down}");
        }
        room.Dress("dress_pink");
        room.Run.Frame();
        Assert.False(garment.onBodyNow, $"the sleeveless dress replaced the {top}");
        foreach (var (arm, name, _) in arms) Assert.False(arm.FindDeep(name)!.GetComponent<SpriteRenderer>()!.IsVisible, $"{name} went with the {top}");
    }
}
