namespace Sudsy.Content;

/// <summary>Bath mode's tools and what they work on: the feet and sponge, the shampoo, the shower and its water.</summary>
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
        var shower = Shower(bathRoot);
        Spray(shower, head, WaterSurface(bathRoot));
        RipplePool(bathRoot);
    }

    /// <summary>A tool that flies home when let go.</summary>
    static T ReturningTool<T>(string name, string art, Vector3 position, Transform parent) where T : Returnable2DObject, new()
    {
        var tool = Tool<T>(name, art, position, parent);
        tool.isReturnableWithLerp = true;
        return tool;
    }

    static T Tool<T>(string name, string art, Vector3 position, Transform parent) where T : MovableObject2D, new()
    {
        var tool = KitParts.DraggedTool<T>(name, Art.Sprite(art), position, BathLayout.ToolSortingOrder);
        tool.Transform.SetParent(parent, true);
        tool.inAirSortingOrder = BathLayout.HeldToolSortingOrder;
        tool.isScalingOnPressNRelease = true;
        tool.inAirScale = new Vector3(1.12f, 1.12f, 1f);
        tool.scaleSpeed = 2f;
        return tool;
    }

    /// <summary>A cone of particles in world space from a child of the tool, heading along the child's rotation.</summary>
    static ParticleEmitter Emitter(string name, Transform parent, Vector3 local, Quaternion rotation, float rate,
        ParticleRange lifetime, ParticleRange speed, ParticleRange size, Color colour, Color colour2, int sortingOrder)
    {
        var go = Child(name, parent, local);
        go.Transform.LocalRotation = rotation;
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.Shape = EmitterShape.Cone;
        emitter.RateOverTime = rate;
        emitter.StartLifetime = lifetime;
        emitter.StartSpeed = speed;
        emitter.StartSize = size;
        emitter.StartColor = new ParticleColorRange(colour, colour2);
        emitter.SimulationSpace = ParticleSimulationSpace.World;
        emitter.EmissionEnabled = false;
        go.AddComponent<ParticleRenderer>().SortingOrder = sortingOrder;
        return emitter;
    }

    static GameObject Child(string name, Transform parent, Vector3 local)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = local;
        return go;
    }

    static BathSponge Sponge(Transform bathRoot)
    {
        var sponge = ReturningTool<BathSponge>("Sponge", "bath/sponge", BathLayout.Sponge, bathRoot);
        sponge.entryObj = Child("Sponge Rub Point", sponge.Transform, Vector3.Zero);
        sponge.needToCheckWipes = true;
        sponge.distanceToBeAccumulated = SpongeWipePixels;
        sponge.needToAcculumateDistanceToEnd = false;
        sponge.needToPlayBrushingSound = true;
        sponge.brushingSound = AudioClips.Load("scenes/bath/sponge_scrub_loop");
        sponge.needToShowMousse = true;
        var lather = BathroomScene.Picture("Sponge Lather", "effects/foam_2", Vector3.Zero, BathLayout.HeldToolSortingOrder + 1, sponge.Transform);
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
        var bubbles = Emitter("Sponge Bubbles", sponge, new Vector3(0f, 0.5f, 0f), Quat.Euler(-90f, 0f, 0f), 14f,
            new ParticleRange(0.6f, 1.1f), new ParticleRange(1f, 2.2f), new ParticleRange(0.2f, 0.45f),
            Color.FromHex("#FFFFFF"), Color.FromHex("#DFF3FF"), BathLayout.HeldToolSortingOrder + 2);
        bubbles.ShapeAngle = 35f;
        bubbles.ShapeRadius = 0.5f;
        return bubbles;
    }

    static Feet Foot(string name, bool left, Vector3 up, Vector3 down, BathSponge sponge, Transform bathRoot)
    {
        var go = new GameObject(name, bathRoot);
        go.Transform.Position = down;
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = Art.Sprite("characters/boy/" + (left ? "foot_L" : "foot_R"));
        picture.SortingOrder = BathLayout.FootSortingOrder;
        go.AddComponent<BoxCollider2D>().Size = picture.Sprite.WorldSize * 1.3f;
        var dirt = BathroomScene.Picture(name + " Dirt", "characters/boy/" + (left ? "dirt_foot_L" : "dirt_foot_R"), down, BathLayout.FootSortingOrder + 1, go.Transform);
        var feet = go.AddComponent<Feet>();
        feet.spongeObj = sponge.GameObject;
        feet.left = left;
        feet.feetObj = go;
        feet.dirtSpriteRenderer = dirt;
        feet.fadeLevelPerLevel = DirtPerWipe;
        var tilt = new Vector3(0f, 0f, left ? BathLayout.FootTilt : -BathLayout.FootTilt);
        var scale = new Vector3(BathLayout.FootScale, BathLayout.FootScale, 1f);
        feet.feetScale = [scale, scale, scale, scale];
        feet.feetRotation = [tilt, tilt, tilt, tilt];
        feet.inAirPosition = [up, up, up, up];
        feet.onGroundPosition = [down, down, down, down];
        feet.placeForRipples = Child(name + " Ripples", bathRoot, new Vector3(up.X, BathLayout.WaterLineY, 0f));
        feet.rippleTemplate = Resources.Load<GameObject>(BathTemplates.Ripple);
        return feet;
    }

    /// <summary>The bottle turns upside down when picked up, so the spout pours below the finger.</summary>
    static void Shampoo(Transform bathRoot, BathHead head)
    {
        var bottle = ReturningTool<Shampoo>("Shampoo", "bath/shampoo", BathLayout.Shampoo, bathRoot);
        bottle.needToRotateOnMouseDown = true;
        bottle.rotationOnMouseDown = new Vector3(0f, 0f, 180f);
        bottle.needToRestoreRotationOnMouseUp = true;
        bottle.entryObj = Child("Shampoo Spout", bottle.Transform, new Vector3(0f, 1.85f, 0f));
        bottle.eyePlaces = head.Eyes;
        bottle.needToPlayBrushingSound = true;
        bottle.brushingSound = AudioClips.Load("kit/rubbing_scrub_loop");
        bottle.particleFlow = Stream(bottle.entryObj.Transform);
    }

    static ParticleEmitter Stream(Transform spout)
    {
        var stream = Emitter("Shampoo Stream", spout, Vector3.Zero, Quat.Euler(-90f, 0f, 0f), 40f,
            new ParticleRange(0.25f, 0.4f), 3f, new ParticleRange(0.16f, 0.26f),
            ShampooPink, Color.FromHex("#FFD6E0"), BathLayout.HeldToolSortingOrder - 1);
        stream.ShapeAngle = 6f;
        stream.ShapeRadius = 0.05f;
        return stream;
    }

    /// <summary>The shower hangs face down on its holder, so its spray falls onto the head from above.</summary>
    static Shower Shower(Transform bathRoot)
    {
        var shower = Tool<Shower>("Shower", "bath/shower_head", BathLayout.Shower, bathRoot);
        shower.GetComponent<SpriteRenderer>()!.FlipY = true;
        shower.showerRunning = AudioClips.Load("scenes/bath/shower_loop");
        return shower;
    }

    /// <summary>The shower's spray: drops that fall from its face and report what they meet among the 3D colliders.</summary>
    static void Spray(Shower shower, BathHead head, GameObject waterSurface)
    {
        var spray = Emitter("Shower Spray", shower.Transform, new Vector3(0f, -1.6f, 0f), Quat.Euler(90f, 0f, 0f), 150f,
            new ParticleRange(1.2f, 1.6f), new ParticleRange(5f, 7f), new ParticleRange(0.22f, 0.36f),
            WaterBlue, SprayWhite, BathLayout.HeldToolSortingOrder - 1);
        spray.ShapeAngle = 14f;
        spray.ShapeRadius = 0.45f;
        spray.GravityModifier = 0.6f;
        spray.CollisionEnabled = true;
        spray.CollisionMode = ParticleCollisionMode.World3D;
        spray.CollidesWith = 1 << Layers.Objects3D;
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

    /// <summary>The bath water's surface among the 3D colliders, where missed drops land and make ripples.</summary>
    static GameObject WaterSurface(Transform bathRoot)
    {
        var go = Child("Water Surface", bathRoot, new Vector3(0f, BathLayout.WaterLineY - 0.3f, 0f));
        go.Layer = Layers.Objects3D;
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
