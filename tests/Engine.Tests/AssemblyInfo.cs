// The engine keeps process-wide state (the running runtime, scene singletons), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

/// <summary>Every test of this assembly runs with data and cache folders of its own, never the player's.</summary>
static class TestRunFolders
{
    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Isolate() => IsolatedFolders.Apply();
}
