namespace Mirravel.Services.Bindings;

/// <summary>Where usage events go; the facade <see cref="Analytics"/> holds the one in use.</summary>
public interface IAnalytics
{
    void LogEvent(string eventName);
    void LogEvent(string eventName, Analytics.IParameter[] parameters);

    /// <summary>A place (a zone, a screen) became active or stopped being active.</summary>
    void LogEventTimeSpent(string placeName, bool active);

    void LogAdImpressionEvent(Analytics.AdImpression impression);
}
