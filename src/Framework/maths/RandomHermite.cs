namespace Mirravel.Services.Utils;

/// <summary>
/// A smooth random wave through values in 0..1: four control points spaced m_Min..m_Max apart in time,
/// and a Hermite curve between the middle two. When time passes the third point, the points shift down
/// and a fresh one is drawn at the end.
/// </summary>
public class RandomHermite
{
    const float Tension = 0.05f;
    const float Bias = 0.5f;

    public float m_Min;
    public float m_Max;
    public float m_Time;
    public Vector2[] m_Position = new Vector2[4];

    public RandomHermite(float min, float max)
    {
        m_Min = min;
        m_Max = max;
        float time = 0f;
        for (int i = 0; i < m_Position.Length; i++)
        {
            m_Position[i].X = time;
            time += Misc.Random(min, max);
            m_Position[i].Y = Misc.Random(0f, 1f);
        }
        m_Time = Misc.Random(m_Position[1].X, m_Position[2].X);
    }

    public void AddTime(float dt)
    {
        m_Time += dt;
        if (m_Time <= m_Position[2].X) return;
        float d = m_Position[1].X - m_Position[0].X;
        for (int i = 0; i < 3; i++) m_Position[i] = m_Position[i + 1] with { X = m_Position[i + 1].X - d };
        m_Position[3] = new Vector2(m_Position[2].X + Misc.Random(m_Min, m_Max), Misc.Random(0f, 1f));
        m_Time -= d;
    }

    public float GetPosition()
    {
        float u = (m_Time - m_Position[1].X) / (m_Position[2].X - m_Position[1].X);
        return Hermite.Hermite2D(m_Position, 0, u, Tension, Bias).Y;
    }
}
