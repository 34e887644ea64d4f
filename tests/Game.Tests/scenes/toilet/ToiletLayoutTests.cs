using Sudsy.Content;

namespace Sudsy.Game.Tests.Scenes.Toilet;

public class ToiletLayoutTests
{
    /// <summary>
    /// The sitting character fills the room's middle, the head above the lower third, and the drawn tummy and bottom lie
    /// inside the areas a finger presses and wipes: a character drawn at another size than the room is laid
    /// out for sits low and small and is pressed beside its tummy.
    /// </summary>
    [Theory]
    [MemberData(nameof(ToiletPlayThroughTests.Characters), MemberType = typeof(ToiletPlayThroughTests))]
    public void The_sitting_character_is_big_in_the_middle_with_its_tummy_and_bottom_under_their_touch_areas(int character)
    {
        using var toilet = new ToiletPlayer(character);
        toilet.Run.Frame();
        var places = CharacterCreator.instance!.characterPlaces!;
        // The neck stands above the screen's lower third (y −4), so the head and body fill its middle.
        Assert.True(places.head!.Position.Y > -4f, $"the head sits above the lower third ({places.head.Position})");
        AssertInside(places.stomach!.Position, "Stomach");
        AssertInside(places.ass!.Position, "Bottom To Wipe");
    }

    /// <summary>
    /// The finale's clapping hands are the chosen character's, at one size: the children's hands, and the animals'
    /// paws from the back (their own hand pictures face the viewer pads first and read as plain circles alone).
    /// </summary>
    [Theory]
    [MemberData(nameof(ToiletPlayThroughTests.Characters), MemberType = typeof(ToiletPlayThroughTests))]
    public void The_clapping_hands_are_the_characters_own_and_animals_clap_with_the_backs_of_their_paws(int character)
    {
        using var toilet = new ToiletPlayer(character);
        var kind = CharacterKind.All[character - 1];
        var applause = ScenePlayer.Named<Applause>("Applause");
        float height = Sudsy.Engine.Art.Sprite(kind.Picture("hand_L")).WorldSize.Y * 1.6f;
        foreach (var hand in applause.leftHandAnimators.Concat(applause.rightHandAnimators))
        {
            var sprite = hand.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)[0].Sprite!;
            Assert.Contains(kind.Art, sprite.Name, StringComparison.Ordinal);
            Assert.Equal(kind.IsAnimal, sprite.Name.Contains("paw_", StringComparison.Ordinal));
            Assert.False(sprite.IsPlaceholder, $"{sprite.Name} is drawn");
            Assert.Equal(height, sprite.WorldSize.Y, 2);
        }
    }

    static void AssertInside(Vector3 point, string area)
    {
        var go = ScenePlayer.Find(area);
        var box = go.GetComponent<BoxCollider2D>()!;
        var centre = go.Transform.Position.XY() + box.Offset;
        var half = box.Size * 0.5f;
        Assert.True(MathF.Abs(point.X - centre.X) <= half.X && MathF.Abs(point.Y - centre.Y) <= half.Y,
            $"{point} lies inside {area} ({centre} ± {half})");
    }
}
