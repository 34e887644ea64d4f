namespace Sudsy.Engine;

/// <summary>
/// A state machine of a controller. Layer 0 sets the pose; each further layer overrides the properties
/// its clips animate, mixed in by the layer's weight. Properties that a layer animates but its playing
/// state does not key return to the rest pose the animator found when it first played.
/// </summary>
public sealed class AnimatorLayer
{
    readonly List<AnimatorState> states = new();
    readonly Dictionary<string, int> byName = new(StringComparer.Ordinal);

    internal AnimatorLayer(string name, float defaultWeight)
    {
        Name = name;
        DefaultWeight = defaultWeight;
    }

    public string Name { get; }
    public float DefaultWeight { get; set; }
    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>The state the layer starts in; the first state added unless set.</summary>
    public string? EntryState { get; set; }

    public AnimatorState AddState(string name, AnimationClip? clip, bool loop = false, float speed = 1f)
    {
        if (byName.ContainsKey(name)) throw new ArgumentException($"Layer {Name} already has a state {name}.", nameof(name));
        var s = new AnimatorState(name, clip, loop, speed);
        byName[name] = states.Count;
        states.Add(s);
        EntryState ??= name;
        return s;
    }

    public AnimatorState? State(string name) => byName.TryGetValue(name, out int i) ? states[i] : null;

    internal int IndexOf(string name) => byName.TryGetValue(name, out int i) ? i : -1;
}
