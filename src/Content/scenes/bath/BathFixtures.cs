namespace Sudsy.Content;

/// <summary>
/// What the bathroom keeps in both modes: the tap over the tub's left end, the curtains on their rail with
/// the tassel that draws them (switching the modes behind them), and the depth sorter of dropped toys.
/// </summary>
internal static class BathFixtures
{
    /// <summary>Degrees the handle turns when the tap opens, and the seconds between two ripples under the running water.</summary>
    const float HandleTurn = -70f;
    const float RippleSeconds = 0.35f;
    const float CurtainSeconds = 0.6f;
    const string LeftCurtain = "Left Curtain";
    const string RightCurtain = "Right Curtain";

    public static void Build(Transform parent, BathModeChanger modes)
    {
        Tap(parent);
        Curtains(parent, modes);
        new GameObject("Depth Sorter", parent).AddComponent<SortDragableObjects>();
    }

    /// <summary>The tap's picture is placed by its spout end (its pivot); the handle sits where the art's layer offset puts it.</summary>
    static void Tap(Transform parent)
    {
        var body = Art.SpriteWithPivotPixels("bath/tap", 225f, 139f);
        var tap = KitParts.Touchable<BathTap>("Bath Tap", body, BathLayout.TapSpout, BathLayout.TapSortingOrder);
        tap.Transform.SetParent(parent, true);
        var box = tap.GetComponent<BoxCollider2D>()!;
        box.Offset = new Vector2(-(225f - 127f) / Sprite.DefaultPixelsPerUnit, (139f - 71f) / Sprite.DefaultPixelsPerUnit);
        var topLeft = BathLayout.TapSpout + new Vector3(-225f, 139f, 0f) / Sprite.DefaultPixelsPerUnit;
        var handleAt = topLeft + new Vector3(54f + 59f, -(-16f + 39f), 0f) / Sprite.DefaultPixelsPerUnit;
        var handle = ScenePieces.Picture("Tap Handle", "bath/tap_handle", handleAt, BathLayout.TapSortingOrder + 1, tap.Transform);
        handle.Sprite = Art.SpriteWithPivotPixels("bath/tap_handle", 59f, 39f);
        tap.sinkTapTop = handle.GameObject;
        tap.startPosition = tap.endPosition = handleAt;
        tap.endRotation = new Vector3(0f, 0f, HandleTurn);
        tap.waterRunning = AudioClips.Load("scenes/bath/tap_water_loop");
        tap.waterAnimationObj = Stream(tap.Transform);
        tap.rippleTemplate = Resources.Load<GameObject>(BathTemplates.Ripple);
        tap.rippleSortingOrder = BathLayout.RippleSortingOrder;
        tap.rippleScale = 0.8f;
        tap.timeToNextWave = RippleSeconds;
        tap.ripplePlace = ScenePieces.Child("Tap Ripples", parent, new Vector3(BathLayout.TapSpout.X, BathLayout.WaterLineY, 0f));
    }

    /// <summary>The running water, from the spout down to the water line, drawn behind the tub's front.</summary>
    static GameObject Stream(Transform tap)
    {
        var sprite = Art.SpriteWithPivotPixels("effects/water_stream", 20f, 0f);
        var stream = ScenePieces.Picture("Running Water", "effects/water_stream", BathLayout.TapSpout, BathLayout.WaterSortingOrder - 1, tap);
        stream.Sprite = sprite;
        float length = BathLayout.TapSpout.Y - BathLayout.WaterLineY + 0.3f;
        stream.Transform.LocalScale = new Vector3(1.2f, length / sprite.WorldSize.Y, 1f);
        return stream.GameObject;
    }

