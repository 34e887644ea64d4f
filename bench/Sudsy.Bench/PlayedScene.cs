namespace Sudsy.Bench;

/// <summary>
/// A care scene measured while being played: one finger takes a tool where it lies and then moves it, one
/// point a frame, the way a child keeps a tool at work ("BathroomScene:shower" and the others below; the
/// washing room's garments and the iron, which wait on the scene's own steps, are played by the allocation tests).
/// </summary>
internal sealed class PlayedScene(string scene, string tool, Func<int, Vector3> stroke, bool bathPlayMode = false)
{
    /// <summary>Frames the finger rests on the tool, long enough for it to be taken.</summary>
    const int PickUpFrames = 9;

    public static readonly Dictionary<string, PlayedScene> All = new()
    {
        ["BathroomScene:shower"] = new("BathroomScene", "Shower",
            i => Head + new Vector3(MathF.Sin(i * 0.03f) * 2.4f, 5.5f, 0f)),
        ["BathroomScene:shampoo"] = new("BathroomScene", "Shampoo",
            i => HairAt((MathF.Sin(i * 0.08f) + 1f) / 2f) + new Vector3(0f, 1.85f + MathF.Sin(i * 0.37f) * 0.4f, 0f)),
        ["SinkScene:soap"] = new("SinkScene", "Soap",
            i => Named("Left Hand") + new Vector3(MathF.Cos(i * 0.21f) * 1.1f, MathF.Sin(i * 0.21f) * 1.2f, 0f)),
        ["BathroomScene:wand"] = new("BathroomScene", "Bubble Wand", _ => WandAtMouth(), bathPlayMode: true),
        ["ToiletScene:spray"] = new("ToiletScene", "Lilac Spray", i => home + new Vector3(-1f - MathF.Sin(i * 0.05f), 0.5f, 0f)),
        ["DressScene:dryer"] = new("DressScene", "Hair Dryer", i => DryerAt(new Vector3(MathF.Sin(i * 0.1f), 0f, 0f))),
    };

    /// <summary>Where the tool lay when the finger took it.</summary>
    static Vector3 home;

    public string Scene => scene;
    public bool BathPlayMode => bathPlayMode;

    /// <summary>Where the finger holds the wand so that its ring is at the character's mouth.</summary>
    static Vector3 WandAtMouth()
    {
        var wand = GameObject.Find("Bubble Wand")?.GetComponent<BubbleCreator>();
        if (wand is null || !wand.blowPlaceObj || !wand.entryObj) return Vector3.Zero;
        return wand.blowPlaceObj!.Transform.Position - (wand.entryObj!.Transform.Position - wand.Transform.Position) - new Vector3(0f, wand.yOffset, 0f);
    }

    /// <summary>Where the finger holds the dryer so that its nozzle is off the middle of the head by <paramref name="offset"/>.</summary>
    static Vector3 DryerAt(Vector3 offset)
    {
        var dryer = GameObject.Find("Hair Dryer")?.GetComponent<Phen>();
        if (dryer is null || !dryer.entryObject) return Vector3.Zero;
        var head = new Vector3((dryer.minX + dryer.maxX) / 2f, (dryer.minY + dryer.maxY) / 2f, 0f);
        return head + offset - (dryer.entryObject!.Transform.Position - dryer.Transform.Position);
    }

    static Vector3 Head => WaterParticleCollisionHandler.instance?.head?.Transform.Position ?? Vector3.Zero;

    /// <summary>A point along the head's foam places, from the first (0) to the last (1).</summary>
    static Vector3 HairAt(float t)
    {
        var places = WaterParticleCollisionHandler.instance?.foamGenerationPlaces;
        if (places is null || places.Count == 0) return Head;
        return Vector3.Lerp(places[0].Transform.Position, places[^1].Transform.Position, t);
    }

    static Vector3 Named(string name) => GameObject.Find(name)?.Transform.Position ?? Vector3.Zero;

    /// <summary>One frame of play: the first frames take the tool, every later one moves it on; <paramref name="step"/> runs the frame.</summary>
    public void Frame(ScriptedInput fingers, Action step, int frame)
    {
        if (frame == 0)
        {
            home = Named(tool);
            fingers.Press(HeadlessRun.ScreenOf(home with { Z = 0f }));
        }
        else if (frame > PickUpFrames) fingers.Move(HeadlessRun.ScreenOf(stroke(frame) with { Z = 0f }));
        step();
    }
}
