namespace Sudsy.Game.Tests.Scenes;

/// <summary>Every care scene keeps the whole character on screen, for each of the four characters.</summary>
public class CharacterInViewTests
{
    /// <summary>The game view's half size in world units: the whole 16 × 24 view is shown in every window shape.</summary>
    const float HalfWidth = 8f, HalfHeight = 12f;
    /// <summary>A part this faint is not seen (the hair's looks cross-fade in one box).</summary>
    const float Unseen = 0.02f;

    public static TheoryData<string, int> ScenesAndCharacters() => AnyScene.WithEveryCharacter(CareScenes.All);

    /// <summary>Checked as the scene settles and a while after, when the character has taken its place.</summary>
    [Theory]
    [MemberData(nameof(ScenesAndCharacters))]
    public void No_part_of_the_character_leaves_the_view(string scene, int character)
    {
        using var player = new AnyScene(scene, character);
        foreach (float seconds in new[] { 1f, 3f })
        {
            player.Seconds(seconds);
            var built = CharacterCreator.instance!.character!;
            var outside = new List<string>();
            foreach (var part in built.GetComponentsInChildren<SpriteRenderer>())
            {
                if (!part.IsVisible || part.Sprite is null || part.Color.A < Unseen) continue;
                var b = part.Bounds;
                if (b.Min.X < -HalfWidth || b.Max.X > HalfWidth || b.Min.Y < -HalfHeight || b.Max.Y > HalfHeight)
                    outside.Add($"{part.GameObject.Name} x {b.Min.X:0.00}..{b.Max.X:0.00}, y {b.Min.Y:0.00}..{b.Max.Y:0.00}");
            }
            Assert.True(outside.Count == 0, $"{scene}, character {character}: parts outside the view:\n" + string.Join("\n", outside));
        }
    }
}
