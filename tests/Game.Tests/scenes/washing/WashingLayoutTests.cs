using Sudsy.Content;

namespace Sudsy.Game.Tests.Scenes.Washing;

public class WashingLayoutTests
{
    /// <summary>How far a clapping hand swings in and up from its place (the clap's key).</summary>
    static readonly Vector3 ClapSwing = new(0.44f, 0.2f, 0f);

    /// <summary>
    /// The finale's three pairs of clapping hands, at rest and mid-clap, cover none of the room's laid-out pieces:
    /// the containers on the shelf, the hanger at the end of its ride, the machine and the bin. The characters'
    /// hands differ in size, so each is checked.
    /// </summary>
    [Theory]
    [MemberData(nameof(Toilet.ToiletPlayThroughTests.Characters), MemberType = typeof(Toilet.ToiletPlayThroughTests))]
    public void The_clapping_hands_cover_no_furniture(int character)
    {
        using var washing = new WashingPlayer(character);
        var hanger = ScenePlayer.Named<ChalatHanging>("Robe Hanger");
        hanger.Transform.Position = hanger.endPosition;
        washing.Run.Frame();
        var applause = ScenePlayer.Named<Applause>("Applause");
        var hands = new List<Bounds>();
        foreach (var animator in applause.leftHandAnimators!.Concat(applause.rightHandAnimators!))
        {
            var b = animator.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)[0].Bounds;
            hands.Add(b);
            hands.Add(new Bounds(b.Center + ClapSwing, b.Size));
            hands.Add(new Bounds(b.Center - ClapSwing with { Y = -ClapSwing.Y }, b.Size));
        }
        var body = CharacterCreator.instance!.character!.Transform;
        var covered = new List<string>();
        foreach (var piece in washing.Run.Runtime.Scenes.ActiveScene.GetRootObjects().SelectMany(root => root.GetComponentsInChildren<SpriteRenderer>()))
        {
            if (!piece.IsVisible || piece.SortingOrder <= WashingLayout.BackgroundSortingOrder || piece.Transform.IsChildOf(applause.Transform)
                || piece.Transform.IsChildOf(body) || piece.GameObject.Name.StartsWith("Bathrobe", StringComparison.Ordinal)) continue;
            foreach (var hand in hands)
                if (Overlap(hand, piece.Bounds)) covered.Add($"{piece.GameObject.Name} {piece.Bounds.Min}..{piece.Bounds.Max} under a hand at {hand.Min}..{hand.Max}");
        }
        Assert.True(covered.Count == 0, string.Join("\n", covered.Distinct()));
    }

    static bool Overlap(Bounds a, Bounds b)
        => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
