namespace Quillo.Services.Sound;

/// <summary>The range a player draws a sound's volume from (0..1).</summary>
[Serializable]
public sealed class VolumeSub
{
    public float m_MinVolume = 1f;
    public float m_MaxVolume = 1f;
}
