namespace Sudsy.Content;

/// <summary>The dressing room's spawned pieces: the perfume's puff of scent.</summary>
[ContentRegistration]
internal static class DressTemplates
{
    public const string PerfumeCloud = "dressing/PerfumeCloud";

    public static void Register() => TemplateCatalog.Register(PerfumeCloud, BuildPerfumeCloud);

    /// <summary>A short puff of pink mist along the cloud's heading, with a few white glints in it.</summary>
    static GameObject BuildPerfumeCloud()
    {
        var root = new GameObject("Perfume Cloud");
        Puff(root, 70f, new ParticleRange(0.5f, 0.8f), new ParticleRange(2.5f, 4.5f), new ParticleRange(0.35f, 0.7f),
            Color.FromHex("#FFB8CBCC"), Color.FromHex("#E6CCF5AA"));
        var glints = new GameObject("Perfume Glints", root.Transform);
        Puff(glints, 18f, new ParticleRange(0.4f, 0.7f), new ParticleRange(2f, 3.5f), new ParticleRange(0.12f, 0.2f),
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
        puff.ShapeAngle = 18f;
        puff.ShapeRadius = 0.1f;
        puff.SimulationSpace = ParticleSimulationSpace.World;
        go.AddComponent<ParticleRenderer>();
    }
}
