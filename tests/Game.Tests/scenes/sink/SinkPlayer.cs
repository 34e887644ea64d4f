using Sudsy.Content;

namespace Sudsy.Game.Tests.Scenes.Sink;

/// <summary>
/// The sink scene with a chosen character, played by one scripted finger through the real touch path: it
/// washes the hands, cuts the nails, combs the hair, runs the tap and wipes the mirror as a child would.
/// </summary>
sealed class SinkPlayer(int character, (int Width, int Height)? screen = null) : ScenePlayer(SinkScene.Name, character, screen)
{
    /// <summary>Blobs a hand must carry when it goes under the water, so it counts as washed.</summary>
    public const int BlobsToWash = 4;
    /// <summary>How far above a hand the soap is carried to leave its foam alone, in world units.</summary>
    const float LiftClearance = 5f;

    public static SinkSceneStates States => SinkSceneStates.instance!;
    public static SinkTap Tap => SinkTap.instance!;
    public static SinkHands LeftHand => Named<SinkHands>("Left Hand");
    public static SinkHands RightHand => Named<SinkHands>("Right Hand");
    public static Scissors Scissors => Named<Scissors>("Scissors");
    public static GameObject Steam => Tap.mirrorObj!;

    public void PressTap()
    {
        Press(Tap.Transform.Position + new Vector3(-0.8f, 0.3f, 0f));
        Lift();
    }

    static bool IsAt(SinkHands hand, Vector3 pose) => Vector2.Distance(hand.Transform.Position.XY(), pose.XY()) < 0.01f;

    public void WaitUntilRaised() =>
        Assert.True(Run.Until(() => IsAt(LeftHand, LeftHand.withSoapPosition) && IsAt(RightHand, RightHand.withSoapPosition), 3f), "the hands rise toward the held tool");

    public static int FullGrownBlobs(SinkHands hand)
    {
        int count = 0;
        foreach (var blob in hand.foamsOnBodyGenerators[0].foamList)
            if (blob.GetComponent<Foams>()!.IsAtMaximumScale()) count++;
        return count;
    }

    /// <summary>Takes the soap, rubs each hand clean and then circles over it until it carries enough foam.</summary>
    public void SoapHands()
    {
        PickUp("Soap");
        WaitUntilRaised();
        foreach (var hand in new[] { LeftHand, RightHand })
        {
            var at = hand.Transform.Position;
            Rub(at, () => hand.IsFadedOutEnough() && hand.IsFadedOutInvisibleEnough());
            Lather(at, () => FullGrownBlobs(hand) >= BlobsToWash);
        }
        // Off the hands before letting go: a soap that rubs on renews full-grown foam into small blobs again.
        MoveTo(RightHand.Transform.Position + new Vector3(0f, LiftClearance, 0f));
    }

    /// <summary>Circles the held soap around the point until the condition holds (at most 8 s).</summary>
    public void Lather(Vector3 at, Func<bool> until)
    {
        for (int i = 0; i < 480 && !until(); i++)
            MoveTo(at + new Vector3(MathF.Cos(i * 0.21f) * 1.1f, MathF.Sin(i * 0.21f) * 1.2f, 0f));
        Assert.True(until(), "the soap made enough foam");
    }

    /// <summary>Once the soap is home, runs the tap until both hands are washed, then closes it.</summary>
    public void RinseHands()
    {
        Seconds(1f);
        PressTap();
        Assert.True(Run.Until(() => States.washedHandLeft && States.washedHandRight, 6f),
            $"the running water washes both hands (washed {LeftHand.washedFoamCounter} and {RightHand.washedFoamCounter}, left on them {LeftHand.HowManyFoamsOnHand()} and {RightHand.HowManyFoamsOnHand()})");
        PressTap();
    }

    /// <summary>Holds the blade still over each nail in turn (all but the last listed, when asked), just past the time that cuts it.</summary>
    public void CutNails(bool leaveLast = false)
    {
        PickUp("Scissors");
        WaitUntilRaised();
        var spots = Scissors.nails.ToArray();
        foreach (var spot in leaveLast ? spots[..^1] : spots)
        {
            for (int f = 0; f < 40; f++) MoveTo(FingerForBladeOver(spot.Transform.Position));
        }
    }

