namespace Sudsy.Content;

/// <summary>
/// The wardrobe: its frame, the view into it, sliding doors and, behind them, the cupboard with a rail of
/// fourteen garments in two columns. The doors and the hanging garments are drawn by a camera of their own
/// that shows only the view into the wardrobe, so the doors slide away into its side and the rail scrolls
/// under its edges.
/// </summary>
internal static class DressWardrobe
{
    const int Columns = 2;
    /// <summary>Wardrobe-local units (before the wardrobe's scale).</summary>
    const float ColumnX = 1.8f;
    const float RowStep = 4.35f;
    const float RailAboveHanger = 1.96f;
    /// <summary>The hanging pictures are drawn a third bigger than the props' natural size, so small fingers find them.</summary>
    const float GarmentScale = 1.35f;
    /// <summary>The empty hanger's middle above the hanger's place: the rail's hook line.</summary>
    const float EmptyHangerY = 0.85f * GarmentScale;
    const string WardrobeArt = "clothes/wardrobe/";
    /// <summary>The first rail's place under the view's top at the top limit, and how far the first opening scrolls it there (world units).</summary>
    const float FirstRailUnderTop = 0.6f;
    const float IntroScroll = 2.3f;
    const float GarmentBottomOverView = 0.3f;

    static readonly Vector3 InsideCentre = new(0f, 0.2f, 0f);
    static readonly Vector3 DoorsClosed = new(0f, -0.05f, -0.5f);
    static readonly Vector3 DoorsOpened = new(7.6f, -0.05f, -0.5f);
    static readonly Vector3 LeftDoor = new(-1.86f, 0f, 0f);
    static readonly Vector3 RightDoor = new(1.86f, 0f, 0f);
    /// <summary>The cupboard sits a little low behind shut doors and settles up into place when they open.</summary>
    static readonly Vector3 CupboardHidden = new(0f, -0.25f, 0f);

    sealed record Garment(string Name, int Type, bool Top, bool Bottom, bool Socks, bool Boots);

    /// <summary>Types: 1 tops, 2 dresses (a top long enough to count as a bottom), 3 one-pieces, 4 shorts, 5 socks, 6 boots.</summary>
    static readonly Garment[] Garments =
    [
        new("pyjama_mint", 3, true, true, false, false), new("boots_coral", 6, false, false, false, true),
        new("tshirt_coral", 1, true, false, false, false), new("shorts_sky", 4, false, true, false, false),
        new("socks_coral", 5, false, false, true, false), new("dress_pink", 2, true, false, false, false),
        new("tshirt_mint", 1, true, false, false, false), new("shorts_lilac", 4, false, true, false, false),
        new("boots_sky", 6, false, false, false, true), new("dress_lilac", 2, true, false, false, false),
        new("tshirt_sky", 1, true, false, false, false), new("socks_mint", 5, false, false, true, false),
        new("pyjama_butter", 3, true, true, false, false), new("shorts_butter", 4, false, true, false, false),
    ];

    public static GameObject Build(Camera main, DressCharacter.Pieces character)
    {
        main.CullingMask &= ~((1 << DressLayout.CupboardLayer) | (1 << DressLayout.GarmentOutLayer));
        GarmentOutCamera();
        var wardrobe = new GameObject("Wardrobe");
        wardrobe.Transform.Position = DressLayout.WardrobeStart;
        wardrobe.Transform.LocalScale = new Vector3(DressLayout.WardrobeScale, DressLayout.WardrobeScale, 1f);
        ScenePieces.Picture("Wardrobe Body", "dressing/wardrobe", Vector3.Zero, DressLayout.WardrobeSortingOrder, wardrobe.Transform)
            .Transform.LocalPosition = Vector3.Zero;
        var doors = Doors(wardrobe.Transform);
        var cupboard = Cupboard(wardrobe.Transform, doors, character);
        doors.cupboardObj = cupboard.GameObject;
        var built = DressLayout.WardrobeStart;
        float k = DressLayout.WardrobeScale;
        doors.openedCupboardPos = built + InsideCentre * k;
        doors.closedCupboardPos = built + (InsideCentre + CupboardHidden) * k;
        return wardrobe;
    }

