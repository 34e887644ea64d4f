namespace Sudsy.Content;

/// <summary>
/// One template per garment cut, registered as "ironing/Garment/{cut}". A garment is its mover on the root,
/// the scaled holder, and the ironing part with its fabric, hints and flip: the wrinkled mesh that is ironed,
/// then the finished look (body and fold parts) inside the turner that the flip swings over, the fold parts'
/// touch handles with their hint hands, and the garment's own touch, on once it is finished.
/// </summary>
[ContentRegistration]
internal static class GarmentTemplates
{
    public const string Prefix = "ironing/Garment/";
    /// <summary>Garments draw among the dresser's drawers, sorted by depth, so one sinks behind a drawer's front.</summary>
    public const int SortingOrder = IroningLayout.FurnitureSortingOrder;
    /// <summary>Scale of a garment lying in the basket.</summary>
    const float InBasketScale = 0.42f;
    /// <summary>Scale of a garment lying on the board: big enough to iron comfortably.</summary>
    const float OnTableScale = 1.15f;
    /// <summary>Scale of a folded garment in its drawer: it lies wholly behind the drawer's front.</summary>
    const float InDrawerScale = 0.42f;
    /// <summary>World radius around the iron's tip that irons: wide enough that a child's sweeps give each spot its three seconds.</summary>
    const float IronReach = 2f;
    /// <summary>Parts fold a hair in front of the body, later ones in front of earlier ones.</summary>
    const float FoldLift = 0.01f;
    const float FoldSeconds = 0.3f;
    /// <summary>Idle seconds before the folding hints show.</summary>
    const float HintWait = 4f;
    static readonly Vector3 BobTop = new(0f, 1.7f, 0f);

    public static string NameOf(GarmentCut cut) => Prefix + cut.Name;

    public static void Register()
    {
        foreach (var cut in GarmentCuts.All)
        {
            var c = cut;
            TemplateCatalog.Register(NameOf(c), () => Build(c));
        }
    }

