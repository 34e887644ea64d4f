namespace Sudsy.Engine;

/// <summary>
/// The data of a state machine, shared by every animator that uses it: parameters and layers of states
/// and transitions. Content builds it in code:
/// <code>
/// var c = new AnimatorController("Boy").AddTrigger("StomachBig").AddTrigger("StomachSmall");
/// var face = c.AddLayer("Base");
/// face.AddState("IdleAnimations", idle, loop: true);
/// face.AddState("Smile", smile).ExitTo("IdleAnimations", exitTime: 1f, duration: 0.25f);
/// face.AddState("SmileStart", smileStart).ExitTo("SmileLoop");
/// face.AddState("SmileLoop", smileLoop, loop: true);
/// var stomach = c.AddLayer("Stomach", weight: 1f);
/// stomach.AddState("StomachSmall", small, loop: true).To("StomachBig", 0.2f).WhenTrigger("StomachBig");
/// stomach.AddState("StomachBig", big, loop: true).To("StomachSmall", 0.2f).WhenTrigger("StomachSmall");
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
