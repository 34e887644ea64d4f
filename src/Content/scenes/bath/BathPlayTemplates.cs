namespace Sudsy.Content;

/// <summary>
/// Play mode's spawned pieces: the soap bubble the wand blows, a foam heap on the water, the splash of a
/// falling toy, and the twelve rubber toys, of three reaction kinds (amazing, funny, sweet).
/// </summary>
[ContentRegistration]
internal static class BathPlayTemplates
{
    public const string SoapBubble = "bath/SoapBubble";
    public const string FoamHeap = "bath/FoamHeap";
    public const string Splash = "bath/Splash";

    /// <summary>Each toy's picture and kind, in the order the toy follower hands them out.</summary>
    static readonly (string Art, ToyTypes Type)[] Toys =
    [
        ("bath/toy_duck", ToyTypes.Duck), ("bath/toy_fish", ToyTypes.Fish), ("bath/toy_starfish", ToyTypes.Star),
        ("bath/toy_boat", ToyTypes.Ship), ("bath/toy_octopus", ToyTypes.EightLegedFish), ("bath/toy_whale", ToyTypes.Whale),
        ("bath/toy_submarine", ToyTypes.Submarine), ("bath/toy_hippo", ToyTypes.Hypo), ("bath/toy_crab", ToyTypes.Crab),
        ("bath/toy_pirate_ship", ToyTypes.PirateShip), ("bath/toy_puffer_fish", ToyTypes.AkwardFish), ("bath/toy_teddy", ToyTypes.Tedy),
    ];

    public static IEnumerable<string> ToyNames => Toys.Select(t => ToyName(t.Type));

    static string ToyName(ToyTypes type) => "bath/Toy/" + type;

    static readonly Color[] BubbleTints = [Color.FromHex("#8FD3F5"), Color.FromHex("#FF8FA3"), Color.FromHex("#93D9BD")];

    public static void Register()
    {
        TemplateCatalog.Register(SoapBubble, BuildSoapBubble);
        TemplateCatalog.Register(FoamHeap, BuildFoamHeap);
        TemplateCatalog.Register(Splash, BuildSplash);
        foreach (var (art, type) in Toys) TemplateCatalog.Register(ToyName(type), () => BuildToy(art, type));
    }

    /// <summary>The drawn rim's radius as a share of the bubble picture's half width (art px 65.5 of 67).</summary>
    const float RimOfPicture = 65.5f / 67f;

    /// <summary>
    /// A bubble that grows on the wand's ring with a kinematic body and its circle off (so it can be neither
    /// popped nor bounced yet); let go it flies and its circle comes on. The circle is the drawn rim, so the
    /// bubble bounces where it is seen to touch the screen's edge or the water, and a tap anywhere on it pops it.
    /// </summary>
    static GameObject BuildSoapBubble()
    {
        var go = new GameObject("Soap Bubble") { Layer = GameLayers.Touch };
        go.AddComponent<SpriteRenderer>().SortingOrder = SortingBands.Effects;
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        body.GravityScale = 0f;
        body.FreezeRotation = true;
        go.AddComponent<Touch>();
        var bubble = go.AddComponent<SoapBubble>();
        bubble.bubbleSprites = [Art.Sprite("effects/soap_bubble"), Art.Sprite("effects/soap_bubble_pink"), Art.Sprite("effects/soap_bubble_mint")];
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = bubble.bubbleSprites[0].LocalBounds.Extents.X * RimOfPicture;
        circle.Enabled = false;
        bubble.bubbleColors = BubbleTints;
        bubble.bubbleExplosion = Resources.Load<GameObject>(EffectTemplates.BubblePopName);
        bubble.explodeSound = AudioClips.Load("kit/bubble_pop_01");
        bubble.letGoSound = AudioClips.Load("scenes/bath/bubble_wand_release");
        bubble.minVeloX = -1.6f;
        bubble.maxVeloX = 1.6f;
        bubble.minVeloY = 0.6f;
        bubble.maxVeloY = 1.8f;
        bubble.bubbleExplosionScale = new Vector3(1.6f, 1.6f, 1f);
        return go;
    }

