namespace Sudsy.Content;

/// <summary>
/// Play mode's room: the bubble wand in its pot, the colour bottles, the foam heaps the running tap raises,
/// the rubber toys handed out one by one on the water, the floating boat on its shelf, and the walls the
/// soap bubbles bounce off.
/// </summary>
internal static class BathPlay
{
    /// <summary>The bath water's own colour, and each bottle's (pink, mint, sky).</summary>
    public static readonly Color WaterColour = Color.FromHex("#BFE6F7");
    static readonly Color[] BottleColours = [Color.FromHex("#FFB8CB"), Color.FromHex("#A8E6CF"), Color.FromHex("#8CC4F2")];
    static readonly string[] BottleArt = ["bath/foam_bottle_pink", "bath/foam_bottle_mint", "bath/foam_bottle_sky"];

    public static void Build(Transform playRoot, BathHead head, GameObject water)
    {
        Wand(playRoot, head);
        var bottles = Bottles(playRoot, head, water);
        FoamHeaps(playRoot, bottles);
        ToyFollower(playRoot).boat = FloatingBoat(playRoot);
        BubbleWalls(playRoot);
        new GameObject("Hair In Play", playRoot).AddComponent<HairStateOfPlay>();
    }

    // ---- bubble wand --------------------------------------------------------------------------
    /// <summary>The ring's centre on the wand picture (art px 52, 52 of 103 × 263), from the picture's middle.</summary>
    static readonly Vector3 RingFromCentre = new(0f, (131.5f - 52f) / Sprite.DefaultPixelsPerUnit, 0f);

    static void Wand(Transform playRoot, BathHead head)
    {
        var pot = ScenePieces.Picture("Bubble Pot", "bath/bubble_pot", BathLayout.BubblePot, BathLayout.ToolSortingOrder, playRoot);
        var cap = ScenePieces.Picture("Bubble Pot Cap", "bath/bubble_pot_cap", BathLayout.BubblePot + new Vector3(0f, 1.15f, 0f), BathLayout.ToolSortingOrder + 1, pot.Transform);
        var wand = KitParts.Touchable<BubbleCreator>("Bubble Wand", Art.Sprite("bath/bubble_wand"), BathLayout.BubblePot + new Vector3(0f, 1.7f, 0f),
            BathLayout.ToolSortingOrder - 1);
        wand.Transform.SetParent(pot.Transform, true);
        wand.closedTop = cap.GameObject;
        wand.stickSpriteRenderer = wand.GetComponent<SpriteRenderer>();
        wand.carriedStickOrder = BathLayout.HeldToolSortingOrder;
        wand.inAirScale = new Vector3(1.15f, 1.15f, 1f);
        wand.maxCreateTime = 1.6f;
        wand.partialyReturnMultiplyer = ToolPresets.HomePace;
        // The last short dip into the bottle is slower, so it is seen going in.
        wand.returnMultiplyer = 2f;
        wand.partialyBackPos = wand.Transform.LocalPosition + new Vector3(0f, 0.8f, 0f);
        wand.targetDirection = new Vector3(0f, 0f, 25f);
        wand.comeBackScaleTime = 0.3f;
        wand.comeForwardScaleTime = 0.3f;
        wand.entryObj = ScenePieces.Child("Wand Ring", wand.Transform, RingFromCentre);
        wand.blowPlaceObj = head.BlowPlace;
        wand.bubbleTemplate = Resources.Load<GameObject>(BathPlayTemplates.SoapBubble);
        wand.minimumScale = 0.25f;
        wand.maximumScale = 1.3f;
        wand.minimumScaleToLetGo = 0.6f;
        wand.createdBubbles = new GameObject("Soap Bubbles", playRoot);
        wand.bubbleZ = -1f;
        wand.yOffset = 1.2f;
    }

    // ---- colour bottles -----------------------------------------------------------------------
    static Foam[] Bottles(Transform playRoot, BathHead head, GameObject water)
    {
        var pourArea = PourArea(playRoot);
        var bottles = new Foam[BottleArt.Length];
        for (int i = 0; i < bottles.Length; i++) bottles[i] = Bottle(playRoot, i, head, water, pourArea);
        bottles[0].mainBottle = true;
        foreach (var bottle in bottles) bottle.foamBottles = bottles;
        return bottles;
    }

