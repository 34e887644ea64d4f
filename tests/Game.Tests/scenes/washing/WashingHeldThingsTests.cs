namespace Sudsy.Game.Tests.Scenes.Washing;

public class WashingHeldThingsTests
{
    const string Garment = "the garment worn outermost";
    const string Robe = "Bathrobe";

    /// <summary>What the finger takes, and the character (each wears other garments).</summary>
    public static TheoryData<string, int> Carried => new()
    {
        { Garment, 1 }, { Garment, 2 }, { Garment, 3 }, { Garment, 4 },
        { "Detergent Bottle", 1 }, { "Powder Box", 3 }, { Robe, 2 },
    };

    /// <summary>A garment, a detergent or the robe carried into every corner and edge of the screen stays whole on screen there, and reaches it.</summary>
    [Theory]
    [MemberData(nameof(Carried))]
    public void What_a_finger_carries_into_the_screens_corners_and_edges_stays_whole_on_screen(string name, int character)
    {
        using var wash = new WashingPlayer(character);
        Vector3 finger;
        GameObject thing;
        if (name == Robe)
        {
            RobeOnItsHanger(wash);
            thing = WashingPlayer.Robe.GameObject;
            finger = WashingPlayer.RobeGrip;
        }
        else
        {
            thing = name == Garment ? WashingPlayer.Garments()[0].GameObject : ScenePlayer.Find(name);
            finger = thing.Transform.Position;
        }
        wash.Press(finger);
        wash.Hold(0.1f);
        // A garment rides above the finger, too high to reach the bottom edge; each is kept clear of the home button.
        wash.CarryIntoEveryCornerAndEdge(finger, () => ScenePlayer.ShownPictures(thing), name, ridesBeside: name == Garment, clearOf: ScenePlayer.HomeButtonKeptClearBy(thing));
        wash.Lift();
    }

    static void RobeOnItsHanger(WashingPlayer wash)
    {
        WashingPlayer.Meet(nameof(WashingSceneStates.clothesInMashine), nameof(WashingSceneStates.powderFull), nameof(WashingSceneStates.mashineFullOfWater),
            nameof(WashingSceneStates.mashineWashed), nameof(WashingSceneStates.allClothesInBin));
        Assert.True(wash.Run.Until(() => WashingPlayer.Robe.appeared, 6f), "the robe appeared on its hanger");
    }

    /// <summary>
    /// Let go in the air, a garment or the robe flies home shrinking; taken again on the way, while it still
    /// shrinks or once it has, it is the finger's: it grows in the hand, keeps its carried size and its picture
    /// there for as long as it is held, and is neither put back on nor hung up from the hand.
    /// </summary>
    [Theory]
    [InlineData(Garment, 0.05f)]
    [InlineData(Garment, 0.2f)]
    [InlineData(Robe, 0.05f)]
    [InlineData(Robe, 0.12f)]
    public void Taken_again_on_its_way_home_it_stays_in_the_hand_grown_and_shown(string name, float afterRelease)
    {
        using var wash = new WashingPlayer(1);
        if (name == Robe) RobeOnItsHanger(wash);
        CarriedClothe carried = name == Robe ? WashingPlayer.Robe : WashingPlayer.Garments()[0];
        var grip = name == Robe ? WashingPlayer.RobeGrip : carried.Transform.Position;
        var away = new Vector3(-5f, -3f, 0f);
        wash.Press(grip);
        wash.DragAlong(10, grip, away);
        wash.Hold(0.5f);
        Assert.Equal(carried.inAirScale, carried.Transform.LocalScale);
        wash.Lift();
        wash.Seconds(afterRelease);
        Assert.True(carried.Transform.LocalScale.X < carried.inAirScale.X, "it shrinks on its way home");

        var caught = carried.Transform.Position;
        var renderer = carried.GetComponent<SpriteRenderer>()!;
        var shownInTheHand = renderer.Sprite;
        wash.Press(caught);
        for (int i = 0; i < 90; i++)
        {
            wash.MoveTo(caught + new Vector3(0.02f * i, 0f, 0f));
            Assert.True(carried.Transform.LocalScale.X >= carried.onGroundScale.X - 1e-4f, $"frame {i}: it never shrinks below its size at rest while held");
        }
        Assert.Equal(carried.inAirScale, carried.Transform.LocalScale);
        Assert.Same(shownInTheHand, renderer.Sprite);
        var finger = caught + new Vector3(0.02f * 89, 0f, 0f);
        Assert.True(Vector2.Distance(carried.Transform.Position.XY(), finger.XY()) < carried.yOffset + 0.5f, $"it rides the finger at {finger}: {carried.Transform.Position}");
        if (carried is WashingClothe garment) Assert.False(garment.onBodyNow, "it is not put back on from the hand");
        if (carried is Chalats robe) Assert.Equal(robe.inAirSortingOrder, renderer.SortingOrder);
        wash.Lift();
    }
}