    /// <summary>The finger point that puts the scissors' blade point over the target.</summary>
    public static Vector3 FingerForBladeOver(Vector3 target)
    {
        var s = Scissors;
        return target - (s.entryObj!.Transform.Position - s.Transform.Position);
    }

    /// <summary>Sweeps the comb to and fro over the hair until it is tidy.</summary>
    public void CombHair()
    {
        PickUp("Comb");
        var hair = Find("Hair Area").Transform.Position;
        for (int i = 0; i < 600 && Hair.currHairState != CharacterHairMorpher.HairState.Tidy; i++)
            MoveTo(hair + new Vector3(MathF.Sin(i * 0.25f) * 2.2f, 0.6f + MathF.Cos(i * 0.5f) * 0.6f, 0f));
        Assert.Equal(CharacterHairMorpher.HairState.Tidy, Hair.currHairState);
    }

    public static ToothBrush Brush => Named<ToothBrush>("Toothbrush");
    public static Pasta Tube => Named<Pasta>("Toothpaste");
    public static Teeths Teeth => Named<Teeths>("Mouth");
    public static RecycleBin Bin => Named<RecycleBin>("Bin");
    public static WoolBox Pads => Named<WoolBox>("Pad Jar");
    public static TissueBox Tissues => Named<TissueBox>("Tissue Box");
    public static Nose Nose => Named<Nose>("Nose");

    /// <summary>The brush and the tube stand crossed in their cup: a child takes each by its upper end.</summary>
    void PickUpAlong(MovableObject2D tool)
    {
        Press(tool.Transform.TransformPoint(new Vector3(1f, 0f, 0f)));
        Seconds(0.15f);
    }

    /// <summary>Keeps the finger moving so that a point of the held tool (given by a function of it) follows the target.</summary>
    void Steer(Func<Vector3> toolPoint, MovableObject2D tool, Vector3 target, int frames)
    {
        for (int f = 0; f < frames; f++)
            MoveTo(target - (toolPoint() - tool.Transform.Position) - new Vector3(tool.xOffsetOnMouseDrag, tool.yOffsetOnMouseDrag, 0f));
    }

    /// <summary>Takes the tube, waits for the brush to come and passes the nozzle over its head until it has paste.</summary>
    public void PutPasteOnBrush()
    {
        PickUpAlong(Tube);
        Assert.Equal(Tube.rotationOnMouseDown.Z + 360f, Tube.Transform.EulerAngles.Z, 1f);
        Assert.True(Run.Until(() => Brush.teleport && Vector3.Distance(Brush.Transform.Position, Brush.targetPosition) < 0.2f, 3f), "the brush comes to meet the tube");
        var head = Tube.toothBrushForPasta!.Transform;
        for (int i = 0; i < 120 && !Brush.isPastaOnIt; i++) Steer(() => Tube.pastaEntry!.Transform.Position, Tube, head.Position, 1);
        Assert.True(Brush.isPastaOnIt, "the paste went on the brush through the nozzle");
        Lift();
        Assert.True(Run.Until(() => !Brush.teleport, 3f), "the brush goes home");
    }

    /// <summary>Scrubs the mouth with the brush head until the teeth count as brushed.</summary>
    public void ScrubTeeth(Func<bool> until, float maxSeconds = 12f, bool expectDone = true)
    {
        PickUpAlong(Brush);
        var mouth = Teeth.Transform.Position;
        int frames = (int)(maxSeconds * 60f);
        for (int i = 0; i < frames && !until(); i++)
            Steer(() => Brush.entryObj!.Transform.Position, Brush, mouth + new Vector3(i % 2 == 0 ? RubStep : -RubStep, 0f, 0f), 1);
        if (expectDone) Assert.True(until(), "the scrubbing did its work in time");
    }

