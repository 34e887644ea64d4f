namespace Sudsy.Engine;

/// <summary>Calls a hook and keeps the frame going when it throws.</summary>
internal static class Hooks
{
    public static void Call(Component c, Action<Component> hook)
    {
        try { hook(c); }
        catch (Exception e) { EngineLog.Exception(e, c.gameObject?.Name ?? c.GetType().Name); }
    }

    public static void Call<TArg>(Component c, Action<Component, TArg> hook, TArg arg)
    {
        try { hook(c, arg); }
        catch (Exception e) { EngineLog.Exception(e, c.gameObject?.Name ?? c.GetType().Name); }
    }

    /// <summary>Calls a hook on every live, enabled component of the object whose class overrides it.</summary>
    public static void Send<TArg>(GameObject go, HookMask mask, Action<Component, TArg> hook, TArg arg)
    {
        if (go.isReleased) return;
        var list = go.components;
        // Hooks may add components; those hear from the next report on.
        int n = list.Count;
        for (int i = 0; i < n && i < list.Count; i++)
        {
            var c = list[i];
            if ((c.hooks & mask) != 0 && c.created && c.IsActiveAndEnabled) Call(c, hook, arg);
        }
    }
}
