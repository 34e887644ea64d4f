using Sudsy.Content;
using Sudsy.Game.Tests.Kit;

namespace Sudsy.Game.Tests.Scenes.Bath;

/// <summary>
/// The bathroom scene with a chosen character, played by one scripted finger through the real touch
/// path: each step presses a tool where it lies and moves it the way a child would.
/// </summary>
sealed class BathPlayer : ScenePlayer
{
    public BathPlayer(int character, bool bathMode = false) : base(SetMode(bathMode), character) { }

    /// <summary>The mode is read by the scene as it is built, so it is set before the base loads it.</summary>
    static string SetMode(bool bathMode)
    {
        NextLevelName.bathMode = bathMode;
        return BathroomScene.Name;
    }

    public static BathStates States => BathStates.instance!;
    public static Feet LeftFoot => Named<Feet>("Left Foot");
    public static Feet RightFoot => Named<Feet>("Right Foot");

    /// <summary>Holds the sponge until both feet are up, then rubs each foot (or the left one only) until its dirt is gone.</summary>
    public void WashFeet(bool leftOnly = false)
    {
        PickUp("Sponge");
        Assert.True(Run.Until(() => IsUp(LeftFoot) && IsUp(RightFoot), 3f), "the feet rise while the sponge is held");
        Rub(LeftFoot.Transform.Position, () => LeftFoot.clean);
        if (!leftOnly) Rub(RightFoot.Transform.Position, () => RightFoot.clean);
    }

    /// <summary>At the chosen character's own raised place (the tables differ per character).</summary>
    static bool IsUp(Feet foot)
        => Vector3.Distance(foot.Transform.Position, foot.inAirPosition[CharacterCreator.instance!.whichToCreate - 1]) < 0.01f;

    /// <summary>The bottle hangs upside down from the finger: its spout is this far below it.</summary>
    public static Vector3 AboveSpout(Vector3 target) => target + new Vector3(0f, 1.85f, 0f);

    public static List<FoamsOnBodyGenerator> FoamPlaces => WaterParticleCollisionHandler.instance!.foamGenerationPlaces;

    public static int FoamOnHead()
    {
        int count = 0;
        foreach (var place in FoamPlaces) count += place.foamList.Count;
        return count;
    }

    /// <summary>Sweeps the spout over the foam places, from one side of the head to the other, until foam covers them.</summary>
    public void Shampoo(int blobs = 6)
    {
        PickUp("Shampoo");
        var left = FoamPlaces[0].Transform.Position;
        var right = FoamPlaces[^1].Transform.Position;
        for (int i = 0; i < 600 && FoamOnHead() < blobs; i++)
        {
            float t = (MathF.Sin(i * 0.08f) + 1f) / 2f;
            var spout = Vector3.Lerp(left, right, t) + new Vector3(0f, MathF.Sin(i * 0.37f) * 0.4f, 0f);
            MoveTo(AboveSpout(spout));
        }
        Assert.True(FoamOnHead() >= blobs, "the shampoo made foam on the head");
        Run.Seconds(1f);
    }

    /// <summary>
    /// Sweeps the spray to and fro across the top of the head (or beside its middle by the offset, in world
    /// units), as wide as asked, until the condition holds.
    /// </summary>
    public void Spray(Func<bool> until, float halfWidth, float maxSeconds = 15f, float offset = 0f, bool assert = true)
    {
        var head = WaterParticleCollisionHandler.instance!.head!.Transform.Position;
        var above = head + new Vector3(offset, 5.5f, 0f);
        int frames = (int)(maxSeconds * 60f);
        for (int i = 0; i < frames && !until(); i++)
            MoveTo(above with { X = above.X + MathF.Sin(i * 0.03f) * halfWidth });
        if (assert) Assert.True(until(), $"the shower did its work in time (rinsed {WaterParticleCollisionHandler.instance!.howManyWashed}, foam left {FoamOnHead()}, hair {Hair.currHairState})");
    }

    /// <summary>Rinses the foam off the whole head (unless there is none to rinse), then keeps the spray on the crown until the hair is wet.</summary>
    public void Shower(bool rinse = true)
    {
        PickUp("Shower");
        if (rinse) Spray(() => BathStates.instance!.hairClean, halfWidth: 2.4f);
        Spray(() => Hair.currHairState == CharacterHairMorpher.HairState.Wet, halfWidth: 0.3f);
    }

    /// <summary>Washes the feet, shampoos and rinses the hair, and waits for the exit button to be readied.</summary>
    public void FinishBath()
    {
        WashFeet();
        Lift();
        Shampoo();
        Lift();
        Shower();
        Lift();
        Assert.True(Run.Until(() => ExitButton.instance!.readyForExit, 4f), "the bath ends once all three goals are met");
    }

    public static BathModeChanger Modes => BathModeChanger.instance!;
    public static Curtains Curtains => global::Curtains.instance!;
    public static bool CurtainsShow(string state) => Curtains.animator!.GetCurrentStateInfo(0).IsName(state);

    /// <summary>The middle of the tassel, which hangs down from its top.</summary>
    public static Vector3 CurtainButton => Named<Renderer>("Curtain Button").Bounds.Center with { Z = 0f };

    /// <summary>Presses the tassel and lets go on it, or elsewhere when told where.</summary>
    public void PressCurtainButton(Vector3? releaseAt = null)
    {
        Press(CurtainButton);
        Run.Frames(3);
        if (releaseAt is { } away) MoveTo(away);
        Lift();
    }

    /// <summary>Draws the curtains and waits until they are open again on the other mode.</summary>
    public void SwitchMode()
    {
        bool bathMode = Modes.bathMode;
        PressCurtainButton();
        Assert.True(Run.Until(() => Modes.bathMode != bathMode && CurtainsShow("Open"), 3f), "the curtains swapped the modes and opened again");
        Run.Seconds(0.6f);
    }

    /// <summary>Takes the bubble wand and holds its ring at the blowing place, until a bubble grows on it.</summary>
    public BubbleCreator HoldWandAtTheMouth()
    {
        PickUp("Bubble Wand");
        var wand = Named<BubbleCreator>("Bubble Wand");
        var ring = wand.entryObj!.Transform.Position - wand.Transform.Position;
        for (int i = 0; i < 30; i++) MoveTo(wand.blowPlaceObj!.Transform.Position - ring - new Vector3(0f, wand.yOffset, 0f));
        return wand;
    }

    /// <summary>The toy waiting at the spawn point in play mode.</summary>
    public static Toy WaitingToy() => ToyFollow.instance!.toys.Select(t => t.GetComponent<Toy>()!).Single(t => t.newToy);

    public static BathTap Tap => BathTap.instance!;
    public void TapTheTap() => Run.Tap(HeadlessRun.ScreenOf(Tap.Transform.Position + new Vector3(-1.5f, 1f, 0f)));

    public override void Dispose()
    {
        NextLevelName.bathMode = false;
        base.Dispose();
    }
}
