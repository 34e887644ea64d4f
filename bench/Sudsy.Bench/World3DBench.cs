using System.Diagnostics;

namespace Sudsy.Bench;

/// <summary>
/// The 3D world at 1k and 10k colliders spread over the room: switching every collider off and on again
/// (its removal and addition), and one ray along the view through each collider's spot. Each total should
/// grow linearly with the count.
/// Try it: dotnet run -c Release --project bench/Sudsy.Bench -- world3d
/// </summary>
internal static class World3DBench
{
    static readonly int[] Counts = [1_000, 10_000];
    static readonly List<RaycastHit> hits = new(16);

    public static void Run()
    {
        Measure(Counts[0]); // warms up the code paths, so the first figure is not the JIT's
        foreach (int count in Counts) Report(count, Measure(count));
    }

    static void Report(int count, (double remove, double add, double cast, int hits) r)
        => Console.WriteLine($"world3d {count,6} colliders: remove all {r.remove,8:F2} ms, add all {r.add,8:F2} ms, {count} rays {r.cast,9:F2} ms ({r.hits} hits)");

    static (double remove, double add, double cast, int hits) Measure(int count)
    {
        using var run = HeadlessRun.Start();
        var random = new Random(11);
        var colliders = new Collider3D[count];
        float side = MathF.Sqrt(count) * 0.5f;
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject("c");
            go.Transform.Position = new Vector3((random.NextSingle() - 0.5f) * side, (random.NextSingle() - 0.5f) * side, random.NextSingle());
            colliders[i] = i % 2 == 0 ? go.AddComponent<SphereCollider>() : go.AddComponent<BoxCollider>();
        }
        run.Frame();

        var remove = Stopwatch.StartNew();
        for (int i = 0; i < count; i++) colliders[i].Enabled = false;
        remove.Stop();
        var add = Stopwatch.StartNew();
        for (int i = 0; i < count; i++) colliders[i].Enabled = true;
        add.Stop();

        int found = 0;
        var cast = Stopwatch.StartNew();
        for (int i = 0; i < count; i++)
        {
            var at = colliders[i].Transform.Position;
            found += Physics.Raycast(new Ray(new Vector3(at.X, at.Y, -10f), Vector3.UnitZ), hits);
        }
        cast.Stop();
        return (remove.Elapsed.TotalMilliseconds, add.Elapsed.TotalMilliseconds, cast.Elapsed.TotalMilliseconds, found);
    }
}
