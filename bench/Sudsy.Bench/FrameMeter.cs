/*
 * Averages time and this thread's allocations over a run's frames, then judges them: Report passes
 * only a time strictly under target with zero bytes.
 */
using System.Diagnostics;

namespace Sudsy.Bench;

/// <summary>Times frames of a headless run after a warm-up and counts what they allocate on this thread.</summary>
internal static class FrameMeter
{
    public static (double msPerFrame, long bytesPerFrame) Measure(HeadlessRun run, int warmup = 300, int frames = 2000)
    {
        run.Frames(warmup);
        // Clears warm-up garbage first, so it is less likely to trigger a collection during the
        // timed frames.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        run.Frames(frames);
        sw.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Whole-number division: 1,999 bytes over 2,000 frames gives 0.
        return (sw.Elapsed.TotalMilliseconds / frames, allocated / frames);
    }

    public static void Report(string name, (double msPerFrame, long bytesPerFrame) r, double targetMs)
        => Console.WriteLine($"{name}: {r.msPerFrame:F4} ms/frame (target < {targetMs} ms), {r.bytesPerFrame} bytes/frame allocated (target 0) — {(r.msPerFrame < targetMs && r.bytesPerFrame == 0 ? "met" : "NOT met")}");
}
