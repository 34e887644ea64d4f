namespace Mirravel.Services.Utils;

/// <summary>One kind of motion of a <see cref="TweenAdaptive"/>, stepped by its owner after every frame.</summary>
public abstract class TweenAdaptiveEntityBase
{
    protected TweenAdaptive m_Parent = null!;

    public virtual void Reset() { }
    public virtual void Update() { }
    public virtual void OnFirstFrameAfterGo() { }
    public virtual void RunUpdateMethod() { }
    public virtual void RunStartMethod() { }
    public virtual bool IsCompleted() => true;

    /// <summary>The action the entity runs on arrival; none for an entity without actions.</summary>
    public virtual Action? GetFinishMethod() => null;

    /// <summary>Drops the entity's own actions and keeps its motion (a redirected chain brings its own).</summary>
    internal virtual void ForgetActions() { }

    public void SetParent(TweenAdaptive parent) => m_Parent = parent;

    /// <summary>Back to the tween, so the chain goes on.</summary>
    public TweenAdaptive Next() => m_Parent;
}