    /// <summary>Over the water, where a tipped bottle drips: from a little under the water line to two units above it.</summary>
    static GameObject PourArea(Transform playRoot)
    {
        var go = ScenePieces.Child("Pour Area", playRoot, new Vector3(0f, BathLayout.WaterLineY + 0.8f, 0f));
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(BathLayout.WaterHalfWidth * 2f, 2.8f);
        box.IsTrigger = true;
        return go;
    }

    static readonly EmitterLook Drops = new(20f, new ParticleRange(0.28f, 0.32f), new ParticleRange(2f, 2.5f),
        new ParticleRange(0.22f, 0.3f), Color.White, Color.White, BathLayout.HeldToolSortingOrder - 1);

    /// <summary>A bottle tips over when taken, so its nozzle drips below the finger; it glides home when let go.</summary>
    static Foam Bottle(Transform playRoot, int i, BathHead head, GameObject water, GameObject pourArea)
    {
        var sprite = Art.Sprite(BottleArt[i]);
        var bottle = BathTools.HeldOverCurtains(ToolPresets.ReturningTool<Foam>("Foam Bottle " + (i + 1), sprite, BathLayout.FoamBottles[i], playRoot));
        bottle.needToRotateOnMouseDown = true;
        bottle.rotationOnMouseDown = new Vector3(0f, 0f, 180f);
        bottle.needToRestoreRotationOnMouseUp = true;
        bottle.endColor = BottleColours[i];
        bottle.waters = [water];
        bottle.waterColliders = [pourArea];
        bottle.bodyObj = head.Tummy;
        bottle.rippleTemplate = Resources.Load<GameObject>(BathTemplates.Ripple);
        bottle.dropEndEntry = ScenePieces.Child("Nozzle", bottle.Transform, new Vector3(0f, sprite.WorldSize.Y * 0.5f, 0f));
        bottle.dropFallHeight = 0.7f;
        bottle.waterDrop = [.. Enumerable.Range(1, 4).Select(k => AudioClips.Load($"scenes/bath/water_drop_{k:00}")).OfType<AudioClip>()];
        var look = Drops with { Colour = BottleColours[i], Colour2 = BottleColours[i] };
        var drops = Emitters.Cone("Drops", bottle.dropEndEntry.Transform, Vector3.Zero, Quat.Euler(90f, 0f, 0f), look);
        drops.ShapeAngle = 4f;
        // The bottle turns upside down in the finger; the drops fall straight down whatever its tilt.
        drops.GameObject.AddComponent<ForceRotation>().forceRotationEuler = new Vector3(90f, 0f, 0f);
        drops.GravityModifier = 1f;
        drops.Duration = 0.05f;
        bottle.particleSystem = drops;
        return bottle;
    }

    // ---- foam heaps ---------------------------------------------------------------------------
    static void FoamHeaps(Transform playRoot, Foam[] bottles)
    {
        var generator = new GameObject("Water Foam", playRoot).AddComponent<WaterFoamGenerator>();
        generator.bathFoamTemplate = Resources.Load<GameObject>(BathPlayTemplates.FoamHeap);
        generator.foams = bottles;
        generator.minXGenerationPlace = -BathLayout.WaterHalfWidth + 1f;
        generator.maxXGenerationPlace = BathLayout.WaterHalfWidth - 1f;
        generator.yGenerationPlace = BathLayout.WaterLineY + 0.1f;
        generator.foamLayer = GameLayers.FoamHeap;
        generator.foamSortingOrder = BathLayout.WaterSortingOrder + 3;
    }

    // ---- rubber toys ----------------------------------------------------------------------------
    static ToyFollow ToyFollower(Transform playRoot)
    {
        var go = ScenePieces.Child("Toy Follow", playRoot, BathLayout.ToySpawn);
        var follow = go.AddComponent<ToyFollow>();
        follow.toyTemplates = [.. BathPlayTemplates.ToyNames.Select(Resources.Load<GameObject>).OfType<GameObject>()];
        follow.spawnPosition = go;
        follow.tubMinX = -BathLayout.WaterHalfWidth;
        follow.tubMaxX = BathLayout.WaterHalfWidth;
        return follow;
    }

