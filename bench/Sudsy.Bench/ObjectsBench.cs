using System.Collections;
using System.Diagnostics;

namespace Sudsy.Bench;

/// <summary>
/// Building and destroying 1k, 10k and 100k root objects, each with a component that runs a routine, up
/// to the frame that starts or releases them. Both should grow linearly with the count.
/// Try it: dotnet run -c Release --project bench/Sudsy.Bench -- objects
/// </summary>
internal static class ObjectsBench
{
    static readonly int[] Counts = [1_000, 10_000, 100_000];

    sealed class Waiter : Component
    {
        protected override void OnStarted() => StartRoutine(Wait());

        static IEnumerator Wait()
        {
            while (true) yield return null;
        }
    }

    public static void Run()
    {
        foreach (int count in Counts)
        {
            using var run = HeadlessRun.Start();
            var objects = new GameObject[count];
            var build = Stopwatch.StartNew();
            for (int i = 0; i < count; i++) objects[i] = new GameObject("o").AddComponent<Waiter>().GameObject;
            run.Frame();
            build.Stop();
            var destroy = Stopwatch.StartNew();
            for (int i = 0; i < count; i++) EngineObject.Destroy(objects[i]);
            run.Frame();
            destroy.Stop();
            Console.WriteLine($"objects {count,7}: build {build.Elapsed.TotalMilliseconds,9:F1} ms, destroy {destroy.Elapsed.TotalMilliseconds,9:F1} ms");
        }
    }
}
