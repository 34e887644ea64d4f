using System.Runtime;

namespace Sudsy.App;

/// <summary>
/// Keeps a list of the methods the start had to compile with the JIT (what the ahead-of-time build could not
/// compile, such as generic code over other assemblies' value types) in the cache folder; each later start
/// compiles them on a background thread while the window opens, before the main thread reaches them, and
/// the first start does so with the list published beside the game. A list the runtime cannot use
/// (another build's, a damaged file) is ignored by it and written anew.
/// </summary>
internal static class JitProfile
{
    public const string FileName = "start.jitprofile";

    /// <summary>Starts playing back the last start's list and recording this one's; where the folder cannot be made, the start compiles as it would without.</summary>
    public static void Start(string cacheFolder)
    {
        try
        {
            var folder = Path.Combine(cacheFolder, "jit");
            Directory.CreateDirectory(folder);
            StartWithShipped(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            EngineLog.Info($"No start-up compile list: {e.Message}");
        }
    }

    /// <summary>
    /// A first start (no list in the folder yet) begins with the list shipped beside the game, made when it
    /// was published; the runtime writes this start's own over it at exit.
    /// </summary>
    static void StartWithShipped(string folder)
    {
        var own = Path.Combine(folder, FileName);
        var shipped = Path.Combine(AppContext.BaseDirectory, FileName);
        if (!File.Exists(own) && File.Exists(shipped)) File.Copy(shipped, own);
    }
}
