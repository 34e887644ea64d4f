/*
 * Turns elapsed time into a smoothly oscillating value: AddTime advances the clock and draws a new
 * period after each full wave, and GetPosition maps the sine from -1..1 onto m_Min..m_Max.
 */
namespace Mirravel.Services.Utils;

/// <summary>A sine wave between m_Min and m_Max whose period is drawn anew each time (2π × r, r in m_Variation..1).</summary>
public class RandomSinus
{
    const float FullTurn = MathF.PI * 2f;

    public float m_Min;
    public float m_Max;
    public float m_Variation;
    public float m_Time;
    public float m_SinWidth = FullTurn;
    public float m_TimeMul = 1f;

    public RandomSinus(float min, float max, float vaiation)
    {
        m_Min = min;
        m_Max = max;
        m_Variation = vaiation;
        m_Time = Misc.Random(0f, FullTurn);
    }

    public void AddTime(float dt)
    {
        m_Time += dt;
        if (m_Time <= m_SinWidth) return;
        float previousWidth = m_SinWidth;
        m_Time -= previousWidth;
        float r = Misc.Random(m_Variation, 1f);
        m_SinWidth = FullTurn * r;
        m_TimeMul = 1f / r;
        // Rescaling the leftover keeps the phase continuous: 0.2 left at r = 1 becomes 0.1 at r =
        // 0.5, and times m_TimeMul 2 is 0.2 again.
        m_Time *= m_SinWidth / previousWidth;
    }

    public float GetPosition()
    {
        float x = (MathF.Sin(m_Time * m_TimeMul) + 1f) * 0.5f;
        return m_Max * x + m_Min * (1f - x);
    }
}
