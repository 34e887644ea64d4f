/// <summary>
/// Makes the files of a freshly downloaded folder the stored copy. The files are copied into a folder
/// beside it first and that folder then takes the stored copy's place, so a copy that fails midway leaves
/// the previous stored copy as it was.
/// </summary>
public static class StoredCopy
{
    public static bool Replace(string downloadedFolder, string storedFolder)
    {
        var incoming = "." + storedFolder + ".incoming";
        if (!DataFolder.CreateFolder(incoming) || !DataFolder.DeleteAllFiles(incoming)) return false;
        foreach (var name in DataFolder.ListFiles(downloadedFolder))
            if (!DataFolder.Copy(Path.Join(downloadedFolder, name), Path.Join(incoming, name))) return false;
        return DataFolder.MoveFolder(incoming, storedFolder);
    }
}
