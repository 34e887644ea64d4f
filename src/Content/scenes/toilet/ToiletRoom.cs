namespace Sudsy.Content;

/// <summary>
/// The toilet room: the wall and floor, the toilet the character sits on, the tummy to press and the bottom
/// to wipe, the paper roll with its hint arrow, the flush rope, and the shelf with two air-freshener sprays.
/// </summary>
internal static class ToiletRoom
{
    const float SprayTime = 2.5f;
    const int PressCount = 3;

    /// <summary>Builds the room under its root and returns the toilet's lid, which wiggles as the toilet button's reminder.</summary>
    public static GameObject Build(Transform root, RoomBorders borders)
    {
        ScenePieces.Picture("Toilet Room Wall", "toilet/background_toilet_room", new Vector3(0f, 0f, 5f), SortingBands.Background, root);
        var toilet = ScenePieces.Picture("Toilet", "toilet/toilet", ToiletLayout.Toilet, ToiletLayout.ToiletBowl, root);
        toilet.Transform.LocalScale = new Vector3(ToiletLayout.ToiletScale, ToiletLayout.ToiletScale, 1f);
        var lid = ScenePieces.Picture("Toilet Lid", "toilet/toilet_lid_open", ArtLayers.Place(Vector3.Zero, "toilet/toilet", "toilet/toilet_lid_open", 56f, 47f),
            ToiletLayout.ToiletBowl + 1, toilet.Transform);
        lid.Transform.LocalPosition = lid.Transform.Position;
        var opening = Trigger("Toilet Opening", root, ToiletLayout.ToiletOpening, ToiletLayout.ToiletOpeningSize);
        var bowl = Trigger("Bowl Bottom", root, ToiletLayout.BowlBottom, ToiletLayout.BowlBottomSize);
        var bottom = Trigger("Bottom To Wipe", root, ToiletLayout.Bottom, ToiletLayout.BottomSize);
        Stomach(root);

        var keepOut = ScenePieces.Child("Keep Out Of Buttons", root, ToiletLayout.KeepOutCentre);
        var shelf = Shelf(root);
        var roll = Roll(root, bottom, opening, bowl, keepOut, borders, shelf);
        Rope(root);
        Sprays(root, shelf, keepOut, borders, roll);
        return lid.GameObject;
    }

    /// <summary>A plain trigger box the sheets' rays look for; a trigger, so nothing that falls lands on it.</summary>
    static GameObject Trigger(string name, Transform root, Vector3 position, Vector2 size)
    {
        var go = ScenePieces.Child(name, root, position);
        TriggerBox.Add(go, size);
        return go;
    }

    static T Touchable<T>(string name, Sprite sprite, Vector3 position, int sortingOrder, Transform root) where T : Component, new()
    {
        var touchable = KitParts.Touchable<T>(name, sprite, position, sortingOrder);
        touchable.Transform.SetParent(root, true);
        touchable.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        return touchable;
    }

    /// <summary>The tummy: a pulsing hint hand over it until the toilet has been used.</summary>
    static void Stomach(Transform root)
    {
        // The fingertip is the pivot: the hand points up at the navel from below.
        var hint = Art.SpriteWithPivotPixels("effects/hint_hand", 60f, 3f);
        var (stomach, picture) = TouchTarget.Build<Stomach>("Stomach", hint, ToiletLayout.Stomach, ToiletLayout.StomachSize, SortingBands.Effects, root);
        picture.Transform.LocalScale = new Vector3(ToiletLayout.HintScale, ToiletLayout.HintScale, 1f);
        stomach.hintPicture = picture.Transform;
        stomach.sprite = hint;
        stomach.stomachGrowling = AudioClips.Load("scenes/toilet/stomach_growl");
        stomach.pooDropBig = AudioClips.Load("scenes/toilet/poo_plop");
        stomach.stomachPushSounds = ToiletScene.PushSounds();
        stomach.pressCount = PressCount;
        stomach.maxScale = new Vector3(1.15f, 1.15f, 1f);
        stomach.timeToScale = 0.45f;
    }

