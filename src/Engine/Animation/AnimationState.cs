namespace Sudsy.Engine;

/// <summary>
/// A clip added to a <see cref="LegacyAnimation"/> under a name, with its own playback: enabled, time in
/// seconds (counting on across loops), speed, blend weight and wrap mode.
/// </summary>
public sealed class AnimationState
{
    internal ClipBinding? binding;
    internal float previousTime;
    internal bool justBegun;
    internal bool stepped;
    internal float fadeTarget = -1f, fadePerSecond;

    internal AnimationState(string name, AnimationClip clip, WrapMode wrapMode)
    {
        Name = name;
        Clip = clip;
        WrapMode = wrapMode;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    public float Speed { get; set; } = 1f;
    public float Weight { get; set; }
    public WrapMode WrapMode { get; set; }
    public float Length => Clip.Length;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (value && !enabled) justBegun = true;
            enabled = value;
        }
    }
    bool enabled;

    public float Time
    {
        get => time;
        set { time = value; previousTime = value; justBegun = true; }
    }
    float time;

    /// <summary>The time as a fraction of the clip's length; 0 for a zero-length clip.</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? time / Length : 0f;
        set => Time = value * Length;
    }

    internal WrapMode EffectiveWrap => WrapMode != WrapMode.Default ? WrapMode : Clip.WrapMode == WrapMode.Default ? WrapMode.Once : Clip.WrapMode;

    internal float ClipTime
    {
        get
        {
            float length = Length;
            if (length <= 0f) return 0f;
            return EffectiveWrap switch
            {
                WrapMode.Loop => Mathf.Repeat(time, length),
                WrapMode.PingPong => Mathf.PingPong(time, length),
                _ => Mathf.Clamp(time, 0f, length),
            };
        }
    }

    /// <summary>A once-state whose time has run past its clip's end (or start, playing backwards).</summary>
    internal bool RanOut => EffectiveWrap == WrapMode.Once && (Speed >= 0f ? time >= Length : time <= 0f);

    internal void Advance(float dt)
    {
        previousTime = time;
        time += dt * Speed;
        if (fadeTarget < 0f) return;
        Weight = Mathf.MoveTowards(Weight, fadeTarget, fadePerSecond * dt);
        if (Weight != fadeTarget) return;
        if (fadeTarget == 0f) enabled = false;
        fadeTarget = -1f;
    }

    internal void FadeTo(float weight, float seconds)
    {
        fadeTarget = weight;
        fadePerSecond = seconds > 0f ? 1f / seconds : float.PositiveInfinity;
    }

    /// <summary>Stops and rewinds.</summary>
    internal void Halt()
    {
        enabled = false;
        Weight = 0f;
        fadeTarget = -1f;
        Time = 0f;
    }

    public override string ToString() => $"{Name} ({(enabled ? "playing" : "stopped")} {time:0.###} s)";
}
