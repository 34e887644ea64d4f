namespace Sudsy.TestSupport;

/// <summary>Points the user data folder (and so the stored preferences) at a fresh temporary folder while it lives.</summary>
public sealed class TempDataFolder : IDisposable
{
    public TempDataFolder(string prefix = "sudsy-data-")
    {
        Path = Directory.CreateTempSubdirectory(prefix).FullName;
        UserData.Override(Path);
        Prefs.Reload();
    }

    public string Path { get; }

    public void Dispose()
    {
        UserData.Override(null);
        Prefs.Reload();
        Directory.Delete(Path, true);
    }
}
