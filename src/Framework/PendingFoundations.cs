// Temporary stand-ins for framework foundations that are being built on another branch. They carry only
// what the request layer and the online content use, and are deleted as soon as the real ones are merged.
using Sudsy.Engine;

/// <summary>Stand-in for the game module's component base: the scene-singleton registration only.</summary>
public class AdvancedComponent : Component
{
    protected void InstanceStart<T>(ref T? instance) where T : class => instance = (T)(object)this;

    protected void InstanceStop<T>(ref T? instance) where T : class
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }
}

namespace Mirravel.Services.Bindings
{
    /// <summary>Stand-in for the remote configuration: the authored default of the one key read here.</summary>
    public static class RemoteConfig
    {
        public static readonly Values instance = new();

        public sealed class Values
        {
            public readonly LongValues long_ = new();
        }

        public sealed class LongValues
        {
            public long GetUnreliable(string key) => key == "RequestRetryTimes" ? 3 : 0;
        }
    }
}

namespace Mirravel.Services.Utils.Logging
{
    /// <summary>Stand-in for the framework's logging facade.</summary>
    public static class Log
    {
        public static void Debug(object? message) => EngineLog.Debug(message?.ToString() ?? "");
        public static void Info(string message) => EngineLog.Info(message);
        public static void Warning(string message) => EngineLog.Warning(message);
        public static void Error(string message) => EngineLog.Error(message);
        public static void Exception(Exception exception) => EngineLog.Exception(exception);
    }
}
