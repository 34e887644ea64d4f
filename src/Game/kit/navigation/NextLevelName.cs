/// <summary>
/// What one scene tells the next: scene loads replace everything, so these live for the whole process.
/// Nothing clears them after use and nothing stores them; every launch starts from these values.
/// </summary>
public static class NextLevelName
{
    /// <summary>The cross-promotion list was fetched in this launch.</summary>
    public static bool isDownloadedMoreApps;

    /// <summary>The parents' page list was fetched in this launch.</summary>
    public static bool isDownloadedGrownUps;

    /// <summary>The parents' page was last filled from a list (downloaded or stored); false when no copy existed.</summary>
    public static bool downloadedGrownUpsSuccesfully;

    /// <summary>The scene the loading scene loads.</summary>
    public static string nextLevelName = "";

    /// <summary>The chosen character, 1 to 4; 0 while none was chosen (a care scene keeps its own default).</summary>
    public static int character;

    /// <summary>The bath scene's starting mode, set by the bath's scene-selection buttons.</summary>
    public static bool bathMode;
}
