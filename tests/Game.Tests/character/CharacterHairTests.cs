/*
 * Drives the hair morpher from messy through washing to wet, and from wet through drying and
 * brushing to tidy, reading blend shape weights off the meshes to see what is shown. The starting
 * look comes from a flag set on the creator in the room's setup. The tests set currHairState by
 * hand for some steps, while the morpher itself moves on after enough shower hits or comb strokes.
 */
namespace Sudsy.Game.Tests.Character;

public class CharacterHairTests
{
    /// <summary>
    /// The enum value is used as the mesh's blend shape index, so the two orders must match; a part
    /// without a renderer throws here.
    /// </summary>
    static float Weight(CharacterHairMorpher hair, int part, CharacterHairMorpher.HairBlendShape shape)
        => hair.hairParts[part].GetComponent<SkinnedMeshRenderer>()!.GetBlendShapeWeight((int)shape);

    [Fact]
    public void Washing_shows_tidy_hair_and_the_shower_soaks_it_to_wet()
    {
        using var room = CharacterRoom.Start(1, (c, _) => c.needToStartMessy = true);
        var hair = room.Creator.characterHairMorpher!;
        Assert.Equal(100f, Weight(hair, 0, CharacterHairMorpher.HairBlendShape.Messy));
        hair.currHairState = CharacterHairMorpher.HairState.Washing;
        Assert.Equal(100f, Weight(hair, 0, CharacterHairMorpher.HairBlendShape.Tidy));
        var far = hair.hairParts[0].Transform.Position + new Vector3(3f, 0f, 0f);
        // Three units to the side is out of the shower's reach, so this hit must leave the tidy
        // shape at full weight.
        hair.ShowerHit(far);
        Assert.Equal(100f, Weight(hair, 0, CharacterHairMorpher.HairBlendShape.Tidy));
        var above = hair.hairParts[0].Transform.Position;
        int hits = 0;
        // One hit a frame until the morpher leaves Washing by itself, which works out at 1.8 s or
        // 108 hits; the cap of 1000 keeps a failure from looping forever.
        while (hair.currHairState == CharacterHairMorpher.HairState.Washing && hits++ < 1000)
        {
            hair.ShowerHit(above);
            room.Run.Frame();
        }
        Assert.Equal(CharacterHairMorpher.HairState.Wet, hair.currHairState);
        Assert.InRange(hits, 100, 120); // 0.9 of wetness at 0.5 per second of hits, 60 hits a second
        room.Run.Seconds(0.5f);
        Assert.Equal(100f, Weight(hair, 0, CharacterHairMorpher.HairBlendShape.Wet), 1);
        Assert.Equal(0f, hair.hairParts[0].GetComponent<SkinnedMeshRenderer>()!.Material.Color.A, 2);
    }

    [Fact]
    public void Setting_washing_on_tidy_hair_changes_nothing()
    {
        using var room = CharacterRoom.Start(2, (c, _) => c.needToStartTidy = true);
        var hair = room.Creator.characterHairMorpher!;
        // 30 is a marker weight: if entering Washing applied its shapes to hair that is already
        // tidy, the marker would be overwritten.
        hair.hairParts[0].GetComponent<SkinnedMeshRenderer>()!.SetBlendShapeWeight((int)CharacterHairMorpher.HairBlendShape.TidyMessy, 30f);
        hair.currHairState = CharacterHairMorpher.HairState.Washing;
        Assert.Equal(30f, Weight(hair, 0, CharacterHairMorpher.HairBlendShape.TidyMessy));
        Assert.Equal(CharacterHairMorpher.HairState.Washing, hair.currHairState);
    }

    [Fact]
    public void Drying_reaches_dry_only_at_exactly_one_and_combing_then_tidies()
    {
        using var room = CharacterRoom.Start(1, (c, _) => c.needToStartWet = true);
        var hair = room.Creator.characterHairMorpher!;
        hair.currHairState = CharacterHairMorpher.HairState.DryingActive;
        room.Run.Seconds(2f);
        Assert.False(hair.isHairDry);
        Assert.True(room.Run.Until(() => hair.isHairDry, 6f));
        hair.currHairState = CharacterHairMorpher.HairState.Drying;
        hair.currHairState = CharacterHairMorpher.HairState.Brushing;
        Assert.Equal(100f, Weight(hair, 0, CharacterHairMorpher.HairBlendShape.Messy));
        var head = HeadlessRun.ScreenOf(hair.hairParts[0].Transform.Position);
        hair.CombPickedUp(new Vector3(head, 0f), Vector3.Zero);
        // Hovering at the pick-up point involves no movement, so it must comb nothing. The strokes
        // below swing between 8 right and 8 left of the head to give the comb distance to count.
        hair.MouseOver(new Vector3(head, 0f));
        Assert.Equal(100f, Weight(hair, 0, CharacterHairMorpher.HairBlendShape.Messy));
        for (int i = 0; i < 600 && hair.currHairState == CharacterHairMorpher.HairState.Brushing; i++)
        {
            hair.MouseOver(new Vector3(head + new Vector2(i % 2 == 0 ? 8f : -8f, 0f), 0f));
            room.Run.Frame();
        }
        Assert.Equal(CharacterHairMorpher.HairState.Tidy, hair.currHairState);
        Assert.Equal(100f, Weight(hair, 1, CharacterHairMorpher.HairBlendShape.Tidy));
    }
}
