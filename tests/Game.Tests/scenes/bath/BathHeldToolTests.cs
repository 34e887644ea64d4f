namespace Sudsy.Game.Tests.Scenes.Bath;

/// <summary>
/// A child always sees what the finger holds: pulled to either side of the room, a tool or toy draws in front of the
/// open curtains gathered there; let go, it tucks behind them again like every resting tool and floating toy.
/// </summary>
public class BathHeldToolTests
{
    const string WaitingToy = "the waiting toy";

    /// <summary>Whether the tool lives in play mode, its name, the character, and the side it is pulled to.</summary>
    public static TheoryData<bool, string, int, float> HeldAtTheEdge => new()
    {
        { false, "Sponge", 1, -7.8f }, { false, "Sponge", 2, 7.8f },
        { false, "Shampoo", 3, -7.8f }, { false, "Shampoo", 4, 7.8f },
        { false, "Shower", 1, -7.8f }, { false, "Shower", 2, 7.8f },
        { true, "Foam Bottle 2", 3, -7.8f }, { true, "Foam Bottle 3", 4, 7.8f },
        { true, "Bubble Wand", 1, -7.8f }, { true, "Bubble Wand", 2, 7.8f },
        { true, WaitingToy, 3, -7.8f }, { true, WaitingToy, 4, 7.8f },
        { true, "Floating Boat", 1, -7.8f }, { true, "Floating Boat", 2, 7.8f },
    };

    [Theory]
    [MemberData(nameof(HeldAtTheEdge))]
    public void A_tool_held_at_the_edge_draws_in_front_of_the_curtains_and_tucks_behind_them_once_let_go(bool play, string name, int character, float edgeX)
    {
        using var bath = new BathPlayer(character, bathMode: play);
        var (thing, picture) = Carry(bath, name, new Vector3(edgeX, 1f, 0f));

        var curtains = CurtainPictures();
        var behind = curtains.Where(c => Overlap(c.Bounds, picture.Bounds)).ToList();
        Assert.True(behind.Count > 0, $"{name} held at {thing.Transform.Position} reaches a curtain");
        Assert.All(behind, c => Assert.True(InFront(picture, c), $"{name} held at the edge is drawn behind {c.Name}"));

        bath.Lift();
        bath.Seconds(3f);
        Assert.All(curtains, c => Assert.True(InFront(c, picture), $"{name} let go draws over {c.Name}"));
    }

    /// <summary>Carried above the finger or below it, a thing taken to a corner of the screen keeps its middle in view.</summary>
    [Theory]
    [InlineData("Floating Boat", 7.9f, 11.9f)]
    [InlineData("Floating Boat", -7.9f, 11.9f)]
    [InlineData("Bubble Wand", 0f, 11.9f)]
    [InlineData(WaitingToy, -7.9f, 11.9f)]
    [InlineData("Foam Bottle 1", 7.9f, -11.9f)]
    public void A_thing_carried_to_a_corner_stays_in_view(string name, float x, float y)
    {
        using var bath = new BathPlayer(2, bathMode: true);
        var (_, picture) = Carry(bath, name, new Vector3(x, y, 0f));
        var middle = picture.Bounds.Center;
        Assert.True(MathF.Abs(middle.X) <= 8f && MathF.Abs(middle.Y) <= 12f, $"{name} carried to ({x}, {y}) has its middle at {middle}, out of view");
    }

    /// <summary>Whether the thing lives in play mode, its name and the character.</summary>
    public static TheoryData<bool, string, int> CarriedEverywhere => new()
    {
        { false, "Sponge", 1 }, { false, "Shampoo", 2 }, { false, "Shower", 3 },
        { true, "Foam Bottle 1", 4 }, { true, "Foam Bottle 3", 1 }, { true, "Bubble Wand", 2 }, { true, WaitingToy, 3 }, { true, "Floating Boat", 4 },
    };

    /// <summary>A tool or toy carried into every corner and edge of the screen stays whole on screen there, and reaches it, and never goes under the home button.</summary>
    [Theory]
    [MemberData(nameof(CarriedEverywhere))]
    public void A_thing_carried_into_the_screens_corners_and_edges_stays_whole_on_screen(bool play, string name, int character)
    {
        using var bath = new BathPlayer(character, bathMode: play);
        bath.Seconds(0.5f);
        var thing = name == WaitingToy ? BathPlayer.WaitingToy().GameObject : ScenePlayer.Find(name);
        var finger = thing.Transform.Position;
        bath.Press(finger);
        bath.Seconds(0.15f);
        // The bubble the wand blows is not the wand: it may grow past it.
        var wand = thing.GetComponent<BubbleCreator>()?.stickSpriteRenderer;
        bath.CarryIntoEveryCornerAndEdge(finger, () => wand?.Bounds ?? ScenePlayer.ShownPictures(thing), name, clearOf: ScenePlayer.HomeButtonKeptClearBy(thing));
        bath.Lift();
    }

    /// <summary>Takes the named thing where it lies, carries it to the point and holds it there; gives it and its picture.</summary>
    static (GameObject Thing, SpriteRenderer Picture) Carry(BathPlayer bath, string name, Vector3 to)
    {
        bath.Seconds(0.5f);
        var thing = name == WaitingToy ? BathPlayer.WaitingToy().GameObject : ScenePlayer.Find(name);
        var from = thing.Transform.Position;
        bath.Press(from);
        bath.Seconds(0.15f);
        bath.DragAlong(10, from, to);
        bath.Hold(0.5f);
        return (thing, thing.GetComponent<SpriteRenderer>() ?? thing.GetComponentInChildren<SpriteRenderer>()!);
    }

    static List<SpriteRenderer> CurtainPictures()
        => [.. ScenePlayer.Find("Curtains").GetComponentsInChildren<SpriteRenderer>(), ScenePlayer.Named<SpriteRenderer>("Curtain Button")];

    static bool InFront(Renderer a, Renderer b)
        => a.SortingLayerRank != b.SortingLayerRank ? a.SortingLayerRank > b.SortingLayerRank
            : a.SortingOrder != b.SortingOrder ? a.SortingOrder > b.SortingOrder
            : a.Transform.Position.Z < b.Transform.Position.Z;

    static bool Overlap(Bounds a, Bounds b)
        => a.Min.X < b.Max.X && a.Max.X > b.Min.X && a.Min.Y < b.Max.Y && a.Max.Y > b.Min.Y;

    /// <summary>The bubble growing on the carried wand's ring bulges toward the child, over the stick; flying, it goes behind the curtains like the rest.</summary>
    [Fact]
    public void A_bubble_grows_in_front_of_the_carried_wand_and_flies_behind_the_curtains()
    {
        using var bath = new BathPlayer(3, bathMode: true);
        var wand = bath.HoldWandAtTheMouth();
        var bubble = wand.currentBubble!;
        var look = bubble.GetComponent<SpriteRenderer>()!;
        Assert.True(InFront(look, wand.stickSpriteRenderer!), "the growing bubble is drawn in front of the stick");
        var soap = bubble.GetComponent<SoapBubble>()!;
        Assert.True(bath.Run.Until(() => soap.letGo, 2f), "the bubble flies off");
        Assert.All(CurtainPictures(), c => Assert.True(InFront(c, look), $"a flying bubble draws over {c.Name}"));
    }
}
