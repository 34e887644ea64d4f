namespace Sudsy.Engine;

/// <summary>
/// Tells whoever listens each time a picture, a sound or a template is asked for by a name that has none, on
/// every request (the log says it once). A misspelt name in scene data still runs, with a placeholder or in
/// silence; this is how a check finds it.
/// </summary>
public static class MissingAssets
{
    /// <summary>Raised with the kind ("picture", "sound", "template") and the name asked for.</summary>
    public static event Action<string, string>? Requested;

    internal static void Report(string kind, string name) => Requested?.Invoke(kind, name);
}
