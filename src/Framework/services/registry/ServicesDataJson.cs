/// <summary>The application's link data: the maker's other apps, the store review and a side banner.</summary>
public sealed class ServicesDataJson
{
    public string MoreAppsIconLink = "";
    public string MoreAppsLink = "";
    public string MoreAppsName = "";
    public string RateIcon = "";
    public string RateAndroidLink = "";
    public string RateIOSLink = "";
    public string RateLocalisationKey = "";
    public string SideBannerInfoLink = "";
}
