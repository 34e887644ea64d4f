namespace Sudsy.Game.Tests.Scenes.Toilet;

/// <summary>
/// The toilet scene with a chosen character, played by one scripted finger through the real touch path:
/// tap the tummy, wipe with paper and drop it down the toilet, pull the rope, spray, go to the sink room,
/// soap, rinse and dry the hands.
/// </summary>
sealed class ToiletPlayer : ScenePlayer
{
    public ToiletPlayer(int character) : base("ToiletScene", character) { }

    public static CurrentToiletState Progress => CurrentToiletState.instance!;
    public static ModeChanger Rooms => ModeChanger.instance!;
    public static Stomach Stomach => Named<Stomach>("Stomach");
    public static ToiletPaperRoll Roll => Named<ToiletPaperRoll>("Paper Roll");

    /// <summary>A press and a release where the named object is.</summary>
    public void Tap(string name)
    {
        Press(Find(name).Transform.Position);
        Lift();
    }

    public void Tap(Vector3 at)
    {
        Press(at);
        Lift();
    }

    /// <summary>Taps the tummy whenever it waits for a tap, until the toilet has been used.</summary>
    public void EmptyStomach(float maxSeconds = 30f)
    {
        int frames = (int)(maxSeconds * 60f);
        for (int i = 0; i < frames && !ToiletPlayerState.Used; i++)
        {
            if (Stomach.playReminderAnimation) Tap(Stomach.Transform.Position);
            else Run.Frame();
        }
        Assert.True(ToiletPlayerState.Used, $"the stomach emptied in time (presses {Stomach.pressCounter})");
    }

    /// <summary>Waits for the roll's sheet to come out, takes it, rubs the bottom until it is used and drops it over the toilet.</summary>
    public SheetOfPaper WipeAndFlushSheet()
    {
        Assert.True(Run.Until(() => WaitingSheet() is not null, 3f), "a sheet came out of the roll");
        var sheet = WaitingSheet()!;
        Press(sheet.Transform.Position);
        Run.Seconds(0.15f);
        var bottom = Find("Bottom To Wipe").Transform.Position;
        DragAlong(10, sheet.Transform.Position, bottom);
        Rub(bottom, () => sheet.isUsed);
        DragAlong(6, bottom, Find("Toilet Opening").Transform.Position);
        Lift();
        return sheet;
    }

    /// <summary>Takes the rope's handle, pulls it well down and lets go.</summary>
    public void PullRope()
    {
        var handle = Find("Flush Handle").Transform.Position;
        PickUp("Flush Handle");
        DragAlong(10, handle, handle + new Vector3(0f, -2f, 0f));
        Lift();
    }

    /// <summary>Takes the main bottle and sprays for the seconds given, moving it a little.</summary>
    public void Spray(float seconds)
    {
        var bottle = Find("Lilac Spray").Transform.Position;
        PickUp("Lilac Spray");
        int frames = (int)(seconds * 60f);
        for (int i = 0; i < frames; i++) MoveTo(bottle + new Vector3(-1f - MathF.Sin(i * 0.05f), 0.5f, 0f));
        Lift();
    }

    public void GoTo(string roomButton, bool toToilet)
    {
        Tap(roomButton);
        Assert.True(Run.Until(() => Rooms.toiletScene == toToilet, 2f), "the rooms swap behind the curtains");
        Run.Seconds(0.6f);
    }

    public static ToiletSinkHands Hand(bool left) => (left ? Rooms.sinkRootObj!.Transform.Find("Left Hand") : Rooms.sinkRootObj!.Transform.Find("Right Hand"))!.GetComponent<ToiletSinkHands>()!;

    /// <summary>Rubs each hand with the soap until it is clean and foamy, then puts the soap back.</summary>
    public void SoapHands(int blobs = 6)
    {
        PickUp("Soap");
        Run.Seconds(0.5f);
        foreach (bool left in new[] { true, false })
        {
            var hand = Hand(left);
            Rub(hand.Transform.Position, () => hand.HowManyFoamsOnHand() >= blobs, 10f);
        }
        Lift();
    }

    /// <summary>Opens the tap and waits until both hands count as washed.</summary>
    public void Rinse()
    {
        Tap("Tap");
        Assert.True(Run.Until(() => Progress.HandsWashed, 10f), $"the hands were rinsed (washed {Hand(true).washedFoamCounter} and {Hand(false).washedFoamCounter} blobs)");
    }

    /// <summary>Takes the towel and rubs each hand's wet place until both hands are dry; the towel stays in the finger.</summary>
    public void DryHands()
    {
        PickUp("Towel");
        Run.Seconds(0.5f);
        foreach (bool left in new[] { true, false })
        {
            var wet = Hand(left).wetPlace!;
            Rub(wet.Transform.Position + new Vector3(0f, 0.6f, 0f), () => left ? Progress.leftHandIsDry : Progress.rightHandIsDry, 10f);
        }
    }

    /// <summary>Taps the roll and waits for the sheet it hands out to finish coming out.</summary>
    public SheetOfPaper UnrollSheet()
    {
        Tap("Paper Roll");
        Assert.True(Run.Until(() => WaitingSheet() is not null, 4f), "a sheet came out of the roll");
        return WaitingSheet()!;
    }

    /// <summary>The roll's newest sheet once it has finished coming out and has not been taken.</summary>
    public static SheetOfPaper? WaitingSheet()
    {
        var go = Roll.paperSheet;
        return go && go!.GetComponent<SheetOfPaper>() is { initialCompleted: true, firstTake: false } sheet ? sheet : null;
    }
}

static class ToiletPlayerState
{
    public static bool Used => CurrentToiletState.instance!.state == CurrentToiletState.stateEnum.Paper;
}
