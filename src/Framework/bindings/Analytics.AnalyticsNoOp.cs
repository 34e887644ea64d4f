namespace Mirravel.Services.Bindings;

public static partial class Analytics
{
    /// <summary>Discards every report, without a log: the game sends usage data nowhere by default.</summary>
    public sealed class AnalyticsNoOp : IAnalytics
    {
        public void LogEvent(string eventName) { }
        public void LogEvent(string eventName, IParameter[] parameters) { }
        public void LogEventTimeSpent(string placeName, bool active) { }
        public void LogAdImpressionEvent(AdImpression impression) { }
    }
}
