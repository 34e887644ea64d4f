namespace Sudsy.TestSupport;

/// <summary>Collects the engine's log messages from a level up (warnings by default) while it lives.</summary>
public sealed class LogCapture : IDisposable
{
    readonly List<string> messages = new();
    readonly LogLevel lowest;

    public LogCapture(LogLevel lowest = LogLevel.Warning)
    {
        this.lowest = lowest;
        EngineLog.MessageLogged += Record;
    }

    public IReadOnlyList<string> Messages
    {
        get { lock (messages) return messages.ToArray(); }
    }

    public bool Contains(string part)
    {
        foreach (var m in Messages) if (m.Contains(part, StringComparison.Ordinal)) return true;
        return false;
    }

    void Record(LogLevel level, string message)
    {
        if (level < lowest) return;
        lock (messages) messages.Add(message);
    }

    public void Dispose() => EngineLog.MessageLogged -= Record;
}
