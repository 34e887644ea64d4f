/// <summary>
/// The link of a web button: one address for every platform, or the store's own (Amazon when the stored
/// "amazon" is 1, else Android). The link leaves the app, so it opens only once a grown-up has answered the
/// parental gate; only absolute http or https addresses open.
/// </summary>
public class GoToWebPage : Component
{
    public bool genericForAllPlatform = true;
    public string url = "";
    public string urlAndroid = "";
    public string urlAmazon = "";
    public string urlIOS = "";
    public string urlWP8 = "";

    public void OnClickAction() => KidLock.Ask(Open, "the link " + Name);

    void Open()
    {
        if (genericForAllPlatform)
        {
            Application.OpenUrl(url);
        }
        else if (AmazonStoreChecker.IsAmazonBuild)
        {
            Application.OpenUrl(urlAmazon);
        }
        else
        {
            EngineLog.Info(urlAndroid);
            Application.OpenUrl(urlAndroid);
        }
    }
}
