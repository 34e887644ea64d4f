using System.Diagnostics;
using Raylib_cs;
using Sudsy.Content;
using Sudsy.Engine.Desktop;

namespace Sudsy.Bench;

/// <summary>
/// Frame cost of 1,000 textured sprites drawn through the engine's renderer against the same sprites drawn
/// with bare Raylib calls, in one window, unthrottled; then frames per second of the first scene at the
/// default window size. Needs a display: run it under xvfb-run on a server.
/// </summary>
internal static class RenderBench
{
    const int SpriteCount = 1000;
    const int Warmup = 120;
    const int Frames = 600;
    const double TargetRatio = 1.25;

    public static void Run()
    {
        using var backend = new DesktopBackend(new DesktopOptions { VSync = false, TargetFps = 0, Audio = false });
        var texture = Pattern();
        var placements = Placements();

        double engineMs, bareMs;
        using (var runtime = Runtime.Startup(backend))
        {
            BuildSprites(texture, placements);
            engineMs = Time(() => runtime.Step(1f / 60f));
            Console.WriteLine($"engine draw calls per frame: {backend.DrawCalls}");
        }
        bareMs = BareRaylib(texture, placements);
        Console.WriteLine($"1,000 sprites: engine {engineMs:F3} ms/frame, bare Raylib {bareMs:F3} ms/frame, ratio {engineMs / bareMs:F2} (target ≤ {TargetRatio}) — {(engineMs / bareMs <= TargetRatio ? "met" : "NOT met")}");

        ContentCatalog.RegisterAll();
        using (var runtime = Runtime.Startup(backend))
        {
            runtime.Scenes.LoadNow(ContentCatalog.FirstScene);
            double sceneMs = Time(() => runtime.Step(1f / 60f));
            Console.WriteLine($"scene \"{ContentCatalog.FirstScene}\" at {backend.Screen.Width}x{backend.Screen.Height}: {1000.0 / sceneMs:F0} frames per second unthrottled ({sceneMs:F3} ms/frame)");
        }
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
    static Vector2[] Placements()
    {
        var random = new Random(7);
        var all = new Vector2[SpriteCount];
        for (int i = 0; i < all.Length; i++) all[i] = new Vector2((float)random.NextDouble() * 5f - 2.5f, (float)random.NextDouble() * 7.5f - 3.75f);
        return all;
    }

    static void BuildSprites(Engine.Texture2D texture, Vector2[] placements)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.OrthographicSize = 3.75f;
        var sprite = Sprite.Create(texture);
        for (int i = 0; i < placements.Length; i++)
        {
            var go = new GameObject($"sprite{i}");
            go.Transform.Position = new Vector3(placements[i], 0f);
            go.AddComponent<SpriteRenderer>().Sprite = sprite;
        }
    }

    static unsafe double BareRaylib(Engine.Texture2D texture, Vector2[] placements)
    {
        var pixels = texture.Pixels!;
        Raylib_cs.Texture2D gpu;
        fixed (Color32* p = pixels)
            gpu = Raylib.LoadTextureFromImage(new Image { Data = p, Width = 64, Height = 64, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        var view = GameViewLayout.Fit(w, h);
        float pixelsPerUnit = view.Height / 7.5f, size = pixelsPerUnit;
        var source = new Rectangle(0, 0, 64, 64);
        // Raylib's own screen projection, which the engine's passes replaced.
        Rlgl.Viewport(0, 0, w, h);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Matrix4x4.CreateOrthographicOffCenter(0f, w, h, 0f, -1f, 1f)));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        var screen = new Vector2[placements.Length];
        for (int i = 0; i < screen.Length; i++)
            screen[i] = new Vector2(view.X + view.Width * 0.5f + placements[i].X * pixelsPerUnit, view.Y + view.Height * 0.5f - placements[i].Y * pixelsPerUnit);
        double ms = Time(() =>
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            for (int i = 0; i < screen.Length; i++)
                Raylib.DrawTexturePro(gpu, source, new Rectangle(screen[i].X, screen[i].Y, size, size), new Vector2(size * 0.5f), 0f, Raylib_cs.Color.White);
            Raylib.EndDrawing();
        });
        Raylib.UnloadTexture(gpu);
        return ms;
    }
}
