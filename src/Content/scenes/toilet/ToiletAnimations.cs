namespace Sudsy.Content;

/// <summary>The state machines of the roll (unroll, then "PaperFull") and of a sheet (crumple into "UsedToiletPaper").</summary>
internal static class ToiletAnimations
{
    const string State = "State";
    const float UnrollSeconds = 0.35f;
    const float CrumpleSeconds = 0.25f;

    static AnimatorController? roll, sheet;

    /// <summary>The roll spins a little as a sheet comes out; the sheet is made once it shows "PaperFull".</summary>
    public static AnimatorController Roll() => roll ??= BuildRoll();

    /// <summary>The sheet turns into its ball picture and stays so.</summary>
    public static AnimatorController Sheet() => sheet ??= BuildSheet();

    static AnimatorController BuildRoll()
    {
        var spin = new AnimationClip("Unroll", UnrollSeconds)
            .KeyLocalEulerAngles("", (0f, Vector3.Zero), (UnrollSeconds * 0.5f, new Vector3(0f, 0f, -5f)), (UnrollSeconds, Vector3.Zero));
        var controller = new AnimatorController("Paper Roll").AddInt(State);
        var layer = controller.AddLayer("Base");
        layer.AddState("Rest", null, loop: true).To("Unroll").WhenEquals(State, 1);
        layer.AddState("Unroll", spin).ExitTo(ToiletPaperRoll.FullState);
        layer.AddState(ToiletPaperRoll.FullState, null, loop: true).To("Rest").WhenEquals(State, 0);
        return controller;
    }

    static AnimatorController BuildSheet()
    {
        var ball = Art.Sprite("toilet/paper_used");
        var flat = Art.Sprite("toilet/paper_sheet");
        var crumple = new AnimationClip("Crumple", CrumpleSeconds)
            .KeySprites("", (0f, flat), (CrumpleSeconds * 0.5f, ball));
        var used = new AnimationClip(SheetOfPaper.UsedState, 0.1f).KeySprites("", (0f, ball));
        var controller = new AnimatorController("Paper Sheet").AddInt(State);
        var layer = controller.AddLayer("Base");
        layer.AddState("Flat", null, loop: true).To("Crumple").WhenEquals(State, 1);
        layer.AddState("Crumple", crumple).ExitTo(SheetOfPaper.UsedState);
        layer.AddState(SheetOfPaper.UsedState, used, loop: true);
        return controller;
    }
}
