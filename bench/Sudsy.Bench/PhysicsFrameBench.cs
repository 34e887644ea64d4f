namespace Sudsy.Bench;

/// <summary>
/// Frame cost of 200 bodies falling into a bin, 2,000 live particles colliding with them, and 50 point
/// queries per frame. Try it: dotnet run -c Release --project bench/Sudsy.Bench -- physics
/// </summary>
internal static class PhysicsFrameBench
{
    const int Bodies = 200;
    const int Particles = 2000;
    const int QueriesPerFrame = 50;

    sealed class Prober : Component
    {
        readonly List<RaycastHit2D> hits = new(16);
        public int found;

        protected override void OnFrame()
        {
            for (int i = 0; i < QueriesPerFrame; i++)
                found += Physics2D.Raycast(new Vector2(-9f + i * 0.36f, 1f), Vector2.Zero, hits);
        }
    }

    public static void Run()
    {
        using var run = HeadlessRun.Start();
        Wall(new Vector2(0f, -6f), new Vector2(24f, 1f));
        Wall(new Vector2(-12f, 4f), new Vector2(1f, 20f));
        Wall(new Vector2(12f, 4f), new Vector2(1f, 20f));
        for (int i = 0; i < Bodies; i++)
        {
            var go = new GameObject($"body{i}");
            go.Transform.Position = new Vector3(-10f + (i % 20) * 1.05f, -4f + (i / 20) * 1.05f, 0f);
            if (i % 2 == 0) go.AddComponent<BoxCollider2D>().Size = new Vector2(0.9f, 0.9f);
            else go.AddComponent<CircleCollider2D>().Radius = 0.45f;
            go.AddComponent<Rigidbody2D>();
        }
        var emitter = new GameObject("spray").AddComponent<ParticleEmitter>();
        emitter.Transform.Position = new Vector3(0f, 12f, 0f);
        emitter.Transform.Rotation = Quat.Euler(90f, 0f, 0f);
        emitter.MaxParticles = Particles;
        emitter.StartLifetime = 4f;
        emitter.StartSpeed = 6f;
        emitter.RateOverTime = 0f;
        emitter.GravityModifier = 0.3f;
        emitter.SimulationSpace = ParticleSimulationSpace.World;
        emitter.CollisionEnabled = true;
        emitter.Bounce = 0.3f;
        emitter.Emit(Particles);
        var prober = new GameObject("prober").AddComponent<Prober>();

        run.Frames(1200); // let the pile settle: bodies that still jostle wake their neighbours
        // Keep the spray full: refill what died, from a frame hook outside the measured steady state.
        var refill = new GameObject("refill").AddComponent<Refill>();
        refill.emitter = emitter;
        var result = FrameMeter.Measure(run);
        FrameMeter.Report($"physics ({Bodies} bodies, {emitter.ParticleCount} live particles with collisions, {QueriesPerFrame} point queries)", result, 2.0);
        GC.KeepAlive(prober);
    }

    sealed class Refill : Component
    {
        public ParticleEmitter emitter = null!;
        protected override void OnFrame() => emitter.Emit(Particles - emitter.ParticleCount);
    }

    static void Wall(Vector2 at, Vector2 size)
    {
        var go = new GameObject("wall");
        go.Transform.Position = new Vector3(at, 0f);
        go.AddComponent<BoxCollider2D>().Size = size;
    }
}
