using System.Diagnostics;

namespace Sudsy.Bench;

/// <summary>
/// A shower of about 8,300 live drops falling through 1,000 3D colliders (spheres and boxes spread over
/// the room), as the shower's drops meet the touch proxies and toys: fixed-step time per frame.
/// Try it: dotnet run -c Release --project bench/Sudsy.Bench -- drops
/// </summary>
internal static class DropsBench
{
    const int Colliders = 1000;
    const int Drops = 8300;
    const float LifetimeSeconds = 2f;

    public static void Run()
    {
        using var run = HeadlessRun.Start();
        var random = new Random(7);
        for (int i = 0; i < Colliders; i++)
        {
            var go = new GameObject("c" + i);
            go.Transform.Position = new Vector3(random.NextSingle() * 16f - 8f, random.NextSingle() * 20f - 12f, random.NextSingle() * 2f - 1f);
            if (i % 2 == 0) go.AddComponent<SphereCollider>().Radius = 0.1f + random.NextSingle() * 0.3f;
            else go.AddComponent<BoxCollider>().Size = new Vector3(0.2f + random.NextSingle() * 0.5f, 0.2f + random.NextSingle() * 0.5f, 1f);
        }
        var shower = new GameObject("shower").AddComponent<ParticleEmitter>();
        shower.Transform.Position = new Vector3(0f, 11f, 0f);
        shower.Transform.Rotation = Quat.Euler(90f, 0f, 0f);
        shower.SimulationSpace = ParticleSimulationSpace.World;
        shower.CollisionMode = ParticleCollisionMode.World3D;
        shower.CollisionEnabled = true;
        shower.MaxParticles = Drops + 200;
        shower.StartLifetime = LifetimeSeconds;
        shower.RateOverTime = Drops / LifetimeSeconds;
        shower.StartSpeed = 3f;
        shower.ShapeAngle = 30f;
        shower.Bounce = 0.2f;
        run.Seconds(LifetimeSeconds + 1f);

        const int frames = 120;
        GC.Collect();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        run.Frames(frames);
        clock.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Console.WriteLine($"drops {shower.ParticleCount} against {Colliders} colliders: {clock.Elapsed.TotalMilliseconds / frames:F2} ms/frame (target < 5 ms), {bytes / frames} bytes/frame");
    }
}
