namespace Sudsy.Engine;

/// <summary>A state being played on a layer: its clip time in seconds since it began (counting loops) and the time before the last step.</summary>
internal struct StatePlayback
{
    public AnimatorState? State;
    public int StateIndex;
    public float Time;
    public float PreviousTime;
    public bool JustBegun;

    public static StatePlayback Begin(AnimatorLayer layer, int stateIndex, float normalizedTime)
    {
        var state = layer.States[stateIndex];
        float t = normalizedTime * state.TimingLength;
        return new StatePlayback { State = state, StateIndex = stateIndex, Time = t, PreviousTime = t, JustBegun = true };
    }

    public readonly float NormalizedTime => State is null ? 0f : Time / State.TimingLength;

    /// <summary>The time within the clip: wrapped when the state loops, held at the ends when it does not.</summary>
    public readonly float ClipTime
    {
        get
        {
            var clip = State?.Clip;
            if (clip is null || clip.Length <= 0f) return 0f;
            return State!.Loop ? Mathf.Repeat(Time, clip.Length) : Mathf.Clamp(Time, 0f, clip.Length);
        }
    }

    public void Advance(float dt)
    {
        PreviousTime = Time;
        Time += dt * State!.Speed;
    }
}
