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
