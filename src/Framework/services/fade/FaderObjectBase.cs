/// <summary>
/// A replaceable fade drawn over the screen by the <see cref="Fader"/>. The base shows nothing; a concrete
/// fade draws its alpha in <see cref="SetAlpha"/>, places itself under the destination in
/// <see cref="StartOut"/> and releases its drawing in <see cref="Destroy"/>.
/// </summary>
public class FaderObjectBase : IFadeTarget
{
    public const int WaitFrames = 5;

    protected Transform? m_Fader;
    protected readonly FadeRamp m_Ramp = new(1f);

    public float Alpha => m_Ramp.Alpha;

    public virtual void StartOut(Transform destination)
    {
        m_Ramp.Alpha = 0f;
        SetAlpha(0f);
    }

    public virtual void SetAlpha(float alpha) { }

    public virtual void FadeIn(Action? action) => m_Ramp.Start(+1, WaitFrames, action);

    public virtual void FadeOut(Action? action) => m_Ramp.Start(-1, WaitFrames, action);

    public virtual void Update() => m_Ramp.Step(this, Time.DeltaTime);

    public virtual void EndOfFader() { }

    public virtual void Destroy() { }
}
