using Mirravel.Services.Utils;

/// <summary>The game module reports to the platform's console directly.</summary>
public sealed class ConsoleRequestLog : IRequestLog
{
    public static readonly ConsoleRequestLog Instance = new();

    public void Write(LogLevel level, string text) => EngineLog.Write(level, text);

    public void Exception(Exception e) => EngineLog.Exception(e);
}
