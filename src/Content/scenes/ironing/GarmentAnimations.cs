namespace Sudsy.Content;

/// <summary>
/// The garments' state machines: the turn of a flip (the cloth's turner swings through 180° about y), each
/// fold part turning over its fold line (one layer per part, posed by time with the machine's speed at 0),
/// and a hint hand that swipes the way a part folds.
/// </summary>
internal static class GarmentAnimations
{
    /// <summary>The turn reaches its end inside the flip's second, or the second flip could never finish the garment.</summary>
    public const float TurnSeconds = 0.9f;
    public const string TurnerPath = "Turn";
    const float HintSeconds = 1.2f;
    const float HintFadeSeconds = 0.3f;
    static readonly Color Shown = Color.White;
    static readonly Color Hidden = Color.White.WithAlpha(0f);

    public static readonly AnimatorController Turn = BuildTurn();

    static AnimatorController BuildTurn()
    {
        var clip = new AnimationClip(IroningItem.TurnState, TurnSeconds).KeyLocalEulerAngles(TurnerPath,
            (0f, new Vector3(0f, -180f, 0f)), (TurnSeconds * 0.5f, new Vector3(0f, -90f, 0f)), (TurnSeconds, Vector3.Zero));
        clip.KeyLocalScale(TurnerPath, (0f, Vector3.One), (TurnSeconds * 0.5f, new Vector3(1.06f, 1.06f, 1f)), (TurnSeconds, Vector3.One));
        var controller = new AnimatorController("Garment Turn");
        controller.AddLayer("Base").AddState(IroningItem.TurnState, clip);
        return controller;
    }

    public static string FoldState(GarmentFold fold) => "Fold " + fold.Name;

    public static string FlapName(GarmentFold fold) => "Flap " + fold.Name;

    /// <summary>The lower piece of a part, carried by the later fold that turns it over too.</summary>
    public static string CarriedName(GarmentFold fold) => "Carried " + fold.Name;

    /// <summary>Where a part's pieces are, from the fold animator: its own flap and, when it has one, its carried piece.</summary>
    public static string[] PiecePaths(GarmentCut cut, int i)
    {
        int carrier = cut.CarrierOf(i);
        return carrier < 0 ? [FlapName(cut.Folds[i])] : [FlapName(cut.Folds[i]), FlapName(cut.Folds[carrier]) + "/" + CarriedName(cut.Folds[i])];
    }

    /// <summary>
    /// Where a fold lies flat, in normalised time: by the earliest end a fold may have (the third fold of a shirt or a
    /// dress stops at 0.8), so every fold ends lying flat on the rest rather than standing up off the garment.
    /// </summary>
    public const float FlatAt = 0.8f;

    /// <summary>Every fold of the cut on its own layer; from <see cref="FlatAt"/> on the part lies flat over the rest.</summary>
    public static AnimatorController Folds(GarmentCut cut)
    {
        var controller = new AnimatorController(cut.Name + " Folds");
        for (int i = 0; i < cut.Folds.Length; i++)
        {
            var fold = cut.Folds[i];
            var axis = fold.Edge switch
            {
                FoldEdge.Right => new Vector3(0f, -1f, 0f),
                FoldEdge.Left => new Vector3(0f, 1f, 0f),
                _ => new Vector3(-1f, 0f, 0f),
            };
            var clip = new AnimationClip(FoldState(fold), 1f);
            foreach (var path in PiecePaths(cut, i))
                clip.KeyLocalEulerAngles(path, (0f, Vector3.Zero), (FlatAt / 2f, axis * 90f), (FlatAt, axis * 180f), (1f, axis * 180f));
            controller.AddLayer(fold.Name).AddState(FoldState(fold), clip);
        }
        return controller;
    }

    /// <summary>The hint hand swipes from behind the part's middle along the way it folds, over and over, and fades away when pressed.</summary>
    public static AnimatorController Hint(Vector3 swipe)
    {
        var show = new AnimationClip(NotificationEvent.ShowState, HintSeconds)
            .KeyLocalPosition("", (0f, -swipe * 0.4f), (HintSeconds * 0.8f, swipe * 0.6f), (HintSeconds, swipe * 0.6f))
            .KeyColor("", (0f, Hidden), (0.2f, Shown), (HintSeconds * 0.7f, Shown), (HintSeconds, Hidden));
        show.WrapMode = WrapMode.Loop;
        var end = new AnimationClip(NotificationEvent.EndState, HintFadeSeconds).KeyColor("", (0f, Shown), (HintFadeSeconds, Hidden));
        var controller = new AnimatorController("Fold Hint");
        var layer = controller.AddLayer("Base");
        layer.AddState(NotificationEvent.ShowState, show, loop: true);
        layer.AddState(NotificationEvent.EndState, end);
        return controller;
    }
}
