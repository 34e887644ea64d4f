namespace Sudsy.Content;

/// <summary>The toilet scene's spawned pieces: a sheet of paper, the spray's two clouds and the basin's ripple.</summary>
internal static class ToiletTemplates
{
    public const string PaperSheet = "toilet/PaperSheet";
    public const string SprayCloud = "toilet/SprayCloud";
    public const string SprayCloudBig = "toilet/SprayCloudBig";
    public const string Ripple = "toilet/Ripple";

    /// <summary>Screen pixels of rubbing over the bottom that use a sheet up: a few good wipes.</summary>
    const float WipePixels = 260f;
    const float BallRadius = 0.5f;
    static readonly Color Paper = Color.FromHex("#FFFFFF");
    static readonly Color PaperShade = Color.FromHex("#EDE6F2");

    static readonly EmitterLook Fluff = new(18f, new ParticleRange(0.3f, 0.6f), new ParticleRange(0.5f, 1.2f), new ParticleRange(0.12f, 0.22f),
        Paper, PaperShade, SortingBands.Effects);
    static readonly EmitterLook Mist = new(40f, new ParticleRange(0.8f, 1.2f), new ParticleRange(3f, 4.5f), new ParticleRange(0.2f, 0.4f),
        Color.FromHex("#C7A6EAEE"), Color.FromHex("#FFFFFFEE"), SortingBands.Effects);
    static readonly EmitterLook Cloud = new(12f, new ParticleRange(1.4f, 2f), new ParticleRange(1f, 1.8f), new ParticleRange(0.8f, 1.4f),
        Color.FromHex("#E4D4FBAA"), Color.FromHex("#CDEFE0AA"), SortingBands.Effects - 1);

    public static void Register()
    {
        TemplateCatalog.Register(PaperSheet, BuildSheet);
        TemplateCatalog.Register(SprayCloud, () => BuildCloud(SprayCloud, Mist, 14f));
        TemplateCatalog.Register(SprayCloudBig, () => BuildCloud(SprayCloudBig, Cloud, 30f));
        EffectTemplates.RegisterRipple(Ripple, ToiletLayout.BasinWater + 1);
    }

    /// <summary>
    /// A sheet: its picture and box on the resting layer (a round collider takes over once it is crumpled),
    /// its own touch proxy, fluff for wiping, and the state machine that crumples it. The roll hands it the
    /// room's objects; it gets its physics body when first taken.
    /// </summary>
    static GameObject BuildSheet()
    {
        var sprite = Art.Sprite("toilet/paper_sheet");
        var go = new GameObject("Paper Sheet") { Layer = GameLayers.Resting };
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = ToiletLayout.Sheet;
        go.AddComponent<BoxCollider2D>().Size = sprite.WorldSize;
        var ball = go.AddComponent<CircleCollider2D>();
        ball.Radius = BallRadius;
        ball.Enabled = false;
        go.AddComponent<Animator>().Controller = ToiletAnimations.Sheet();
        Proxy(go, sprite.WorldSize);

        var sheet = go.AddComponent<SheetOfPaper>();
        sheet.objectWithSprite = go;
        sheet.objectWithRigidbody = go;
        sheet.inAirSortingOrder = SortingBands.HeldTool;
        sheet.sortingOrderInToilet = ToiletLayout.SheetInToilet;
        sheet.isScalingOnPressNRelease = true;
        sheet.inAirScale = new Vector3(ToolPresets.PressScale, ToolPresets.PressScale, 1f);
        sheet.scaleSpeed = 2f;
        sheet.onGroundLayerNumber = GameLayers.Resting;
        sheet.inAirLayerNumber = GameLayers.InAir;
        sheet.collidableLayerNumbers = [GameLayers.Surface];
        sheet.firstPickUpSound = AudioClips.Load("scenes/toilet/paper_tear");
        sheet.toiletPaperUsedSound = AudioClips.Load("scenes/toilet/paper_crumple");
        sheet.toiletPaperFall = AudioClips.Load("scenes/toilet/paper_fall_plop");
        sheet.needToCheckWipes = true;
        sheet.canBeUsed = true;
        sheet.distanceToBeAccumulated = WipePixels;
        // One crumple and one crumple sound per sheet, not one every frame over the bottom.
        sheet.forOneTimeCheckWipe = true;
        sheet.needToPlayBrushingSound = true;
        sheet.brushingSound = AudioClips.Load("kit/rubbing_scrub_loop");
        sheet.startAfterInitialPosition = ToiletLayout.SheetFirstStop;
        sheet.startAfterPartialComplete = ToiletLayout.SheetWaits;
        sheet.initialMoveSpeed = 2.4f;
        sheet.afterInitialSpeed = 2.4f;
        sheet.rotationAngle = 0.5f;
        sheet.zPosition = -0.2f;
        // A sheet let go tips over onto its side as it falls, in about a third of a second.
        sheet.layDownRate = 4f;
        sheet.sinkDiameter = ToiletLayout.KeepOutRadius;
        sheet.brushingParticleEffect = Emitters.Cone("Paper Fluff", go.Transform, Vector3.Zero, Quat.Euler(-90f, 0f, 0f), Fluff);
        return go;
    }

    /// <summary>A touch proxy of its own: the sheet's layer changes as it falls, the proxy's stays "Touch".</summary>
    public static void Proxy(GameObject tool, Vector2 size)
    {
        var proxy = new GameObject(tool.Name + " Touch", tool.Transform) { Layer = GameLayers.Touch };
        TriggerBox.Add(proxy, size);
        proxy.AddComponent<Touch>().physicalObject = tool;
    }

    /// <summary>A spray cloud that follows nothing once it leaves the nozzle; the bottle stops and removes it.</summary>
    static GameObject BuildCloud(string name, EmitterLook look, float angle)
    {
        var go = new GameObject(name);
        var emitter = Emitters.WorldCone(go, look);
        emitter.ShapeAngle = angle;
        emitter.ShapeRadius = 0.08f;
        emitter.Looping = true;
        emitter.GravityModifier = -0.05f;
        go.AddComponent<ParticleRenderer>().SortingOrder = look.SortingOrder;
        return go;
    }
}
