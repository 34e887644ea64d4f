namespace Sudsy.Engine;

/// <summary>The user's base folders (data, cache), found as the base directory rules say.</summary>
public static class UserBaseFolders
{
    /// <summary>
    /// The user's base folder named by a variable: the variable's value when it is an absolute path (a relative one is to
    /// be ignored, as the base directory rules say), else the folder below the home folder. The home folder is
    /// HOME, else the account's, even when it does not exist (making it then fails and says so), else the root
    /// folder: never a path relative to wherever the game was started from.
    /// </summary>
    public static string Of(string variable, string belowHome)
    {
        var named = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(named) && Path.IsPathRooted(named)) return named;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        return Path.Combine(Path.IsPathRooted(home) ? home : "/", belowHome);
    }
}
