namespace Sudsy.Content;

/// <summary>
/// The face-and-nose pieces on the shelf: the bin, the tissue box with the runny nose it serves, and the jar of
/// cotton pads with the face's dirt spots. The counter top, the shelf and the floor in front of the vanity are the
/// only landing surfaces; the bin's opening and inside are triggers, so a tool that slips in falls to the bottom.
/// </summary>
internal static class SinkBinTools
{
    static readonly int[] LandingLayers = [GameLayers.Surface, 11, 13];
    const float LidOpenAngle = 62f;
    /// <summary>Decoy spots end the list; they go when a character is built.</summary>
    static readonly Vector3[] DecoySpots = [new(-1.5f, 1.2f, 0f), new(1.5f, 1.2f, 0f)];
    static readonly string[] DirtArt = ["effects/dirt_spot_1", "effects/dirt_spot_2", "effects/dirt_spot_3"];
    const float DirtScale = 0.75f;

    public static void Build(SinkCharacter.Pieces face)
    {
        Surface("Counter Top", new Vector3(0f, SinkLayout.CounterTopY - 0.2f, 0f), 16.4f);
        Surface("Shelf Top", new Vector3(0f, SinkLayout.ShelfTopY - 0.2f, 0f), 16.4f);
        Surface("Floor", new Vector3(0f, SinkLayout.FloorTopY - 0.2f, 0f), 16.4f);
        ScenePieces.Picture("Shelf", "sink/shelf_board", SinkLayout.ShelfBoard, SinkLayout.ShelfSortingOrder);
        var bin = Bin(out var opening, out var bottom);
        var tissues = TissueBox(face.Nose, bin, opening, bottom);
        var pads = PadBox(face, bin, opening, bottom);
        bin.tissueBox = tissues;
        bin.woolBox = pads;
        Nose(face.Nose);
    }

    static void Surface(string name, Vector3 at, float width)
    {
        var go = new GameObject(name) { Layer = GameLayers.Surface };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(width, 0.4f);
    }

    static GameObject Trigger(string name, Vector3 at, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        return go;
    }

    static RecycleBin Bin(out GameObject opening, out GameObject bottom)
    {
        var body = KitParts.Touchable<RecycleBin>("Bin", Art.Sprite("sink/bin"), SinkLayout.Bin, SinkLayout.ShelfThingsSortingOrder + 6);
        var size = Art.Sprite("sink/bin").WorldSize;
        var lid = ScenePieces.Picture("Bin Lid", "sink/bin_lid", Vector3.Zero, SinkLayout.BinLidSortingOrder, body.Transform);
        lid.Sprite = Art.SpriteWithPivotPixels("sink/bin_lid", 3f, 38f);
        lid.Transform.LocalPosition = new Vector3(-1.375f, 1.68f, 0f);
        var animator = lid.GameObject.AddComponent<Animator>();
        animator.Controller = SinkAnimations.BinLid(LidOpenAngle);
        body.lidAnimator = animator;
        body.recycleBinObj = body.GameObject;
        body.recycleBinTopObj = lid.GameObject;
        body.openedBinPos = body.closedBinPos = SinkLayout.Bin;
        body.openedBinPos.Y += 0.1f;
        body.openedZOrder = -0.05f;
        body.closedZOrder = -0.05f;
        body.openBinSound = AudioClips.Load("scenes/sink/bin_open");
        body.closeBinSound = AudioClips.Load("scenes/sink/bin_close");
        opening = Trigger("Bin Opening", SinkLayout.Bin + new Vector3(0f, size.Y * 0.5f - 0.4f, 0f), new Vector2(size.X * 0.9f, 1.4f));
        // Deep enough to catch a tissue, which hangs from its top edge, once it rests on the bottom.
        bottom = Trigger("Bin Bottom", SinkLayout.Bin + new Vector3(0f, -size.Y * 0.5f + 1f, 0f), new Vector2(size.X * 0.8f, 1.9f));
        return body;
    }

    static TissueBox TissueBox(GameObject nose, RecycleBin bin, GameObject opening, GameObject bottom)
    {
        var go = ScenePieces.Picture("Tissue Box", "sink/tissue_box", SinkLayout.TissueBox, SinkLayout.ShelfThingsSortingOrder).GameObject;
        var box = go.AddComponent<TissueBox>();
        box.entry = ScenePieces.Child("Tissue Box Opening", go.Transform, SinkLayout.TissueEntry - SinkLayout.TissueBox);
        box.tissueObjectTemplate = Resources.Load<GameObject>(SinkTemplates.Tissue);
        box.noseObj = nose;
        Wire(box, bin, opening, bottom);
        return box;
    }

