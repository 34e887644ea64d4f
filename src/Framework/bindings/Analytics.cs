namespace Mirravel.Services.Bindings;

/// <summary>
/// The one entry point for usage events. The built-in instance discards every report; an analytics binding
/// replaces <see cref="instance"/> at start-up. Reports are fire-and-forget.
/// </summary>
public static partial class Analytics
{
    public static IAnalytics instance = new AnalyticsNoOp();
}
