namespace Sudsy.Engine;

/// <summary>
/// Where the asset folders are: <c>SUDSY_ASSETS</c>, else an <c>assets</c> folder next to the program (the
/// published game carries its own), else the first <c>assets</c> folder found walking up from it (a checkout
/// running its own build). <see cref="Problem"/> says when no usable one was found.
/// </summary>
public static class AssetPaths
{
    /// <summary>The folders the game cannot run without (fonts and sounds have stand-ins: a system font, silence).</summary>
    public static readonly string[] Required = ["art", "Resources"];

    static (string Root, string? Problem)? located;

    public static string Root => Located.Root;

    /// <summary>Why the assets cannot be used (which folder was tried, what it lacks); none when they can.</summary>
    public static string? Problem => Located.Problem;

    public static string Art => Path.Combine(Root, "art");
    public static string Audio => Path.Combine(Root, "audio");
    public static string Fonts => Path.Combine(Root, "fonts");
    public static string Resources => Path.Combine(Root, "Resources");

    static (string Root, string? Problem) Located => located ??= Locate();

    /// <summary>Points the asset root elsewhere (tests with fixture assets); null finds it again.</summary>
    public static void Override(string? folder) => located = folder is null ? null : (folder, null);

    static (string, string?) Locate()
    {
        var env = Environment.GetEnvironmentVariable("SUDSY_ASSETS");
        if (!string.IsNullOrEmpty(env))
        {
            var named = Path.GetFullPath(env);
            return (named, Directory.Exists(named) ? Lacking(named, "SUDSY_ASSETS names the assets folder") : $"SUDSY_ASSETS names the assets folder {named}, which does not exist.");
        }
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(beside)) return (beside, Lacking(beside, "The assets folder"));
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory).Parent; dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "art")) || Directory.Exists(Path.Combine(candidate, "Resources"))) return (candidate, Lacking(candidate, "The assets folder"));
        }
        return (beside, $"No assets folder found: looked for {beside} and for an assets folder above it.");
    }

    static string? Lacking(string root, string named)
    {
        var missing = Required.Where(sub => !Directory.Exists(Path.Combine(root, sub))).ToArray();
        return missing.Length == 0 ? null : $"{named} {root}, which lacks {string.Join(" and ", missing)}.";
    }
}
