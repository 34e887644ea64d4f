/*
 * Builds the room's props and tools as ready-wired objects, leaving the rules of play to the
 * components it attaches. No state is kept between calls: what one piece needs from another passes
 * through arguments and return values. The table marker from the board goes into the basket, and
 * the scene then hands table, dresser, drawers, basket, slots and iron to its batch spawner. The
 * board must therefore be built before the basket, while the stars stand alone and return nothing.
 */
namespace Sudsy.Content;

/// <summary>The ironing room's furniture and tools: the board, the dresser with its drawers, the basket, the iron and the stars.</summary>
internal static class IroningFixtures
{
    const float DrawerSlideSeconds = 0.5f;
    /// <summary>
    /// The last hex pair is the alpha: CC is 204 of 255, so the steam is about 80 percent opaque.
    /// </summary>
    static readonly Color SteamWhite = Color.FromHex("#FFFFFFCC");
    static readonly Color StarYellow = Color.FromHex("#FFE08A");

    public static GameObject Board()
    {
        ScenePieces.Picture("Ironing Board", "ironing/board", IroningLayout.Board, IroningLayout.BoardSortingOrder);
        // The table is an empty marker with a position only, apart from the board's picture, so
        // moving one in the layout does not move the other.
        var table = new GameObject("Table");
        table.Transform.Position = IroningLayout.Table;
        return table;
    }

    /// <summary>The dresser and its three drawers (shirts, dresses, jeans), each knowing the others.</summary>
    public static (GameObject dresser, Shuffle[] drawers) Dresser()
    {
        var chest = ScenePieces.Picture("Dresser", "ironing/chest", IroningLayout.Dresser, IroningLayout.FurnitureSortingOrder);
        chest.Transform.LocalScale = new Vector3(IroningLayout.DresserScale, IroningLayout.DresserScale, 1f);
        // The layout's list of front heights sets the number of drawers; a further entry also
        // needs its own numbered drawer picture.
        var drawers = new Shuffle[IroningLayout.DrawerFrontFromDresser.Length];
        for (int i = 0; i < drawers.Length; i++) drawers[i] = Drawer(i);
        // This needs a second pass, because a drawer can only be given its neighbours once the
        // whole array is filled. With three drawers, each receives the other two and not itself.
        foreach (var drawer in drawers) drawer.otherShuffles = Array.FindAll(drawers, d => d != drawer);
        return (chest.GameObject, drawers);
    }

    static Shuffle Drawer(int index)
    {
        // For index 0 the front belongs at 5.5 + 1.95 = 7.45 and the drawer's own place one unit
        // higher, at 8.45. The front's local offset of -1 then brings the picture back to 7.45.
        float frontY = IroningLayout.Dresser.Y + IroningLayout.DrawerFrontFromDresser[index];
        var go = new GameObject("Drawer " + (index + 1)) { Layer = GameLayers.Touch };
        go.Transform.Position = new Vector3(IroningLayout.Dresser.X, frontY + IroningLayout.DrawerPlaceAboveFront, 0f);
        var front = ScenePieces.Picture("Drawer Front " + (index + 1), "ironing/drawer_" + (index + 1), Vector3.Zero, IroningLayout.FurnitureSortingOrder, go.Transform);
        front.Transform.LocalPosition = new Vector3(0f, -IroningLayout.DrawerPlaceAboveFront, IroningLayout.DrawerFrontZ);
        front.Transform.LocalScale = new Vector3(IroningLayout.DresserScale, IroningLayout.DresserScale, 1f);
        var box = go.AddComponent<BoxCollider2D>();
        // The collider sits on the unscaled parent, so the picture's scale has to be multiplied in
        // by hand, and the offset lowers the box from the drawer's place onto the front.
        box.Size = front.Sprite!.WorldSize * IroningLayout.DresserScale;
        box.Offset = new Vector2(0f, -IroningLayout.DrawerPlaceAboveFront);
        go.AddComponent<Touch>();
        var drawer = go.AddComponent<Shuffle>();
        drawer.shuffleObj = front.GameObject;
        // The end position is in the front's local space, like the position it starts from: (0,
        // -1, -0.2) plus the pull gives (0, -2.15, -0.35). A world position here would send the
        // front elsewhere.
        drawer.endPosition = front.Transform.LocalPosition + IroningLayout.DrawerPulled;
        drawer.duration = DrawerSlideSeconds;
        drawer.openDrawSound = AudioClips.Load("scenes/ironing/drawer_open");
        drawer.closeDrawSound = AudioClips.Load("scenes/ironing/drawer_close");
        return drawer;
    }

    /// <summary>The basket in its two halves with a heap of laundry between them, and the batch's slots.</summary>
    public static BinForIrroning Basket(GameObject table, out List<GameObject?> slots)
    {
        var go = new GameObject("Laundry Basket") { Layer = GameLayers.Touch };
        go.Transform.Position = IroningLayout.BasketIn;
        ScenePieces.Picture("Basket Back", "ironing/basket_back", Vector3.Zero, IroningLayout.BasketBackSortingOrder, go.Transform).Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        // The heap's sorting order lies between those of the back and front halves, which makes
        // the clothes look as if they are inside.
        Laundry(go.Transform);
        var front = ScenePieces.Picture("Basket Front", "ironing/basket_front", Vector3.Zero, IroningLayout.BasketFrontSortingOrder, go.Transform);
        front.Transform.LocalPosition = new Vector3(0f, 0f, IroningLayout.BasketFrontZ);
        // The extra 1.5 units of height are shared evenly, 0.75 above and 0.75 below the front
        // picture, so the touch area also reaches up over part of the heap.
        go.AddComponent<BoxCollider2D>().Size = front.Sprite!.WorldSize + new Vector2(0f, 1.5f);
        go.AddComponent<Touch>();
        var basket = go.AddComponent<BinForIrroning>();
        basket.table = table;
        basket.comeInPosition = IroningLayout.BasketIn;
        basket.comeOutPosition = IroningLayout.BasketOut;
        slots = new List<GameObject?>();
        for (int i = 0; i < IroningLayout.BasketSlots.Length; i++)
        {
            // Slots are children of the basket and so travel with it when it slides. Their order
            // is the layout's, and their count of five matches the scene's batch size and its list
            // of garment turns; change these together.
            var slot = new GameObject("Basket Slot " + (i + 1), go.Transform);
            slot.Transform.LocalPosition = IroningLayout.BasketSlots[i];
            slots.Add(slot);
        }
        return basket;
    }

