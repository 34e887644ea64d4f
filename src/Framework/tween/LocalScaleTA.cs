/*
 * On the first frame after Go it mirrors the axes whose sign differs from the target's. From then
 * on each Update hands the local scale and the time left to the inherited MoveVector3, which
 * counts that time down, until it reports arrival and the entity switches off.
 */
namespace Mirravel.Services.Utils;

/// <summary>Scales the object's local scale; an axis whose sign flips jumps to the target's sign first, then grows.</summary>
public sealed class LocalScaleTA : TweenAdaptiveEntity<LocalScaleTA>
{
    bool m_ToScaleEnabled;
    float m_ToScaleTime;
    Vector3 m_ToScale;

    public LocalScaleTA Set(Vector3 scale, float seconds)
    {
        m_ToScale = scale;
        m_ToScaleTime = seconds;
        m_ToScaleEnabled = true;
        return this;
    }

    public override bool IsCompleted() => !m_ToScaleEnabled;

    public override void Reset()
    {
        base.Reset();
        m_ToScaleEnabled = false;
        m_ToScaleTime = 0f;
        m_ToScale = Vector3.Zero;
    }

    public override void OnFirstFrameAfterGo()
    {
        var t = m_Parent.Transform;
        var s = t.LocalScale;
        t.LocalScale = new Vector3(SameSign(s.X, m_ToScale.X), SameSign(s.Y, m_ToScale.Y), SameSign(s.Z, m_ToScale.Z));
    }

    /// <summary>
    /// Going from -2 to 1 starts at 2, so the axis does not shrink through zero; a zero on either
    /// side flips nothing.
    /// </summary>
    static float SameSign(float current, float target) => (current < 0f && target > 0f) || (current > 0f && target < 0f) ? -current : current;

    public override void Update()
    {
        if (!m_ToScaleEnabled) return;
        base.Update();
        var t = m_Parent.Transform;
        var scale = t.LocalScale;
        bool arrived = MoveVector3(ref scale, m_ToScale, ref m_ToScaleTime, Time.DeltaTime);
        t.LocalScale = scale;
        if (arrived) Arrive(ref m_ToScaleEnabled);
    }
}
