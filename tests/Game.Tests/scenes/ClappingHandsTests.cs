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

    [Theory]
    [MemberData(nameof(ScenesAndCharacters))]
    public void The_clapping_hands_cover_no_tool(string scene, int character)
    {
        using var player = new AnyScene(scene, character);
        Assert.Empty(ToolsUnderTheHands(player.Run));
    }

    /// <summary>
    /// Ends the scene and lists the tools, where they wait, that the clapping hands cover as they come out: a child
    /// who finished wants to go on playing.
    /// </summary>
    public static IEnumerable<string> ToolsUnderTheHands(HeadlessRun run)
    {
        ExitButton.instance!.ReadyForExit();
        var applause = Applause.instance!;
        Assert.True(run.Until(() => applause.leftHandAnimators.Any(a => a.GameObject.ActiveSelf), 4f), "the hands come out to clap");
        var hands = applause.leftHandAnimators.Concat(applause.rightHandAnimators).Select(a => a.GetComponentInChildren<SpriteRenderer>(includeInactive: true)!).ToArray();
        var tools = EngineObject.FindObjectsOfType<Touch>().Where(t => t.GameObject.ActiveInHierarchy && t.physicalObject is not null)
            .Select(t => t.physicalObject!.GetComponentInChildren<SpriteRenderer>()).OfType<SpriteRenderer>().ToArray();
        Assert.NotEmpty(tools);
        return (from hand in hands from tool in tools where Overlap(hand.Bounds, tool.Bounds)
                select $"{tool.GameObject.Name} {tool.Bounds.Min}..{tool.Bounds.Max} under a hand at {hand.Bounds.Min}..{hand.Bounds.Max}").Distinct().ToList();
    }

    /// <summary>As seen on the screen: depth does not matter.</summary>
    static bool Overlap(Bounds a, Bounds b)
        => MathF.Abs(a.Center.X - b.Center.X) * 2f < a.Size.X + b.Size.X && MathF.Abs(a.Center.Y - b.Center.Y) * 2f < a.Size.Y + b.Size.Y;
}
