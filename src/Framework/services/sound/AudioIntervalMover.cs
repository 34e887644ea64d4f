namespace Quillo.Services.Sound;

/// <summary>
/// An integer value in 0..max that glides toward a target in whole steps, so a fade ends exactly on its
/// target; a glide over the whole range takes the mover's time (a step is never below one count).
/// </summary>
public sealed class AudioIntervalMover(int max, float time, bool clamp)
{
    readonly int m_MaxIntValue = max;
    int m_Cur = max;
    int m_Target = max;
    float m_Time = time;
    readonly bool m_Clamp = clamp;

    int Count(float fraction) => (int)(fraction * m_MaxIntValue + 0.5f);

    public void SetInitial(float fraction)
    {
        int count = Count(fraction);
        m_Cur = m_Target = m_Clamp ? Math.Clamp(count, 0, m_MaxIntValue) : count;
    }

    public void Set(float fraction) => m_Target = Math.Clamp(Count(fraction), 0, m_MaxIntValue);

    public bool Move(float elapsed)
    {
        if (m_Cur == m_Target) return false;
        int step = m_Time <= 0f ? m_MaxIntValue : (int)(m_MaxIntValue * elapsed / m_Time);
        step = Math.Max(step, 1);
        m_Cur = m_Cur < m_Target ? Math.Min(m_Cur + step, m_Target) : Math.Max(m_Cur - step, m_Target);
        return true;
    }

    public float Get() => m_Cur / (float)m_MaxIntValue;
    public int GetInt() => m_Cur;
    public float GetTarget() => m_Target;
    public void SetTime(float seconds) => m_Time = seconds;
}
