using System.Collections;

namespace Sudsy.TestSupport;

/// <summary>
/// Gives a test or bench process data and cache folders of its own under a fresh temporary folder, and
/// clears every <c>SUDSY_</c> variable it inherited, so nothing a run does reaches the player's folders,
/// settings or server. It refuses to go on when the folders would still lie in the home folder.
/// Test assemblies apply it from a module initializer, before any test runs; child processes inherit it.
/// </summary>
public static class IsolatedFolders
{
    static readonly object gate = new();
    static string? root;

    /// <summary>The temporary folder holding this process's data and cache folders.</summary>
    public static string Root => root ?? throw new InvalidOperationException("IsolatedFolders.Apply has not run.");

    public static string DataHome => Path.Combine(Root, "data");
    public static string CacheHome => Path.Combine(Root, "cache");

    public static void Apply()
    {
        lock (gate)
        {
            if (root is not null) return;
            foreach (DictionaryEntry variable in Environment.GetEnvironmentVariables())
                if (variable.Key is string name && name.StartsWith("SUDSY_", StringComparison.Ordinal)) Environment.SetEnvironmentVariable(name, null);
            root = Directory.CreateTempSubdirectory("sudsy-run-").FullName;
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", DataHome);
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", CacheHome);
            AppDomain.CurrentDomain.ProcessExit += (_, _) => TryDelete(root);
            if (Refusal(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)) is { } refusal) throw new InvalidOperationException(refusal);
        }
    }

    /// <summary>Why the run may not go on with that home folder (the data or cache folder lies in it); none when it may.</summary>
    public static string? Refusal(string home)
    {
        foreach (var folder in new[] { UserData.FolderPath, Environment.GetEnvironmentVariable("XDG_CACHE_HOME") ?? home })
            if (IsInside(folder, home)) return $"Refusing to run: {folder} lies in the home folder {home}.";
        return null;
    }

    static bool IsInside(string path, string folder)
    {
        if (string.IsNullOrEmpty(folder)) return false;
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        var parent = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        return full == parent || full.StartsWith(parent + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }

    static void TryDelete(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
