namespace Mirravel.Services.Utils;

/// <summary>
/// Moves, turns and scales its object towards targets, one entity per kind of motion. Added to an object on
/// first use and kept for reuse; configured by a chain of calls that ends with <see cref="Go"/>:
/// <code>TweenAdaptive.Begin(t).DelayUpdateFrames(2).New&lt;LocalPositionTA&gt;().Set(to, 0.3f).Next().FinishMethod(done).Go();</code>
/// Each after-frame hook waits out the frame, second and physics-step delays, then steps every entity;
/// once all have arrived the tween resets and disables itself, then runs its finish action (which may
/// start a new tween on the same object).
/// </summary>
public sealed class TweenAdaptive : Component
{
    float m_Delay;
    int m_DelayUpdateFrames;
    int m_DelayFixedUpdateFrames;
    Action? m_FinishMethod;
    Action? m_StartMethod;
    Action? m_UpdateMethod;
    bool m_FirstFrameAfterGo;
    readonly List<TweenAdaptiveEntityBase> m_Entities = new(2);

    /// <summary>
    /// The object's tween, added when it has none. A new chain on a running tween redirects its motion
    /// from where the object stands, and the previous chain's actions are dropped: a panel reopened during
    /// its closing slide must not run the closing slide's finish step afterwards.
    /// </summary>
    public static TweenAdaptive Begin(Transform transform) => Begin(transform.GameObject);

    public static TweenAdaptive Begin(GameObject gameObject)
    {
        var tween = gameObject.GetComponent<TweenAdaptive>();
        if (tween is null) return gameObject.AddComponent<TweenAdaptive>();
        tween.ForgetActions();
        return tween;
    }

    public bool IsRunning => Enabled;

    public TweenAdaptive Delay(float seconds) { m_Delay = seconds; return this; }
    public TweenAdaptive DelayUpdateFrames(int frames) { m_DelayUpdateFrames = frames; return this; }
    public TweenAdaptive DelayFixedUpdateFrames(int steps) { m_DelayFixedUpdateFrames = steps; return this; }
    public TweenAdaptive StartMethod(Action? action) { m_StartMethod = action; return this; }
    public TweenAdaptive UpdateMethod(Action? action) { m_UpdateMethod = action; return this; }
    public TweenAdaptive FinishMethod(Action? action) { m_FinishMethod = action; return this; }

    /// <summary>The entity of exactly class T, made (reset, owned by this tween) when there is none yet; an existing one is returned as it is.</summary>
    public T New<T>() where T : TweenAdaptiveEntityBase, new()
    {
        for (int i = 0; i < m_Entities.Count; i++)
            if (m_Entities[i].GetType() == typeof(T)) return (T)m_Entities[i];
        var entity = new T();
        entity.SetParent(this);
        entity.Reset();
        m_Entities.Add(entity);
        return entity;
    }

    public TweenAdaptive Go()
    {
        Enabled = true;
        m_FirstFrameAfterGo = true;
        return this;
    }

    public TweenAdaptive Stop()
    {
        Reset();
        Enabled = false;
        return this;
    }

    public void Reset()
    {
        for (int i = 0; i < m_Entities.Count; i++) m_Entities[i].Reset();
        m_Delay = 0f;
        m_DelayUpdateFrames = 0;
        m_DelayFixedUpdateFrames = 0;
        m_StartMethod = m_UpdateMethod = m_FinishMethod = null;
        m_FirstFrameAfterGo = false;
    }

    void ForgetActions()
    {
        m_StartMethod = m_UpdateMethod = m_FinishMethod = null;
        for (int i = 0; i < m_Entities.Count; i++) m_Entities[i].ForgetActions();
    }

    protected override void OnPhysicsStep()
    {
        if (m_DelayFixedUpdateFrames > 0) m_DelayFixedUpdateFrames--;
    }

    protected override void OnLateFrame()
    {
        if (m_DelayUpdateFrames > 0)
        {
            m_DelayUpdateFrames--;
            return;
        }
        if (m_Delay > 0f)
        {
            m_Delay -= Time.DeltaTime;
            return;
        }
        if (m_DelayFixedUpdateFrames > 0) return;

        if (m_FirstFrameAfterGo)
        {
            m_FirstFrameAfterGo = false;
            for (int i = 0; i < m_Entities.Count; i++) m_Entities[i].OnFirstFrameAfterGo();
            m_StartMethod?.Invoke();
            for (int i = 0; i < m_Entities.Count; i++) m_Entities[i].RunStartMethod();
        }
        for (int i = 0; i < m_Entities.Count; i++) m_Entities[i].Update();
        m_UpdateMethod?.Invoke();
        for (int i = 0; i < m_Entities.Count; i++) m_Entities[i].RunUpdateMethod();

        for (int i = 0; i < m_Entities.Count; i++)
            if (!m_Entities[i].IsCompleted()) return;
        var finish = m_FinishMethod;
        Reset();
        Enabled = false;
        finish?.Invoke();
    }
}
