/*
 * Subscribes to the engine's static log event on construction and unsubscribes on Dispose, so a
 * test can assert on the warnings raised in between; without Dispose the instance would stay
 * subscribed.
 */
namespace Sudsy.Game.Tests.Kit;

/// <summary>Collects the engine's log messages from warnings up while it lives.</summary>
public sealed class LogCapture : IDisposable
{
    readonly List<string> messages = new();

    public LogCapture() => EngineLog.MessageLogged += Record;

    public IReadOnlyList<string> Messages
    {
        // Hands out a copy, so a caller can enumerate it while Record goes on adding.
        get { lock (messages) return messages.ToArray(); }
    }

    public bool Contains(string part)
    {
        foreach (var m in Messages) if (m.Contains(part, StringComparison.Ordinal)) return true;
        return false;
    }

    void Record(LogLevel level, string message)
    {
        if (level < LogLevel.Warning) return;
        lock (messages) messages.Add(message);
    }

    public void Dispose() => EngineLog.MessageLogged -= Record;
}
