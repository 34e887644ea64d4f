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
}
