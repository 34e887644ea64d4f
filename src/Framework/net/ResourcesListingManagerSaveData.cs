namespace Mirravel.Services.Utils;

/// <summary>The stored index of a resources listing.</summary>
[Serializable]
public sealed class ResourcesListingManagerSaveData
{
    public ResourcesListingManagerSaveEntity[] Values = [];
}
