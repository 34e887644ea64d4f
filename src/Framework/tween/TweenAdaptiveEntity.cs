namespace Mirravel.Services.Utils;

/// <summary>
/// The shared step of the vector entities. Every frame a move covers the fraction step time ÷ time left of
/// the remaining way, scaled by the square of an ease-in multiplier that grows from 0 by
/// <c>m_SmoothIn</c> × 0.1 per second; the time left shrinks at <c>m_SmoothOut</c> × the clock, so below 1
/// the move decelerates towards its target. It arrives once within <c>m_ArriveDistance</c> of the target
/// (or when its time is used up) and snaps there.
/// </summary>
public abstract class TweenAdaptiveEntity<T> : TweenAdaptiveEntityBase where T : TweenAdaptiveEntity<T>
{
    /// <summary>The default arrival distance: motion smaller than this is invisible at any scale the game uses.</summary>
    public const float DefaultArriveDistance = 0.003f;

    protected float m_SmoothOut = 1f;
    protected float m_SmoothIn;
    protected float m_SmoothMul = 1f;
    protected float m_ArriveDistance = DefaultArriveDistance;
    protected Action? m_FinishMethod;
    protected Action? m_StartMethod;
    protected Action? m_UpdateMethod;

    public float SmoothMultiplier => m_SmoothMul;

    T Self => (T)this;

    public T SmoothOut(float rate) { m_SmoothOut = rate; return Self; }

    public T SmoothIn(float growth)
    {
        m_SmoothIn = growth;
        m_SmoothMul = 0f;
        return Self;
    }

    /// <summary>
    /// Arrives once this close to the target (in the moved value's units). A decelerating move takes long
    /// to cover its last tiny bit, so a slide on screen should arrive within a pixel rather than the default.
    /// </summary>
    public T ArriveWithin(float distance) { m_ArriveDistance = MathF.Max(distance, DefaultArriveDistance); return Self; }

    public T StartMethod(Action? action) { m_StartMethod = action; return Self; }
    public T UpdateMethod(Action? action) { m_UpdateMethod = action; return Self; }
    public T FinishMethod(Action? action) { m_FinishMethod = action; return Self; }

    public override void Reset()
    {
        m_StartMethod = m_UpdateMethod = m_FinishMethod = null;
        m_SmoothIn = 0f;
        m_SmoothMul = 1f;
        m_SmoothOut = 1f;
        m_ArriveDistance = DefaultArriveDistance;
    }

    internal override void ForgetActions() => m_StartMethod = m_UpdateMethod = m_FinishMethod = null;

    /// <summary>The ease-in growth; every entity's step starts with it while the entity is on.</summary>
    public override void Update()
    {
        if (m_SmoothMul < 1f) m_SmoothMul = Math.Clamp(m_SmoothMul + Time.DeltaTime * m_SmoothIn * 0.1f, 0f, 1f);
    }

    public override void RunUpdateMethod() => m_UpdateMethod?.Invoke();
    public override void RunStartMethod() => m_StartMethod?.Invoke();
    public override Action? GetFinishMethod() => m_FinishMethod;

    /// <summary>One adaptive step of current towards target; true when it arrived (tested before stepping).</summary>
    protected bool MoveVector3(ref Vector3 current, Vector3 target, ref float timeLeft, float stepTime)
    {
        if (timeLeft <= 0.0001f || Vector3.Distance(current, target) < m_ArriveDistance)
        {
            current = target;
            timeLeft = 0f;
            return true;
        }
        float e = MathF.Min(stepTime / timeLeft, 1f);
        current += (target - current) * (e * m_SmoothMul * m_SmoothMul);
        timeLeft -= MathF.Max(m_SmoothOut * stepTime * m_SmoothMul, 0.0001f);
        return false;
    }

    /// <summary>
    /// The plain step of a single value over this frame, without smoothing: true when it arrived (within
    /// 0.0001, or with no time left), which puts it on the target; else it covers the share frame time ÷
    /// time left of the remaining way (all of it once the frame outlasts the time). The time left is the caller's to count down.
    /// </summary>
    protected static bool MoveFloat(ref float current, float target, float timeLeft)
    {
        if (timeLeft <= 0.0001f || MathF.Abs(current - target) < 0.0001f)
        {
            current = target;
            return true;
        }
        current += (target - current) * MathF.Min(Time.DeltaTime / timeLeft, 1f);
        return false;
    }

    /// <summary>Switches the entity off and runs its finish action.</summary>
    protected void Arrive(ref bool enabled)
    {
        enabled = false;
        m_FinishMethod?.Invoke();
    }
}
