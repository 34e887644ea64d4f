using Sudsy.Content;

namespace Sudsy.Game.Tests.Scenes;

public class ClappingHandsTests
{
    public static TheoryData<string, int> ScenesAndCharacters() => AnyScene.WithEveryCharacter(CareScenes.All);

    /// <summary>
    /// The finale's clapping hands are the chosen character's, at one size: the children's hands, and the animals'
    /// paws from the back (their own hand pictures face the viewer pads first and read as plain circles alone).
    /// </summary>
    [Theory]
    [MemberData(nameof(ScenesAndCharacters))]
    public void The_clapping_hands_are_the_characters_own_and_animals_clap_with_the_backs_of_their_paws(string scene, int character)
    {
        using var player = new AnyScene(scene, character);
        var kind = CharacterKind.All[character - 1];
        var applause = ScenePlayer.Named<Applause>("Applause");
        // The applause draws the children's hands at 1.6 times their art.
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
}
