/*
 * Builds the solid and movable props around the washing machine and wires them to it through
 * object references. The machine has to be built first, because the detergent containers take its
 * drawer, buttons and trigger areas from the returned Parts, and the bin takes its door. The
 * containers and the drawer then point at each other, so either side can reach its partner. The
 * robe is assembled as a chain of hanger, hook spot, robe and touch area, so moving the hanger
 * carries everything below it. Behaviour lives in the attached components; the code here only
 * creates objects and fills their fields.
 */
namespace Sudsy.Content;

/// <summary>
/// The laundry room's pieces around the machine: the shelf with the liquid detergent and the powder box
/// (falling tools that pour into the drawer), the floor they fall to, the clean-clothes bin with its lid,
/// and the bathrobe on its hanger, which rides in along the washing line.
/// </summary>
internal static class WashingFurniture
{
    const float BottleScale = 0.8f;
    /// <summary>
    /// Shared by the robe and its shadow, so both pictures hang from the same art pixel near their
    /// top edge.
    /// </summary>
    const float RobePivotX = 138f, RobePivotY = 8f;
    const float RobeCarriedScale = 1.06f;
    /// <summary>
    /// White with zero alpha: raising the alpha alone brings a picture in with its own colours.
    /// </summary>
    static readonly Color Clear = new(1f, 1f, 1f, 0f);
    /// <summary>
    /// Both streams draw one order below carried things, so the liquid or powder comes out from
    /// behind the held container.
    /// </summary>
    static readonly EmitterLook LiquidStream = new(45f, new ParticleRange(0.25f, 0.4f), 3f, new ParticleRange(0.14f, 0.24f),
        Color.FromHex("#BBA3E3"), Color.FromHex("#E0D0F4"), WashingLayout.CarriedSortingOrder - 1);
    static readonly EmitterLook PowderStream = new(60f, new ParticleRange(0.25f, 0.4f), 2.5f, new ParticleRange(0.1f, 0.18f),
        Color.FromHex("#FFFFFF"), Color.FromHex("#DFF3FF"), WashingLayout.CarriedSortingOrder - 1);

    /// <summary>The shelf's top and the floor, where dropped containers come to rest.</summary>
    public static void Surfaces()
    {
        // A surface is placed by its centre, so it is lowered by half its thickness to put the
        // upper face on the wanted height. Here 2.31 - 0.15 = 2.16, and a 0.3 thick box reaches
        // back up to 2.31.
        Surface("Shelf Top", WashingLayout.ShelfTop - new Vector3(0f, 0.15f, 0f), new Vector2(WashingLayout.ShelfWidth, 0.3f));
        // Wider than the screen: a container dropped into a bottom corner is pushed up out of the floor, not off its end.
        Surface("Floor", new Vector3(0f, WashingLayout.FloorY - 0.5f, 0f), new Vector2(WashingLayout.FloorWidth, 1f));
    }

    /// <summary>
    /// Makes an invisible collider on the Surface layer, the one layer the falling tools are given
    /// to land on.
    /// </summary>
    static void Surface(string name, Vector3 centre, Vector2 size)
    {
        var go = new GameObject(name) { Layer = GameLayers.Surface };
        go.Transform.Position = centre;
        go.AddComponent<BoxCollider2D>().Size = size;
    }

    public static List<DetergentContainer> Detergents(WashingMachine.Parts machine)
    {
        // The machine must be complete here, since its drawer, opening, keep-out area and all
        // three buttons are copied into each container.
        var bottle = Container<LiquidBottle>("Detergent Bottle", "washing/detergent", WashingLayout.Bottle, BottleScale, LiquidStream, machine);
        var box = Container<PowderWashing>("Powder Box", "washing/powder_box", WashingLayout.PowderBox, 1f, PowderStream, machine);
        // The other half of the link: each container already holds the drawer as powderShuffle,
        // and the drawer now learns which two containers serve it.
        machine.Drawer.bottle = bottle;
        machine.Drawer.box = box;
        return [bottle, box];
    }

