/// <summary>
/// The parents' page ("GrownUps"): the texts of the parents' list, the page text with its paragraph tags
/// turned into line breaks (<see cref="content"/>, shown by the page's text widget), and the rate
/// button's store review links. The rate button and its note show only once a list gave this platform a
/// review page to open: a grown-up who answers the gate for them always gets somewhere.
/// </summary>
public class GrownUpsManager : Component
{
    public string grownUpsTitle = "";
    public string grownUpsContent = "";
    public string grownUpsIOS = "";
    public string grownUpsGoogle = "";
    public string grownUpsAmazon = "";
    public string grownUpsWP8 = "";

    /// <summary>The page text as shown.</summary>
    public string content = "";

    /// <summary>The link of the rate button, on the button's own object.</summary>
    public GoToWebPage? rateAndReview;
    public GameObject? rateNote;

    /// <summary>Takes the six texts of a parents' list that was read.</summary>
    public void TakeTexts(XMLParser list)
    {
        grownUpsTitle = list.grownUpsTitle;
        grownUpsContent = list.grownUpsContent;
        grownUpsIOS = list.grownUpsIOS;
        grownUpsGoogle = list.grownUpsGoogle;
        grownUpsAmazon = list.grownUpsAmazon;
        grownUpsWP8 = list.grownUpsWP8;
    }

    public void LoadGrownUps()
    {
        if (rateAndReview)
        {
            rateAndReview!.urlAmazon = grownUpsAmazon;
            rateAndReview.urlAndroid = grownUpsGoogle;
            rateAndReview.urlIOS = grownUpsIOS;
            rateAndReview.urlWP8 = grownUpsWP8;
            bool reviewable = rateAndReview.CanOpen;
            rateAndReview.GameObject.SetActive(reviewable);
            if (rateNote) rateNote!.SetActive(reviewable);
        }
        NextLevelName.downloadedGrownUpsSuccesfully = true;
        grownUpsContent = ParagraphsToLineBreaks(grownUpsContent);
        content = grownUpsContent;
    }

    public void NoInternetAndBackup() => NextLevelName.downloadedGrownUpsSuccesfully = false;

    public static string ParagraphsToLineBreaks(string text)
        => text.Replace("<p>", "\n", StringComparison.Ordinal).Replace("</p>", "", StringComparison.Ordinal);
}