    // ---- the floating boat --------------------------------------------------------------------
    /// <summary>
    /// A boat that floats by physics: it waits on a wall shelf (a landing surface), and dropped over the tub it
    /// bobs on the water for good.
    /// </summary>
    static Bath3DToy FloatingBoat(Transform playRoot)
    {
        var shelf = ScenePieces.Picture("Shelf", "bath/shelf", BathLayout.Shelf, BathLayout.TubBackSortingOrder, playRoot);
        shelf.GameObject.Layer = GameLayers.Surface;
        var top = shelf.Sprite!.WorldSize.Y * 0.5f - 0.25f;
        var surface = shelf.GameObject.AddComponent<BoxCollider2D>();
        surface.Size = new Vector2(shelf.Sprite.WorldSize.X, 1.6f);
        surface.Offset = new Vector2(0f, top + 0.6f);
        surface.IsTrigger = true;

        var sprite = Art.Sprite("bath/toy_boat_floating");
        var go = new GameObject("Floating Boat", playRoot) { Layer = GameLayers.Resting };
        go.Transform.Position = BathLayout.Shelf + new Vector3(0f, top + sprite.WorldSize.Y * 0.5f, 0f);
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = sprite;
        picture.SortingOrder = BathLayout.FloatingToySortingOrder;
        var body = go.AddComponent<Rigidbody>();
        // The water's two pushes carry it, without gravity: they come once a frame, gravity every physics step, so
        // on a slow frame rate gravity would win and drown the boat. Water-heavy damping: dropped from the top of
        // the room it dips under by less than half its height.
        body.UseGravity = false;
        body.Drag = 3.5f;
        body.AngularDrag = 3f;
        var boat = go.AddComponent<Bath3DToy>();
        boat.waterObj = ScenePieces.Child("Water Level", playRoot, new Vector3(0f, BathLayout.WaterLineY, 0f));
        boat.isOnMiddleOfTable = true;
        boat.force = 16f;
        // Dropped from the top of the room it reaches the water in about the time a rubber toy takes, and the water
        // brakes it to the pace the pushes alone would give.
        boat.airFallAcceleration = 40f;
        boat.waterEntrySpeed = 3.5f;
        boat.forceMultiplUp = 2f;
        boat.forceMultiplDown = 0.8f;
        // Under the hull on the boat's own up axis, along which the water pushes: a point beside that axis
        // would turn the boat at every push until it capsized and sank.
        boat.buoyancyCentreOffset = new Vector3(0f, -0.5f, 0f);
        boat.inAirScale = new Vector3(1.15f, 1.15f, 1f);
        boat.inAirSortingOrder = BathLayout.HeldToolSortingOrder;
        boat.yOffset = 1f;
        boat.minLandingY = BathLayout.WaterLineY - 0.3f;
        boat.maxLandingY = BathLayout.WaterLineY + 0.2f;
        boat.colliderYOffset = -sprite.WorldSize.Y * 0.5f - 0.1f;
        boat.shadowObj = ToolPresets.Shadow("Boat Shadow", go.Transform, new Vector3(0f, -sprite.WorldSize.Y * 0.5f, 0f), sprite.WorldSize.X * 0.8f,
            BathLayout.FloatingToySortingOrder - 1);

        // A flat proxy, found in depth order with the rubber toys': a 3D one would win every press over them,
        // and once afloat the boat takes none.
        var proxy = new GameObject("Boat Touch", go.Transform) { Layer = GameLayers.Touch };
        var box = proxy.AddComponent<BoxCollider2D>();
        box.Size = sprite.WorldSize;
        box.IsTrigger = true;
        proxy.AddComponent<Touch>().physicalObject = go;
        return boat;
    }

    // ---- what bubbles bounce off -----------------------------------------------------------------
    /// <summary>The screen's sides and top, and the water: a bubble that comes down bounces back up.</summary>
    static void BubbleWalls(Transform playRoot)
    {
        Wall("Left Wall", playRoot, new Vector3(-8.5f, 0f, 0f), new Vector2(1f, 30f));
        Wall("Right Wall", playRoot, new Vector3(8.5f, 0f, 0f), new Vector2(1f, 30f));
        Wall("Ceiling", playRoot, new Vector3(0f, 12.5f, 0f), new Vector2(20f, 1f));
        Wall("Water Surface For Bubbles", playRoot, new Vector3(0f, BathLayout.WaterLineY - 0.5f, 0f), new Vector2(20f, 1f));
    }

    static void Wall(string name, Transform playRoot, Vector3 at, Vector2 size)
    {
        var go = ScenePieces.Child(name, playRoot, at);
        go.AddComponent<BoxCollider2D>().Size = size;
    }
}
