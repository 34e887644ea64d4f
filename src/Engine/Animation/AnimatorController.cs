namespace Sudsy.Engine;

/// <summary>
/// The data of a state machine, shared by every animator that uses it: parameters and layers of states
/// and transitions. Content builds it in code:
/// <code>
/// var c = new AnimatorController("Door").AddTrigger("Open").AddTrigger("Close");
/// var body = c.AddLayer("Base");
/// body.AddState("Idle", idle, loop: true);
/// body.AddState("Knock", knock).ExitTo("Idle", exitTime: 1f, duration: 0.25f);
/// body.AddState("ShakeStart", shakeStart).ExitTo("ShakeLoop");
/// body.AddState("ShakeLoop", shakeLoop, loop: true);
/// var hinge = c.AddLayer("Hinge", weight: 1f);
/// hinge.AddState("Closed", closed, loop: true).To("Opened", 0.2f).WhenTrigger("Open");
/// hinge.AddState("Opened", opened, loop: true).To("Closed", 0.2f).WhenTrigger("Close");
/// </code>
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorLayer> layers = new();
    readonly List<AnimatorParameter> parameters = new();
    readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);

    public AnimatorController(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorLayer> Layers => layers;
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    public AnimatorLayer AddLayer(string name, float weight = 1f)
    {
        var layer = new AnimatorLayer(name, weight);
        layers.Add(layer);
        return layer;
    }

    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(new AnimatorParameter(name, AnimatorParameterType.Int, defaultValue));

    public AnimatorController AddTrigger(string name) => AddParameter(new AnimatorParameter(name, AnimatorParameterType.Trigger));

    internal int ParameterIndex(string name) => parameterIndex.TryGetValue(name, out int i) ? i : -1;

    AnimatorController AddParameter(AnimatorParameter p)
    {
        if (parameterIndex.ContainsKey(p.Name)) throw new ArgumentException($"Controller {Name} already has a parameter {p.Name}.", nameof(p));
        parameterIndex[p.Name] = parameters.Count;
        parameters.Add(p);
        return this;
    }
}
