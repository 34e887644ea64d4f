/*
 * Forwards request reports to the static Log, choosing its method by level; it has no instance
 * state, so one shared Instance can serve every caller.
 */
using Mirravel.Services.Utils.Logging;
using Sudsy.Engine;

namespace Mirravel.Services.Utils;

/// <summary>Reports through the framework's <see cref="Log"/>.</summary>
public sealed class FrameworkRequestLog : IRequestLog
{
    public static readonly FrameworkRequestLog Instance = new();

    public void Write(LogLevel level, string text)
    {
        switch (level)
        {
            case LogLevel.Debug: Log.Debug(text); break;
            case LogLevel.Info: Log.Info(text); break;
            case LogLevel.Warning: Log.Warning(text); break;
            // Error lands here with any level not named above.
            default: Log.Error(text); break;
        }
    }

    public void Exception(Exception e) => Log.Exception(e);
}
