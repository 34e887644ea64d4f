using Sudsy.Engine;

namespace Mirravel.Services.Utils;

/// <summary>Where the shared request steps report: the framework's logger or the game's console.</summary>
public interface IRequestLog
{
    void Write(LogLevel level, string text);
    void Exception(Exception e);
}