    static void InsideCamera(SpriteRenderer inside)
    {
        var go = new GameObject("Wardrobe Camera");
        var cam = go.AddComponent<Camera>();
        cam.Depth = 1f;
        cam.ClearFlags = CameraClear.Nothing;
        cam.CullingMask = 1 << DressLayout.CupboardLayer;
        go.AddComponent<ViewportOverArea>().area = inside;
    }

    static void GarmentOutCamera()
    {
        var go = new GameObject("Garment Camera");
        var cam = go.AddComponent<Camera>();
        cam.Depth = 2f;
        cam.ClearFlags = CameraClear.Nothing;
        cam.CullingMask = 1 << DressLayout.GarmentOutLayer;
        go.AddComponent<SameViewAsMain>();
    }

    /// <summary>Both doors slide as one into the wardrobe's right side; shut, they cover the view, open, the crown closes them.</summary>
    static Doors Doors(Transform wardrobe)
    {
        var go = new GameObject("Wardrobe Doors", wardrobe) { Layer = GameLayers.Touch };
        go.Transform.LocalPosition = DoorsClosed;
        foreach (var (name, art, at) in new[] { ("Left Door", "dressing/wardrobe_door_left", LeftDoor), ("Right Door", "dressing/wardrobe_door_right", RightDoor) })
        {
            var door = ScenePieces.Picture(name, art, Vector3.Zero, DressLayout.DoorsSortingOrder, go.Transform);
            door.Transform.LocalPosition = at;
            door.GameObject.Layer = DressLayout.CupboardLayer;
        }
        var closed = go.AddComponent<BoxCollider2D>();
        closed.Size = new Vector2(7.4f, 9.6f);
        var opened = go.AddComponent<BoxCollider2D>();
        opened.Size = new Vector2(8.8f, 1.4f);
        opened.Offset = new Vector2(-DoorsOpened.X, 5.4f);
        opened.Enabled = false;
        go.AddComponent<Touch>();
        var doors = go.AddComponent<Doors>();
        doors.canBeOpened = true;
        doors.speed = 6f;
        doors.closedDoorsCollider = closed;
        doors.openedDoorsCollider = opened;
        doors.relevantClosedPosition = DoorsClosed * DressLayout.WardrobeScale;
        doors.relevantOpenedPosition = DoorsOpened * DressLayout.WardrobeScale;
        doors.openNCloseDoorsSound = AudioClips.Load("scenes/dressing/wardrobe_open");
        return doors;
    }

    /// <summary>The cupboard carries the view into it, its back wall, so the view moves with it.</summary>
    static DressCupboard Cupboard(Transform wardrobe, Doors doors, DressCharacter.Pieces character)
    {
        var go = new GameObject("Cupboard", wardrobe) { Layer = GameLayers.Touch };
        go.Transform.LocalPosition = InsideCentre + CupboardHidden;
        var inside = ScenePieces.Picture("Wardrobe Inside", "dressing/wardrobe_inside", Vector3.Zero, DressLayout.WardrobeSortingOrder + 1, go.Transform);
        inside.Transform.LocalPosition = Vector3.Zero;
        InsideCamera(inside);
        go.AddComponent<BoxCollider2D>().Size = inside.Sprite!.WorldSize;
        go.AddComponent<Touch>();
        var cupboard = go.AddComponent<DressCupboard>();
        cupboard.cupboardDoors = doors;
        cupboard.boundsOfCupboard = inside.GameObject;
        // A sideways drag anywhere on a hanging garment takes it: every point of the rail is within reach of a row.
        cupboard.maxClothesReachDistance = RowStep * DressLayout.WardrobeScale / 2f;
        cupboard.pickUpDressSound = AudioClips.Load("scenes/dressing/clothes_rustle_01");
        Rail(cupboard, inside, character);
        return cupboard;
    }

