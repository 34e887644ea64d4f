namespace Sudsy.Engine;

/// <summary>
/// Runs the creation, activation and deactivation hooks. While a scene or a template clone is being built,
/// creation hooks are held back and run for the whole build at once, in creation order, when it ends.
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
        // Hooks may add components; those run at once since the hold is over.
        for (int i = 0; i < held.Count; i++) Awaken(held[i]);
        held.Clear();
    }

    void Awaken(Component c)
    {
        if (c.isReleased || c.created || !c.gameObject.ActiveInHierarchy) return;
        c.created = true;
        pendingStart.Add(c);
        Hooks.Call(c, static x => x.OnCreated());
        if (c.Enabled && !c.isReleased && c.gameObject.ActiveInHierarchy) Hooks.Call(c, static x => x.OnActivated());
    }

    public void EnabledChanged(Component c)
    {
        if (!c.created || c.isReleased || !c.gameObject.ActiveInHierarchy) return;
        if (c.Enabled) Hooks.Call(c, static x => x.OnActivated());
        else Hooks.Call(c, static x => x.OnDeactivated());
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
        if (now == go.activeInHierarchy)
        {
            // Children may still differ when re-parented under an object with another state.
            var ch = go.Transform.children;
            for (int i = 0; i < ch.Count; i++) Apply(ch[i].GameObject, now);
            return;
        }
        go.activeInHierarchy = now;
        var list = go.components;
        if (now)
        {
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (!c.created) { if (holdDepth > 0) { if (!held.Contains(c)) held.Add(c); } else Awaken(c); }
                else if (c.Enabled) Hooks.Call(c, static x => x.OnActivated());
            }
        }
        else
        {
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                runtime.Routines.StopAll(c);
                if (c.created && c.Enabled) Hooks.Call(c, static x => x.OnDeactivated());
            }
        }
        var children = go.Transform.children;
        for (int i = 0; i < children.Count; i++) Apply(children[i].GameObject, now);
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
