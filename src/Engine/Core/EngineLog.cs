namespace Sudsy.Engine;

public enum LogLevel { Debug, Info, Warning, Error, Exception }

/// <summary>
/// The engine's console: every message goes to the listeners (tests capture them), to standard error
/// from warnings up, and to the log file once the application has set one.
/// </summary>
public static class EngineLog
{
    static readonly object gate = new();
    static StreamWriter? file;

    /// <summary>Raised for every message, on the thread that logged it.</summary>
    public static event Action<LogLevel, string>? MessageLogged;

    /// <summary>Lowest level echoed to standard error.</summary>
    public static LogLevel EchoLevel { get; set; } = LogLevel.Warning;

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception e, string? context = null)
        => Write(LogLevel.Exception, context is null ? e.ToString() : $"{context}: {e}");

    public static void Write(LogLevel level, string message)
    {
        MessageLogged?.Invoke(level, message);
        lock (gate)
        {
            if (level >= EchoLevel) Console.Error.WriteLine($"[{level}] {message}");
            if (file is not null)
            {
                file.WriteLine($"{DateTime.Now:HH:mm:ss.fff} [{level}] {message}");
                file.Flush();
            }
        }
    }

    /// <summary>Starts writing every message to the file (the previous log is replaced).</summary>
    /// <returns>False (logged) when the file cannot be written; messages then go to standard error only.</returns>
    public static bool OpenFile(string path)
    {
        try
        {
            lock (gate)
            {
                file?.Dispose();
                file = null;
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                file = new StreamWriter(path, append: false);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Warning($"The log file {path} cannot be written ({e.Message}).");
            return false;
        }
    }

    public static void CloseFile()
    {
        lock (gate) { file?.Dispose(); file = null; }
    }
}
