namespace Sudsy.TestSupport;

/// <summary>Collects the engine's log messages from a level up (warnings by default) while it lives.</summary>
public sealed class LogCapture : IDisposable
{
    readonly List<(LogLevel Level, string Message)> entries = new();
    readonly LogLevel lowest;

    public LogCapture(LogLevel lowest = LogLevel.Warning)
    {
        this.lowest = lowest;
        EngineLog.MessageLogged += Record;
    }

    /// <summary>What was logged, with its level, in order.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Entries
    {
        get { lock (entries) return entries.ToArray(); }
    }

    public IReadOnlyList<string> Messages => Entries.Select(e => e.Message).ToArray();

    /// <summary>The messages logged at exactly that level.</summary>
    public IEnumerable<string> At(LogLevel level) => Entries.Where(e => e.Level == level).Select(e => e.Message);

    public bool Contains(string part)
    {
        foreach (var m in Messages) if (m.Contains(part, StringComparison.Ordinal)) return true;
        return false;
    }

    void Record(LogLevel level, string message)
    {
        if (level < lowest) return;
        lock (entries) entries.Add((level, message));
    }

    public void Dispose() => EngineLog.MessageLogged -= Record;
}