    static GameObject Shelf(Transform root)
    {
        var picture = ScenePieces.Picture("Shelf", "toilet/shelf", ToiletLayout.Shelf, ToiletLayout.Fixtures, root);
        var go = picture.GameObject;
        go.Layer = GameLayers.Surface;
        var size = picture.Sprite!.WorldSize;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(size.X, size.Y * 0.5f);
        box.Offset = new Vector2(0f, size.Y * 0.25f);
        return go;
    }

    static ToiletPaperRoll Roll(Transform root, GameObject bottom, GameObject opening, GameObject bowl, GameObject keepOut, RoomBorders borders, GameObject shelf)
    {
        var roll = Touchable<ToiletPaperRoll>("Paper Roll", Art.Sprite("toilet/paper_holder"), ToiletLayout.PaperRoll, ToiletLayout.Fixtures + 2, root);
        roll.GameObject.AddComponent<Animator>().Controller = ToiletAnimations.Roll();
        roll.toiletPaperInitialSound = AudioClips.Load("scenes/toilet/paper_roll_spin");
        roll.paperSheetTemplate = Resources.Load<GameObject>(ToiletTemplates.PaperSheet);
        roll.paperSheetStartSortingOrder = ToiletLayout.Sheet;
        roll.paperEntry = ScenePieces.Child("Paper Entry", roll.Transform, ToiletLayout.PaperEntry - ToiletLayout.PaperRoll);
        roll.targetToClean = bottom;
        roll.triggerToLockPaper = opening;
        roll.paperDestroyer = bowl;
        roll.sinkCenterObj = keepOut;
        roll.roomBorders = borders;
        roll.shelf = shelf;
        var arrow = ScenePieces.Picture("Toilet Arrow", "toilet/hint_arrow", ToiletLayout.ArrowDown, SortingBands.Effects, root);
        arrow.GameObject.SetActive(false);
        roll.arrow = arrow.GameObject;
        roll.arrowDownPosition = ToiletLayout.ArrowDown;
        roll.arrowUpPosition = ToiletLayout.ArrowUp;
        return roll;
    }

    /// <summary>The handle hangs on a spring from the cistern's anchor; a cord is drawn between them.</summary>
    static void Rope(Transform root)
    {
        var anchor = ScenePieces.Picture("Flush Anchor", "toilet/flush_anchor", ToiletLayout.FlushAnchor, ToiletLayout.Fixtures + 1, root);
        var entry = ScenePieces.Child("Rope Entry", anchor.Transform, new Vector3(0f, -0.35f, 0f));
        var sprite = Art.Sprite("toilet/flush_handle");
        var handle = KitParts.DraggedTool<ToiletRope>("Flush Handle", sprite, ToiletLayout.FlushHandle, ToiletLayout.Fixtures + 3);
        handle.Transform.SetParent(root, true);
        handle.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        // Held, it is pulled down over the character's hair and the sprays, so it draws in front of them.
        handle.inAirSortingOrder = SortingBands.HeldTool;
        handle.isLerpingOnPositionChange = false;
        handle.needToPlaceOnGround = false;
        handle.needToSort = false;
        var body = handle.GameObject.AddComponent<Rigidbody2D>();
        body.FreezeRotation = true;
        body.Drag = 1.5f;
        handle.objectWithRigidbody = handle.GameObject;
        var spring = handle.GameObject.AddComponent<SpringJoint2D>();
        spring.Anchor = new Vector2(0f, sprite.WorldSize.Y * 0.45f);
        spring.ConnectedAnchor = entry.Transform.Position.XY();
        spring.Frequency = 2.2f;
        spring.DampingRatio = 0.25f;
        handle.springJoint = spring;
        handle.ropeEntry = entry;
        handle.radiusCenterObj = ScenePieces.Child("Rope Reach Centre", root, ToiletLayout.FlushHandle);
        handle.ropeReachRadius = ToiletLayout.RopeReach;
        handle.distanceToPlaySound = ToiletLayout.FlushPull;
        handle.toiletFlushSound = AudioClips.Load("scenes/toilet/flush");

        var cord = ScenePieces.Picture("Flush Cord", "toilet/flush_cord", ToiletLayout.FlushHandle, ToiletLayout.Fixtures + 2, root);
        var drawn = cord.GameObject.AddComponent<RopeBetween>();
        drawn.from = entry;
        drawn.to = ScenePieces.Child("Handle Ring", handle.Transform, new Vector3(0f, sprite.WorldSize.Y * 0.45f, 0f));
        drawn.pictureLength = cord.Sprite!.WorldSize.Y;
        drawn.handle = handle.GetComponent<SpriteRenderer>();
    }

