namespace Sudsy.Content;

/// <summary>
/// The scissors' state machine: lying closed on the table ("ScissorsOnTable", "State" 0), held with the upper
/// blade open ("Held", 1), and a quick snip that closes and reopens it ("Snip", 2), played to its end.
/// </summary>
internal static class SinkAnimations
{
    public const string UpperBlade = "Upper Blade";
    public const string NoseDrip = "Nose Drip";
    public const string TissueLook = "Tissue Look";
    const float WipeSeconds = 0.9f;
    const float LidSeconds = 0.3f;
    const float OpenAngle = 18f;
    const float SnipSeconds = 0.2f;

    public static AnimatorController Scissors()
    {
        var closed = new Vector3(0f, 0f, 0f);
        var open = new Vector3(0f, 0f, OpenAngle);
        var onTable = new AnimationClip(global::Scissors.RestStateName, 0.1f).KeyLocalEulerAngles(UpperBlade, (0f, closed));
        var held = new AnimationClip("Held", 0.1f).KeyLocalEulerAngles(UpperBlade, (0f, open));
        var snip = new AnimationClip("Snip", SnipSeconds).KeyLocalEulerAngles(UpperBlade, (0f, open), (SnipSeconds * 0.4f, closed), (SnipSeconds, open));
        var controller = new AnimatorController("Scissors").AddInt(global::Scissors.StateParameter);
        var layer = controller.AddLayer("Base");
        const string state = global::Scissors.StateParameter;
        var table = layer.AddState(onTable.Name, onTable, loop: true);
        var hold = layer.AddState(held.Name, held, loop: true);
        var cut = layer.AddState(snip.Name, snip);
        table.To(hold.Name).WhenEquals(state, 1);
        table.To(cut.Name).WhenEquals(state, 2);
        hold.To(table.Name).WhenEquals(state, 0);
        hold.To(cut.Name).WhenEquals(state, 2);
        // A snip plays to its end before the blade rests open (or closes on the table) again.
        cut.ExitTo(hold.Name).WhenEquals(state, 1);
        cut.ExitTo(table.Name).WhenEquals(state, 0);
        cut.ExitTo(cut.Name).WhenEquals(state, 2);
        return controller;
    }

    /// <summary>The nose runs ("Dirty", the drip swinging a little) or is clean (no drip); "DirtyEnd" is the drip's last look.</summary>
    public static AnimatorController Nose()
    {
        var shown = new Color(1f, 1f, 1f, 1f);
        var gone = new Color(1f, 1f, 1f, 0f);
        var dirty = new AnimationClip(global::Nose.DirtyState, 1.6f)
            .KeyColor(NoseDrip, (0f, shown))
            .KeyLocalScale(NoseDrip, (0f, Vector3.One), (0.8f, new Vector3(0.95f, 1.12f, 1f)), (1.6f, Vector3.One));
        var dirtyEnd = new AnimationClip(global::Nose.DirtyEndState, 0.1f).KeyColor(NoseDrip, (0f, shown));
        var clean = new AnimationClip(global::Nose.CleanState, 0.1f).KeyColor(NoseDrip, (0f, gone));
        var controller = new AnimatorController("Nose");
        var layer = controller.AddLayer("Base");
        layer.AddState(dirty.Name, dirty, loop: true);
        layer.AddState(dirtyEnd.Name, dirtyEnd, loop: true);
        layer.AddState(clean.Name, clean, loop: true);
        return controller;
    }

    /// <summary>A fresh tissue; "State" 1 plays the wiping, which ends by itself in the crumpled look.</summary>
    public static AnimatorController Tissue(Sprite fresh, Sprite used)
    {
        var unused = new AnimationClip(global::Tissue.FreshState, 0.1f).KeySprites("", (0f, fresh)).KeyLocalEulerAngles("", (0f, Vector3.Zero));
        var wiping = new AnimationClip(global::Tissue.UsingState, WipeSeconds).KeySprites("", (0f, fresh))
            .KeyLocalEulerAngles("", (0f, Vector3.Zero), (WipeSeconds * 0.25f, new Vector3(0f, 0f, 12f)), (WipeSeconds * 0.5f, new Vector3(0f, 0f, -12f)),
                (WipeSeconds * 0.75f, new Vector3(0f, 0f, 10f)), (WipeSeconds, Vector3.Zero));
        var crumpled = new AnimationClip(global::Tissue.UsedState, 0.1f).KeySprites("", (0f, used)).KeyLocalEulerAngles("", (0f, Vector3.Zero));
        var controller = new AnimatorController("Tissue").AddInt(global::Tissue.StateParameter);
        var layer = controller.AddLayer("Base");
        layer.AddState(unused.Name, unused, loop: true).To(wiping.Name).WhenEquals(global::Tissue.StateParameter, 1);
        layer.AddState(wiping.Name, wiping).ExitTo(crumpled.Name);
        layer.AddState(crumpled.Name, crumpled, loop: true);
        return controller;
    }

    /// <summary>The bin's lid: "Closed" at rest, "Open" tilted up about its hinge, "Close" swinging back down.</summary>
    public static AnimatorController BinLid(float openAngle)
    {
        var up = new Vector3(0f, 0f, openAngle);
        var closed = new AnimationClip("Closed", 0.1f).KeyLocalEulerAngles("", (0f, Vector3.Zero));
        var open = new AnimationClip("Open", LidSeconds).KeyLocalEulerAngles("", (0f, Vector3.Zero), (LidSeconds, up));
        var close = new AnimationClip("Close", LidSeconds).KeyLocalEulerAngles("", (0f, up), (LidSeconds, Vector3.Zero));
        var controller = new AnimatorController("Bin Lid").AddInt(RecycleBin.StateParameter);
        var layer = controller.AddLayer("Base");
        layer.AddState(closed.Name, closed, loop: true).To(open.Name).WhenEquals(RecycleBin.StateParameter, 1);
        var opening = layer.AddState(open.Name, open);
        opening.To(close.Name).WhenEquals(RecycleBin.StateParameter, 0);
        var closing = layer.AddState(close.Name, close);
        closing.ExitTo(closed.Name);
        closing.To(open.Name).WhenEquals(RecycleBin.StateParameter, 1);
        return controller;
    }
}
