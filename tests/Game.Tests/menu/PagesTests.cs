/*
 * Tests the cover page, the parents' text and the web links on objects built by hand, without
 * loading the menu scene. Cover tests get a drawn page from Page and compare positions. Link tests
 * go through Gate and OpenThroughGate, then read the addresses recorded in run.Backend.OpenedUrls.
 * xUnit builds a new instance for each test case, so each has its own headless run.
 */
namespace Sudsy.Game.Tests.Menu;

public sealed class PagesTests : IDisposable
{
    readonly HeadlessRun run = HeadlessRun.Start();

    public void Dispose() => run.Dispose();

    /// <summary>The parental gate, from its template, ready for a question.</summary>
    KidLock Gate()
    {
        // The catalog has to be registered before Resources.Load can find the template. The frame
        // that follows lets the new gate start up before a link looks for it.
        Sudsy.Content.ContentCatalog.RegisterAll();
        var gate = EngineObject.Instantiate(Resources.Load<GameObject>("KidLock")!).GetComponent<KidLock>()!;
        run.Frame();
        return gate;
    }

    /// <summary>Presses the link and answers the gate it opens.</summary>
    void OpenThroughGate(GoToWebPage link)
    {
        var gate = Gate();
        link.OnClickAction();
        Assert.True(gate.IsShown);
        Assert.Empty(run.Backend.OpenedUrls);
        // The answer is looked up after the click, for the question the gate is then asking, and
        // typed digit by digit. The check above proves that the click alone opens nothing.
        foreach (var digit in gate.m_Answers[gate.m_QuestionID]) gate.AddNumber(digit.ToString());
    }

    /// <summary>
    /// Builds and draws a page. The image, name and address lists run in parallel, so each cover
    /// adds one entry to all three. The featured count is set before Redraw, which lays the covers
    /// out by it.
    /// </summary>
    static ImagePlacer Page(int covers, int featured)
    {
        var page = new GameObject("Covers").AddComponent<ImagePlacer>();
        page.firstPosition = new Vector2(0, -3);
        page.firstSize = new Vector2(6, 4);
        page.column1X = -2;
        page.column2X = 2;
        page.rows1Y = -10;
        page.rowsDelta = -2.7f;
        page.otherSizes = new Vector2(3, 2);
        page.moreGamesTextX = -1;
        for (int i = 0; i < covers; i++)
        {
            page.imageList.Add(new Texture2D($"c{i}", 4, 4));
            page.imageNames.Add($"c{i}");
            page.imageUrls.Add("");
        }
        page.howManyGlimmerbundApps = featured;
        page.Redraw();
        return page;
    }

    // Expected (x, y) per cover after the header, and the second caption's y (none when hidden).
    public static TheoryData<int, int, float[], float?> Layouts => new()
    {
        { 1, 0, [], null },
        { 8, 3, [-2, -10, 2, -10, -2, -12.7f, -2, -18.1f, 2, -18.1f, -2, -20.8f, 2, -20.8f], -15.4f },
        { 4, 2, [-2, -10, 2, -10, -2, -15.4f], -12.7f },
        { 4, 0, [-2, -10, 2, -10, -2, -12.7f], null },
    };

    /// <summary>
    /// Cover 0 is the header and does not count as featured. With 8 covers and 3 featured, covers 1
    /// to 3 fill y -10 and half of -12.7. The caption takes a row of its own at -10 - 2 * 2.7 =
    /// -15.4, and the other covers start again in the left column at -18.1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void Covers_stand_two_per_row_with_the_second_caption_below_the_featured_block(int covers, int featured, float[] xy, float? captionY)
    {
        var page = Page(covers, featured);
        var placed = page.createdImageButtons;
        Assert.Equal(covers, placed.Count);
        Assert.Equal((new Vector2(0, -3), new Vector2(6, 4)), (placed[0].AnchoredPosition, placed[0].Size));
        for (int i = 1; i < covers; i++)
        {
            // The expected pairs leave out the header, so cover 3 reads xy[4] and xy[5].
            Assert.Equal(xy[2 * (i - 1)], placed[i].AnchoredPosition.X, 3);
            Assert.Equal(xy[2 * (i - 1) + 1], placed[i].AnchoredPosition.Y, 3);
            Assert.Equal(new Vector2(3, 2), placed[i].Size);
        }
        // The first caption shows in every layout, even with the header alone; the second needs
        // featured covers.
        Assert.True(page.moreGamesTextShown);
        Assert.Equal(captionY is not null, page.freeGamesTextShown);
        if (captionY is not { } y) return;
        Assert.Equal(-1, page.freeGamesTextPosition.X);
        Assert.Equal(y, page.freeGamesTextPosition.Y, 3);
    }

