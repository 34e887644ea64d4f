using System.Collections;

namespace Mirravel.Services.Utils;

/// <summary>
/// Moves the player's default clip between its start and its end under its own clock (the state's own
/// speed stays 0), reporting progress 0..1 twice a frame (during the move and at the frame's end) and
/// firing time events as the progress passes their ramps. At rest at either end the player is off.
/// </summary>
public class OptiTwoStateAnimation : OptiAnimationBase
{
    // Just short of the end, so a clip that does not loop never runs out and rewinds.
    const float FastEndFactor = 0.999f;
    const float MoveEndFactor = 0.9999f;

    public LegacyAnimation m_Animation;
    public float m_Direction;
    public bool m_MentDirection;
    OptiTwoStateAnimationDelegate? m_Method;
    OptiTwoStateAnimationProcessDelegate? m_PMethod;
    readonly List<OTATimeEvent> m_Events = new();
    public float m_Speed = 1f;

    public void SetAnimationEndMethod(OptiTwoStateAnimationDelegate method) => m_Method = method;
    public void SetAnimationProcessMethod(OptiTwoStateAnimationProcessDelegate method) => m_PMethod = method;
    public void AddEvent(OTATimeEvent e) => m_Events.Add(e);
    public void SetSpeed(float speed) => m_Speed = speed;
    public bool GetLastState() => m_MentDirection;
    public bool IsForwardDirection() => m_Direction > 0f;

    /// <summary>Moves to the end (true) or the start; fast jumps there at once without calling the end delegate.</summary>
    public void Play(bool direction, bool fast)
    {
        if (!fast && direction == m_MentDirection) return;
        m_Animation.Enabled = true;
        StopAllRoutines();
        var state = ClipState();
        state.Speed = 0f;
        if (!state.Enabled) m_Animation.Play(state.Name);
        m_MentDirection = direction;
        if (fast)
        {
            state.Time = direction ? state.Length * FastEndFactor : 0f;
            StartRoutine(RefreshProcessMethod(direction ? 1f : 0f));
            StartRoutine(StopAnimation());
        }
        else
        {
            m_Direction = direction ? 1f : -1f;
            StartRoutine(TimeMethod());
        }
    }

    protected override void OnCreated() => ClipState().Speed = 0f;

    protected override void OnActivated() => Play(m_MentDirection, true);

    IEnumerator TimeMethod()
    {
        while (true)
        {
            var state = ClipState();
            float t = state.Time + Time.DeltaTime * m_Direction * m_Speed;
            float end = state.Length * MoveEndFactor;
            state.Time = Math.Clamp(t, 0f, end);
            // A zero-length clip has no middle: it is at whichever end the move heads for.
            float f = end > 0f ? state.Time / end : m_Direction > 0f ? 1f : 0f;
            Report(f);
            StartRoutine(RefreshProcessMethod(f));
            if (t > end || t < 0f)
            {
                yield return WaitForEndOfFrame.Instance;
                m_Animation.Enabled = false;
                m_Method?.Invoke(m_MentDirection);
                yield break;
            }
            yield return null;
        }
    }

    IEnumerator RefreshProcessMethod(float f)
    {
        yield return WaitForEndOfFrame.Instance;
        Report(f);
    }

    IEnumerator StopAnimation()
    {
        yield return WaitForEndOfFrame.Instance;
        m_Animation.Enabled = false;
    }

    void Report(float f)
    {
        m_PMethod?.Invoke(f);
        bool forward = m_Direction > 0f;
        for (int i = 0; i < m_Events.Count; i++) m_Events[i].RunIfNeeded(forward, f);
    }

    AnimationState ClipState() => DefaultClipState(m_Animation);
}
