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
        // A destroy hook that destroys its own object again (or an ancestor) must not start a second release.
        if (go.isReleased || go.releasing) return;
        go.releasing = true;
        // Last first; then a forward pass for anything the hooks added meanwhile, which goes with the object too.
        var children = go.Transform.children;
        for (int i = children.Count - 1; i >= 0; i--) if (i < children.Count) ReleaseObject(children[i].GameObject, detach: false);
        for (int i = 0; i < children.Count; i++) ReleaseObject(children[i].GameObject, detach: false);
        var components = go.components;
        for (int i = components.Count - 1; i >= 0; i--) if (i < components.Count) EndComponent(components[i]);
        for (int i = 0; i < components.Count; i++) EndComponent(components[i]);
        go.isReleased = true;
        go.activeInHierarchy = false;
        if (detach)
        {
            // Within a tree that is going, lists stay as they are: the loops above are walking them.
            var parent = go.Transform.Parent;
            if (parent is null) go.scene?.RemoveRoot(go);
            else if (!parent.gameObject.releasing) parent.children.Remove(go.Transform);
        }
        runtime.Registry.NoteReleased();
    }

    void ReleaseComponent(Component c)
    {
        if (c.releasing) return;
        EndComponent(c);
        if (!c.gameObject.releasing) c.gameObject.components.Remove(c);
        runtime.Registry.NoteReleased();
    }

    void EndComponent(Component c)
    {
        if (c.isReleased || c.releasing) return;
        c.releasing = true;
        runtime.Routines.StopAll(c);
        if (c.created && !c.gameObject.isTemplate)
        {
            Activation.Deactivate(c);
            Hooks.Call(c, static x => x.OnDestroyed());
        }
        c.isReleased = true;
        try { c.destroyCancellation?.Cancel(); }
        catch (AggregateException e) { EngineLog.Exception(e, $"{c.Name}: cancelling its destroy token"); }
        runtime.NotifyReleased(c);
    }
}