    static GameObject Build(GarmentCut cut)
    {
        var root = new GameObject(cut.Name);
        var mover = root.AddComponent<DressMover>();
        var scalable = new GameObject("Scalable", root.Transform);
        scalable.Transform.LocalScale = new Vector3(InBasketScale, InBasketScale, 1f);
        var ironing = new GameObject("Ironing", scalable.Transform);
        var item = ironing.AddComponent<IroningItem>();
        var fabric = ironing.AddComponent<ClotheTextureChanger>();
        fabric.clotheType = cut.Kind;

        var materials = GarmentLooks.Plain(cut);
        var foldedMaterials = GarmentLooks.Plain(cut, folded: true);
        var wrinkled = GarmentMeshes.Wrinkled(cut);
        var start = Holder("Wrinkled Shape", ironing.Transform, wrinkled);
        var hidden = start.GameObject.AddComponent<MeshRenderer>();
        hidden.SharedMaterial = new Material(GarmentLooks.ClothShader) { MainTexture = GarmentLooks.ShapeTexture(cut) };
        hidden.Enabled = false;
        var end = Holder("Flat Shape", ironing.Transform, GarmentMeshes.Flat(cut));
        var editable = Holder("Cloth Mesh", ironing.Transform, wrinkled);
        var shown = Drawn(editable.GameObject, materials);
        shown.Enabled = false;

        var turner = new GameObject(GarmentAnimations.TurnerPath, ironing.Transform);
        var cloth = new GameObject("Cloth", turner.Transform);
        var finished = new GameObject("Finished", cloth.Transform);
        finished.SetActive(false);
        var folds = finished.AddComponent<Animator>();
        folds.Controller = GarmentAnimations.Folds(cut);
        folds.Speed = 0f;
        var body = new GameObject("Body", finished.Transform);
        body.AddComponent<MeshFilter>().Mesh = GarmentMeshes.Body(cut);
        var bodyRenderer = Drawn(body, foldedMaterials);
        var looks = new List<GameObject?> { editable.GameObject, body };

        var turn = ironing.AddComponent<Animator>();
        turn.Controller = GarmentAnimations.Turn;
        turn.Enabled = false;

        var notificator = ironing.AddComponent<BendNotificator>();
        notificator.timeToShowReminder = HintWait;
        notificator.setCustomTimeOnThisItem = cut == GarmentCuts.TShirt;
        var parts = new BendIronedItem[cut.Folds.Length];
        var hints = new GameObject?[cut.Folds.Length];
        var flaps = Array.ConvertAll(cut.Folds, fold => new GameObject(GarmentAnimations.FlapName(fold), finished.Transform));
        for (int i = 0; i < cut.Folds.Length; i++) looks.AddRange(FlapPieces(cut, i, flaps, foldedMaterials));
        for (int i = 0; i < cut.Folds.Length; i++)
        {
            var fold = cut.Folds[i];
            parts[i] = Handle(cut, fold, i, ironing.Transform, item, folds, notificator);
            hints[i] = parts[i].spriteRenderer!.GameObject;
            parts[i].previousItems = Array.ConvertAll(fold.After, k => (BendIronedItem?)parts[k]);
        }
        notificator.bendIronedItems = parts;
        notificator.notificationObjects = hints;
        fabric.toChangeMaterials = looks.ToArray();

        var touch = GarmentTouch(cut, root, ironing.Transform);
        item.editableMesh = editable;
        item.startMesh = start;
        item.endMesh = end;
        item.maxDistanceToVertex = IronReach;
        item.bendableObjects = Array.ConvertAll(parts, p => (GameObject?)p.GameObject);
        item.dressMover = mover;
        item.needToTurnOn = finished;
        item.needToTurnOff = editable.GameObject;
        item.objectWithTwoTextures = body;
        item.rotationObject = turn;
        item.clothFlipAnimator = turn;
        item.cloth = cloth.Transform;
        item.clothRenderer = bodyRenderer;
        item.touchObj = touch;
        item.putClotheSound = AudioClips.Load("scenes/ironing/cloth_flip");

        mover.ironningItemRoot = ironing;
        mover.scalableObject = scalable;
        mover.toEnableObject = shown;
        mover.toDisableObject = editable.GameObject;
        mover.touchObject = touch;
        mover.onTopPosition = BobTop;
        mover.onBottomPosition = Vector3.Zero;
        mover.timeToCome = 0.5f;
        mover.onTableScale = new Vector3(OnTableScale, OnTableScale, 1f);
        mover.onTableScaleAfterBending = new Vector3(OnTableScale * cut.FoldedScale, OnTableScale * cut.FoldedScale, 1f);
        mover.inAirScaleAfterBending = mover.onTableScaleAfterBending;
        mover.inDresserScale = new Vector3(InDrawerScale, InDrawerScale, 1f);
        mover.foldedMiddle = cut.FoldedMiddle;
        mover.xOffsetAfterIroning = 0f;
        mover.yOffsetAfterIroning = 0.5f;
        mover.takeClotheSound = AudioClips.Load("scenes/ironing/clothes_pick_up");
        mover.putClotheToTable = AudioClips.Load("scenes/ironing/clothes_to_table");
        mover.putClotheToDrawer = AudioClips.Load("scenes/ironing/clothes_to_drawer");
        return root;
    }

    static MeshFilter Holder(string name, Transform parent, Mesh mesh)
    {
        var filter = new GameObject(name, parent).AddComponent<MeshFilter>();
        filter.Mesh = mesh;
        return filter;
    }

