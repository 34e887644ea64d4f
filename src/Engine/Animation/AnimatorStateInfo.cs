namespace Sudsy.Engine;

/// <summary>
/// What a layer plays, as of the animator's last update: the state's name, its normalised time (whole
/// loops plus the fraction of the present one, so 2.25 is a quarter into the third pass; a state that
/// does not loop keeps counting past 1 while it holds its last pose), its length in seconds at its speed.
/// The empty info (no transition running) matches no name.
/// </summary>
public readonly struct AnimatorStateInfo
{
    readonly AnimatorState? state;
    readonly string layerName;

    internal AnimatorStateInfo(AnimatorState? state, string layerName, float normalizedTime)
    {
        this.state = state;
        this.layerName = layerName;
        NormalizedTime = normalizedTime;
    }

    public bool IsValid => state is not null;
    public string Name => state?.Name ?? "";
    public float NormalizedTime { get; }
    public float Length => state?.Length ?? 0f;
    public float Speed => state?.Speed ?? 0f;
    public bool Loop => state?.Loop ?? false;

    /// <summary>True for the state's name, or for "Layer.State".</summary>
    public bool IsName(string name)
    {
        if (state is null || name is null) return false;
        if (name == state.Name) return true;
        return name.Length == layerName.Length + 1 + state.Name.Length
            && name[layerName.Length] == '.'
            && name.StartsWith(layerName, StringComparison.Ordinal)
            && name.EndsWith(state.Name, StringComparison.Ordinal);
    }

    public override string ToString() => state is null ? "(none)" : $"{layerName}.{state.Name} @ {NormalizedTime:0.###}";
}
