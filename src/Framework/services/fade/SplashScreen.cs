using Mirravel.Services.Utils;

/// <summary>
/// Covers the screen at start-up and fades away once the menu is ready. Its renderers carry the alpha in
/// their material colour; its picture and camera objects are active only while the alpha is above 1e-4,
/// so a finished fade-out costs nothing.
/// </summary>
public class SplashScreen : InstanceComponent<SplashScreen>, IFadeTarget
{
    public const int WaitFrames = 2;
    const float VisibleAlpha = 1e-4f;

    public Renderer[] m_Renderers = [];
    public Transform? m_Fader;
    public Transform? m_Camera;
    public GameObject? _landscapeOnlyError;
    readonly FadeRamp ramp = new(1.5f);

    public float Alpha => ramp.Alpha;

    protected override void OnCreated()
    {
        base.OnCreated();
        _landscapeOnlyError?.SetActive(false);
    }

    public void StartSplash()
    {
        ramp.Alpha = 1f;
        SetAlpha(1f);
    }

    public virtual void FadeInSplash(Action? action, bool logo) => ramp.Start(+1, WaitFrames, action);

    public virtual void FadeOutSplash(Action? action) => ramp.Start(-1, WaitFrames, action);

    public void SetAlpha(float alpha)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        foreach (var r in m_Renderers)
            if (r && r.SharedMaterial is not null) r.Material.Color = new Color(1f, 1f, 1f, alpha);
        bool on = alpha > VisibleAlpha;
        if (m_Fader) m_Fader!.GameObject.SetActive(on);
        if (m_Camera) m_Camera!.GameObject.SetActive(on);
    }

    public void EndOfFader() { }

    public bool IsOn() => m_Fader && m_Fader!.GameObject.ActiveSelf;

    protected override void OnFrame() => ramp.Step(this, Time.DeltaTime);
}