    /// <summary>A heap of foam on the water; one in five sends up small bubbles.</summary>
    static GameObject BuildFoamHeap()
    {
        var go = new GameObject("Foam Heap") { Layer = GameLayers.FoamHeap };
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = Art.Sprite("effects/foam_3");
        go.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = picture.Sprite.WorldSize;
        box.IsTrigger = true;
        var heap = go.AddComponent<GeneratedFoamTouch>();
        heap.bubbleParticles = Emitters.Cone("Heap Bubbles", go.Transform, new Vector3(0f, 0.4f, 0f), Quat.Euler(-90f, 0f, 0f), HeapBubbles);
        heap.bubbleParticles.ShapeAngle = 25f;
        return go;
    }

    static readonly EmitterLook HeapBubbles = new(3f, new ParticleRange(1f, 1.6f), new ParticleRange(0.8f, 1.4f),
        new ParticleRange(0.15f, 0.3f), Color.FromHex("#FFFFFF"), Color.FromHex("#DFF3FF"), BathLayout.WaterSortingOrder + 4);

    /// <summary>Drops thrown up where a toy lands; the toy scales their speed and life by the height of its fall and emits them.</summary>
    static GameObject BuildSplash()
    {
        var go = new GameObject("Splash");
        var drops = go.AddComponent<ParticleEmitter>();
        drops.Shape = EmitterShape.Cone;
        drops.ShapeAngle = 35f;
        drops.RateOverTime = 0f;
        drops.StartLifetime = SplashDrops.Lifetime;
        drops.StartSpeed = SplashDrops.Speed;
        drops.StartSize = SplashDrops.Size;
        drops.StartColor = new ParticleColorRange(SplashDrops.Colour, SplashDrops.Colour2);
        drops.GravityModifier = 1f;
        drops.SimulationSpace = ParticleSimulationSpace.World;
        go.AddComponent<ParticleRenderer>().SortingOrder = SplashDrops.SortingOrder;
        return go;
    }

    static readonly EmitterLook SplashDrops = new(0f, new ParticleRange(0.6f, 0.9f), new ParticleRange(5f, 8f),
        new ParticleRange(0.18f, 0.32f), Color.FromHex("#8FD3F5"), Color.FromHex("#FFFFFF"), BathLayout.TubFrontSortingOrder + 2);

    static readonly EmitterLook CarriedBubbles = new(6f, new ParticleRange(0.8f, 1.2f), new ParticleRange(0.5f, 1f),
        new ParticleRange(0.15f, 0.3f), Color.FromHex("#FFFFFF"), Color.FromHex("#DFF3FF"), BathLayout.HeldToolSortingOrder + 2);

    static readonly EmitterLook Ripples = new(0f, new ParticleRange(0.8f, 1.2f), new ParticleRange(0.4f, 0.8f),
        new ParticleRange(0.12f, 0.22f), Color.FromHex("#FFFFFF"), Color.FromHex("#DFF3FF"), BathLayout.RippleSortingOrder);

    /// <summary>
    /// The duck waggles and squeaks in the finger, its squeak raised by its own clip; the whale rocks and
    /// blows a spout of drops. The others swish through the water on the loop channel.
    /// </summary>
    static void Animated(Toy toy, GameObject picture, ToyTypes type)
    {
        if (type is not (ToyTypes.Duck or ToyTypes.Whale)) return;
        var clip = new AnimationClip("Waggle", WaggleSeconds)
            .KeyLocalEulerAngles("", (0f, Vector3.Zero), (WaggleSeconds * 0.25f, new Vector3(0f, 0f, 10f)),
                (WaggleSeconds * 0.75f, new Vector3(0f, 0f, -10f)), (WaggleSeconds, Vector3.Zero))
            .AddEvent(WaggleSeconds * 0.25f, type == ToyTypes.Duck ? nameof(AnimationParticle.PlaySoundNow) : nameof(AnimationParticle.MakeCloud));
        var player = picture.AddComponent<LegacyAnimation>();
        player.PlayAutomatically = false;
        player.Clip = clip;
        toy.toyAnimation = player;
        var events = picture.AddComponent<AnimationParticle>();
        events.toyScript = toy;
        if (type == ToyTypes.Duck)
        {
            toy.needToPlayWithLoop = false;
            toy.inActionSound = AudioClips.Load("scenes/bath/toy_squeak_01");
            return;
        }
        events.particle = Emitters.Cone("Spout", picture.Transform, new Vector3(0.3f, 0.8f, 0f), Quat.Euler(-90f, 0f, 0f), SpoutDrops);
        events.particle.EmissionEnabled = true;
        events.particle.ShapeAngle = 12f;
        events.particle.GravityModifier = 0.8f;
    }