    /// <summary>Carries the held bin tool (whose point is given) over the bin's opening, lets go and waits until it is gone.</summary>
    public void DropInBin(BinTool tool, Action? onRelease = null)
    {
        var opening = Bin.GetComponent<RecycleBin>()!;
        var over = Find("Bin Opening").Transform.Position;
        Steer(() => tool.Transform.Position, tool, over, 20);
        Assert.True(opening.opened, "the bin opens under a tool held over it");
        Lift();
        onRelease?.Invoke();
        if (!Run.Until(() => !tool, 3f))
            Assert.Fail($"the tool falls into the bin and is gone ({tool.Name} at {tool.Transform.Position}, control {tool.isEnabledControl}, kinematic {tool.GetComponent<Rigidbody2D>()!.IsKinematic}, bin open {opening.opened}, bottom {Find("Bin Bottom").Transform.Position})");
    }

    static IEnumerable<Dirt> DirtySpots() => Pads.dirtyPlaces.Select(p => p.GetComponent<Dirt>()!).Where(d => d.dirty);

    /// <summary>Takes pads from the jar and rubs every spot clean, throwing each used pad in the bin.</summary>
    public void WipeFace(Action? onLastRelease = null)
    {
        for (int pads = 0; pads < 8 && DirtySpots().Any(); pads++)
        {
            var pad = TakePad();
            RubSpots(pad);
            DropInBin(pad, DirtySpots().Any() ? null : onLastRelease);
        }
        Assert.Empty(DirtySpots());
    }

    /// <summary>Takes the newest pad from the jar.</summary>
    public SinkWool TakePad()
    {
        var pad = (SinkWool)Pads.newest!;
        Press(pad.Transform.Position);
        Seconds(0.15f);
        return pad;
    }

    /// <summary>Rubs the held pad over the dirty spots in turn until they are clean or the pad is worn.</summary>
    public void RubSpots(SinkWool pad)
    {
        foreach (var spot in DirtySpots().ToArray())
        {
            for (int i = 0; i < 900 && spot.dirty && !pad.dirty; i++)
                Steer(() => pad.Transform.Position, pad, spot.Transform.Position + new Vector3(i % 2 == 0 ? 0.4f : -0.4f, 0f, 0f), 1);
            if (pad.dirty) break;
        }
    }

    /// <summary>Takes the fresh tissue from the box.</summary>
    public Tissue TakeTissue()
    {
        var tissue = (Tissue)Tissues.newest!;
        Press(tissue.Transform.Position + new Vector3(0f, -0.9f, 0f));
        Seconds(0.15f);
        return tissue;
    }

    /// <summary>Holds the tissue to the nose until it has wiped and crumpled.</summary>
    public void WipeNoseWith(Tissue tissue)
    {
        int before = Nose.timesCleaned;
        for (int i = 0; i < 120 && !tissue.dirty; i++) Steer(() => tissue.Transform.Position, tissue, Nose.Transform.Position, 1);
        Assert.Equal(before + 1, Nose.timesCleaned);
        Assert.True(Run.Until(() => tissue.animator!.GetCurrentStateInfo(0).IsName(Tissue.UsedState), 3f), "the wiping ends by itself");
    }

    /// <summary>Takes a fresh tissue, wipes the nose with it and throws it in the bin.</summary>
    public void WipeNose()
    {
        var tissue = TakeTissue();
        WipeNoseWith(tissue);
        DropInBin(tissue);
    }

    /// <summary>Carries the held tool to a spot on the counter top and lets it go there.</summary>
    public void PutDownOnCounter(BinTool tool)
    {
        Steer(() => tool.Transform.Position, tool, new Vector3(-4f, -2.2f, 0f), 20);
        Lift();
        Seconds(1f);
    }

    public static bool NoseLooksClean => Nose.animator!.GetCurrentStateInfo(0).IsName(Nose.CleanState);

    /// <summary>The goals of the teeth, face and nose tasks, set directly.</summary>
    public static void SetFaceGoals()
    {
        var s = States;
        s.washedTeeths = s.washedFace = s.nose = s.noTissue = s.noWool = true;
    }
}
