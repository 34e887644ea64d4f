namespace Sudsy.Content;

/// <summary>
/// The scissors' state machine: lying closed on the table ("ScissorsOnTable", "State" 0), held with the upper
/// blade open ("Held", 1), and a quick snip that closes and reopens it ("Snip", 2), played to its end.
/// </summary>
internal static class SinkAnimations
{
    public const string UpperBlade = "Upper Blade";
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
}
