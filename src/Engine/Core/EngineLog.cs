using System.Globalization;

namespace Sudsy.Engine;

public enum LogLevel { Debug, Info, Warning, Error, Exception }

/// <summary>
/// The engine's console: every message goes to the listeners (tests capture them), to standard error
/// from warnings up, and to the log file once the application has set one. Writing never throws: a log
/// file that stops taking lines (a full disk) is said once on standard error and closed, and the game
/// goes on.
/// </summary>
public static class EngineLog
{
    static readonly object gate = new();
    static StreamWriter? file;
    static string? filePath;

    /// <summary>How many logs side by side a folder may hold for games running at once.</summary>
    public const int MaxConcurrentLogs = 9;

    /// <summary>Raised for every message, on the thread that logged it.</summary>
    public static event Action<LogLevel, string>? MessageLogged;

    /// <summary>Lowest level echoed to standard error.</summary>
    public static LogLevel EchoLevel { get; set; } = LogLevel.Warning;

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    // An interpolated message is put together in the invariant culture (see LogText).
    public static void Debug(ref LogText message) => Write(LogLevel.Debug, message.ToStringAndClear());
    public static void Info(ref LogText message) => Write(LogLevel.Info, message.ToStringAndClear());
    public static void Warning(ref LogText message) => Write(LogLevel.Warning, message.ToStringAndClear());
    public static void Error(ref LogText message) => Write(LogLevel.Error, message.ToStringAndClear());

    public static void Exception(Exception e, string? context = null)
        => Write(LogLevel.Exception, context is null ? e.ToString() : $"{context}: {e}");

    public static void Write(LogLevel level, string message)
    {
        MessageLogged?.Invoke(level, message);
        lock (gate)
        {
            if (level >= EchoLevel) Echo($"[{level}] {message}");
            if (file is null) return;
            try
            {
                file.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:HH:mm:ss.fff} [{level}] {message}"));
                file.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                Echo($"[{LogLevel.Error}] The log file {filePath} stopped taking lines ({e.Message}); from now on only standard error shows them.");
                DropFile();
            }
        }
    }

    static void Echo(string line)
    {
        try { Console.Error.WriteLine(line); }
        catch (Exception e) when (e is IOException or ObjectDisposedException) { }
    }

    /// <summary>The log file being written, if any.</summary>
    public static string? FilePath
    {
        get { lock (gate) return filePath; }
    }

    /// <summary>
    /// Starts writing every message to the file, replacing the previous log. While another game holds that
    /// file, the next free one of <c>NAME.2.EXT</c> … is taken instead, so two games never cut each other's log.
    /// </summary>
    /// <returns>False (logged) when no file can be written; messages then go to standard error only.</returns>
    public static bool OpenFile(string path)
    {
        string? reason = null;
        lock (gate)
        {
            DropFile();
            try { Directory.CreateDirectory(Path.GetDirectoryName(path)!); }
            catch (Exception e) when (IsFileError(e)) { reason = e.Message; }
            for (int n = 1; reason is null && n <= MaxConcurrentLogs; n++)
            {
                var candidate = n == 1 ? path : Path.ChangeExtension(path, $"{n}{Path.GetExtension(path)}");
                try
                {
                    // Not truncated on opening: the lock is taken first, so a log another game holds stays whole.
                    var stream = new FileStream(candidate, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
                    if (stream.Length > 0) stream.SetLength(0);
                    file = new StreamWriter(stream);
                    filePath = candidate;
                    return true;
                }
                catch (IOException e) when (IsHeldElsewhere(e)) { reason = null; }
                catch (Exception e) when (IsFileError(e)) { reason = e.Message; }
            }
        }
        Warning($"The log file {path} cannot be written ({reason ?? $"{MaxConcurrentLogs} games hold their logs there"}).");
        return false;
    }

    // A lock another process holds shows as a sharing violation, not as any other input/output error.
    static bool IsHeldElsewhere(IOException e) => e.HResult == 32 || e.Message.Contains("being used by another process", StringComparison.Ordinal);

    static bool IsFileError(Exception e) => e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    static void DropFile()
    {
        try { file?.Dispose(); }
        catch (Exception e) when (e is IOException or ObjectDisposedException) { }
        file = null;
        filePath = null;
    }

    public static void CloseFile()
    {
        lock (gate) DropFile();
    }
}
