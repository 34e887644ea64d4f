namespace Sudsy.Engine;

/// <summary>One animator's playback of one layer: the current state, the state being faded in, and a request waiting for the next update.</summary>
internal sealed class LayerRuntime
{
    public readonly AnimatorLayer Layer;
    public float Weight;
    public StatePlayback Current, Next;
    public bool InTransition;
    public float FadeElapsed, FadeSeconds;

    public bool HasRequest;
    public int RequestState;
    public float RequestNormalizedTime;
    public float RequestFade;
    public bool RequestFadeInSeconds;

    /// <summary>Rig slots that this layer's clips animate (filled when the animator binds its rig).</summary>
    public int[] Slots = [], SpriteSlots = [];
    public ClipBinding?[] Bindings = [];

    public LayerRuntime(AnimatorLayer layer, int index)
    {
        Layer = layer;
        Restart(index);
    }

    /// <summary>Back at the entry state's start at the layer's first weight, with nothing asked or fading.</summary>
    public void Restart(int index)
    {
        Weight = index == 0 ? 1f : Layer.DefaultWeight;
        int entry = Layer.EntryState is { } name ? Layer.IndexOf(name) : -1;
        Current = entry >= 0 ? StatePlayback.Begin(Layer, entry, 0f) : default;
        Next = default;
        InTransition = false;
        FadeElapsed = FadeSeconds = 0f;
        HasRequest = false;
    }

    public float NextWeight => InTransition ? Mathf.Clamp01(FadeSeconds > 0f ? FadeElapsed / FadeSeconds : 1f) : 0f;

    public void Request(int state, float normalizedTime, float fade, bool fadeInSeconds)
    {
        HasRequest = true;
        RequestState = state;
        RequestNormalizedTime = normalizedTime;
        RequestFade = fade;
        RequestFadeInSeconds = fadeInSeconds;
    }

    public void Switch(int state, float normalizedTime)
    {
        Current = StatePlayback.Begin(Layer, state, normalizedTime);
        InTransition = false;
        Next = default;
    }

    /// <summary>Starts a cross-fade; a fade already running is cut short by taking its target as the state being left.</summary>
    public void FadeTo(int state, float normalizedTime, float fade, bool fadeInSeconds)
    {
        if (InTransition)
        {
            Current = Next;
            InTransition = false;
        }
        float seconds = fadeInSeconds ? fade : fade * (Current.State?.Length ?? 0f);
        if (seconds <= 0f || Current.State is null)
        {
            Switch(state, normalizedTime);
            return;
        }
        Next = StatePlayback.Begin(Layer, state, normalizedTime);
        InTransition = true;
        FadeElapsed = 0f;
        FadeSeconds = seconds;
    }
}