    /// <summary>The two sprays; one let go over the other or over a sheet, or a sheet let go over one, comes down beside it.</summary>
    static void Sprays(Transform root, GameObject shelf, GameObject keepOut, RoomBorders borders, ToiletPaperRoll roll)
    {
        var main = Spray("Lilac Spray", "toilet/air_spray_lilac", ToiletLayout.MainSpray, root, shelf, keepOut, borders);
        var second = Spray("Mint Spray", "toilet/air_spray_mint", ToiletLayout.SecondSpray, root, shelf, keepOut, borders);
        main.mainSpray = true;
        main.mainSprayBottle = main;
        second.mainSprayBottle = main;
        main.otherBottles = [second];
        second.otherBottles = [main];
        main.paperRoll = second.paperRoll = roll;
        roll.sprays = [main, second];
    }

    /// <summary>
    /// A bottle on the shelf: its picture and box on the resting layer with a body that falls where it is
    /// dropped, its own touch proxy (its layer changes while it falls through the shelf) and its shadow.
    /// </summary>
    static BottleOfSpray Spray(string name, string art, Vector3 position, Transform root, GameObject shelf, GameObject keepOut, RoomBorders borders)
    {
        var sprite = Art.Sprite(art);
        var go = new GameObject(name, root) { Layer = GameLayers.Resting };
        go.Transform.Position = position;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = SortingBands.Tools;
        // A little narrower than the picture, so bottles side by side do not catch, but as low: on the floor the bottle stands whole in view.
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = sprite.WorldSize * 0.9f;
        box.Offset = new Vector2(0f, -sprite.WorldSize.Y * 0.05f);
        go.AddComponent<Rigidbody2D>().FreezeRotation = true;
        ToiletTemplates.Proxy(go, sprite.WorldSize);
        var bottle = go.AddComponent<BottleOfSpray>();
        bottle.objectWithSprite = go;
        bottle.objectWithRigidbody = go;
        bottle.inAirSortingOrder = SortingBands.HeldTool;
        bottle.onShelfSortingOrder = SortingBands.Tools;
        bottle.onGroundLayerNumber = GameLayers.Resting;
        bottle.inAirLayerNumber = GameLayers.InAir;
        bottle.collidableLayerNumbers = [GameLayers.Surface];
        bottle.colliderYOffset = -sprite.WorldSize.Y * 0.5f - 0.1f;
        bottle.isScalingOnPressNRelease = true;
        bottle.inAirScale = new Vector3(ToolPresets.PressScale, ToolPresets.PressScale, 1f);
        bottle.scaleSpeed = 2f;
        bottle.shadowObject = ToolPresets.Shadow(name + " Shadow", go.Transform, new Vector3(0f, -sprite.WorldSize.Y * 0.5f, 0f), 1.3f, SortingBands.Tools - 1);
        bottle.needToShowShadowOnCollision = true;
        bottle.needToDisableShadowOnMouseDown = true;
        bottle.aerosolSound = AudioClips.Load("scenes/toilet/air_spray_loop");
        bottle.shelfCollider = shelf;
        bottle.shelf = shelf;
        bottle.toSprayTime = SprayTime;
        bottle.yToChange = ToiletLayout.Shelf.Y - 0.5f;
        bottle.yToRotateCollider = float.MaxValue;
        bottle.sprayParticlesTemplate = Resources.Load<GameObject>(ToiletTemplates.SprayCloud);
        bottle.sprayParticlesTemplateBig = Resources.Load<GameObject>(ToiletTemplates.SprayCloudBig);
        bottle.sprayEntry = ScenePieces.Child(name + " Nozzle", go.Transform, new Vector3(-0.2f, sprite.WorldSize.Y * 0.43f, 0f));
        // The clouds leave the nozzle toward the room's middle, where the character sits.
        bottle.sprayRotation = new Vector3(0f, -90f, 0f);
        bottle.spraySortingOrder = SortingBands.Effects;
        bottle.sinkCenterObj = keepOut;
        bottle.sinkDiameter = ToiletLayout.KeepOutRadius;
        bottle.roomBorders = borders;
        return bottle;
    }
}