    /// <summary>
    /// Two halves gathered at the edges of the screen; closing spreads them to meet in the middle. The tassel
    /// on the rail draws them, and once they are closed the modes swap behind them.
    /// </summary>
    static void Curtains(Transform parent, BathModeChanger modes)
    {
        var go = new GameObject("Curtains", parent);
        go.Transform.Position = BathLayout.CurtainRail;
        Half(LeftCurtain, go.Transform, "bath/curtain_left", 5f, 19f, -8f);
        Half(RightCurtain, go.Transform, "bath/curtain_right", 345f, 19f, 8f);
        ScenePieces.Picture("Curtain Rail", "bath/curtain_rail", BathLayout.CurtainRail, BathLayout.CurtainSortingOrder + 1, go.Transform);
        var curtains = go.AddComponent<Curtains>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = CurtainController;
        curtains.animator = animator;
        curtains.curtainsClose = AudioClips.Load("scenes/bath/curtain_slide");
        curtains.curtainsOpen = AudioClips.Load("scenes/bath/curtain_slide");
        curtains.modeSwitch = modes;
        Tassel(parent);
    }

    static void Half(string name, Transform curtains, string art, float pivotX, float pivotY, float x)
    {
        var half = ScenePieces.Picture(name, art, new Vector3(x, BathLayout.CurtainRail.Y, 0f), BathLayout.CurtainSortingOrder, curtains);
        half.Sprite = Art.SpriteWithPivotPixels(art, pivotX, pivotY);
        half.Transform.LocalScale = OpenScale;
    }

    static readonly Vector3 OpenScale = new(BathLayout.CurtainOpenWidth, BathLayout.CurtainHeight, 1f);
    static readonly Vector3 ClosedScale = new(BathLayout.CurtainClosedWidth, BathLayout.CurtainHeight, 1f);

    /// <summary>
    /// The pull tassel: a touch button that hangs from the rail. It is drawn larger through its picture, since
    /// the button's press animation sets its scale.
    /// </summary>
    static void Tassel(Transform parent)
    {
        var sprite = Art.SpriteWithPivotPixels("bath/curtain_tassel", 27f, 4f, Sprite.DefaultPixelsPerUnit / BathLayout.TasselScale);
        var button = KitParts.Touchable<BathCurrtainHandler>("Curtain Button", sprite, BathLayout.CurtainTassel, BathLayout.CurtainSortingOrder + 2);
        button.Transform.SetParent(parent, true);
        var box = button.GetComponent<BoxCollider2D>()!;
        box.Offset = new Vector2(0f, -sprite.WorldSize.Y * 0.5f);
        box.Size = sprite.WorldSize * 1.4f;
    }

    static readonly AnimatorController CurtainController = BuildCurtainController();

    /// <summary>"State" 0 closes, 1 opens; "Closed" holds the closed curtains until "State" goes back to 1.</summary>
    static AnimatorController BuildCurtainController()
    {
        AnimationClip Pose(string clipName, float seconds, Vector3 from, Vector3 to) => new AnimationClip(clipName, seconds)
            .KeyLocalScale(LeftCurtain, (0f, from), (seconds, to))
            .KeyLocalScale(RightCurtain, (0f, from), (seconds, to));

        var controller = new AnimatorController("Curtains").AddInt(global::Curtains.StateParameter, global::Curtains.Open);
        var layer = controller.AddLayer("Base");
        layer.AddState("Open", Pose("Open", 0.1f, OpenScale, OpenScale), loop: true)
            .To("Closing").WhenEquals(global::Curtains.StateParameter, global::Curtains.Close);
        layer.AddState("Closing", Pose("Closing", CurtainSeconds, OpenScale, ClosedScale)).ExitTo(global::Curtains.ClosedState);
        layer.AddState(global::Curtains.ClosedState, Pose("Closed", 0.1f, ClosedScale, ClosedScale), loop: true)
            .To("Opening").WhenEquals(global::Curtains.StateParameter, global::Curtains.Open);
        layer.AddState("Opening", Pose("Opening", CurtainSeconds, ClosedScale, OpenScale)).ExitTo("Open");
        return controller;
    }
}
