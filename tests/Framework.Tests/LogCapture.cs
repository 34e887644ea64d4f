/*
 * Collects engine log messages in order of arrival, from construction until Dispose, so a using
 * scope decides which messages a test sees.
 */
namespace Sudsy.Framework.Tests;

/// <summary>Records what reaches the engine's console while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    public readonly List<(LogLevel Level, string Message)> Entries = new();

    public LogCapture() => EngineLog.MessageLogged += Record;

    void Record(LogLevel level, string message) => Entries.Add((level, message));

    /// <summary>
    /// Evaluated lazily: each enumeration filters Entries as they are at that moment.
    /// </summary>
    public IEnumerable<string> At(LogLevel level) => Entries.Where(e => e.Level == level).Select(e => e.Message);

    /// <summary>
    /// The event is static, so without this the capture would go on recording messages from later
    /// tests.
    /// </summary>
    public void Dispose() => EngineLog.MessageLogged -= Record;
}
