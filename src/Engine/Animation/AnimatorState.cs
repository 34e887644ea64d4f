namespace Sudsy.Engine;

/// <summary>
/// A state of a layer: a clip played at a speed, once or looping, and its transitions in the order they
/// are tested. A state without a clip (or with a zero-length one) lasts one second for its timing, so
/// its normalised time and exit times still advance.
/// </summary>
public sealed class AnimatorState
{
    readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(string name, AnimationClip? clip, bool loop, float speed)
    {
        Name = name;
        Clip = clip;
        Loop = loop;
        Speed = speed;
    }

    public string Name { get; }
    public AnimationClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Speed { get; set; }
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Seconds of clip time that make one normalised unit.</summary>
    internal float TimingLength => Clip is { Length: > 0f } c ? c.Length : 1f;

    /// <summary>Seconds one pass takes at this state's speed.</summary>
    internal float Length => Speed == 0f ? TimingLength : TimingLength / MathF.Abs(Speed);

    /// <summary>Leaves at the exit time (normalised), cross-fading over a fraction of this state's length.</summary>
    public AnimatorTransition ExitTo(string destination, float exitTime = 1f, float duration = 0f)
    {
        var t = new AnimatorTransition(destination) { HasExitTime = true, ExitTime = exitTime, Duration = duration };
        transitions.Add(t);
        return t;
    }

    /// <summary>Leaves as soon as the conditions added to the transition hold.</summary>
    public AnimatorTransition To(string destination, float duration = 0f)
    {
        var t = new AnimatorTransition(destination) { Duration = duration };
        transitions.Add(t);
        return t;
    }
}
