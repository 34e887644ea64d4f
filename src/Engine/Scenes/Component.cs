using System.Collections;

namespace Sudsy.Engine;

/// <summary>
/// A piece of behaviour on a game object. The life cycle, in order:
/// <list type="number">
/// <item><c>OnCreated</c> — once, when the component is added to an active object (or when its object first
///   becomes active). Inside a scene build or a template instantiation it runs after the whole build, so a
///   builder's field values are in place; a component added at run time gets it inside <c>AddComponent</c>.</item>
/// <item><c>OnActivated</c> — right after <c>OnCreated</c> and whenever the component or its object is enabled again.</item>
/// <item><c>OnStarted</c> — on the first frame in which the component is enabled and active; every pending
///   <c>OnStarted</c> of a frame runs before any <c>OnFrame</c>. Start a routine from it for multi-frame work.</item>
/// <item><c>OnPhysicsStep</c> (each fixed step, 50 per second), <c>OnFrame</c>, <c>OnLateFrame</c>, <c>OnGuiPass</c>
///   — while enabled and active, after <c>OnStarted</c>.</item>
/// <item><c>OnDeactivated</c> — when disabled, when its object is deactivated, and before destruction.
///   Deactivating the object also stops its routines.</item>
/// <item><c>OnDestroyed</c> — at the end of the frame in which it (or its object) was destroyed, or when its scene unloads.</item>
/// </list>
/// Hooks run synchronously; a hook that throws is logged with the object's name and the frame goes on.
/// The engine calls only the hooks a class overrides.
/// </summary>
public abstract class Component : EngineObject
{
    internal GameObject gameObject = null!;
    internal long creationIndex;
    internal HookMask hooks;
    internal bool created;
    internal bool activated;
    internal bool started;
    internal bool registered;
    /// <summary>Its routines that may still run, so stopping them does not walk every routine of the game.</summary>
    internal List<Routine>? routines;
    bool enabled = true;

    public GameObject GameObject => gameObject;
    public Transform Transform => gameObject.Transform;

    public override string Name
    {
        get => gameObject?.Name ?? GetType().Name;
        set { if (gameObject is not null) gameObject.Name = value; }
    }

    public string Tag => gameObject.Tag;
    public bool CompareTag(string tag) => gameObject.Tag == tag;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Runtime.Require().Activation.EnabledChanged(this);
        }
    }

    /// <summary>Enabled, its object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && !isReleased && gameObject.ActiveInHierarchy;

    // ---- hooks -------------------------------------------------------------------------------
    protected internal virtual void OnCreated() { }
    protected internal virtual void OnActivated() { }
    protected internal virtual void OnStarted() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnDeactivated() { }
    protected internal virtual void OnDestroyed() { }
    protected internal virtual void OnContactBegin(Contact contact) { }
    protected internal virtual void OnContactStay(Contact contact) { }
    protected internal virtual void OnContactEnd(Contact contact) { }
    protected internal virtual void OnOverlapBegin(Collider other) { }
    protected internal virtual void OnOverlapStay(Collider other) { }
    protected internal virtual void OnOverlapEnd(Collider other) { }
    protected internal virtual void OnParticleHit(ParticleHit hit) { }
    protected internal virtual void OnAppPause(bool paused) { }
    protected internal virtual void OnAppFocus(bool focused) { }
    protected internal virtual void OnAppQuit() { }
    protected internal virtual void OnGuiPass() { }

    // ---- component shortcuts -----------------------------------------------------------------
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);
    public List<T> GetComponents<T>(List<T>? into = null) where T : class => gameObject.GetComponents(into);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? into = null) where T : class => gameObject.GetComponentsInChildren(includeInactive, into);
    public List<T> GetComponentsInParent<T>(bool includeInactive = false, List<T>? into = null) where T : class => gameObject.GetComponentsInParent(includeInactive, into);

    // ---- routines ----------------------------------------------------------------------------
    /// <summary>Starts a routine; its first step runs inside this call. It lives while this component's object is active.</summary>
    /// <summary>
    /// Has <see cref="OnStarted"/> run again at the next frame's start (per-frame hooks wait for it), as for a
    /// fresh clone: for a component of a pooled object handed out again.
    /// </summary>
    public void StartAfresh() => Runtime.Require().Activation.StartAfresh(this);

    public Routine StartRoutine(IEnumerator routine) => Runtime.Require().Routines.Start(this, routine, null);

    /// <summary>Starts the routine method of that name (no argument, or one).</summary>
    public Routine? StartRoutine(string methodName, object? argument = null) => Runtime.Require().Routines.StartByName(this, methodName, argument);

    /// <summary>Stops every running routine of that name on this component.</summary>
    public void StopRoutine(string methodName) => Runtime.Require().Routines.StopByName(this, methodName);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Runtime.Require().Routines.StopAll(this);

    /// <summary>Calls a method of this component by name after a delay in game seconds.</summary>
    public void Invoke(string methodName, float delaySeconds) => Runtime.Require().Routines.Invoke(this, methodName, delaySeconds);

    public void CancelInvoke(string methodName) => Runtime.Require().Routines.StopByName(this, methodName);

    /// <summary>Cancelled when this component is destroyed; for main-loop tasks that belong to it.</summary>
    public CancellationToken DestroyToken => (destroyCancellation ??= new CancellationTokenSource()).Token;
    internal CancellationTokenSource? destroyCancellation;
}
