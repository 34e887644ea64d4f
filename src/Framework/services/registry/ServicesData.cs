using Mirravel.Services.Utils;
using Mirravel.Services.Utils.Logging;
using Sudsy.Engine;

/// <summary>Reads the application's link data from the resource "AppServicesData", once.</summary>
public sealed class ServicesData : InstanceComponent<ServicesData>
{
    public const string ResourceName = "AppServicesData";

    ServicesDataJson? m_ServicesData;

    /// <summary>The link data; a missing or unreadable resource is reported and gives empty links.</summary>
    public ServicesDataJson GetData()
    {
        if (m_ServicesData is not null) return m_ServicesData;
        var asset = Resources.Load<TextAsset>(ResourceName);
        if (asset is null) Log.Error("The resource " + ResourceName + " is missing; the app links are empty.");
        else if (!Json.TryFromJson(asset.Text, out m_ServicesData)) Log.Error("The resource " + ResourceName + " is not valid JSON; the app links are empty.");
        return m_ServicesData ??= new ServicesDataJson();
    }
}