    /// <summary>
    /// Redrawing after the cleaning is the point: had only the drawn buttons been removed, Redraw
    /// would build them again from the image lists.
    /// </summary>
    [Fact]
    public void Cleaning_the_page_forgets_covers_and_captions()
    {
        var page = Page(4, 2);
        page.CleanDrawPlace();
        page.Redraw();
        Assert.Empty(page.createdImageButtons);
        Assert.False(page.moreGamesTextShown || page.freeGamesTextShown);
        Assert.Equal(0, page.howManyGlimmerbundApps);
    }

    /// <summary>
    /// The opening tag turns into the line break and the closing tag disappears, so a text that
    /// starts with a paragraph keeps a leading break in content.
    /// </summary>
    [Theory]
    [InlineData("A<p>B</p>", "A\nB")]
    [InlineData("<p>One</p><p>Two</p>", "\nOne\nTwo")]
    [InlineData("plain", "plain")]
    public void Paragraph_tags_become_line_breaks(string text, string shown)
    {
        var page = new GameObject("Parents").AddComponent<GrownUpsManager>();
        page.grownUpsContent = text;
        page.LoadGrownUps();
        Assert.Equal(shown, page.content);
    }

    /// <summary>
    /// The generic flag wins and uses url, with its surrounding spaces trimmed. Otherwise the
    /// stored "amazon" preference chooses: 1 takes urlAmazon, 0 takes urlAndroid.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "https://all/")]
    [InlineData(false, 0, "https://android/")]
    [InlineData(false, 1, "https://amazon/")]
    public void A_web_button_opens_the_link_for_its_platform(bool generic, int amazon, string opened)
    {
        Prefs.SetInt("amazon", amazon);
        var link = new GameObject("Link").AddComponent<GoToWebPage>();
        (link.genericForAllPlatform, link.url, link.urlAndroid, link.urlAmazon) = (generic, " https://all/ ", "https://android/", "https://amazon/");
        OpenThroughGate(link);
        Assert.Equal(opened, Assert.Single(run.Backend.OpenedUrls).ToString());
        // Preferences are static and this class does not reset them, so the key is removed before
        // another test can read it.
        Prefs.DeleteKey("amazon");
    }

    /// <summary>
    /// The gate still opens and is answered for these addresses, so the refusal comes after the
    /// answer, not at the click. On Unix, .NET can parse "/relative" as an absolute file address,
    /// so the scheme has to be checked too.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/relative")]
    [InlineData("")]
    public void A_web_button_never_opens_what_is_not_an_http_address(string url)
    {
        var link = new GameObject("Link").AddComponent<GoToWebPage>();
        link.url = url;
        OpenThroughGate(link);
        Assert.Empty(run.Backend.OpenedUrls);
    }

    [Fact]
    public void A_web_button_opens_nothing_when_the_gate_is_left_or_missing()
    {
        var link = new GameObject("Link").AddComponent<GoToWebPage>();
        link.url = "https://all/";
        // A gate left over from another test's run is not this run's.
        KidLock.Instance = null;
        using var log = new LogCapture(LogLevel.Debug);
        link.OnClickAction();
        Assert.Contains(log.At(LogLevel.Error), m => m.Contains("no parental gate"));
        var gate = Gate();
        link.OnClickAction();
        // One digit and then back leaves the question abandoned halfway. The half second gives a
        // delayed opening time to show, and the final check covers both clicks.
        gate.AddNumber("1");
        gate.OnBack();
        run.Seconds(0.5f);
        Assert.Empty(run.Backend.OpenedUrls);
    }
}
