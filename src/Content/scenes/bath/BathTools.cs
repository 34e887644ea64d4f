using Mirravel.Services.Utils;

namespace Sudsy.Content;

/// <summary>
/// Bath mode's tools and what they work on: the feet and sponge and the shampoo; and the shower with its hose
/// and water, which hangs outside both modes' roots so toys meet its water too.
/// </summary>
internal static class BathTools
{
    const int RipplePoolSize = 10;
    /// <summary>Screen pixels of rubbing per counted sponge wipe; four wipes clean a foot.</summary>
    const float SpongeWipePixels = 70f;
    const float DirtPerWipe = 0.25f;
    static readonly Color WaterBlue = Color.FromHex("#6EC3F0");
    static readonly Color SprayWhite = Color.FromHex("#E8F7FFDD");
    static readonly Color ShampooPink = Color.FromHex("#FFB8CB");

    public static void Build(Transform bathRoot, BathHead head)
    {
        var sponge = Sponge(bathRoot);
        var left = Foot("Left Foot", true, BathLayout.LeftFootUp, BathLayout.LeftFootDown, sponge, bathRoot);
        var right = Foot("Right Foot", false, BathLayout.RightFootUp, BathLayout.RightFootDown, sponge, bathRoot);
        sponge.dirtyFootPlaces.AddRange([left.GameObject, right.GameObject]);
        sponge.areasForMousse.AddRange([left.GameObject, right.GameObject]);
        Shampoo(bathRoot, head);
    }

    /// <summary>The shower, its hose from the wall and its spray, with the water surface and ripples the spray meets.</summary>
    public static Shower ShowerForBothModes(Transform parent, BathHead head)
    {
        var shower = Shower(parent);
        Spray(shower, head, WaterSurface(parent));
        RipplePool(parent);
        Hose(parent, shower);
        return shower;
    }

    /// <summary>The bath's tools draw over its curtains while held (<see cref="BathLayout.HeldToolSortingOrder"/>).</summary>
    public static T HeldOverCurtains<T>(T tool) where T : MovableObject2D
    {
        tool.inAirSortingOrder = BathLayout.HeldToolSortingOrder;
        return tool;
    }

    static readonly EmitterLook SpongeBubbles = new(14f, new ParticleRange(0.6f, 1.1f), new ParticleRange(1f, 2.2f),
        new ParticleRange(0.2f, 0.45f), Color.FromHex("#FFFFFF"), Color.FromHex("#DFF3FF"), BathLayout.HeldToolSortingOrder + 2);
    static readonly EmitterLook ShampooStream = new(40f, new ParticleRange(0.25f, 0.4f), 3f, new ParticleRange(0.16f, 0.26f),
        ShampooPink, Color.FromHex("#FFD6E0"), BathLayout.HeldToolSortingOrder - 1);
    static readonly EmitterLook ShowerSpray = new(150f, new ParticleRange(1.2f, 1.6f), new ParticleRange(5f, 7f),
        new ParticleRange(0.22f, 0.36f), WaterBlue, SprayWhite, BathLayout.HeldToolSortingOrder - 1);

    static BathSponge Sponge(Transform bathRoot)
    {
        var sponge = HeldOverCurtains(ToolPresets.ReturningTool<BathSponge>("Sponge", Art.Sprite("bath/sponge"), BathLayout.Sponge, bathRoot));
        sponge.entryObj = ScenePieces.Child("Sponge Rub Point", sponge.Transform, Vector3.Zero);
        sponge.needToCheckWipes = true;
        sponge.distanceToBeAccumulated = SpongeWipePixels;
        sponge.needToAcculumateDistanceToEnd = false;
        sponge.needToPlayBrushingSound = true;
        sponge.brushingSound = AudioClips.Load("scenes/bath/sponge_scrub_loop");
        sponge.needToShowMousse = true;
        var lather = ScenePieces.Picture("Sponge Lather", "effects/foam_2", Vector3.Zero, BathLayout.HeldToolSortingOrder + 1, sponge.Transform);
        lather.Transform.LocalPosition = new Vector3(0f, 0.7f, 0f);
        lather.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        lather.GameObject.SetActive(false);
        sponge.spongeAnimationObj = lather.GameObject;
        sponge.brushingParticleEffect = Bubbles(sponge.Transform);
        return sponge;
    }

