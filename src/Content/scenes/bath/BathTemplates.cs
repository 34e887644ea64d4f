namespace Sudsy.Content;

/// <summary>The bath's spawned pieces: a foam blob on the head and the kit's ripple on the water.</summary>
[ContentRegistration]
internal static class BathTemplates
{
    public const string FoamBlob = "bath/FoamBlob";
    public const string Ripple = "bath/Ripple";

    /// <summary>World radius of a blob's hit area for the tools; small, so the spout finds bare hair between blobs.</summary>
    const float FoamRadius = 0.35f;
    /// <summary>World radius of the trigger the shower water meets: as big as the blob looks.</summary>
    const float FoamTriggerRadius = 0.6f;
    /// <summary>Seconds a ripple takes to spread and fade.</summary>
    public const float RippleSeconds = 0.8f;

    public static void Register()
    {
        TemplateCatalog.Register(FoamBlob, BuildFoamBlob);
        EffectTemplates.RegisterRipple(Ripple, BathLayout.RippleSortingOrder);
    }

    /// <summary>
    /// A blob: the root with a kinematic body and a 2D circle for the tools' rays, the picture on a child
    /// (the blob scales that child), and a 3D trigger child for the shower water.
    /// </summary>
    static GameObject BuildFoamBlob()
    {
        var root = new GameObject("Foam") { Layer = GameLayers.FoamOnBody };
        root.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        root.AddComponent<CircleCollider2D>().Radius = FoamRadius;
        var foam = root.AddComponent<Foams>();
        var picture = new GameObject("Foam Picture", root.Transform);
        picture.AddComponent<SpriteRenderer>().Sprite = Art.Sprite("effects/foam_1");
        foam.spritePlace = picture;
        var trigger = new GameObject("Foam Trigger", root.Transform) { Layer = GameLayers.Objects3D };
        var sphere = trigger.AddComponent<SphereCollider>();
        sphere.Radius = FoamTriggerRadius;
        sphere.IsTrigger = true;
        trigger.AddComponent<Foams3DTrigger>().foam = foam;
        return root;
    }

    /// <summary>
    /// A pooled ripple ring (the shower's water reuses them) whose state machine plays "RippleAnimation" while "State" is 0 and, once the ring has
    /// spread with "State" 1, rests in "Done" until it is reused.
    /// </summary>
    public static GameObject RippleRing(string name)
    {
        var go = new GameObject(name);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Art.Sprite("effects/water_ripple");
        renderer.SortingOrder = BathLayout.RippleSortingOrder;
        go.AddComponent<Animator>().Controller = RippleController;
        return go;
    }

    static readonly AnimatorController RippleController = BuildRippleController();

    static AnimatorController BuildRippleController()
    {
        var spread = new AnimationClip("RippleAnimation", RippleSeconds)
            .KeyLocalScale("", (0f, new Vector3(0.35f, 0.35f, 1f)), (RippleSeconds, new Vector3(1.1f, 1.1f, 1f)))
            .KeyColor("", (0f, new Color(1f, 1f, 1f, 0.9f)), (RippleSeconds, new Color(1f, 1f, 1f, 0f)));
        var rest = new AnimationClip("Done", 0.1f).KeyColor("", (0f, new Color(1f, 1f, 1f, 0f)));
        var controller = new AnimatorController("Ripple").AddInt("State");
        var layer = controller.AddLayer("Base");
        layer.AddState("RippleAnimation", spread).ExitTo("Done").WhenEquals("State", 1);
        layer.AddState("Done", rest).To("RippleAnimation").WhenEquals("State", 0);
        return controller;
    }
}
