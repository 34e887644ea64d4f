using Sudsy.Content;

namespace Sudsy.Game.Tests.Scenes.Dressing;

public class DressingApplauseTests
{
    /// <summary>How far a clapping hand swings in and up from its rest.</summary>
    static readonly Vector3 ClapSwing = new(0.44f, 0.2f, 0f);

    /// <summary>
    /// The finale's clapping hands, at rest and mid-clap, clap on the floor in front of the rug: on the screen and
    /// over none of the dressed character (its feet and boots), the drying tools or anything else in the room (the
    /// rail's garments are drawn only inside the wardrobe). The characters' hands differ in size, so each is checked.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_clapping_hands_cover_nothing_in_the_dressed_room(int character)
    {
        using var room = new DressPlayer(character);
        room.DryEverything();
        room.OpenWardrobe();
        foreach (var garment in new[] { "tshirt_coral", "shorts_sky", "boots_coral" }) room.Dress(garment);
        room.Run.Seconds(2f);
        var applause = ScenePlayer.Named<Applause>("Applause");
        var hands = new List<Bounds>();
        foreach (var animator in applause.leftHandAnimators.Concat(applause.rightHandAnimators))
        {
            var b = animator.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)[0].Bounds;
            float inward = animator.Transform.LocalScale.X > 0f ? 1f : -1f;
            hands.Add(b);
            hands.Add(new Bounds(b.Center + ClapSwing with { X = ClapSwing.X * inward }, b.Size));
            Assert.True(b.Min.Y >= -12f, $"a hand at {b.Min}..{b.Max} is off the screen's bottom");
        }
        var covered = new List<string>();
        foreach (var piece in room.Run.Runtime.Scenes.ActiveScene.GetRootObjects().SelectMany(root => root.GetComponentsInChildren<SpriteRenderer>()))
        {
            if (!piece.IsVisible || piece.Bounds.Size == Vector3.Zero || piece.GameObject.Layer == DressLayout.CupboardLayer || piece.SortingOrder <= DressLayout.BackgroundSortingOrder || piece.Transform.IsChildOf(applause.Transform)) continue;
            foreach (var hand in hands)
                if (hand.Min.X < piece.Bounds.Max.X && piece.Bounds.Min.X < hand.Max.X && hand.Min.Y < piece.Bounds.Max.Y && piece.Bounds.Min.Y < hand.Max.Y)
                    covered.Add($"{piece.GameObject.Name} {piece.Bounds.Min}..{piece.Bounds.Max} under a hand at {hand.Min}..{hand.Max}");
        }
        Assert.True(covered.Count == 0, string.Join("\n", covered.Distinct()));
    }
}
