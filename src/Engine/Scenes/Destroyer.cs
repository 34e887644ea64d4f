namespace Sudsy.Engine;

/// <summary>Queues destruction requests and releases them at the end of the frame (or when their delay ends).</summary>
internal sealed class Destroyer
{
    readonly Runtime runtime;
    readonly List<EngineObject> queue = new();
    readonly List<(EngineObject obj, float at)> delayed = new();

    public Destroyer(Runtime runtime) => this.runtime = runtime;

    public void Request(EngineObject obj, float delaySeconds)
    {
        if (obj is Transform) throw new InvalidOperationException("Destroy the object, not its transform.");
        if (delaySeconds > 0f) { delayed.Add((obj, Time.GameTime + delaySeconds)); return; }
        if (obj.destroyRequested) return;
        obj.destroyRequested = true;
        queue.Add(obj);
    }

    /// <summary>End of frame: due delayed requests join the queue, then everything queued is released.</summary>
    public void Flush()
    {
        for (int i = delayed.Count - 1; i >= 0; i--)
        {
            if (delayed[i].at > Time.GameTime) continue;
            var obj = delayed[i].obj;
            delayed.RemoveAt(i);
            if (!obj.isReleased && !obj.destroyRequested) { obj.destroyRequested = true; queue.Add(obj); }
        }
        // Destroy hooks may destroy more; those are released in this same pass.
        for (int i = 0; i < queue.Count; i++) ReleaseNow(queue[i]);
        queue.Clear();
    }

    public void ReleaseNow(EngineObject obj)
    {
        if (obj.isReleased) return;
        switch (obj)
        {
            case GameObject go: ReleaseObject(go, detach: true); break;
            case Component c: ReleaseComponent(c); break;
        }
    }

    void ReleaseObject(GameObject go, bool detach)
    {
        if (go.isReleased) return;
        var children = go.Transform.children;
        for (int i = children.Count - 1; i >= 0; i--) ReleaseObject(children[i].GameObject, detach: false);
        bool wasActive = go.activeInHierarchy;
        for (int i = go.components.Count - 1; i >= 0; i--) EndComponent(go.components[i], wasActive);
        go.isReleased = true;
        go.activeInHierarchy = false;
        if (detach)
        {
            var parent = go.Transform.Parent;
            if (parent is not null) parent.children.Remove(go.Transform);
            else go.scene?.RemoveRoot(go);
        }
        runtime.Registry.NoteReleased();
    }

    void ReleaseComponent(Component c)
    {
        EndComponent(c, c.gameObject.activeInHierarchy);
        c.gameObject.components.Remove(c);
        runtime.Registry.NoteReleased();
    }

    void EndComponent(Component c, bool objectActive)
    {
        if (c.isReleased) return;
        runtime.Routines.StopAll(c);
        if (c.created && !c.gameObject.isTemplate)
        {
            if (objectActive && c.Enabled) Hooks.Call(c, static x => x.OnDeactivated());
            Hooks.Call(c, static x => x.OnDestroyed());
        }
        c.isReleased = true;
        c.destroyCancellation?.Cancel();
        runtime.NotifyReleased(c);
    }
}
