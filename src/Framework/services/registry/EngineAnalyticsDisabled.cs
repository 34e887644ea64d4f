using Sudsy.Engine;

/// <summary>Start-up step before the first scene: the engine's own performance reporting is switched off.</summary>
public static class EngineAnalyticsDisabled
{
    public static void OnBeforeFirstSceneLoads() => Application.PerformanceReporting = false;
}
