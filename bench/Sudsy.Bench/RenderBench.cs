using System.Diagnostics;
using Raylib_cs;
using Sudsy.Content;
using Sudsy.Engine.Desktop;

namespace Sudsy.Bench;

/// <summary>
/// Frame cost of textured sprites drawn through the engine's renderer against the same sprites drawn with
/// bare Raylib calls, in one window, unthrottled, at three loads (250 and 1,000 large sprites, where the
/// fill shows, and 16,000 small ones, where the per-sprite work shows); then frames per second of the first
/// scene at the default window size. Needs a display: run it under xvfb-run on a server.
/// </summary>
internal static class RenderBench
{
    const int Warmup = 120;
    const int Frames = 300;
    const int Rounds = 4;
    const int SceneSettleFrames = 600;
    const double TargetRatio = 1.25;

    /// <summary>Sprite counts and their sides in world units (the view is 5 × 7.5 units).</summary>
    static readonly (int Count, float Size)[] Loads = [(250, 1f), (1000, 1f), (16000, 0.1f)];

    public static void Run()
    {
        using var backend = new DesktopBackend(new DesktopOptions { VSync = false, TargetFps = 0, Audio = false });
        var texture = Pattern();
        foreach (var (count, size) in Loads) Compare(backend, texture, count, size);

        ContentCatalog.RegisterAll();
        using (var runtime = Runtime.Startup(backend))
        {
            runtime.Scenes.LoadNow(ContentCatalog.FirstScene);
            // Settle first (the start scene hands over to the menu, which drives in over a few seconds), so
            // that scene building, text shaping and first rasters stay out of the steady-state figure.
            for (int i = 0; i < SceneSettleFrames; i++) runtime.Step(1f / 60f);
            long before = GC.GetAllocatedBytesForCurrentThread();
            double sceneMs = Time(() => runtime.Step(1f / 60f));
            long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (Warmup + Frames);
            Console.WriteLine($"scene \"{ContentCatalog.FirstScene}\" at {backend.Screen.Width}x{backend.Screen.Height}: {1000.0 / sceneMs:F0} frames per second unthrottled ({sceneMs:F3} ms/frame, about {perFrame} bytes/frame allocated)");
        }
    }

    /// <summary>Rounds alternate so that both sides see the same machine load; the best round of each counts.</summary>
    static void Compare(DesktopBackend backend, Engine.Texture2D texture, int count, float size)
    {
        var placements = Placements(count);
        double engineMs = double.MaxValue, bareMs = double.MaxValue;
        using (var runtime = Runtime.Startup(backend))
        {
            BuildSprites(texture, placements, size);
            using var bare = new BareSprites(texture, placements, size);
            for (int round = 0; round < Rounds; round++)
            {
                engineMs = Math.Min(engineMs, Time(() => runtime.Step(1f / 60f)));
                bareMs = Math.Min(bareMs, Time(bare.Frame));
            }
        }
        double ratio = engineMs / bareMs;
        Console.WriteLine($"{count,6} sprites of {size} unit: engine {engineMs:F3} ms/frame ({backend.DrawCalls} draw calls), bare Raylib {bareMs:F3} ms/frame, " +
                          $"ratio {ratio:F2} (target ≤ {TargetRatio}) — {(ratio <= TargetRatio ? "met" : "NOT met")}");
    }

    static double Time(Action frame)
    {
        for (int i = 0; i < Warmup; i++) frame();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++) frame();
        return sw.Elapsed.TotalMilliseconds / Frames;
    }

    static Engine.Texture2D Pattern()
    {
        var texture = new Engine.Texture2D("bench", 64, 64, withPixels: true);
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
                texture.SetPixel(x, y, new Color32((byte)(x * 4), (byte)(y * 4), 200, (byte)((x - 32) * (x - 32) + (y - 32) * (y - 32) < 900 ? 255 : 0)));
        texture.Apply();
        return texture;
    }

    /// <summary>Positions in world units inside a 5×7.5 view, the same for both runs.</summary>
    static Vector2[] Placements(int count)
    {
        var random = new Random(7);
        var all = new Vector2[count];
        for (int i = 0; i < all.Length; i++) all[i] = new Vector2((float)random.NextDouble() * 5f - 2.5f, (float)random.NextDouble() * 7.5f - 3.75f);
        return all;
    }

    static void BuildSprites(Engine.Texture2D texture, Vector2[] placements, float size)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.OrthographicSize = 3.75f;
        var sprite = Sprite.Create(texture);
        for (int i = 0; i < placements.Length; i++)
        {
            var go = new GameObject($"sprite{i}");
            go.Transform.Position = new Vector3(placements[i], 0f);
            go.Transform.LocalScale = new Vector3(size, size, 1f);
            go.AddComponent<SpriteRenderer>().Sprite = sprite;
        }
    }
}
