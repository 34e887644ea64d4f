using Sudsy.Content;

namespace Sudsy.Game.Tests.Kit;

/// <summary>
/// A headless run with the preferences in a fresh folder. Without a scene name it builds the bare stage of
/// a touch scene: the main camera (16 × 24 units on 640 × 960 pixels, 40 pixels a unit) and the dispatcher.
/// A hook that threw (the engine logs it and goes on) fails the test when the stage is disposed.
/// </summary>
sealed class KitStage : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("sudsy-kit").FullName;
    readonly List<string> failures = new();

    /// <summary>A stage with the scene built at once (none: an empty one with a camera and touch input) on a screen of that size.</summary>
    public KitStage(string? scene = null, int width = 640, int height = 960)
    {
        EngineLog.MessageLogged += NoteFailure;
        UserData.Override(folder);
        Prefs.Reload();
        ContentCatalog.RegisterAll();
        Run = HeadlessRun.Start(scene, width, height);
        if (scene is not null) return;
        KitParts.MainCamera();
        KitParts.TouchInput();
    }

    public HeadlessRun Run { get; }

    public static MultiTouch Dispatcher => MultiTouch.instance!;

    /// <summary>A 2 × 2 touchable on the layer "Touch" with its own proxy and a component of type T.</summary>
    public static T Touchable<T>(string name, Vector3 position, bool isToy = false, string tag = "Untagged") where T : Component, new()
    {
        var go = new GameObject(name) { Layer = GameLayers.Touch, Tag = tag };
        go.Transform.Position = position;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 2f);
        go.AddComponent<Touch>().isToy = isToy;
        return go.AddComponent<T>();
    }

    public void Press(Vector3 world, int finger = 0)
    {
        Run.Press(HeadlessRun.ScreenOf(world), finger);
        Run.Frame();
    }

    public void MoveTo(Vector3 world, int finger = 0)
    {
        Run.Move(HeadlessRun.ScreenOf(world), finger);
        Run.Frame();
    }

    public void Release(int finger = 0)
    {
        Run.Release(finger);
        Run.Frame();
    }

    void NoteFailure(LogLevel level, string message)
    {
        if (level >= LogLevel.Error) failures.Add(message);
    }

    public void Dispose()
    {
        EngineLog.MessageLogged -= NoteFailure;
        Run.Dispose();
        UserData.Override(null);
        Prefs.Reload();
        Directory.Delete(folder, true);
        Assert.Empty(failures);
    }
}
