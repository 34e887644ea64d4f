using Sudsy.Engine;

namespace Mirravel.Services.Utils.Logging;

/// <summary>
/// The framework's one logging entry point. Each message goes to the engine's console first; then, for
/// every level but debug, an event lets a crash-reporting or analytics back end see it. The context forms
/// announce their key and value before the entry is written, so a back end that keeps the last key
/// attaches it to the report that follows. Handlers are not guarded: one that throws reaches the caller.
/// </summary>
public static class Log
{
    public readonly struct CustomKey(string key, string value)
    {
        public readonly string key = key;
        public readonly string value = value;
    }

    public static event Action<string>? infoEvent;
    public static event Action<string>? warningEvent;
    public static event Action<string>? errorEvent;
    public static event Action<Exception>? exceptionEvent;
    public static event Action<CustomKey>? setCustomKeyEvent;

    public static void Debug(object? message) => EngineLog.Debug(Text(message));

    public static void Debug(object? message, object? context) => EngineLog.Debug(WithContext(Text(message), context));

    public static void Info(string message)
    {
        EngineLog.Info(message);
        infoEvent?.Invoke(message);
    }

    public static void Warning(string message)
    {
        EngineLog.Warning(message);
        warningEvent?.Invoke(message);
    }

    public static void Warning(string message, object? context)
    {
        EngineLog.Warning(WithContext(message, context));
        warningEvent?.Invoke(message);
    }

    public static void Error(string message)
    {
        EngineLog.Error(message);
        errorEvent?.Invoke(message);
    }

    public static void Error(string message, string? customKey, string? customValue)
    {
        SetCustomKey(customKey, customValue);
        EngineLog.Error(message + ". " + ContextText(customKey, customValue));
        errorEvent?.Invoke(message);
    }

    public static void Exception(Exception exception)
    {
        EngineLog.Exception(exception);
        exceptionEvent?.Invoke(exception);
    }

    public static void Exception(Exception exception, string? customKey, string? customValue)
    {
        SetCustomKey(customKey, customValue);
        EngineLog.Exception(new Exception(ContextText(customKey, customValue), exception));
        exceptionEvent?.Invoke(exception);
    }

    public static void SetCustomKey(string? key, string? value) => setCustomKeyEvent?.Invoke(new CustomKey(key ?? "", value ?? ""));

    public static void LogT(string message, LogT logT)
    {
        switch (logT)
        {
            case Logging.LogT.Debug: Debug(message); break;
            case Logging.LogT.Info: Info(message); break;
            case Logging.LogT.Warning: Warning(message); break;
            case Logging.LogT.Error: Error(message); break;
            case Logging.LogT.Exception: Exception(new Exception(message)); break;
            default: throw new ArgumentOutOfRangeException(nameof(logT), logT, "Not a log level.");
        }
    }

    static string ContextText(string? customKey, string? customValue) => "Context=[" + customKey + ", " + customValue + "]";

    static string Text(object? message) => message?.ToString() ?? "";

    static string WithContext(string message, object? context) => context is null ? message : $"{message} (at {context})";
}