    /// <summary>Held upside down it pours from its spout; on the floor it draws in front of the bin.</summary>
    static T Container<T>(string name, string art, Vector3 at, float scale, EmitterLook stream, WashingMachine.Parts machine) where T : DetergentContainer, new()
    {
        var sprite = Art.Sprite(art);
        var tool = ToolPresets.FallingTool<T>(name, sprite, at, [GameLayers.Surface], sprite.WorldSize.X * 0.9f);
        // The scale is set on the tool itself, so the spout and stream attached below shrink with
        // it. The bottle's spout ends up at 0.8 of half its picture's height, still on the drawn
        // rim.
        tool.Transform.LocalScale = new Vector3(scale, scale, 1f);
        tool.onGroundLayerNumber = GameLayers.Touch;
        tool.inAirLayerNumber = GameLayers.Touch;
        tool.shelfLayer = -1;
        tool.needToRotateOnMouseDown = true;
        tool.rotationOnMouseDown = new Vector3(0f, 0f, 180f);
        tool.needToRestoreRotationOnMouseUp = true;
        // The spout sits half a picture height above the tool's origin. The half turn on press
        // swings it to the bottom, and as the stream is its child, the stream turns with it.
        tool.entryObj = ScenePieces.Child(name + " Spout", tool.Transform, new Vector3(0f, sprite.WorldSize.Y * 0.5f, 0f));
        tool.pouringParticles = Emitters.Cone(name + " Stream", tool.entryObj.Transform, Vector3.Zero, Quat.Euler(-90f, 0f, 0f), stream);
        tool.pouringParticles.ShapeAngle = 6f;
        tool.pouringParticles.ShapeRadius = 0.08f;
        tool.pouringPowder = AudioClips.Load("scenes/washing/powder_pour_loop");
        tool.powderShuffle = machine.Drawer;
        tool.targetObj = machine.DrawerOpening;
        tool.binCenterObj = machine.KeepOut;
        tool.buttons = [machine.Water, machine.Wash, machine.Dry];
        // The threshold is -11.6 + 2 = -9.6. The order used past it is ten above the bin's lid,
        // the frontmost bin piece, so no part of the bin covers a container lying there.
        tool.yToChangeSortingOrder = WashingLayout.FloorY + 2f;
        tool.sortingOrderAfterY = WashingLayout.BinLidSortingOrder + 10;
        return tool;
    }

    /// <summary>The bin waits under the screen; its lid tips open towards the machine's side.</summary>
    public static ClotheBin Bin(WashingMashineDoors door)
    {
        var back = Art.Sprite("washing/clean_bin_back");
        var go = new GameObject("Clean Clothes Bin") { Layer = GameLayers.Touch };
        go.Transform.Position = new Vector3(WashingLayout.BinX, WashingLayout.FloorY, 0f);
        go.AddComponent<BoxCollider2D>().Size = back.WorldSize;
        go.AddComponent<Touch>();
        // Picture takes a world position even when given a parent, hence the bin's own position is
        // added to each offset.
        ScenePieces.Picture("Bin Back", "washing/clean_bin_back", go.Transform.Position + WashingLayout.BinBackFromBin, WashingLayout.BinBackSortingOrder, go.Transform);
        ScenePieces.Picture("Bin Front", "washing/clean_bin_front", go.Transform.Position + WashingLayout.BinFrontFromBin, WashingLayout.BinFrontSortingOrder, go.Transform);
        var lid = ScenePieces.Picture("Bin Lid", "washing/clean_bin_lid", go.Transform.Position + WashingLayout.LidShut, WashingLayout.BinLidSortingOrder, go.Transform);
        var bin = go.AddComponent<ClotheBin>();
        bin.washingMashineDoors = door;
        bin.binLidObj = lid.GameObject;
        // These are offsets from the bin, unlike the world position given to the lid's picture
        // above. The two agree because the bin is neither scaled nor turned.
        bin.closedLidPosition = WashingLayout.LidShut;
        bin.openedLidPosition = WashingLayout.LidOpen;
        bin.openedLidRotation = WashingLayout.LidOpenTilt;
        bin.speed = 1.6f;
        bin.timeOfLidMovement = 0.4f;
        return bin;
    }

