/*
 * Keeps the object's world angles between frames in m_Rotation, starting with those it has on the
 * first frame after Go. Each Update writes them back, reads the local angles that result under the
 * parent's present turn, steps the three axes and stores the new world angles, so turns made by
 * others in between are discarded. It arrives when no axis has any way left or the time is used
 * up.
 */
namespace Mirravel.Services.Utils;

/// <summary>
/// Turns the object's local Euler angles, each axis the shorter way round (unless validation is off), at a
/// constant share of what remains per frame; ease-in and ease-out do not shape it.
/// </summary>
public sealed class LocalRotationTA : TweenAdaptiveEntity<LocalRotationTA>
{
    const float AxisEpsilon = 0.0001f;

    bool m_ToRotationEnabled;
    float m_ToRotationTime;
    Vector3 m_ToRotation;
    bool m_ValidateRotation = true;
    Vector3 m_Rotation;

    /// <summary>Turns to the local Euler angles (degrees) over the time in seconds.</summary>
    public LocalRotationTA Set(Vector3 eulerDegrees, float seconds)
    {
        m_ToRotation = eulerDegrees;
        m_ToRotationTime = seconds;
        m_ToRotationEnabled = true;
        return this;
    }

    public LocalRotationTA NoValidateRotation()
    {
        m_ValidateRotation = false;
        return this;
    }

    public override bool IsCompleted() => !m_ToRotationEnabled;

    public override void Reset()
    {
        base.Reset();
        m_ToRotationEnabled = false;
        m_ToRotationTime = 0f;
        m_ToRotation = Vector3.Zero;
        m_ValidateRotation = true;
        m_Rotation = Vector3.Zero;
    }

    public float ValidateAngle(float a)
    {
        if (!m_ValidateRotation) return a;
        // Folds into 0 to 360 with both ends possible: -30 gives 330, 370 gives 10, and 360 stays
        // 360.
        if (a < 0f) return a % 360f + 360f;
        if (a > 360f) return a % 360f;
        return a;
    }

    public float GetAngleDifference(float current, float target)
    {
        if (m_ValidateRotation)
        {
            current = ValidateAngle(current);
            target = ValidateAngle(target);
        }
        // From 350 to 10 the plain difference is -340, so a turn is added and gives 20, the short
        // way forward.
        float d = target - current;
        if (current <= target && d > 180f) d -= 360f;
        if (current > target && d < -180f) d += 360f;
        return d;
    }

    public override void OnFirstFrameAfterGo() => m_Rotation = m_Parent.Transform.EulerAngles;

    public override void Update()
    {
        if (!m_ToRotationEnabled) return;
        base.Update();
        var t = m_Parent.Transform;
        t.EulerAngles = m_Rotation;
        var angles = t.LocalEulerAngles;
        bool arrived = true;
        float x = StepAxis(angles.X, m_ToRotation.X, ref arrived);
        float y = StepAxis(angles.Y, m_ToRotation.Y, ref arrived);
        float z = StepAxis(angles.Z, m_ToRotation.Z, ref arrived);
        if (m_ToRotationTime > AxisEpsilon) m_ToRotationTime -= Time.DeltaTime;
        t.LocalEulerAngles = new Vector3(x, y, z);
        m_Rotation = t.EulerAngles;
        if (arrived) Arrive(ref m_ToRotationEnabled);
    }

    float StepAxis(float current, float target, ref bool arrived)
    {
        if (m_ToRotationTime <= AxisEpsilon) return target;
        // Expresses the current angle relative to the target as given, so the motion ends on that
        // exact value: 350 towards 10 starts from -10.
        float start = target - GetAngleDifference(current, target);
        if (MathF.Abs(start - target) <= AxisEpsilon) return target;
        arrived = false;
        // With 90 degrees and 0.3 s left at 0.1 s frames, the steps are a third of 90, half of 60,
        // then the last 30.
        return start + (target - start) * MathF.Min(Time.DeltaTime / m_ToRotationTime, 1f);
    }
}
