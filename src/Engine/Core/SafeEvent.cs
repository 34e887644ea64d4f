namespace Sudsy.Engine;

/// <summary>Raises the engine's own events so that a listener that throws is logged and the others still hear.</summary>
internal static class SafeEvent
{
    public static void Raise<T>(Action<T>? listeners, T arg, string context)
    {
        if (listeners is null) return;
        foreach (var listener in listeners.GetInvocationList())
        {
            try { ((Action<T>)listener)(arg); }
            catch (Exception e) { EngineLog.Exception(e, context); }
        }
    }
}
