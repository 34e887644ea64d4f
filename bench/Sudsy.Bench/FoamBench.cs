using System.Diagnostics;
using Sudsy.Content;

namespace Sudsy.Bench;

/// <summary>
/// Foam blobs on a swaying body, 60, 200 and 800 of them: the cost of a frame while they sit, and the
/// median and the slowest frame while all of them are washed off at once (they fall and shrink away).
/// Then 800 blobs on the bath's head, rinsed off by the shower swept to and fro as a child sweeps it.
/// Try it: dotnet run -c Release --project bench/Sudsy.Bench -- foam
/// </summary>
internal static class FoamBench
{
    static readonly int[] Counts = [60, 200, 800];
    const string FoamBlob = "bath/FoamBlob";
    const int Frames = 120;
    const int HeadBlobs = 800;
    const int ShowerFrames = 1800;
    const double WashedShare = 0.95;

    /// <summary>Moves and breathes like an idle character, so every blob on it moves each frame.</summary>
    sealed class Sway : Component
    {
        protected override void OnFrame()
        {
            float t = Time.GameTime;
            Transform.LocalPosition = new Vector3(0.3f * MathF.Sin(t * 2f), 0f, 0f);
            float s = 1f + 0.03f * MathF.Sin(t * 5f);
            Transform.LocalScale = new Vector3(s, s, 1f);
        }
    }

    /// <summary>Times each frame until the last released blob is gone.</summary>
    static List<double> WashOff(HeadlessRun run, List<Foams> blobs)
    {
        var times = new List<double>(64);
        var frame = new Stopwatch();
        while (blobs.Any(b => b) && times.Count < 300)
        {
            frame.Restart();
            run.Frame();
            times.Add(frame.Elapsed.TotalMilliseconds);
        }
        return times;
    }

    public static void Run()
    {
        ContentCatalog.RegisterAll();
        foreach (int count in Counts)
        {
            using var run = HeadlessRun.Start();
            var body = new GameObject("body");
            body.AddComponent<Sway>();
            var template = run.Runtime.Templates.Get(FoamBlob)!;
            var random = new Random(3);
            var blobs = new List<Foams>(count);
            for (int i = 0; i < count; i++)
            {
                var blob = EngineObject.Instantiate(template, new Vector3(random.NextSingle() * 2f - 1f, random.NextSingle() * 2.5f - 1.25f, 0f), Quaternion.Identity);
                blob.Transform.SetParent(body.Transform, true);
                var foam = blob.GetComponent<Foams>()!;
                foam.startScale = new Vector3(0.5f, 0.5f, 1f);
                foam.endScale = new Vector3(0.45f, 0.45f, 1f);
                foam.uberScale = new Vector3(0.8f, 0.8f, 1f);
                blobs.Add(foam);
            }
            run.Seconds(2f);
            var clock = Stopwatch.StartNew();
            run.Frames(Frames);
            double sitting = clock.Elapsed.TotalMilliseconds / Frames;

            foreach (var foam in blobs) foam.TurnOnGravity(true);
            var washing = WashOff(run, blobs);
            Console.WriteLine($"foam {count,4} blobs: {sitting,7:F2} ms/frame sitting (target < 3 ms at 800), washing off over {washing.Count} frames: median {Spread.Median(washing),6:F2} ms, slowest {washing.Max(),7:F2} ms (target < 16 ms)");
        }
        ShowerOff();
    }

    /// <summary>
    /// The bath's head under 800 blobs spread over its foam places (where a rubbing finger or the shampoo puts
    /// them), taken to the shower through the touch path and swept to and fro above the head: frames until no
    /// blob is left on the head. A blob is washed off once the water has let it go from its place (it falls and
    /// shrinks away, then waits parked for reuse). The timing counts only when at least 95 % were washed off.
    /// </summary>
    static void ShowerOff()
    {
        NextLevelName.character = 1;
        using var run = HeadlessRun.Start("BathroomScene");
        run.Frames(2);
        var handler = WaterParticleCollisionHandler.instance!;
        var places = handler.foamGenerationPlaces;
        var random = new Random(5);
        for (int i = 0; i < HeadBlobs; i++)
        {
            var place = places[i % places.Count];
            var half = (place.GetComponent<BoxCollider2D>()?.Size ?? Vector2.Zero) * 0.5f;
            var at = place.Transform.TransformPoint(new Vector3((random.NextSingle() * 2f - 1f) * half.X, (random.NextSingle() * 2f - 1f) * half.Y, 0f));
            place.GenerateFoam(at, Vector3.Zero);
        }
        int OnHead() => places.Sum(p => p.foamList.Count);
        run.Seconds(2f);
        var shower = GameObject.Find("Shower")!;
        run.Press(HeadlessRun.ScreenOf(shower.Transform.Position));
        run.Seconds(0.15f);
        var above = handler.head!.Transform.Position + new Vector3(0f, 5.5f, 0f);
        var times = new List<double>(1024);
        var frame = new Stopwatch();
        for (int i = 0; i < ShowerFrames && OnHead() > 0; i++)
        {
            run.Move(HeadlessRun.ScreenOf(above with { X = above.X + MathF.Sin(i * 0.03f) * 2.4f }));
            frame.Restart();
            run.Frame();
            times.Add(frame.Elapsed.TotalMilliseconds);
        }
        double washed = 1.0 - OnHead() / (double)HeadBlobs;
        NextLevelName.character = 0;
        if (washed < WashedShare)
        {
            Console.WriteLine($"foam {HeadBlobs,4} blobs on the head: only {washed:P0} washed off in {times.Count} frames of shower (at least {WashedShare:P0} expected) — NOT met, the timing does not count");
            Environment.ExitCode = 1;
            return;
        }
        Console.WriteLine($"foam {HeadBlobs,4} blobs on the head, {washed:P0} showered off over {times.Count} frames: median {Spread.Median(times),6:F2} ms, slowest {times.Max(),7:F2} ms (target < 16 ms) — {(times.Max() < 16 ? "met" : "NOT met")}");
    }
}
