using System.Buffers;

namespace Sudsy.Engine;

/// <summary>
/// Runs the creation, activation and deactivation hooks. While a scene or a template clone is being built,
/// creation hooks are held back and run for the whole build at once, in creation order, when it ends.
/// Activation and deactivation hooks come in pairs: a component hears <c>OnDeactivated</c> only after an
/// <c>OnActivated</c>, and never twice in a row, whatever the hooks themselves switch on or off meanwhile.
/// </summary>
internal sealed class Activation
{
    readonly Runtime runtime;
    readonly List<Component> held = new();
    readonly List<Component> pendingStart = new(64);
    int holdDepth;

    public Activation(Runtime runtime) => this.runtime = runtime;

    public void Attach(GameObject go, Component c)
    {
        c.gameObject = go;
        if (go.isReleased)
        {
            // A stale reference: the component is born gone, like its object.
            c.isReleased = true;
            EngineLog.Warning($"{go.Name}: {c.GetType().Name} not added, the object was destroyed.");
            return;
        }
        go.components.Add(c);
        runtime.Registry.Register(c);
        if (go.isTemplate) return;
        if (holdDepth > 0) held.Add(c);
        else Awaken(c);
    }

    /// <summary>Holds creation hooks until the matching <see cref="Release"/>.</summary>
    public void Hold() => holdDepth++;

    public void Release()
    {
        if (--holdDepth > 0) return;
        if (held.Count == 0) return;
        // Take the batch first: a hook that clones or builds holds and wakes its own objects inside that call.
        int n = held.Count;
        var batch = ArrayPool<Component>.Shared.Rent(n);
        held.CopyTo(batch);
        held.Clear();
        try
        {
            for (int i = 0; i < n; i++) Awaken(batch[i]);
        }
        finally { ArrayPool<Component>.Shared.Return(batch, clearArray: true); }
    }

    void Awaken(Component c)
    {
        if (c.isReleased || c.created || !c.gameObject.ActiveInHierarchy) return;
        c.created = true;
        pendingStart.Add(c);
        Hooks.Call(c, static x => x.OnCreated());
        if (c.Enabled && !c.isReleased && c.gameObject.ActiveInHierarchy) Activate(c);
    }

    static void Activate(Component c)
    {
        if (c.activated) return;
        c.activated = true;
        Hooks.Call(c, static x => x.OnActivated());
    }

    /// <summary>Runs <c>OnDeactivated</c> when the component last heard <c>OnActivated</c>.</summary>
    internal static void Deactivate(Component c)
    {
        if (!c.activated) return;
        c.activated = false;
        Hooks.Call(c, static x => x.OnDeactivated());
    }

    public void EnabledChanged(Component c)
    {
        if (!c.created || c.isReleased || !c.gameObject.ActiveInHierarchy) return;
        if (c.Enabled) Activate(c);
        else Deactivate(c);
    }

    /// <summary>Recomputes active-in-hierarchy below <paramref name="go"/> and runs the hooks of what changed.</summary>
    public void Refresh(GameObject go)
    {
        if (go.isTemplate) return;
        var parent = go.Transform.Parent;
        bool parentActive = parent is null || parent.GameObject.activeInHierarchy;
        Apply(go, parentActive);
    }

    void Apply(GameObject go, bool parentActive)
    {
        bool now = parentActive && go.activeSelf && !go.isReleased;
        if (now != go.activeInHierarchy)
        {
            go.activeInHierarchy = now;
            var list = go.components;
            // Components added by these hooks get their own hooks inside AddComponent.
            int n = list.Count;
            for (int i = 0; i < n && i < list.Count; i++)
            {
                // A hook switched the object again; that switch ran its own pass over everything below.
                if (go.activeInHierarchy != now) return;
                var c = list[i];
                if (!now)
                {
                    runtime.Routines.StopAll(c);
                    Deactivate(c);
                }
                else if (!c.created) { if (holdDepth > 0) { if (!held.Contains(c)) held.Add(c); } else Awaken(c); }
                else if (c.Enabled) Activate(c);
            }
            if (go.activeInHierarchy != now) return;
        }
        ApplyToChildren(go.Transform, now);
    }

    /// <summary>Children may still differ when re-parented under an object with another state.</summary>
    void ApplyToChildren(Transform parent, bool parentActive)
    {
        var children = parent.children;
        int n = children.Count;
        if (n == 0) return;
        // Hooks may move children in or out; walk the children as they were, skipping any that left.
        var snapshot = ArrayPool<Transform>.Shared.Rent(n);
        children.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < n; i++)
            {
                var child = snapshot[i];
                if (ReferenceEquals(child.Parent, parent) && parent.gameObject.activeInHierarchy == parentActive)
                    Apply(child.gameObject, parentActive);
            }
        }
        finally { ArrayPool<Transform>.Shared.Return(snapshot, clearArray: true); }
    }

    public void StartAfresh(Component c)
    {
        if (!c.started || c.isReleased) return;
        c.started = false;
        pendingStart.Add(c);
    }

    /// <summary>Runs the pending first-frame hooks; components not yet enabled and active stay pending.</summary>
    public void RunPendingStarts()
    {
        // Starts may create components; those wait for the next frame.
        int count = pendingStart.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var c = pendingStart[i];
            if (c.isReleased || c.started) continue;
            if (!c.IsActiveAndEnabled) { pendingStart[kept++] = c; continue; }
            c.started = true;
            Hooks.Call(c, static x => x.OnStarted());
        }
        for (int i = count; i < pendingStart.Count; i++) pendingStart[kept++] = pendingStart[i];
        pendingStart.RemoveRange(kept, pendingStart.Count - kept);
    }
}