    /// <summary>Crumpled clothes that peek over the basket's rim.</summary>
    static void Laundry(Transform basket)
    {
        (string art, Vector3 at, float turn)[] heap =
        [
            ("clothes/tshirt_in_machine", new(-1.1f, 1.1f, 0f), 12f), ("clothes/dress_in_machine", new(0.2f, 1.3f, 0f), -8f),
            ("clothes/trousers_in_machine", new(1.2f, 1.05f, 0f), 15f), ("clothes/pyjama_in_machine", new(-0.3f, 0.9f, 0f), -20f),
        ];
        // These pieces are only decoration: they are not added to the slots, so they do not count
        // as garments of the batch.
        foreach (var (art, at, turn) in heap)
        {
            var piece = ScenePieces.Picture("Laundry", art, Vector3.Zero, IroningLayout.LaundrySortingOrder, basket);
            piece.Transform.LocalPosition = at;
            piece.Transform.LocalRotation = Quat.Euler(0f, 0f, turn);
        }
    }

    /// <summary>The iron rests on the board's narrow end, its tip at the front of the sole; it steams from there.</summary>
    public static Iron Iron()
    {
        var iron = ToolPresets.ReturningTool<Iron>("Iron", Art.Sprite("ironing/iron"), IroningLayout.IronRest, sortingOrder: SortingBands.Tools, pressScale: 1.1f);
        iron.inAirSortingOrder = SortingBands.HeldTool;
        // The tip is a child of the iron, so it keeps its offset from the iron's middle wherever
        // the tool is dragged.
        iron.entryObject = ScenePieces.Child("Iron Tip", iron.Transform, IroningLayout.IronTip);
        iron.gassSound = AudioClips.Load("scenes/ironing/iron_steam_loop");
        iron.gassParticles = Steam(iron.Transform);
        return iron;
    }

    /// <summary>Puffs of steam from the sole's front, rising and spreading.</summary>
    static ParticleEmitter Steam(Transform iron)
    {
        // The steam sorts five above the order the iron takes while held, so the puffs are drawn
        // over it.
        var look = new EmitterLook(16f, new ParticleRange(0.6f, 1.1f), new ParticleRange(1.2f, 2.2f), new ParticleRange(0.5f, 0.9f),
            SteamWhite, Color.White, SortingBands.HeldTool + 5);
        // The source sits a little inward from the tip, at (-0.55, -0.5) from the iron's middle,
        // and the quarter turn about x aims the cone up the screen rather than along the view.
        var steam = Emitters.Cone("Steam", iron, IroningLayout.IronTip + new Vector3(0.6f, 0.3f, 0f), Quat.Euler(-90f, 0f, 0f), look);
        steam.ShapeAngle = 30f;
        steam.ShapeRadius = 0.6f;
        steam.GetComponent<ParticleRenderer>()!.SharedMaterial = new Material { MainTexture = Art.Texture("effects/steam_puff") };
        return steam;
    }

    /// <summary>The burst of stars over the table when a garment is ironed smooth.</summary>
    public static void Stars()
    {
        var go = new GameObject("Complete Animation");
        // Only the table's x and y are kept; the strongly negative z brings the burst toward the
        // viewer, in front of the garments.
        go.Transform.Position = IroningLayout.Table with { Z = -9.5f };
        go.AddComponent<CompleteAnimation>();
        go.AddComponent<AudioSource>().Clip = AudioClips.Load("kit/sparkle");
        // The child takes its name from the constant in CompleteAnimation, which keeps the two in
        // step if that name changes.
        var emitterObject = new GameObject(CompleteAnimation.EmitterName, go.Transform);
        var stars = emitterObject.AddComponent<ParticleEmitter>();
        stars.Shape = EmitterShape.Circle;
        stars.ShapeRadius = 2.5f;
        stars.RateOverTime = 24f;
        stars.StartLifetime = new ParticleRange(0.5f, 0.9f);
        stars.StartSpeed = new ParticleRange(1f, 2.5f);
        stars.StartSize = new ParticleRange(0.45f, 0.8f);
        stars.StartColor = new ParticleColorRange(StarYellow, Color.White);
        // In world space, stars already released stay on their own course even if the emitter
        // moves.
        stars.SimulationSpace = ParticleSimulationSpace.World;
        // Emission starts switched off, so no stars show when the room opens. Once on, 24 stars a
        // second living at most 0.9 seconds means about 22 at a time.
        stars.EmissionEnabled = false;
        var renderer = emitterObject.AddComponent<ParticleRenderer>();
        renderer.SortingOrder = SortingBands.Effects;
        renderer.SharedMaterial = new Material { MainTexture = Art.Texture("effects/star") };
    }
}
