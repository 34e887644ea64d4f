namespace Sudsy.Content;

/// <summary>
/// A room for trying the second part of the game kit by hand. A sponge glides home when let go and its shadow
/// fades in as it arrives; a comb goes home at a steady pace by way of a point up the room. Two sprays on a
/// shelf fall where they are dropped, land on the shelf or the floor with a tap and are depth-sorted. Lifting
/// a finger over the basin's water blows a bubble and a ripple; bubbles rise and pop when tapped or at the top.
/// The room's walls sit just outside the screen, wherever the camera fitting puts its edges.
/// </summary>
[ContentRegistration]
internal static class KitTest2Scene
{
    public const string Name = "KitTest2";

    /// <summary>The shelf, the floor and the walls: the layer falling tools land on.</summary>
    public const int GroundLayer = 8;

    const int ToolOrder = 10;
    const float WallThickness = 1f;
    static readonly Vector3 BasinCentre = new(3.5f, -9.5f, 2f);

    public static void Register() => SceneCatalog.Register(Name, Build);

    static void Build(Scene scene)
    {
        KitParts.Room();
        Walls();

        Shelf(new Vector3(-3.5f, 4f, 3f));
        var sorter = new GameObject("Depth Sorter").AddComponent<SortDragableObjects>();
        sorter.dragableObjects.Add(Spray("Lilac Spray", "toilet/air_spray_lilac", new Vector3(-5f, 6.2f, 0f)));
        sorter.dragableObjects.Add(Spray("Mint Spray", "toilet/air_spray_mint", new Vector3(-2.5f, 6.2f, 0f)));

        Sponge(new Vector3(-4f, -3f, 0f));
        Comb(new Vector3(4f, 1f, 0f), intermediatePoint: new Vector3(4f, 8f, 0f));
        Basin();
    }


    static void Walls()
    {
        var borders = new GameObject("Room Borders").AddComponent<RoomBorders>();
        borders.leftBorder = Box("Left Wall", Vector3.Zero, new Vector2(WallThickness, 40f));
        borders.rightBorder = Box("Right Wall", Vector3.Zero, new Vector2(WallThickness, 40f));
        borders.topBorder = Box("Ceiling", Vector3.Zero, new Vector2(30f, WallThickness));
        borders.bottomBorder = Box("Floor", Vector3.Zero, new Vector2(30f, WallThickness));
    }

    static GameObject Box(string name, Vector3 position, Vector2 size)
    {
        var go = new GameObject(name) { Layer = GroundLayer };
        go.Transform.Position = position;
        go.AddComponent<BoxCollider2D>().Size = size;
        return go;
    }

    static void Shelf(Vector3 position)
    {
        var sprite = Art.Sprite("toilet/shelf");
        var shelf = Box("Shelf", position, sprite.WorldSize);
        shelf.AddComponent<SpriteRenderer>().Sprite = sprite;
    }

    /// <summary>Held still while carried, it falls when dropped; its shadow shows once it lands.</summary>
    static GameObject Spray(string name, string art, Vector3 position)
        => ToolPresets.FallingTool<Gravity2DObject>(name, Art.Sprite(art), position, [GroundLayer], shadowWidth: 1.6f, ToolOrder).GameObject;

    /// <summary>Eased home, its draw order back on arrival; the shadow at home fades in as it comes near.</summary>
    static void Sponge(Vector3 home)
    {
        var sprite = Art.Sprite("bath/sponge");
        var sponge = ToolPresets.ReturningTool<Returnable2DObject>("Sponge", sprite, home, sortingOrder: ToolOrder, pressScale: 1.15f);
        sponge.needToRestoreSortingOrderOnMouseUp = false;
        sponge.needToRestoreSortingOrderOnFullBack = true;
        var shadow = ToolPresets.Shadow("Sponge Shadow", null, home + new Vector3(0f, -sprite.WorldSize.Y * 0.5f, 1f), 2.4f, ToolOrder - 1);
        var fader = shadow.GetComponent<ShadowFader>()!;
        fader.needToCheckDistance = true;
        fader.checkDistanceObj = sponge.GameObject;
        fader.minimumDistanceToTurnOnShadow = 1f;
        sponge.shadowObj = shadow;
        sponge.needToTurnOffShadowOnPress = true;
        sponge.needToTurnOnShadowOnRelease = true;
    }

    /// <summary>At a steady pace, first up to the point, then home.</summary>
    static void Comb(Vector3 home, Vector3 intermediatePoint)
    {
        var comb = KitParts.DraggedTool<Returnable2DObject>("Comb", Art.Sprite("sink/comb"), home, ToolOrder);
        comb.isReturnableWithTowards = true;
        comb.needToPartialyReturn = true;
        comb.partialyReturnPosition = intermediatePoint;
        comb.needToPartialyChangeZOrder = true;
        comb.partialyReturnSpeedWithMoveTowards = 14f;
        comb.returnSpeedWithMoveTowards = 10f;
    }

    /// <summary>The basin with its water between bowl and front lip; the water is the touchable that blows bubbles.</summary>
    static void Basin()
    {
        ScenePieces.Picture("Basin", "sink/basin", BasinCentre, 1);
        var water = KitParts.Touchable<Water>("Basin Water", Art.Sprite("sink/basin_water"), LayerOfBasin(46f, 30f, 478f, 74f), 2);
        water.bubbleTemplate = Resources.Load<GameObject>(EffectTemplates.BubbleName);
        water.ripleTemplate = Resources.Load<GameObject>(EffectTemplates.RippleName);
        water.waterRipleSortingOrder = 3;
        water.rippleScale = new Vector3(0.6f, 0.6f, 1f);
        water.minBubbleScale = 0.5f;
        water.maxBubbleScale = 1f;
        ScenePieces.Picture("Basin Front", "sink/basin_rim_front", LayerOfBasin(0f, 56f, 570f, 64f), 4);
    }

    /// <summary>The world centre of a layer given by its top-left and size in the basin's art pixels.</summary>
    static Vector3 LayerOfBasin(float left, float top, float width, float height)
    {
        const float px = Sprite.DefaultPixelsPerUnit;
        var basin = Art.Sprite("sink/basin").WorldSize;
        return new Vector3(
            BasinCentre.X - basin.X * 0.5f + (left + width * 0.5f) / px,
            BasinCentre.Y + basin.Y * 0.5f - (top + height * 0.5f) / px,
            BasinCentre.Z);
    }
}
