namespace Sudsy.Engine;

/// <summary>
/// The user's data folder: preferences, the log, downloads. <c>$XDG_DATA_HOME/sudsy</c>, else
/// <c>~/.local/share/sudsy</c> (see <see cref="UserBaseFolders"/>); <c>SUDSY_DATA_DIR</c> or <see cref="Override"/> replaces it (tests).
/// A folder that cannot be made (the name is a file's, or lies below one) is said once in the log; the
/// game then runs on with its preferences in memory and saves nothing.
/// </summary>
public static class UserData
{
    static readonly object gate = new();
    static string? overrideFolder;
    static string? reportedFolder;

    /// <summary>The folder, made when missing (when it cannot be, see <see cref="IsUsable"/>).</summary>
    public static string Folder
    {
        get
        {
            var folder = FolderPath;
            TryMake(folder);
            return folder;
        }
    }

    /// <summary>Whether files can be kept in the folder; made when missing. False is logged once per folder.</summary>
    public static bool IsUsable => TryMake(FolderPath);

    /// <summary>Where the data folder is, without making it (it may not exist, or be impossible to make).</summary>
    public static string FolderPath
    {
        get
        {
            var folder = overrideFolder ?? Environment.GetEnvironmentVariable("SUDSY_DATA_DIR");
            return string.IsNullOrEmpty(folder) ? Path.Combine(UserBaseFolders.Of("XDG_DATA_HOME", Path.Combine(".local", "share")), "sudsy") : folder;
        }
    }

    /// <summary>Points the data folder elsewhere (null restores the default).</summary>
    public static void Override(string? folder) => overrideFolder = folder;

    static bool TryMake(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            lock (gate)
            {
                if (reportedFolder == folder) return false;
                reportedFolder = folder;
            }
            EngineLog.Warning($"The data folder {folder} cannot be used ({e.Message}); nothing will be saved this session.");
            return false;
        }
    }
}
