using System.Collections;

namespace Sudsy.Engine;

/// <summary>A running timed routine: an iterator stepped by the main loop, owned by a component.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> stack = new(2);
    internal Component owner = null!;
    internal string? name;
    internal Wait wait;
    internal float resumeAt;
    internal Func<bool>? condition;
    internal Routine? awaited;
    internal int lastStepFrame = -1;
    internal bool physicsStepSeen;
    internal int endOfFrameDue;

    internal enum Wait { Frame, GameSeconds, RealSeconds, Until, While, Routine, PhysicsStep, EndOfFrame }

    public bool IsRunning { get; internal set; } = true;
    public string? Name => name;

    public void Stop() => IsRunning = false;
}