    /// <summary>Soap bubbles that rise from the sponge while it washes a dirty foot.</summary>
    static ParticleEmitter Bubbles(Transform sponge)
    {
        var bubbles = Emitters.Cone("Sponge Bubbles", sponge, new Vector3(0f, 0.5f, 0f), Quat.Euler(-90f, 0f, 0f), SpongeBubbles);
        bubbles.ShapeAngle = 35f;
        bubbles.ShapeRadius = 0.5f;
        return bubbles;
    }

    static Feet Foot(string name, bool left, Vector3 up, Vector3 down, BathSponge sponge, Transform bathRoot)
    {
        var go = new GameObject(name, bathRoot);
        go.Transform.Position = down;
        var picture = go.AddComponent<SpriteRenderer>();
        var character = CharacterPortrait.Chosen;
        picture.Sprite = Art.Sprite(character.Picture(left ? "foot_L" : "foot_R"));
        picture.SortingOrder = BathLayout.FootSortingOrder;
        go.AddComponent<BoxCollider2D>().Size = picture.Sprite.WorldSize * 1.3f;
        var dirt = ScenePieces.Picture(name + " Dirt", character.Picture(left ? "dirt_foot_L" : "dirt_foot_R"), down, BathLayout.FootSortingOrder + 1, go.Transform);
        var feet = go.AddComponent<Feet>();
        feet.spongeObj = sponge.GameObject;
        feet.left = left;
        feet.feetObj = go;
        feet.dirtSpriteRenderer = dirt;
        feet.fadeLevelPerLevel = DirtPerWipe;
        PerCharacter(feet, left, up, down);
        feet.placeForRipples = ScenePieces.Child(name + " Ripples", bathRoot, new Vector3(up.X, BathLayout.WaterLineY, 0f));
        feet.rippleTemplate = Resources.Load<GameObject>(BathTemplates.Ripple);
        return feet;
    }