    const float WaggleSeconds = 0.8f;

    static readonly EmitterLook SpoutDrops = new(0f, new ParticleRange(0.6f, 0.9f), new ParticleRange(3f, 4.5f),
        new ParticleRange(0.15f, 0.28f), Color.FromHex("#8FD3F5"), Color.FromHex("#FFFFFF"), BathLayout.HeldToolSortingOrder + 2);

    /// <summary>
    /// A toy: the root carries the body (kinematic until first taken) and the drag behaviour; its finger proxy is
    /// a child, switched off when the toy sinks; the sprites hang on a sinking parent and a bobbing child; a 3D
    /// box meets the shower's water.
    /// </summary>
    static GameObject BuildToy(string art, ToyTypes type)
    {
        var sprite = Art.Sprite(art);
        var size = sprite.WorldSize * BathLayout.Scale;
        var root = new GameObject(type.ToString());
        var body = root.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        body.FreezeRotation = true;
        var toy = root.AddComponent<Toy>();
        toy.toyType = (int)type;
        toy.objectWithRigidbody = root;
        var proxy = new GameObject(type + " Touch", root.Transform) { Layer = GameLayers.Touch };
        var box = proxy.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        var touch = proxy.AddComponent<Touch>();
        touch.isToy = true;
        touch.physicalObject = root;
        toy.touchObj = proxy;
        toy.needToPlaceOnGround = false;
        toy.needToPlaySoundOnMouseDown = true;

        var sinking = new GameObject("Sprites", root.Transform);
        toy.spriteParent = sinking;
        var picture = ScenePieces.Picture("Picture", art, Vector3.Zero, BathLayout.WaitingToySortingOrder, sinking.Transform);
        picture.Transform.LocalScale = new Vector3(BathLayout.Scale, BathLayout.Scale, 1f);
        toy.objectWithSprite = picture.GameObject;
        toy.toySpriteRenderers = [picture];
        // Its picture sits apart from its own object, to sink and rock: held, that picture stays whole on screen.
        toy.wholeOnScreen.Add(picture);
        toy.inAirSortingOrders = [BathLayout.HeldToolSortingOrder];
        toy.inWaterSortingOrders = [BathLayout.FloatingToySortingOrder];
        toy._lowestPositionObject = ScenePieces.Child("Lowest Point", root.Transform, new Vector3(0f, -size.Y * 0.5f, 0f));

        // Deep, since the depth sorter moves floating toys along z while the spray falls at z 0.
        var water = new GameObject(WaterParticleCollisionHandler.ToyColliderName, root.Transform) { Layer = GameLayers.Objects3D };
        water.AddComponent<BoxCollider>().Size = new Vector3(size.X, size.Y, 12f);

        toy.toyParticles = Emitters.Cone("Toy Bubbles", root.Transform, Vector3.Zero, Quat.Euler(-90f, 0f, 0f), CarriedBubbles);
        toy.toyParticles.ShapeRadius = size.X * 0.3f;
        toy.ripples = Emitters.Cone("Toy Ripples", root.Transform, new Vector3(0f, -size.Y * 0.25f, 0f), Quat.Euler(0f, 90f, 0f), Ripples);
        toy.ripples.EmissionEnabled = true;
        toy.ripples.ShapeAngle = 80f;
        toy.splashParticles = Resources.Load<GameObject>(Splash);
        Animated(toy, picture.GameObject, type);
        toy.inActionSound = AudioClips.Load("scenes/bath/toy_swish_loop");
        toy.waterSplash = AudioClips.Load((int)type % 2 == 0 ? "scenes/bath/water_splash_01" : "scenes/bath/water_splash_02");
        toy.pickUpItemSound = AudioClips.Load((int)type % 2 == 0 ? "scenes/bath/toy_squeak_01" : "scenes/bath/toy_squeak_02");
        toy.maxY = BathLayout.WaterLineY + 0.5f;
        toy.minY = BathLayout.WaterLineY - 1.4f;
        toy.minYToBeginDrown = BathLayout.WaterLineY - 1.4f - size.Y * 0.5f - 0.8f;
        toy.drownYAmount = -size.Y * 1.2f;
        toy.showUpYOnStart = 0.9f;
        return root;
    }
}
