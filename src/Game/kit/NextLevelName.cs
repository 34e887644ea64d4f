/// <summary>
/// What one scene tells the next: the chosen character, the scene to load next, the bath's starting mode
/// and the per-launch download flags. Static, never stored: every launch starts from these values.
/// </summary>
public static class NextLevelName
{
    /// <summary>The cross-promotion list was fetched in this launch.</summary>
    public static bool isDownloadedMoreApps;

    /// <summary>The parents' page list was fetched in this launch.</summary>
    public static bool isDownloadedGrownUps;

    /// <summary>The parents' page was last filled from a list (downloaded or stored), false when no copy existed.</summary>
    public static bool downloadedGrownUpsSuccesfully;

    /// <summary>The scene that the loading scene is to load.</summary>
    public static string nextLevelName = "";

    /// <summary>The chosen character, 1 to 4; 0 for none chosen.</summary>
    public static int character;

    public static bool bathMode;
}
