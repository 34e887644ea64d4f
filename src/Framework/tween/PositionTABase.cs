namespace Mirravel.Services.Utils;

/// <summary>The two position entities: the same adaptive move on the local or the world position.</summary>
public abstract class PositionTABase<T> : TweenAdaptiveEntity<T> where T : PositionTABase<T>
{
    protected bool m_ToPositionEnabled;
    protected float m_ToPositionTime;
    protected Vector3 m_ToPosition;
    protected float m_ToPositionMul = 1f;
    protected float m_ToPositionVel;
    protected bool m_PositionAdaptivity = true;

    protected abstract Vector3 Position { get; set; }

    protected Transform Target => m_Parent.Transform;

    /// <summary>Moves to the position over the time in seconds and switches the entity on.</summary>
    public T Set(Vector3 position, float seconds)
    {
        m_ToPosition = position;
        m_ToPositionTime = seconds;
        m_ToPositionEnabled = true;
        return (T)this;
    }

    /// <summary>Kept for callers that ask for a plain move; the step does not read it.</summary>
    public T DontUseAdaptivity()
    {
        m_PositionAdaptivity = false;
        return (T)this;
    }

    public override bool IsCompleted() => !m_ToPositionEnabled;

    public override void Reset()
    {
        base.Reset();
        m_ToPositionEnabled = false;
        m_ToPositionTime = 0f;
        m_ToPosition = Vector3.Zero;
        m_ToPositionMul = 1f;
        m_ToPositionVel = 0f;
        m_PositionAdaptivity = true;
    }

    public override void Update()
    {
        if (!m_ToPositionEnabled) return;
        base.Update();
        float mul = m_ToPositionMul;
        m_ToPositionMul += Time.DeltaTime * m_ToPositionVel;
        var position = Position;
        bool arrived = MoveVector3(ref position, m_ToPosition, ref m_ToPositionTime, Time.DeltaTime * mul);
        Position = position;
        if (arrived) Arrive(ref m_ToPositionEnabled);
    }
}