    /// <summary>The robe, its wall shadow and the hanger, all see-through until the clean laundry is in the bin.</summary>
    public static Chalats Robe(CharacterKind kind, GameObject bodyPlace)
    {
        // The hanger is the root of the whole group. It starts at x -11, beyond the screen's left
        // edge at -8, and ends at -0.6 on the same height.
        var hanger = new GameObject("Robe Hanger");
        hanger.Transform.Position = WashingLayout.HangerStart;
        var move = hanger.AddComponent<ChalatHanging>();
        move.endPosition = WashingLayout.HangerEnd;
        move.speed = 6f;
        var hook = ScenePieces.Picture("Hanger Hook", "washing/hanger_back", WashingLayout.HangerStart + new Vector3(0.35f, -0.35f, 0f), WashingLayout.HangerBackSortingOrder, hanger.Transform);
        var bar = ScenePieces.Picture("Hanger Bar", "washing/hanger_front", WashingLayout.HangerStart + new Vector3(0f, -1.5f, 0f), WashingLayout.HangerFrontSortingOrder, hanger.Transform);
        var spot = ScenePieces.Child("Robe Hook", hanger.Transform, WashingLayout.RobeFromHook);
        // With a height of 6 and a centre at -3, the area runs from the hook down 6 units,
        // matching a robe whose pivot is near its top. As a trigger it detects the robe without
        // pushing it.
        var hookArea = spot.AddComponent<BoxCollider2D>();
        hookArea.Size = WashingLayout.RobeOnHangerTouch;
        hookArea.Offset = WashingLayout.RobeOnHangerTouchCentre;
        hookArea.IsTrigger = true;

        var picture = Art.SpriteWithPivotPixels("washing/bathrobe", RobePivotX, RobePivotY);
        // The robe is a child of the hook spot at zero offset, so it rides with the hanger and its
        // pivot pixel lies exactly on the hook.
        var robeObject = new GameObject("Bathrobe", spot.Transform);
        robeObject.Transform.LocalPosition = Vector3.Zero;
        var robePicture = robeObject.AddComponent<SpriteRenderer>();
        robePicture.Sprite = picture;
        robePicture.SortingOrder = WashingLayout.RobeSortingOrder;
        var shadow = ScenePieces.Picture("Bathrobe Shadow", "washing/bathrobe_shadow", Vector3.Zero, WashingLayout.RobeSortingOrder - 1, robeObject.Transform);
        // Replaces the sprite loaded by Picture with one using the robe's pivot. With equal
        // pivots, the small offset below is the only shift between robe and shadow.
        shadow.Sprite = Art.SpriteWithPivotPixels("washing/bathrobe_shadow", RobePivotX, RobePivotY);
        shadow.Transform.LocalPosition = new Vector3(0.18f, -0.18f, 0f);
        var robe = robeObject.AddComponent<Chalats>();
        robe.shadowObj = shadow.GameObject;
        robe.hangingFront = bar;
        robe.hangingBack = hook;
        robe.hangingPlace = spot;
        robe.top = true;
        robe.bottom = true;
        // The file name is built from the character's Art value, so every character kind needs its
        // own picture under that name.
        robe.textureOnBody = Art.SpriteWithPivotPixels("washing/" + kind.Art + "_robe_on_body", 96f, 145f);
        robe.characterCenterAcctual = bodyPlace;
        robe.isScalingOnPressNRelease = true;
        robe.inAirScale = new Vector3(RobeCarriedScale, RobeCarriedScale, 1f);
        robe.inAirSortingOrder = WashingLayout.CarriedSortingOrder;
        robe.putDownSound = AudioClips.Load("scenes/washing/clothes_on_body");
        // The layout gives this size in the rig's units, so it is enlarged with the character: 3.4
        // × 3.6 becomes 4.08 × 4.32.
        robe.onBodySize = WashingLayout.RobeOnBodyTouch * WashingLayout.CharacterScale;
        robe.onBodyCenter = Vector2.Zero;
        var touch = new GameObject("Bathrobe Touch", robeObject.Transform) { Layer = GameLayers.Touch };
        // Smaller z is nearer to the finger. At -0.9 the robe's area lies in front of things at
        // zero but behind the detergents at -1.
        touch.Transform.LocalPosition = new Vector3(0f, 0f, -0.9f);
        var box = touch.AddComponent<BoxCollider2D>();
        box.Size = WashingLayout.RobeOnHangerTouch;
        box.Offset = WashingLayout.RobeOnHangerTouchCentre;
        // The touch area is a separate child, so it has to name the robe as the object that a
        // press acts on.
        touch.AddComponent<Touch>().physicalObject = robeObject;
        robe.touchObj = touch;
        // All four renderers must start clear together; one left out would show on the line before
        // the rest.
        robePicture.Color = Clear;
        shadow.Color = Clear;
        hook.Color = Clear;
        bar.Color = Clear;
        return robe;
    }
}
