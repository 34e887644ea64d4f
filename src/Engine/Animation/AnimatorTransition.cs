namespace Sudsy.Engine;

/// <summary>
/// A way out of a state. It is taken when all its conditions hold and, with an exit time, once the
/// state's normalised time reaches it (an exit time below 1 is reached again in every loop). The
/// cross-fade lasts <see cref="Duration"/> as a fraction of the state being left, or in seconds with
/// <see cref="FixedDuration"/>; the destination starts at the normalised time <see cref="Offset"/>.
/// A transition without an exit time needs at least one condition. A state's transitions are tested
/// only while no cross-fade runs on its layer; a set trigger waits until then.
/// </summary>
public sealed class AnimatorTransition
{
    readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(string destination) => Destination = destination;

    public string Destination { get; }
    public bool HasExitTime { get; set; }
    public float ExitTime { get; set; } = 1f;
    public float Duration { get; set; }
    public bool FixedDuration { get; set; }
    public float Offset { get; set; }
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    public AnimatorTransition When(string parameter, ConditionMode mode, int threshold = 0)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition WhenTrigger(string trigger) => When(trigger, ConditionMode.If);

    public AnimatorTransition WhenEquals(string parameter, int value) => When(parameter, ConditionMode.Equals, value);

    public AnimatorTransition InSeconds(float seconds)
    {
        Duration = seconds;
        FixedDuration = true;
        return this;
    }

    public AnimatorTransition StartingAt(float normalizedOffset)
    {
        Offset = normalizedOffset;
        return this;
    }
}