    /// <summary>
    /// The hangers in rows of two, each row under its own rail, placed so that the first opening's scroll brings
    /// the first row just under the view's top. Two unseen marks on the first and last hangers set where the
    /// rail stops: the view's top 4 units over the top mark, its bottom 1 unit under the bottom mark. The top mark
    /// hangs under the first rail, so that at the top limit that rail is just under the view's top and a drag
    /// down never pulls the garments out of the view.
    /// </summary>
    static void Rail(DressCupboard cupboard, SpriteRenderer inside, DressCharacter.Pieces character)
    {
        float k = DressLayout.WardrobeScale;
        float viewTop = inside.Sprite!.WorldSize.Y * 0.5f;
        float firstRail = viewTop - (FirstRailUnderTop - IntroScroll) / k;
        int rows = (Garments.Length + Columns - 1) / Columns;
        for (int i = 0; i < Garments.Length; i++)
        {
            int row = i / Columns, column = i % Columns;
            var at = new Vector3(column == 0 ? -ColumnX : ColumnX, firstRail - RailAboveHanger - row * RowStep, 0f);
            var hanger = Hanger(cupboard, Garments[i], at, character);
            if (column == 0) RailBar(hanger.Transform, "Rail " + (row + 1), new Vector3(ColumnX, RailAboveHanger, 0f), visible: true);
            if (i == 0) cupboard.firstHangling = RailBar(hanger.Transform, "Rail Top Mark", new Vector3(ColumnX, RailAboveHanger - (4f - FirstRailUnderTop) / k, 0f), visible: false);
            if (row == rows - 1 && column == 0)
            {
                var garmentBottom = HangPointY(Garments[i]) - Art.Sprite(HangingArt(Garments[i])).WorldSize.Y * 0.5f * GarmentScale;
                cupboard.lastHangling = RailBar(hanger.Transform, "Rail Bottom Mark", new Vector3(ColumnX, garmentBottom - (1f - GarmentBottomOverView) / k, 0f), visible: false);
            }
        }
    }

    static string HangingArt(Garment g) => WardrobeArt + g.Name + "_hanging";

    /// <summary>
    /// Where a garment's picture is centred on its hanger: a garment's drawing carries its own hanger, whose hook
    /// tops the picture, so a taller picture hangs lower and its hanger lies on the empty one the rail keeps.
    /// </summary>
    static float HangPointY(Garment g)
        => EmptyHangerY + (Art.Sprite("dressing/hanger").WorldSize.Y - Art.Sprite(HangingArt(g)).WorldSize.Y) * 0.5f * GarmentScale;

    /// <summary>A rail picture; the unseen marks keep their box for the limits but are not drawn.</summary>
    static GameObject RailBar(Transform hanger, string name, Vector3 local, bool visible)
    {
        var bar = ScenePieces.Picture(name, "dressing/wardrobe_rail", Vector3.Zero, DressLayout.CupboardSortingOrder, hanger);
        bar.Transform.LocalPosition = local;
        bar.Transform.LocalScale = new Vector3(0.26f, 1f, 1f);
        bar.GameObject.Layer = DressLayout.CupboardLayer;
        bar.Enabled = visible;
        return bar.GameObject;
    }

    static GameObject Hanger(DressCupboard cupboard, Garment g, Vector3 local, DressCharacter.Pieces character)
    {
        var go = new GameObject("Hanger " + g.Name, cupboard.Transform);
        go.Transform.LocalPosition = local;
        var place = go.AddComponent<PlaceInCupboard>();
        place.clotheType = g.Type;
        place.isSomethingOnIt = true;
        var empty = ScenePieces.Picture("Empty Hanger", "dressing/hanger", Vector3.Zero, DressLayout.CupboardSortingOrder + 1, go.Transform);
        empty.Transform.LocalPosition = new Vector3(0f, EmptyHangerY, 0f);
        empty.Transform.LocalScale = new Vector3(GarmentScale, GarmentScale, 1f);
        empty.GameObject.Layer = DressLayout.CupboardLayer;
        place.placeToHang = ScenePieces.Child("Hang Point", go.Transform, new Vector3(0f, HangPointY(g), 0f));
        cupboard.placesForClothes.Add(go);
        cupboard.clothes.Add(GarmentOn(place.placeToHang, g, character).GameObject);
        return go;
    }

