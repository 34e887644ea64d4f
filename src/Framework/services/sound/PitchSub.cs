namespace Quillo.Services.Sound;

/// <summary>The range a player draws a sound's pitch from (0.1..3).</summary>
[Serializable]
public sealed class PitchSub
{
    public float m_MinPitch = 1f;
    public float m_MaxPitch = 1f;
}
