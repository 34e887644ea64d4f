namespace Sudsy.Engine;

/// <summary>
/// A subsystem stepped by the runtime at fixed points of the frame (physics, tweens, animation, particles).
/// Systems run in ascending <see cref="Order"/> within each stage.
/// </summary>
public abstract class EngineSystem
{
    public virtual int Order => 0;

    /// <summary>Each frame after the first-frame hooks, before the fixed steps and per-frame hooks (UI input).</summary>
    public virtual void EarlyStep(float dt) { }

    /// <summary>Each fixed step, before the components' physics-step hooks.</summary>
    public virtual void FixedStep(float dt) { }

    /// <summary>Each fixed step, after the physics-step hooks (contact and overlap callbacks).</summary>
    public virtual void AfterFixedStep(float dt) { }

    /// <summary>Each frame after the per-frame hooks, routines and tasks, before the late hooks.</summary>
    public virtual void FrameStep(float dt) { }

    /// <summary>Each frame after the late hooks, before destroyed objects are released.</summary>
    public virtual void LateStep(float dt) { }

    /// <summary>A component was released; drop anything held for it.</summary>
    public virtual void ComponentReleased(Component c) { }

    /// <summary>The runtime is shutting down.</summary>
    public virtual void Shutdown() { }
}
