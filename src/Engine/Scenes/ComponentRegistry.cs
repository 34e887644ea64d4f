namespace Sudsy.Engine;

/// <summary>
/// Every live component in creation order, plus one list per per-frame hook holding only the components
/// whose class overrides it. Additions append (creation order is append order); removals only mark the
/// entry, and the lists are compacted once at the end of the frame, so nothing is mutated while iterated.
/// </summary>
internal sealed class ComponentRegistry
{
    long nextIndex;
    bool anyReleased;
    public readonly List<Component> All = new(1024);
    public readonly List<Component> Frame = new(256);
    public readonly List<Component> LateFrame = new(64);
    public readonly List<Component> PhysicsStep = new(64);
    public readonly List<Component> Gui = new(16);

    public void Register(Component c)
    {
        if (c.registered) return;
        c.registered = true;
        c.creationIndex = nextIndex++;
        c.hooks = HookMasks.Of(c.GetType());
        if (c.gameObject.isTemplate) return;
        All.Add(c);
        if ((c.hooks & HookMask.Frame) != 0) Frame.Add(c);
        if ((c.hooks & HookMask.LateFrame) != 0) LateFrame.Add(c);
        if ((c.hooks & HookMask.PhysicsStep) != 0) PhysicsStep.Add(c);
        if ((c.hooks & HookMask.Gui) != 0) Gui.Add(c);
    }

    /// <summary>A new place in creation order for sorting; the hook lists keep their order.</summary>
    public void Renew(Component c) => c.creationIndex = nextIndex++;

    /// <summary>Templates register their components when they become live clones.</summary>
    public void NoteReleased() => anyReleased = true;

    public void Compact()
    {
        if (!anyReleased) return;
        anyReleased = false;
        All.RemoveAll(IsReleased);
        Frame.RemoveAll(IsReleased);
        LateFrame.RemoveAll(IsReleased);
        PhysicsStep.RemoveAll(IsReleased);
        Gui.RemoveAll(IsReleased);
    }

    static readonly Predicate<Component> IsReleased = c => c.isReleased;

    public T? FindFirst<T>(bool includeInactive) where T : class
    {
        for (int i = 0; i < All.Count; i++)
        {
            var c = All[i];
            if (c.isReleased || c is not T t) continue;
            if (includeInactive || c.IsActiveAndEnabled) return t;
        }
        return null;
    }

    public void FindAll<T>(List<T> into, bool includeInactive) where T : class
    {
        for (int i = 0; i < All.Count; i++)
        {
            var c = All[i];
            if (c.isReleased || c is not T t) continue;
            if (includeInactive || c.IsActiveAndEnabled) into.Add(t);
        }
    }
}
