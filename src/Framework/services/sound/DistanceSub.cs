namespace Quillo.Services.Sound;

/// <summary>The distance a player hands to its sounds (0..50).</summary>
[Serializable]
public sealed class DistanceSub
{
    public float m_Distance = 12f;
}
