namespace Mirravel.Services.Utils;

/// <summary>
/// Runs when a move in its direction carries the progress across its ramp: forward when the previous
/// progress was below the ramp and the present one reaches it, backward the mirror of that.
/// </summary>
public class OTATimeEvent(bool direction, float ramp)
{
    public float m_Prev = -1f;
    public bool m_Direction = direction;
    public float m_Ramp = ramp;

    public void RunIfNeeded(bool direction, float cur)
    {
        if (direction == m_Direction && (direction ? m_Prev < m_Ramp && m_Ramp <= cur : m_Prev > m_Ramp && m_Ramp >= cur)) Run();
        m_Prev = cur;
    }

    public virtual void Run() { }
}
