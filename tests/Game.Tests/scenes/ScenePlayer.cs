using Sudsy.Game.Tests.Kit;

namespace Sudsy.Game.Tests.Scenes;

/// <summary>
/// A care scene with a chosen character, played by one scripted finger through the real touch path. A
/// scene's own player derives from this and speaks that scene's verbs (wash the feet, brush the teeth) in
/// terms of these: press, pick up, drag along a path, rub, hold, lift, let time pass.
/// </summary>
abstract class ScenePlayer : IDisposable
{
    /// <summary>Half a world unit a frame: brisk rubbing, 20 screen pixels.</summary>
    public const float RubStep = 0.5f;

    /// <summary>A wide window's screen (the headless default is a tall phone's), where the character is drawn larger.</summary>
    public static readonly (int Width, int Height) Wide = (1920, 1080);

    /// <summary>The four characters, for a theory that plays a scene with each.</summary>
    public static TheoryData<int> EveryCharacter => new() { 1, 2, 3, 4 };

    protected ScenePlayer(string scene, int character, (int Width, int Height)? screen = null)
    {
        NextLevelName.character = character;
        Stage = screen is var (width, height) ? new KitStage(scene, width, height) : new KitStage(scene);
        Run.Frames(2);
    }

    public KitStage Stage { get; }
    public HeadlessRun Run => Stage.Run;

