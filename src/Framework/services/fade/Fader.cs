using Mirravel.Services.Utils;

/// <summary>Runs one fade object over the screen at a time; a new one replaces (and releases) the current.</summary>
public sealed class Fader : InstanceComponent<Fader>
{
    FaderObjectBase? m_Fader;

    public FaderObjectBase? Current => m_Fader;

    public void FadeIn(FaderObjectBase fader, Action? action)
    {
        m_Fader?.Destroy();
        m_Fader = fader;
        fader.StartOut(Transform);
        fader.FadeIn(action);
    }

    /// <summary>Fades the current object out; without one the action is dropped.</summary>
    public void FadeOut(Action? action) => m_Fader?.FadeOut(action);

    protected override void OnFrame() => m_Fader?.Update();
}