    static WoolBox PadBox(SinkCharacter.Pieces face, RecycleBin bin, GameObject opening, GameObject bottom)
    {
        var go = ScenePieces.Picture("Pad Jar", "sink/pad_box", SinkLayout.PadBox, SinkLayout.ShelfThingsSortingOrder).GameObject;
        var box = go.AddComponent<WoolBox>();
        box.entry = ScenePieces.Child("Pad Jar Opening", go.Transform, SinkLayout.PadEntry - SinkLayout.PadBox);
        box.tissueObjectTemplate = Resources.Load<GameObject>(SinkTemplates.CottonPad);
        for (int i = 0; i < face.DirtSpots.Count; i++) box.dirtyPlaces.Add(DirtSpot(face.DirtSpots[i], DirtArt[i % DirtArt.Length]));
        for (int i = 0; i < DecoySpots.Length; i++)
        {
            var decoy = new GameObject("Face Dirt Decoy " + (i + 1));
            decoy.Transform.Position = DecoySpots[i];
            decoy.AddComponent<BoxCollider2D>().IsTrigger = true;
            box.dirtyPlaces.Add(DirtSpot(decoy, DirtArt[i]));
        }
        Wire(box, bin, opening, bottom);
        return box;
    }

    static GameObject DirtSpot(GameObject spot, string art)
    {
        var renderer = spot.AddComponent<SpriteRenderer>();
        renderer.Sprite = Art.Sprite(art);
        renderer.SortingOrder = SortingBands.CharacterBase + 45;
        spot.Transform.LocalScale = new Vector3(DirtScale, DirtScale, 1f);
        var dirt = spot.AddComponent<Dirt>();
        dirt.place = renderer;
        // The pulse's largest size, times the divisor the spot applies to it.
        dirt.maxScale = new Vector3(DirtScale * 1.2f, DirtScale * 1.2f, 1f) * dirt.multiplayerOfChar;
        dirt.maxScale.Z = dirt.multiplayerOfChar;
        return spot;
    }

    static void Wire(DispenserBox box, RecycleBin bin, GameObject opening, GameObject bottom)
    {
        box.recycleBinScr = bin;
        box.recycleBinCollider = opening;
        box.recycleBinDestroyer = bottom;
    }

    /// <summary>The character's mouths that stand open, over which the drip hangs no more.</summary>
    static readonly string[] OpenMouths = ["mouth_laugh", "mouth_wow", "mouth_blow", "mouth_tongue_out", "mouth_brush"];

    /// <summary>The drip under the nose: the nose's state machine shows it while the nose runs, unless the mouth is open.</summary>
    static void Nose(GameObject nose)
    {
        var drip = ScenePieces.Picture(SinkAnimations.NoseDrip, "sink/nose_drip", Vector3.Zero, SortingBands.CharacterBase + 46, nose.Transform);
        drip.Sprite = Art.SpriteWithPivotPixels("sink/nose_drip", 20f, 4f);
        drip.Transform.LocalPosition = new Vector3(0.12f, -0.2f, 0f);
        var offMouth = nose.AddComponent<DripOffOpenMouth>();
        offMouth.drip = drip;
        offMouth.openMouths = [.. OpenMouths.Select(m => CharacterAssembler.PictureOf(CharacterPortrait.Chosen, m))];
        var animator = nose.AddComponent<Animator>();
        animator.Controller = SinkAnimations.Nose();
        nose.AddComponent<Nose>().animator = animator;
    }

    /// <summary>Tissues and pads both drop where they are let go and land on the counter and shelf only.</summary>
    public static T LooseTool<T>(GameObject go, SpriteRenderer look) where T : BinTool, new()
    {
        go.Layer = GameLayers.Touch;
        go.AddComponent<Touch>();
        go.AddComponent<Rigidbody2D>().FreezeRotation = true;
        var tool = go.AddComponent<T>();
        tool.objectWithSprite = look.GameObject;
        tool.objectWithRigidbody = go;
        tool.inAirSortingOrder = SortingBands.HeldTool;
        tool.sortingOrderBeforeDestroy = SinkLayout.ShelfThingsSortingOrder + 5;
        tool.collidableLayerNumbers = LandingLayers;
        tool.colliderYOffset = -0.6f;
        tool.isScalingOnPressNRelease = true;
        tool.inAirScale = new Vector3(ToolPresets.PressScale, ToolPresets.PressScale, 1f);
        tool.scaleSpeed = 2f;
        tool.toiletPaperFall = AudioClips.Load("scenes/sink/tissue_into_bin");
        return tool;
    }
}
