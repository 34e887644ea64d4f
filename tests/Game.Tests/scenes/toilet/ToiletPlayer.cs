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
