namespace Sudsy.Engine;

/// <summary>
/// Where the asset folders are: <c>SUDSY_ASSETS</c>, else an <c>assets</c> folder next to the program,
/// else the first <c>assets</c> folder found walking up from it (a checkout running its own build).
/// </summary>
public static class AssetPaths
{
    static string? root;

    public static string Root => root ??= Locate();

    public static string Art => Path.Combine(Root, "art");
    public static string Audio => Path.Combine(Root, "audio");
    public static string Fonts => Path.Combine(Root, "fonts");
    public static string Resources => Path.Combine(Root, "Resources");

    /// <summary>Points the asset root elsewhere (tests with fixture assets); null finds it again.</summary>
    public static void Override(string? folder) => root = folder;

    static string Locate()
    {
        var env = Environment.GetEnvironmentVariable("SUDSY_ASSETS");
        if (!string.IsNullOrEmpty(env) && Directory.Exists(env)) return Path.GetFullPath(env);
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "art")) || Directory.Exists(Path.Combine(candidate, "Resources"))) return candidate;
        }
        EngineLog.Warning("No assets folder found; pictures, sounds and texts will be missing.");
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
