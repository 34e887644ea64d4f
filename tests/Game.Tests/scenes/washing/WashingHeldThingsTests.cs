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
            WashingPlayer.Meet(nameof(WashingSceneStates.clothesInMashine), nameof(WashingSceneStates.powderFull), nameof(WashingSceneStates.mashineFullOfWater),
                nameof(WashingSceneStates.mashineWashed), nameof(WashingSceneStates.allClothesInBin));
            Assert.True(wash.Run.Until(() => WashingPlayer.Robe.appeared, 6f), "the robe appeared on its hanger");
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
}
