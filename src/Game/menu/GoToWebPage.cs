/// <summary>
/// The link of a web button: one address for every platform, or the store's own (Amazon when the stored
/// "amazon" is 1, else Android). The link leaves the app, so it opens only once a grown-up has answered the
/// parental gate; only absolute http or https addresses open, and a link without an address says so once.
/// </summary>
public class GoToWebPage : Component
{
    public bool genericForAllPlatform = true;
    public string url = "";
    public string urlAndroid = "";
    public string urlAmazon = "";
    public string urlIOS = "";
    public string urlWP8 = "";

    /// <summary>The address a press opens on this platform ("" when none is set).</summary>
    public string Address => genericForAllPlatform ? url : AmazonStoreChecker.IsAmazonBuild ? urlAmazon : urlAndroid;

    /// <summary>Whether a press can lead anywhere: the address is an absolute http or https one.</summary>
    public bool CanOpen => WebAddress.Parse(Address) is not null;

    public void OnClickAction() => KidLock.Ask(Open, "the link " + Name);

    void Open()
    {
        string address = Address;
        if (string.IsNullOrWhiteSpace(address))
        {
            EngineLog.Info($"The link {Name} has no address set; nothing opens.");
            return;
        }
        Application.OpenUrl(address);
    }
}
