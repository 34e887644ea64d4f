namespace Sudsy.Engine;

/// <summary>Application facts and actions: data folder, language, quitting, opening links.</summary>
public static class Application
{
    /// <summary>The folder for downloaded and generated files (the user data folder).</summary>
    public static string PersistentDataPath => UserData.Folder;

    /// <summary>The system language from LC_ALL, LC_MESSAGES or LANG ("English" when unknown), as a language name.</summary>
    public static string SystemLanguage => SystemLanguages.FromEnvironment();

    public static bool IsPlaying => Runtime.Current is not null;
    public static bool IsEditor => false;

    /// <summary>Frames per second the loop aims at; -1 lets the backend choose (vsync).</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether the engine reports performance data; the game switches it off at start.</summary>
    public static bool PerformanceReporting { get; set; } = true;

    static string? sessionIdentifier;

    /// <summary>A stable per-user identifier: random, made once and kept in the data folder (in memory for the session without one).</summary>
    public static string DeviceIdentifier
    {
        get
        {
            if (!UserData.IsUsable) return sessionIdentifier ??= Guid.NewGuid().ToString("N");
            try
            {
                var path = Path.Combine(UserData.Folder, "device-id");
                if (File.Exists(path))
                {
                    var text = File.ReadAllText(path).Trim();
                    if (text.Length == 32) return text;
                }
                var id = Guid.NewGuid().ToString("N");
                AtomicFile.WriteAllText(path, id);
                return id;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                EngineLog.Warning($"Device identifier could not be stored: {e.Message}");
                return "00000000000000000000000000000000";
            }
        }
    }

    public static void Quit()
    {
        EngineLog.Info("Quit requested.");
        Runtime.Current?.RequestQuit();
    }

    /// <summary>Opens an absolute http or https address; anything else is logged and refused.</summary>
    public static bool OpenUrl(string? address)
    {
        var uri = WebAddress.Parse(address);
        if (uri is null)
        {
            EngineLog.Warning("Refused to open a link that is not an absolute http or https address.");
            return false;
        }
        var runtime = Runtime.Current;
        if (runtime is null) return false;
        runtime.Backend.OpenUrl(uri);
        return true;
    }
}
