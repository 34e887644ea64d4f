namespace Mirravel.Services.Utils;

/// <summary>A file name with its extension and its folder under the scanned root (empty for the root itself).</summary>
[Serializable]
public sealed class ResourcesListingManagerSaveEntity
{
    public string Name = "";
    public string Path = "";
}
