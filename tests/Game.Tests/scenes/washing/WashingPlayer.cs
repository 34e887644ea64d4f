using Sudsy.Content;

namespace Sudsy.Game.Tests.Scenes.Washing;

/// <summary>
/// The laundry room with a chosen character, played through the real touch path: undress garments into
/// the machine, pour detergent, press the machine's buttons, move the clean laundry into the bin and put
/// the robe on.
/// </summary>
sealed class WashingPlayer : ScenePlayer
{
    /// <summary>Frames between two points of a drag: a brisk but not instant move.</summary>
    const int DragFrames = 12;
    /// <summary>World units a carried garment or the robe rides above the finger.</summary>
    const float CarryHeight = 2f;

    /// <summary>Upper garments first: the order a child can take them off in.</summary>
    public static readonly string[] GarmentsInOrder = ["Second Top", "Outfit", "Shorts", "Boots", "Socks"];

    public WashingPlayer(int character) : base(CareScenes.Washing.Name, character) { }

    public static WashingSceneStates States => WashingSceneStates.instance!;
    public static WashingM Counter => WashingM.instance!;
    public static ClotheBin Bin => ClotheBin.instance!;
    public static BodyClothesWashing Body => BodyClothesWashing.instance!;
    public static Chalats Robe => Named<Chalats>("Bathrobe");
    public static WashingMashineDoors Door => Named<WashingMashineDoors>("Door");
    public static PowderShuffle Drawer => Named<PowderShuffle>("Detergent Drawer");
    public static Vector3 DrumCentre => Find("Drum").Transform.Position;

    public static WashingClothe Garment(string name) => Named<WashingClothe>(name);

    /// <summary>Every goal but the ones named stays as it is; the named ones are met at once, as if played.</summary>
    public static void Meet(params string[] goals)
    {
        foreach (var goal in goals) typeof(WashingSceneStates).GetField(goal)!.SetValue(States, true);
    }

    /// <summary>The door's animator state: 2 open, 1 ajar, 0 shut.</summary>
    public static int DoorState => Door.animator!.GetInteger(WashingMashineDoors.StateParameter);

    /// <summary>The garments this character wears (the girl's extra ones are gone for the others).</summary>
    public static List<WashingClothe> Garments()
    {
        var worn = new List<WashingClothe>();
        foreach (var name in GarmentsInOrder)
            if (GameObject.Find(name) is { } go && go.GetComponent<WashingClothe>() is { } garment) worn.Add(garment);
        return worn;
    }

    /// <summary>Takes what lies under the finger and carries it so that it hangs over the point, then lets go.</summary>
    public void Carry(Vector3 grabAt, Vector3 over)
    {
        Press(grabAt);
        Hold(0.1f);
        var finger = over - new Vector3(0f, CarryHeight, 0f);
        DragAlong(DragFrames, grabAt, finger);
        Hold(0.6f);
        Lift();
    }

    public void IntoMachine(WashingClothe garment)
    {
        Carry(garment.Transform.Position, DrumCentre);
        Assert.True(Run.Until(() => garment.inMachineNow, 3f), $"{garment.Name} flew into the machine");
    }

    public void UndressIntoMachine()
    {
        foreach (var garment in Garments()) IntoMachine(garment);
    }

    /// <summary>Holds the container upside down with its spout over the drawer's opening until the drawer is full, then puts it down.</summary>
    public void PourDetergent(string container = "Detergent Bottle")
    {
        var tool = Named<DetergentContainer>(container);
        Press(tool.Transform.Position);
        Hold(0.4f);
        var spoutBelow = tool.Transform.Position - tool.entryObj!.Transform.Position;
        var over = tool.targetObj!.Transform.Position + spoutBelow;
        DragAlong(DragFrames, tool.Transform.Position, over);
        for (int i = 0; i < 600 && !Drawer.fullOfPowder; i++) MoveTo(tool.targetObj.Transform.Position + spoutBelow);
        Assert.True(Drawer.fullOfPowder, "the drawer filled while poured");
        Lift();
        Run.Frame();
    }

    public void Tap(string name)
    {
        Press(Find(name).Transform.Position);
        Lift();
    }

    /// <summary>Taps the middle of the door's touch area, wherever the door's state has moved it.</summary>
    public void TapDoor()
    {
        var touch = Door.touchObj!;
        Press(touch.Transform.Position + new Vector3(touch.GetComponent<BoxCollider2D>()!.Offset, 0f));
        Lift();
    }

    /// <summary>The three buttons in turn, each once it pulses, through to the dry laundry.</summary>
    public void RunMachine()
    {
        Tap("Water Button");
        Assert.True(Run.Until(() => States.mashineFullOfWater, 10f), "the drum filled");
        Tap("Wash Button");
        Assert.True(Run.Until(() => States.mashineWashed, 20f), "the wash ended and the water ran out");
        Tap("Dry Button");
        Assert.True(Run.Until(() => States.mashineDried, 20f), "the spin ended");
    }

    public static Vector3 BinOpening => Bin.Transform.Position + new Vector3(0f, 0.6f, 0f);

    /// <summary>Takes a clean garment from the drum (whichever lies on top where the finger goes) and drops it over the bin.</summary>
    public void OneIntoBin() => Carry(Garments().Find(g => !g.inBinNow)!.Transform.Position, BinOpening);

    /// <summary>Waits for the bin to rise, then drops every clean garment in it.</summary>
    public void CleanLaundryIntoBin()
    {
        Assert.True(Run.Until(() => Vector3.DistanceSquared(Bin.Transform.Position, Bin.endPosition) < 1e-6f, 10f), "the bin rose into view");
        for (int i = Garments().Count; i > 0; i--) OneIntoBin();
        Assert.True(Run.Until(() => States.allClothesInBin, 2f), $"the bin counted every garment ({Bin.howManyInside}: {string.Join(", ", Garments().ConvertAll(g => $"{g.Name} {g.Transform.Position} bin {g.inBinNow}"))})");
    }

    public static Vector3 RobeGrip => Robe.Transform.Position + new Vector3(Robe.touchBoxCollider!.Offset, 0f);

    /// <summary>Waits for the robe to appear on its hanger and drops it onto the character.</summary>
    public void PutRobeOn()
    {
        Assert.True(Run.Until(() => Robe.appeared, 6f), "the robe appeared on its hanger");
        Carry(RobeGrip, CharacterCreator.instance!.characterCenter!.Position);
    }

}