    static DressClothes GarmentOn(GameObject hangPoint, Garment g, DressCharacter.Pieces character)
    {
        var sprite = Art.Sprite(HangingArt(g));
        var go = new GameObject("Garment " + g.Name, hangPoint.Transform) { Layer = DressLayout.CupboardLayer };
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalScale = new Vector3(GarmentScale, GarmentScale, 1f);
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = sprite;
        picture.SortingOrder = DressLayout.CupboardSortingOrder + 3;
        var shadow = ScenePieces.Picture("Shadow", HangingArt(g), Vector3.Zero, DressLayout.CupboardSortingOrder + 2, go.Transform);
        shadow.Transform.LocalPosition = new Vector3(0.14f, -0.14f, 0f);
        shadow.Color = new Color(0.29f, 0.17f, 0.23f, 0.18f);
        shadow.GameObject.Layer = DressLayout.CupboardLayer;

        var garment = go.AddComponent<DressClothes>();
        garment.clotheType = g.Type;
        (garment.top, garment.bottom, garment.socks, garment.boots) = (g.Top, g.Bottom, g.Socks, g.Boots);
        bool feet = g.Socks || g.Boots;
        string part = g.Socks ? "socks" : g.Boots ? "boots" : g.Top ? "topNBottom" : "bottom";
        garment.textureOnBody = Worn(g.Name + (feet ? "_worn_L" : "_worn"), feet ? part + "_L" : part);
        if (feet) garment.textureOnBodyTwin = Worn(g.Name + "_worn_R", part + "_R");
        if (g.Top && Art.Exists(WardrobeArt + g.Name + "_sleeve_L"))
        {
            garment.leftSleeveOnBody = Worn(g.Name + "_sleeve_L", "arm_L", framed: true);
            garment.rightSleeveOnBody = Worn(g.Name + "_sleeve_R", "arm_R", framed: true);
        }
        garment.shadowObjs = [shadow.GameObject];
        garment.hangingLayer = DressLayout.CupboardLayer;
        garment.inAirLayer = DressLayout.GarmentOutLayer;
        garment.inAirSortingOrder = DressLayout.HeldToolSortingOrder;
        garment.isScalingOnPressNRelease = true;
        garment.inAirScale = new Vector3(GarmentScale * 1.3f, GarmentScale * 1.3f, 1f);
        garment.scaleSpeed = 2f;
        garment.comeBackSpeed = DressLayout.GarmentReturnSpeed;
        garment.characterCenterAcctual = character.Creator.characterCenter!.GameObject;
        garment.pickUpDressSound = AudioClips.Load("scenes/dressing/clothes_rustle_02");
        garment.PutDownDressSound = AudioClips.Load(g.Socks || g.Boots ? "scenes/dressing/velcro" : "scenes/dressing/zip");
        garment.touchObj = Proxy(go, WornArea(g));
        return garment;
    }

    /// <summary>
    /// A worn picture is drawn in the rig's box of its body part, so it takes that part's pivot: hung on the
    /// part's own renderer it then covers what the character's own outfit covers, over the shorts and the feet
    /// alike. A picture wider than the box stands out evenly on both sides; a longer one (a dress) runs on below
    /// it, unless it is framed: a sleeve is the arm's box with an even margin all round.
    /// </summary>
    static Sprite Worn(string art, string part, bool framed = false)
    {
        var path = WardrobeArt + art;
        if (!CharacterRigFile.PartsOf(CharacterPortrait.Chosen.Art).TryGetValue(part, out var rig)) return Art.Sprite(path);
        var size = Art.Texture(path);
        float wider = (size.Width - rig.Size.X) / 2f, taller = framed ? (size.Height - rig.Size.Y) / 2f : 0f;
        return Art.SpriteWithPivotPixels(path, rig.Pivot.X + wider, rig.Pivot.Y + taller);
    }

    /// <summary>Where a worn garment can be taken hold of: over the part of the body it covers (world units).</summary>
    static Vector2 WornArea(Garment g) => g.Top ? new Vector2(4.4f, 4.4f) : g.Bottom ? new Vector2(4.4f, 2.2f) : new Vector2(4.2f, 1.6f);

    /// <summary>A worn garment's own proxy, in front of the tickle area so that a press on it takes the garment off.</summary>
    static GameObject Proxy(GameObject garment, Vector2 size)
    {
        var go = new GameObject(garment.Name + " Touch") { Layer = GameLayers.Touch };
        go.Transform.Position = new Vector3(0f, 0f, -1f);
        go.AddComponent<BoxCollider2D>().Size = size;
        go.AddComponent<Touch>().physicalObject = garment;
        go.SetActive(false);
        return go;
    }
}
