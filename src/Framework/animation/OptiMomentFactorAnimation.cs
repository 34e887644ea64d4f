using System.Collections;

namespace Mirravel.Services.Utils;

/// <summary>Poses its object at a fraction of the player's default clip; the player is on for one frame per change.</summary>
public class OptiMomentFactorAnimation : OptiAnimationBase
{
    public LegacyAnimation m_Animation;
    public float m_F;
    /// <summary>Keeps a fraction of 1 just short of the clip's end, where a clip that does not loop would run out.</summary>
    public float m_LengthMul = 0.999f;

    public float GetF() => m_F;

    public void SetF(float f)
    {
        StopAllRoutines();
        m_F = f;
        m_Animation.Enabled = true;
        m_Animation.Play();
        var state = DefaultClipState(m_Animation);
        state.Time = m_LengthMul * state.Length * f;
        StartRoutine(WaitDisable());
    }

    protected override void OnCreated()
    {
        DefaultClipState(m_Animation).Speed = 0f;
        m_Animation.Enabled = false;
    }

    protected override void OnActivated() => SetF(m_F);

    IEnumerator WaitDisable()
    {
        yield return WaitForEndOfFrame.Instance;
        m_Animation.Enabled = false;
    }
}
