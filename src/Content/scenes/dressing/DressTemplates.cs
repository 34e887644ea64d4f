namespace Sudsy.Content;

/// <summary>The dressing room's spawned pieces: the perfume's puff of scent and the four characters' dye balls with their dye.</summary>
[ContentRegistration]
internal static class DressTemplates
{
    public const string PerfumeCloud = "dressing/PerfumeCloud";
    /// <summary>By character number − 1: the boy's sky blue, the girl's pink, the cat's butter, the dog's mint.</summary>
    public static readonly string[] DyeBalls = ["dressing/DyeBallBoy", "dressing/DyeBallGirl", "dressing/DyeBallCat", "dressing/DyeBallDog"];
    static readonly (string art, Color colour, Color colour2)[] DyeLooks =
    [
        ("dressing/dye_ball_sky", Color.FromHex("#7FC8F0"), Color.FromHex("#A8DDF7")),
        ("dressing/dye_ball_pink", Color.FromHex("#FF8FA8"), Color.FromHex("#FFB8CB")),
        ("dressing/dye_ball_butter", Color.FromHex("#FFD25E"), Color.FromHex("#FFE38A")),
        ("dressing/dye_ball_mint", Color.FromHex("#6CC3A2"), Color.FromHex("#A8E6CF")),
    ];
    /// <summary>Dye sits over the skin and arms but under the head.</summary>
    const int DyeSortingOrder = SortingBands.CharacterBase + 21;
    /// <summary>Seconds a drop of dye stays on the body.</summary>
    static readonly ParticleRange DyeStays = new(7f, 9f);

    public static void Register()
    {
        TemplateCatalog.Register(PerfumeCloud, BuildPerfumeCloud);
        for (int i = 0; i < DyeBalls.Length; i++)
        {
            var look = DyeLooks[i];
            string dye = DyeBalls[i] + "Dye";
            TemplateCatalog.Register(dye, () => BuildDye(look.colour, look.colour2));
            string name = DyeBalls[i];
            TemplateCatalog.Register(name, () => BuildDyeBall(name, look.art, dye));
        }
    }

    /// <summary>A ball the child can also press itself; it sprays its dye from under it.</summary>
    static GameObject BuildDyeBall(string name, string art, string dye)
    {
        var ball = new GameObject(name) { Layer = GameLayers.Touch };
        var sprite = Art.Sprite(art);
        ball.AddComponent<SpriteRenderer>().Sprite = sprite;
        ball.AddComponent<CircleCollider2D>().Radius = sprite.WorldSize.X * 0.6f;
        ball.AddComponent<Touch>();
        var skinDye = ball.AddComponent<SkinDye>();
        skinDye.dyeTemplate = Resources.Load<GameObject>(dye);
        skinDye.yOffsetOnMouseDrag = 0.6f;
        return ball;
    }

    /// <summary>Round drops that barely move, so they stay where they land.</summary>
    static GameObject BuildDye(Color colour, Color colour2)
    {
        var go = new GameObject("Dye");
        var dye = go.AddComponent<ParticleEmitter>();
        dye.Shape = EmitterShape.Circle;
        dye.ShapeRadius = 0.6f;
        dye.RateOverTime = 90f;
        dye.StartLifetime = DyeStays;
        dye.StartSpeed = new ParticleRange(0f, 0.15f);
        dye.StartSize = new ParticleRange(0.32f, 0.6f);
        dye.StartColor = new ParticleColorRange(colour, colour2);
        dye.MaxParticles = 1000;
        dye.SimulationSpace = ParticleSimulationSpace.World;
        go.AddComponent<ParticleRenderer>().SortingOrder = DyeSortingOrder;
        return go;
    }

    /// <summary>A short puff of pink mist along the cloud's heading, with a few white glints in it.</summary>
    static GameObject BuildPerfumeCloud()
    {
        var root = new GameObject("Perfume Cloud");
        Puff(root, 130f, new ParticleRange(0.6f, 1f), new ParticleRange(1.6f, 3.2f), new ParticleRange(0.45f, 0.95f),
            Color.FromHex("#FFB8CBCC"), Color.FromHex("#E6CCF5AA"));
        var glints = new GameObject("Perfume Glints", root.Transform);
        Puff(glints, 30f, new ParticleRange(0.5f, 0.9f), new ParticleRange(1.4f, 3f), new ParticleRange(0.14f, 0.24f),
            Color.FromHex("#FFFFFF"), Color.FromHex("#FFF3B0"));
        return root;
    }

    static void Puff(GameObject go, float rate, ParticleRange lifetime, ParticleRange speed, ParticleRange size, Color a, Color b)
    {
        var puff = go.AddComponent<ParticleEmitter>();
        puff.Looping = false;
        puff.Duration = 0.25f;
        puff.RateOverTime = rate;
        puff.StartLifetime = lifetime;
        puff.StartSpeed = speed;
        puff.StartSize = size;
        puff.StartColor = new ParticleColorRange(a, b);
        puff.ShapeAngle = 24f;
        puff.ShapeRadius = 0.1f;
        puff.SimulationSpace = ParticleSimulationSpace.World;
        go.AddComponent<ParticleRenderer>();
    }
}
