namespace Sudsy.Engine;

/// <summary>
/// The user's data folder: preferences, the log, downloads. <c>$XDG_DATA_HOME/sudsy</c>, else
/// <c>~/.local/share/sudsy</c>; <c>SUDSY_DATA_DIR</c> or <see cref="Override"/> replaces it (tests).
/// </summary>
public static class UserData
{
    static string? overrideFolder;

    public static string Folder
    {
        get
        {
            var folder = FolderPath;
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    /// <summary>Where the data folder is, without making it (it may not exist, or be impossible to make).</summary>
    public static string FolderPath
    {
        get
        {
            var folder = overrideFolder ?? Environment.GetEnvironmentVariable("SUDSY_DATA_DIR");
            if (string.IsNullOrEmpty(folder))
            {
                var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
                var baseDir = string.IsNullOrEmpty(xdg)
                    ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
                    : xdg;
                folder = Path.Combine(baseDir, "sudsy");
            }
            return folder;
        }
    }

    /// <summary>Points the data folder elsewhere (null restores the default).</summary>
    public static void Override(string? folder) => overrideFolder = folder;
}