    static MeshRenderer Drawn(GameObject go, Material[] materials)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterials = [materials[0], materials[1]];
        renderer.SortingOrder = SortingOrder;
        return renderer;
    }

    /// <summary>
    /// A fold part's look: its piece of the cloth on a pivot at its fold line, a hair in front of the body and of
    /// the parts before it. A part that a later fold turns over too keeps its lower piece on that fold's flap.
    /// </summary>
    static IEnumerable<GameObject> FlapPieces(GarmentCut cut, int i, GameObject[] flaps, Material[] materials)
    {
        var fold = cut.Folds[i];
        var pivot = GarmentMeshes.Pivot(cut, fold);
        var flap = flaps[i];
        flap.Transform.LocalPosition = new Vector3(pivot, FoldLift * (i + 1));
        int carrier = cut.CarrierOf(i);
        float split = carrier < 0 ? fold.Y0 : cut.Folds[carrier].Y1;
        flap.AddComponent<MeshFilter>().Mesh = GarmentMeshes.Part(cut, fold.Name, fold.X0, split, fold.X1, fold.Y1, pivot);
        Drawn(flap, materials);
        yield return flap;
        if (carrier < 0) yield break;
        var start = GarmentMeshes.OnLine(cut, fold, split);
        var carried = new GameObject(GarmentAnimations.CarriedName(fold), flaps[carrier].Transform);
        carried.Transform.LocalPosition = new Vector3(start - GarmentMeshes.Pivot(cut, cut.Folds[carrier]), FoldLift * (i - carrier));
        carried.AddComponent<MeshFilter>().Mesh = GarmentMeshes.Part(cut, fold.Name + " Lower", fold.X0, fold.Y0, fold.X1, split, start);
        Drawn(carried, materials);
        yield return carried;
    }

    /// <summary>
    /// Where the child swipes a fold part: over the part as it shows after the first flip (mirrored left to
    /// right), toward its fold line; off until the parts appear.
    /// </summary>
    static BendIronedItem Handle(GarmentCut cut, GarmentFold fold, int order, Transform ironing, IroningItem item, Animator folds, BendNotificator notificator)
    {
        var shape = cut.Shape;
        var centre = new Vector2(-((fold.X0 + fold.X1) / 2f - 0.5f) * shape.Width, ((fold.Y0 + fold.Y1) / 2f - 0.5f) * shape.Height);
        var size = new Vector2((fold.X1 - fold.X0) * shape.Width, (fold.Y1 - fold.Y0) * shape.Height);
        var go = new GameObject("Fold " + fold.Name, ironing) { Layer = GameLayers.Touch };
        go.Transform.LocalPosition = new Vector3(centre, -0.2f);
        go.AddComponent<BoxCollider2D>().Size = size;
        go.AddComponent<Touch>();
        var part = go.AddComponent<BendIronedItem>();
        bool vertical = fold.Edge == FoldEdge.Top;
        float across = vertical ? size.Y : size.X;
        part.isJeans = cut.Kind == ClotheTextureChanger.Jeans;
        part.parent = item;
        part.animator = folds;
        part.layerNumber = order;
        part.animationName = GarmentAnimations.FoldState(fold);
        part.isVerticalSwipe = vertical;
        part.isInverted = fold.Edge == FoldEdge.Right;
        part.distanceToComplete = across * 1.2f;
        part.distanceToMakeDecision = across * 0.4f;
        part.timeToBend = FoldSeconds;
        part.bendNotificator = notificator;
        part.mouseDownSound = AudioClips.Load("scenes/ironing/hint_tap");
        var swipe = vertical ? new Vector3(0f, 1.6f, 0f) : new Vector3(part.isInverted ? -1.6f : 1.6f, 0f, 0f);
        part.spriteRenderer = Hint(go.Transform, swipe, part);
        go.SetActive(false);
        return part;
    }

    static SpriteRenderer Hint(Transform handle, Vector3 swipe, BendIronedItem part)
    {
        var go = new GameObject("Hint", handle);
        go.Transform.LocalPosition = new Vector3(0f, 0f, -0.3f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Art.Sprite("effects/hint_hand");
        renderer.SortingOrder = IroningLayout.HintSortingOrder;
        go.AddComponent<Animator>().Controller = GarmentAnimations.Hint(swipe);
        go.AddComponent<NotificationEvent>().bendIronedItem = part;
        go.SetActive(false);
        return renderer;
    }

    /// <summary>The finished garment's own touch: it follows the garment and is off until the garment is finished.</summary>
    static GameObject GarmentTouch(GarmentCut cut, GameObject root, Transform parent)
    {
        var go = new GameObject("Garment Touch", parent) { Layer = GameLayers.Touch };
        go.Transform.LocalPosition = new Vector3(0f, 0f, -0.3f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(cut.Shape.Width * 0.55f, cut.Shape.Height * 0.6f);
        go.AddComponent<Touch>().physicalObject = root;
        go.SetActive(false);
        return go;
    }
}