    public static GameObject Find(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"No object named \"{name}\" in the scene.");
    public static T Named<T>(string name) where T : class
        => Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"\"{name}\" has no {typeof(T).Name}.");
    public static CharacterAnimationManager Emotions => CharacterAnimationManager.instance!;
    public static CharacterHairMorpher Hair => CharacterCreator.instance!.characterHairMorpher!;
    /// <summary>Each readying of the exit button starts the applause once on the second effects channel.</summary>
    public static int ApplauseCount => AudioPlayer.instance!.sfxPlayer2.OneShotCount;

    /// <summary>Puts the finger down at a world point (depth ignored).</summary>
    public void Press(Vector3 at) => Stage.Press(at with { Z = 0f });

    /// <summary>Presses the named object where it lies and holds it long enough to be taken.</summary>
    public void PickUp(string name)
    {
        Press(Find(name).Transform.Position);
        Run.Seconds(0.15f);
    }

    public void MoveTo(Vector3 at) => Stage.MoveTo(at with { Z = 0f });

    /// <summary>Moves the held finger through the points, the given number of frames between each two.</summary>
    public void DragAlong(int framesPerLeg, params Vector3[] path)
    {
        var from = path[0];
        MoveTo(from);
        for (int p = 1; p < path.Length; p++)
        {
            for (int f = 1; f <= framesPerLeg; f++) MoveTo(Vector3.Lerp(from, path[p], f / (float)framesPerLeg));
            from = path[p];
        }
    }

    /// <summary>Rubs to and fro over the point until the condition holds, failing after the time given.</summary>
    public void Rub(Vector3 at, Func<bool> until, float maxSeconds = 5f)
    {
        int frames = (int)(maxSeconds * 60f);
        for (int i = 0; i < frames && !until(); i++)
            MoveTo(at + new Vector3(i % 2 == 0 ? RubStep : -RubStep, 0f, 0f));
        Assert.True(until(), "rubbing did its work in time");
    }

    /// <summary>Keeps the finger still where it is for the time given.</summary>
    public void Hold(float seconds) => Run.Seconds(seconds);

    /// <summary>
    /// Moves the held finger from where it is into every corner and to the middle of every edge of the screen and rests there a
    /// moment; in every frame what it carries (<paramref name="picture"/>) is whole on screen, and at each rest it
    /// reaches the edge (unless it <paramref name="ridesBeside"/> the finger, too far off to the side for that, or is kept
    /// from it). One that <paramref name="settles"/> comes to rest while the finger rests, whatever else keeps it in. One
    /// kept <paramref name="clearOf"/> the corner buttons is never drawn under one of them, and where they keep it from a
    /// corner it reaches one of that corner's two edges.
    /// </summary>
    public void CarryIntoEveryCornerAndEdge(Vector3 from, Func<Bounds> picture, string what, bool ridesBeside = false, bool settles = false,
        IReadOnlyList<GameObject>? clearOf = null)
    {
        clearOf ??= [];
        var cam = Camera.Main!;
        var low = cam.ScreenToWorldPoint(Vector3.Zero);
        var high = cam.ScreenToWorldPoint(new Vector3(Screen.Width, Screen.Height, 0f));
        var edges = new[] { new Vector3(low.X, high.Y, 0f), new Vector3(0f, high.Y, 0f), new Vector3(high.X, high.Y, 0f), new Vector3(high.X, 0f, 0f),
            new Vector3(high.X, low.Y, 0f), new Vector3(0f, low.Y, 0f), new Vector3(low.X, low.Y, 0f), new Vector3(low.X, 0f, 0f) };
        const float Pixel = 0.02f;
        var finger = from;
        var rest = picture();
        foreach (var edge in edges)
        {
            // Along the way, then held still at the edge.
            for (int f = 1; f <= 50; f++)
            {
                MoveTo(Vector3.Lerp(finger, edge, MathF.Min(1f, f / 20f)));
                var drawn = picture();
                Assert.True(drawn.Min.X >= low.X - Pixel && drawn.Max.X <= high.X + Pixel && drawn.Min.Y >= low.Y - Pixel && drawn.Max.Y <= high.Y + Pixel,
                    $"carried toward {edge}, {what} is drawn over {drawn.Min}..{drawn.Max}, past the screen's {low}..{high}");
                foreach (var button in clearOf)
                    Assert.False(drawn.Overlaps2D(Face(button)), $"carried toward {edge}, {what} over {drawn.Min}..{drawn.Max} hides under {button.Name} at {Face(button).Min}..{Face(button).Max}");
                if (settles && f > 30) Assert.True(Vector3.Distance(drawn.Center, rest.Center) < 1e-3f, $"held still at {edge}, {what} moves from {rest.Center} to {drawn.Center}");
                rest = drawn;
            }
            finger = edge;
            if (ridesBeside) continue;
            var rested = picture();
            float gapX = edge.X == 0f ? 0f : MathF.Min(MathF.Abs(rested.Min.X - low.X), MathF.Abs(rested.Max.X - high.X));
            float gapY = edge.Y == 0f ? 0f : MathF.Min(MathF.Abs(rested.Min.Y - low.Y), MathF.Abs(rested.Max.Y - high.Y));
            bool keptOff = clearOf.Any(button => rested.Overlaps2D(Face(button) with { Size = Face(button).Size + new Vector3(0.5f, 0.5f, 0f) }));
            Assert.True(keptOff ? gapX < Pixel || gapY < Pixel : gapX < Pixel && gapY < Pixel, $"held at {edge}, {what} over {rested.Min}..{rested.Max} reaches the edge");
        }
    }

    /// <summary>The home button, for a thing that keeps clear of it while held: any dragged tool, carried garment or toy.</summary>
    public static GameObject[]? HomeButtonKeptClearBy(GameObject thing) => thing.GetComponent<KeepsClearWhileHeld>() is null ? null : [Find("ExitButton")];

    static Bounds Face(GameObject button) => button.GetComponentInChildren<SpriteRenderer>()!.Bounds;

    /// <summary>The box around every picture shown in the thing's hierarchy: what a child sees of it.</summary>
    public static Bounds ShownPictures(GameObject thing)
    {
        Bounds? box = null;
        foreach (var picture in thing.GetComponentsInChildren<SpriteRenderer>())
        {
            if (!picture.Enabled || picture.Sprite is null) continue;
            var drawn = picture.Bounds;
            if (box is { } sofar) drawn.Encapsulate(sofar);
            box = drawn;
        }
        return box ?? throw new InvalidOperationException($"{thing.Name} shows no picture.");
    }

    public void Lift() => Stage.Release();

    public void Seconds(float seconds) => Run.Seconds(seconds);

    public virtual void Dispose()
    {
        NextLevelName.character = 0;
        Stage.Dispose();
    }
}
