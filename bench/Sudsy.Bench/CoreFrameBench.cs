/*
 * Fills a headless run with spinners, whose hook moves them, and tickers, whose endless routine
 * counts, then hands that run to FrameMeter to measure and report; all objects exist before
 * measuring starts.
 */
using System.Collections;

namespace Sudsy.Bench;

/// <summary>Frame cost of 1,000 components with a per-frame hook and 200 running routines.</summary>
internal static class CoreFrameBench
{
    sealed class Spinner : Component
    {
        public float speed = 1f;
        protected override void OnFrame() => Transform.LocalPosition += new Vector3(speed * Time.DeltaTime, 0f, 0f);
    }

    sealed class Ticker : Component
    {
        public int ticks;
        public IEnumerator Tick()
        {
            // The loop has no exit, so no routine finishes and lightens the load; the yield
            // returns control after each count.
            while (true) { ticks++; yield return null; }
        }
    }

    public static void Run()
    {
        using var run = HeadlessRun.Start();
        for (int i = 0; i < 1000; i++) new GameObject($"spinner{i}").AddComponent<Spinner>();
        for (int i = 0; i < 200; i++)
        {
            var t = new GameObject($"ticker{i}").AddComponent<Ticker>();
            t.StartRoutine(t.Tick());
        }
        FrameMeter.Report("core (1,000 frame hooks, 200 routines)", FrameMeter.Measure(run), 0.2);
    }
}
