using Sudsy.Content;
using Sudsy.Game.Tests.Scenes.Dressing;
using Sudsy.Game.Tests.Scenes.Ironing;

namespace Sudsy.Game.Tests.Scenes;

public class ClappingHandsPlacementTests
{
    /// <summary>How far a clapping hand swings in and up from its rest.</summary>
    static readonly Vector3 ClapSwing = new(0.44f, 0.2f, 0f);

    public static TheoryData<string, int> Rooms() => AnyScene.WithEveryCharacter(CareScenes.Dressing, CareScenes.Ironing);

    /// <summary>
    /// The finale's clapping hands, at rest and mid-clap, are whole on the screen, up in its top half as in every
    /// other scene (along the bottom they read as hands rising out of the floor), and cover nothing in the room as the
    /// finale finds it: in the dressing room the dressed character (its feet and boots), the drying tools and the
    /// rest (the rail's garments are drawn only inside the wardrobe); in the ironing room the board, the basket,
    /// the window, the dresser and the home button. The characters' hands differ in size, so each is checked.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rooms))]
    public void The_clapping_hands_cover_nothing_in_the_room(string scene, int character)
    {
        using var room = RoomAtItsEnd(scene, character);
        var applause = ScenePlayer.Named<Applause>("Applause");
        var hands = new List<Bounds>();
        foreach (var animator in applause.leftHandAnimators.Concat(applause.rightHandAnimators))
        {
            var b = animator.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)[0].Bounds;
            float inward = animator.Transform.LocalScale.X > 0f ? 1f : -1f;
            hands.Add(b);
            hands.Add(new Bounds(b.Center + ClapSwing with { X = ClapSwing.X * inward }, b.Size));
            Assert.True(b.Min.Y >= -12f && b.Max.Y + ClapSwing.Y <= 12f && b.Min.X >= -8f && b.Max.X <= 8f, $"a hand at {b.Min}..{b.Max} leaves the screen");
            Assert.True(b.Min.Y > 0f, $"a hand at {b.Min}..{b.Max} claps low, where it reads as a hand rising out of the floor");
        }
        var covered = new List<string>();
        foreach (var piece in room.Run.Runtime.Scenes.ActiveScene.GetRootObjects().SelectMany(root => root.GetComponentsInChildren<SpriteRenderer>()))
        {
            if (!piece.IsVisible || piece.Bounds.Size == Vector3.Zero || piece.GameObject.Layer == DressLayout.CupboardLayer
                || piece.SortingOrder <= SortingBands.Background || piece.Transform.IsChildOf(applause.Transform)) continue;
            foreach (var hand in hands)
                if (hand.Min.X < piece.Bounds.Max.X && piece.Bounds.Min.X < hand.Max.X && hand.Min.Y < piece.Bounds.Max.Y && piece.Bounds.Min.Y < hand.Max.Y)
                    covered.Add($"{piece.GameObject.Name} {piece.Bounds.Min}..{piece.Bounds.Max} under a hand at {hand.Min}..{hand.Max}");
        }
        Assert.True(covered.Count == 0, string.Join("\n", covered.Distinct()));
    }

    /// <summary>The dressing room dried and dressed (the dye box gone); the ironing room with its basket slid in.</summary>
    static ScenePlayer RoomAtItsEnd(string scene, int character)
    {
        if (scene == CareScenes.Ironing.Name)
        {
            var ironing = new IroningPlayer(character);
            ironing.Run.Seconds(3f);
            return ironing;
        }
        var dressing = new DressPlayer(character);
        dressing.DryEverything();
        dressing.OpenWardrobe();
        foreach (var garment in new[] { "tshirt_coral", "shorts_sky", "boots_coral" }) dressing.Dress(garment);
        dressing.Run.Seconds(2f);
        return dressing;
    }
}
