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
        // A garment rides above the finger, too high to reach the bottom edge.
        wash.CarryIntoEveryCornerAndEdge(finger, () => ScenePlayer.ShownPictures(thing), name, ridesBeside: name == Garment);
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
    /// shrinks or once it has, it grows in the hand and keeps its carried size for as long as it is held.
    /// </summary>
    [Theory]
    [InlineData(Garment, 0.05f)]
    [InlineData(Garment, 0.2f)]
    [InlineData(Robe, 0.05f)]
    [InlineData(Robe, 0.12f)]
    public void Taken_again_on_its_way_home_it_grows_in_the_hand_and_stays_grown(string name, float afterRelease)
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
        wash.Press(caught);
        for (int i = 0; i < 60; i++)
        {
            wash.MoveTo(caught + new Vector3(0.02f * i, 0f, 0f));
            Assert.True(carried.Transform.LocalScale.X >= carried.onGroundScale.X - 1e-4f, $"frame {i}: it never shrinks below its size at rest while held");
        }
        Assert.Equal(carried.inAirScale, carried.Transform.LocalScale);
        wash.Lift();
    }
}
