using System.Runtime;

namespace Sudsy.App;

/// <summary>
/// Keeps lists of the methods a start had to compile with the JIT (what the ahead-of-time build could not
/// compile, such as generic code over other assemblies' value types) in the cache folder, one up to the
/// first frame and one for what follows it (the splash, the menu, the scenes); each later start compiles
/// them on a background thread before the main thread reaches them: the first list while the window
/// opens, the second from the first frame on. Kept as one list, what the menu needed was compiled while
/// the window opened too, taking a core from it. The first start uses the lists published beside the
/// game. A list the runtime cannot use (another build's, a damaged file) is ignored by it and written anew.
/// </summary>
internal static class JitProfile
{
    public const string FileName = "start.jitprofile";
    public const string AfterFirstFrameFileName = "later.jitprofile";

    /// <summary>Starts playing back the last start's first list and recording this one's; where the folder cannot be made, the start compiles as it would without.</summary>
    public static void Start(string cacheFolder)
    {
        try
        {
            var folder = Path.Combine(cacheFolder, "jit");
            Directory.CreateDirectory(folder);
            foreach (var name in (ReadOnlySpan<string>)[FileName, AfterFirstFrameFileName]) StartWithShipped(folder, name);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            EngineLog.Info($"No start-up compile list: {e.Message}");
        }
    }

    /// <summary>The first frame is shown: the first list is written and the second one's playing and recording begin (nothing without a folder).</summary>
    public static void FirstFrameShown() => ProfileOptimization.StartProfile(AfterFirstFrameFileName);

    /// <summary>
    /// A first start (no list in the folder yet) begins with the list shipped beside the game, made when it
    /// was published; the runtime writes this start's own over it. Its bytes are copied, not the file: a
    /// copy would keep the permissions of a read-only install, and the runtime could never write over it.
    /// </summary>
    static void StartWithShipped(string folder, string name)
    {
        var own = Path.Combine(folder, name);
        var shipped = Path.Combine(AppContext.BaseDirectory, name);
        if (!File.Exists(own) && File.Exists(shipped)) AtomicFile.WriteAllBytes(own, File.ReadAllBytes(shipped));
    }
}
