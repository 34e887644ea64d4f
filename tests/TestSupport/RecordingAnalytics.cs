using Mirravel.Services.Bindings;

namespace Sudsy.TestSupport;

/// <summary>
/// Stands in as the game's analytics while it lives and keeps what was reported, in order;
/// disposing it puts the silent one back, so no test's events reach the next.
/// </summary>
public sealed class RecordingAnalytics : IAnalytics, IDisposable
{
    /// <summary>The names of the events logged, with or without parameters.</summary>
    public readonly List<string> Events = new();

    /// <summary>Places that became active (true) or stopped being active (false).</summary>
    public readonly List<(string Place, bool Active)> TimeSpent = new();

    RecordingAnalytics() { }

    /// <summary>Makes a recorder the one in use.</summary>
    public static RecordingAnalytics Install()
    {
        var recorder = new RecordingAnalytics();
        Analytics.instance = recorder;
        return recorder;
    }

    public void LogEvent(string eventName) => Events.Add(eventName);
    public void LogEvent(string eventName, Analytics.IParameter[] parameters) => Events.Add(eventName);
    public void LogEventTimeSpent(string placeName, bool active) => TimeSpent.Add((placeName, active));
    public void LogAdImpressionEvent(Analytics.AdImpression impression) { }

    public void Dispose() => Analytics.instance = new Analytics.AnalyticsNoOp();
}