    /// <summary>Each character's feet rise and rest a little farther out or in (the tables are in character order).</summary>
    static void PerCharacter(Feet feet, bool left, Vector3 up, Vector3 down)
    {
        var tilt = new Vector3(0f, 0f, left ? BathLayout.FootTilt : -BathLayout.FootTilt);
        var scale = new Vector3(BathLayout.FootScale, BathLayout.FootScale, 1f);
        int count = BathLayout.FootSpreadByCharacter.Length;
        feet.feetScale = new Vector3[count];
        feet.feetRotation = new Vector3[count];
        feet.inAirPosition = new Vector3[count];
        feet.onGroundPosition = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            var outward = new Vector3(left ? -BathLayout.FootSpreadByCharacter[i] : BathLayout.FootSpreadByCharacter[i], 0f, 0f);
            feet.feetScale[i] = scale;
            feet.feetRotation[i] = tilt;
            feet.inAirPosition[i] = up + outward;
            feet.onGroundPosition[i] = down + outward;
        }
    }

    /// <summary>The bottle turns upside down when picked up, so the spout pours below the finger.</summary>
    static void Shampoo(Transform bathRoot, BathHead head)
    {
        var bottle = HeldOverCurtains(ToolPresets.ReturningTool<Shampoo>("Shampoo", Art.Sprite("bath/shampoo"), BathLayout.Shampoo, bathRoot));
        bottle.needToRotateOnMouseDown = true;
        bottle.rotationOnMouseDown = new Vector3(0f, 0f, 180f);
        bottle.needToRestoreRotationOnMouseUp = true;
        bottle.entryObj = ScenePieces.Child("Shampoo Spout", bottle.Transform, new Vector3(0f, 1.85f, 0f));
        bottle.eyePlaces = head.Eyes;
        bottle.needToPlayBrushingSound = true;
        bottle.brushingSound = AudioClips.Load("kit/rubbing_scrub_loop");
        bottle.particleFlow = Stream(bottle.entryObj.Transform);
    }

    static ParticleEmitter Stream(Transform spout)
    {
        var stream = Emitters.Cone("Shampoo Stream", spout, Vector3.Zero, Quat.Euler(-90f, 0f, 0f), ShampooStream);
        stream.ShapeAngle = 6f;
        stream.ShapeRadius = 0.05f;
        return stream;
    }

    /// <summary>The shower hangs face down on its holder, so its spray falls onto the head from above.</summary>
    static Shower Shower(Transform parent)
    {
        var shower = HeldOverCurtains(ToolPresets.Tool<Shower>("Shower", Art.Sprite("bath/shower_head"), BathLayout.Shower, parent));
        shower.GetComponent<SpriteRenderer>()!.FlipY = true;
        shower.showerRunning = AudioClips.Load("scenes/bath/shower_loop");
        shower.restArea = BathLayout.ShowerRestArea;
        shower.restingZ = BathLayout.ShowerRestingZ;
        return shower;
    }

    /// <summary>The shower's spray: drops that fall from its face and report what they meet among the 3D colliders.</summary>
    static void Spray(Shower shower, BathHead head, GameObject waterSurface)
    {
        var spray = Emitters.Cone("Shower Spray", shower.Transform, new Vector3(0f, -1.6f, 0f), Quat.Euler(90f, 0f, 0f), ShowerSpray);
        spray.ShapeAngle = 14f;
        spray.ShapeRadius = 0.45f;
        spray.GravityModifier = 0.6f;
        spray.CollisionEnabled = true;
        spray.CollisionMode = ParticleCollisionMode.World3D;
        spray.CollidesWith = 1 << GameLayers.Objects3D;
        spray.CollideWithTriggers = true;
        spray.SendHits = true;
        spray.LifetimeLoss = 1f;
        var go = spray.GameObject;
        var water = go.AddComponent<WaterParticleCollisionHandler>();
        water.head = head.Collider;
        water.water = waterSurface;
        water.shower = shower;
        water.defaultSortingOrder = BathLayout.HeldToolSortingOrder - 1;
        water.foamGenerationPlaces.AddRange(head.FoamPlaces);
        shower.water = go;
    }

    /// <summary>
    /// The hose, a ribbon through the wall fitting and the shower's handle, with a steering point beyond each end
    /// that <see cref="HoseSlack"/> lays out from how far the shower is from home. The ribbon reads its points in
    /// its own space, so they are children of the hose at the origin.
    /// </summary>
    static void Hose(Transform parent, Shower shower)
    {
        var hose = new GameObject("Shower Hose", parent);
        var fitting = ScenePieces.Child("Hose Fitting", hose.Transform, BathLayout.HoseStart);
        var steerStart = ScenePieces.Child("Hose Steer Start", hose.Transform, BathLayout.HoseStart);
        var handle = ScenePieces.Child("Hose Handle End", hose.Transform, shower.Transform.Position + HoseHandleEnd);
        var steerEnd = ScenePieces.Child("Hose Steer End", hose.Transform, handle.Transform.Position);
        var slack = hose.AddComponent<HoseSlack>();
        slack.fitting = fitting.Transform;
        slack.handleMarker = ScenePieces.Child("Hose Handle End Marker", shower.Transform, HoseHandleEnd).Transform;
        slack.handle = handle.Transform;
        slack.steerStart = steerStart.Transform;
        slack.steerEnd = steerEnd.Transform;
        slack.leavesFitting = HoseLeavesFitting;
        slack.entersHandle = HoseEntersHandle;
        slack.straightDistance = HoseStraightReach;
        slack.fullSlackDistance = HoseFullSlackReach;
        slack.sideSpread = HoseSideSpread;
        slack.spreadFade = HoseSpreadFade;
        Transform[] points = [steerStart.Transform, fitting.Transform, handle.Transform, steerEnd.Transform];
        slack.ribbons =
        [
            HoseRibbon("Hose Outline", hose.Transform, points, HoseHalfWidth + HoseOutline, Color.FromHex("#4A2C3A"), BathLayout.HoseSortingOrder),
            HoseRibbon("Hose", hose.Transform, points, HoseHalfWidth, Color.FromHex("#C5BFD0"), BathLayout.HoseSortingOrder + 1),
        ];
        slack.waterLineY = BathLayout.WaterLineY;
        slack.wavesHide = WaveCrests + HoseHalfWidth + HoseOutline;
        slack.facePictures = ["eye_L", "eye_R", "nose", "mouth"];
        slack.faceMargin = HoseHalfWidth + HoseOutline + HoseFaceClearance;
        slack.behindHandle = ShowerHandle;
        slack.behindHead = ShowerHead;
        slack.curvePoints = HosePointsPerSpan;
        slack.faceSettle = HoseFaceSettle;
        slack.overRimOrderShift = BathLayout.TubFrontSortingOrder + 1 - BathLayout.HoseSortingOrder;
    }

    /// <summary>With its outline, as wide as the art's outline, the hose is a little narrower than the handle, which hides it on the holder.</summary>
    const float HoseHalfWidth = 0.19f;
    const float HoseOutline = 0.06f;
    /// <summary>How far the water's wave crests, with their outline, rise over the water line.</summary>
    const float WaveCrests = 0.1f;
    /// <summary>How far the hose's edge keeps from the eyes and the mouth.</summary>
    const float HoseFaceClearance = 0.1f;
    /// <summary>The face sways a little as the character breathes; the hose changes its loop only for more room than that.</summary>
    const float HoseFaceSettle = 0.6f;
    const int HosePointsPerSpan = 16;
    /// <summary>
    /// The handle in the shower's own space (its 156 × 262 art px picture hangs face down about its centre): 38.5 px wide
    /// with its outline, centred 77.25 px in, from 1.5 px under the picture's top to 163 px under it.
    /// </summary>
    static readonly Bounds ShowerHandle = Bounds.FromMinMax(
        new Vector3((77.25f - 19.25f - 78f) / Sprite.DefaultPixelsPerUnit, (131f - 163f) / Sprite.DefaultPixelsPerUnit, 0f),
        new Vector3((77.25f + 19.25f - 78f) / Sprite.DefaultPixelsPerUnit, (131f - 1.5f) / Sprite.DefaultPixelsPerUnit, 0f));
    /// <summary>The head in the shower's own space: 154 art px wide with its outline, from 151.5 px under the picture's top to its bottom.</summary>
    static readonly Bounds ShowerHead = Bounds.FromMinMax(
        new Vector3(-77f / Sprite.DefaultPixelsPerUnit, (131f - 262f) / Sprite.DefaultPixelsPerUnit, 0f),
        new Vector3(77f / Sprite.DefaultPixelsPerUnit, (131f - 151.5f) / Sprite.DefaultPixelsPerUnit, 0f));
    /// <summary>
    /// Steering offsets, from the fitting and from the handle, once the shower is well away from home: the hose
    /// leaves the bracket downwards and hangs in a loop below it before it rises into the handle, so to a shower
    /// let go beside the character it sags under the face, across the shoulders, rather than across it.
    /// </summary>
    static readonly Vector3 HoseLeavesFitting = new(-1f, 24f, 0f);
    static readonly Vector3 HoseEntersHandle = new(1f, 24f, 0f);
    /// <summary>
    /// Where the hose enters the shower, which hangs face down: just inside the handle's rounded top, so on the
    /// holder the hose's cut end lies behind the handle.
    /// </summary>
    static readonly Vector3 HoseHandleEnd = new(0f, 1.65f, 0f);
    /// <summary>On its holder the handle's end stands this far above the fitting, and the hose runs straight between them.</summary>
    static readonly float HoseStraightReach = BathLayout.Shower.Y + HoseHandleEnd.Y - BathLayout.HoseStart.Y + 0.05f;
    const float HoseFullSlackReach = 4f;
    /// <summary>With the shower straight above the bracket the loop opens this much wider, until it is this far to one side or below.</summary>
    const float HoseSideSpread = 15f;
    const float HoseSpreadFade = 2.5f;

    static MeshRenderer HoseRibbon(string name, Transform parent, Transform[] points, float halfWidth, Color colour, int sortingOrder)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<MeshFilter>();
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SortingOrder = sortingOrder;
        var line = go.AddComponent<LineOnTransformsEx>();
        line.m_Material = new Material();
        line.m_UseInputTransformsList = true;
        line.m_InputTransforms = points;
        line.m_HermitePointsCount = HosePointsPerSpan;
        line.m_Width = halfWidth;
        line.m_WidthSubdivisions = 1;
        line.m_Color = colour;
        line.m_UseLateUpdate = true;
        line.m_AutoRebuilding = [AutoRebuildType.InputVertexPositionsUpdate];
        return renderer;
    }

    /// <summary>The bath water's surface among the 3D colliders, where missed drops land and make ripples.</summary>
    static GameObject WaterSurface(Transform bathRoot)
    {
        var go = ScenePieces.Child("Water Surface", bathRoot, new Vector3(0f, BathLayout.WaterLineY - 0.3f, 0f));
        go.Layer = GameLayers.Objects3D;
        go.AddComponent<BoxCollider>().Size = new Vector3(11f, 0.6f, 4f);
        return go;
    }

    static void RipplePool(Transform bathRoot)
    {
        var pool = new GameObject("Used Water", bathRoot).AddComponent<UsedWater>();
        for (int i = 0; i < RipplePoolSize; i++)
        {
            var ripple = BathTemplates.RippleRing("Water Ripple " + i);
            ripple.Transform.SetParent(pool.Transform, true);
            ripple.Transform.Position = new Vector3(0f, BathLayout.WaterLineY, 0f);
            ripple.AddComponent<ParticleSystemDestroyer>();
            ripple.SetActive(false);
            pool.notUsedWaterParticles.Add(ripple);
        }
    }
}
