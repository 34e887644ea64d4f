/*
 * Runs the menu's download of the more-apps list, its pictures and the parents' text against a
 * local fake server, and checks both the stored files and what the pages show. The constructor
 * sets up good answers for each test, and MenuDownloadRig.Start then plays one menu start. Tests
 * of the stored copy run a good pass first, remove that rig, change the server or the files, and
 * start again. Progress flags live in the static NextLevelName and outlast a rig, so whether a
 * second start counts as the same launch or a new one depends on whether they are reset in
 * between.
 */
namespace Sudsy.Game.Tests.Menu;

public sealed class DownloadTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case has its own
    /// fixture, released in Dispose.
    /// </summary>
    readonly OnlineFixture online = new();

    public DownloadTests() => ListServer.Serve(online);

    public void Dispose() => online.Dispose();

    /// <summary>
    /// The leading number is the cover's place in the list. It keeps entries 1 and 4 apart, which
    /// share the picture name a, and fixes the order in which the covers are shown.
    /// </summary>
    static readonly string[] StoredCovers = ["0_h.png", "1_a.png", "2_b.png", "3_c.png", "4_a.png"];

    [Fact]
    public void A_complete_pass_stores_the_lists_and_pictures_and_fills_both_pages()
    {
        var rig = MenuDownloadRig.Start(online);

        Assert.True(NextLevelName.isDownloadedMoreApps);
        Assert.True(NextLevelName.isDownloadedGrownUps);
        // The folder holds the covers plus the button picture and the list itself. The expected
        // names are sorted ordinally to match the order of the file listing.
        Assert.Equal(StoredCovers.Append("button_mini.png").Append("ferlomi_google.xml").Order(StringComparer.Ordinal), online.FilesIn("old"));
        // The folders used during a download must be empty again once their contents have become
        // the stored copy.
        Assert.Empty(online.FilesIn("new"));
        Assert.Empty(online.FilesIn("newGrownUps"));
        Assert.Equal(["ferlomi_forparents.xml"], online.FilesIn("oldGrownUps"));

        Assert.Equal(StoredCovers, rig.CoverNames);
        Assert.Equal(2, rig.covers.howManyGlimmerbundApps);
        // Only absolute http(s) links open, trimmed; javascript: and file: links open nothing.
        Assert.Equal(["https://store/big", "https://store/a", null, null, null], rig.covers.createdImageButtons.Select(c => c.Link));
        Assert.NotNull(rig.moreAppsImage.Sprite);

        Assert.Equal("A\nB", rig.parents.content);
        Assert.Equal(("https://google/r", "https://amazon/r", "https://ios/r", "https://wp8/r"),
            (rig.rate.urlAndroid, rig.rate.urlAmazon, rig.rate.urlIOS, rig.rate.urlWP8));
        Assert.True(NextLevelName.downloadedGrownUpsSuccesfully);
    }

    [Fact]
    public void A_second_menu_start_in_the_same_launch_probes_again_and_shows_the_stored_copy()
    {
        MenuDownloadRig.Start(online).Remove();
        online.Run.Frame();
        // Counts are taken after the first pass, so the checks below measure only what the second
        // start asks for: one more list request and no picture request.
        int listRequests = online.Server.RequestCount(ListServer.GoogleList);
        int pictureRequests = online.Server.RequestCount("/pics/h.png");

        var again = MenuDownloadRig.Start(online);

        Assert.Equal(listRequests + 1, online.Server.RequestCount(ListServer.GoogleList));
        Assert.Equal(pictureRequests, online.Server.RequestCount("/pics/h.png"));
        Assert.Equal(StoredCovers, again.CoverNames);
        Assert.Equal("A\nB", again.parents.content);
    }

    [Fact]
    public void The_amazon_flavour_fetches_the_amazon_list()
    {
        // The setting must be in place before the start, because it decides which list is
        // requested.
        Prefs.SetInt("amazon", 1);
        online.Server.Route(ListServer.AmazonList, FakeResponse.Xml(ListServer.CrossPromotion(online.Server)));
        MenuDownloadRig.Start(online);
        Assert.Equal(0, online.Server.RequestCount(ListServer.GoogleList));
        Assert.Contains("ferlomi_amazon.xml", online.FilesIn("old"));
    }

    /// <summary>
    /// Each name must match a case in Break. The word before the colon also matters, because the
    /// test derives from it which downloads should fail.
    /// </summary>
    public static TheoryData<string> Faults => new()
    {
        "list: malformed XML", "list: captive portal page", "list: wrong root", "list: empty 200",
        "probe: 299", "probe: 404", "probe: 500", "probe: hanging", "probe: refused",
        "picture: bad PNG bytes", "picture: 404", "picture: hanging", "picture: oversized",
        "parents: malformed XML",
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_failed_pass_keeps_and_shows_the_stored_copy(string fault)
    {
        // This good pass provides the stored copy that must survive. The new launch follows it,
        // and the fault is put in only after that, so it affects the second pass alone.
        MenuDownloadRig.Start(online).Remove();
        var stored = online.FilesIn("old");
        OnlineFixture.NewLaunch();
        Break(fault);
        // Opened after the good pass, so the log holds only lines from the failing one.
        using var log = new LogCapture();

        var rig = MenuDownloadRig.Start(online);

        // The bare "ERROR!" comes after a line of its own that says what failed and why.
        var lines = log.Messages.ToList();
        if (fault.StartsWith("picture")) Assert.Contains("ERROR!", lines);
        // Visits every "ERROR!" line and checks the line just before it. When the last one is at
        // the end of the list, the search starts at the list's length, which is allowed and gives
        // -1, ending the loop.
        for (int i = lines.IndexOf("ERROR!"); i >= 0; i = lines.IndexOf("ERROR!", i + 1))
            Assert.Matches("^The more-apps download failed: .*(cover|list|button).* (did not|is not|could not|does not)", lines[i - 1]);
        Assert.Equal(StoredCovers, rig.CoverNames);
        Assert.False(rig.local.errorLoadingMoreApps);
        Assert.Equal("A\nB", rig.parents.content);
        // The other probe faults break only the more-apps list, while a refused server address
        // takes the parents' list down too. So "probe: 404" expects a failed list and a good
        // parents' text, and "probe: refused" expects both to fail.
        bool parentsFail = fault.StartsWith("parents") || fault == "probe: refused";
        bool listFail = !fault.StartsWith("parents");
        Assert.Equal(!listFail, NextLevelName.isDownloadedMoreApps);
        Assert.Equal(!parentsFail, NextLevelName.isDownloadedGrownUps);
        // A pass that ran and failed leaves nothing half-downloaded behind.
        if (fault.StartsWith("list") || fault.StartsWith("picture")) Assert.Empty(online.FilesIn("new"));
    }

    void Break(string fault)
    {
        var server = online.Server;
        // The broken picture is the third of five covers, so a single bad entry in the middle is
        // enough to fail the whole pass.
        const string picture = "/pics/b.png";
        switch (fault)
        {
            case "list: malformed XML": server.Route(ListServer.GoogleList, FakeResponse.Xml("<data><minibaner>")); break;
            case "list: captive portal page": server.Route(ListServer.GoogleList, FakeResponse.Text("<html><body>Sign in</body></html>", 200, "text/html")); break;
            case "list: wrong root": server.Route(ListServer.GoogleList, FakeResponse.Xml("<list><minibaner>x</minibaner></list>")); break;
            case "list: empty 200": server.Route(ListServer.GoogleList, FakeResponse.Empty(200)); break;
            // The body is the valid list and only the status differs, so the failure can come from
            // nothing but the code 299.
            case "probe: 299": server.Route(ListServer.GoogleList, FakeResponse.Xml(ListServer.CrossPromotion(server), 299)); break;
            case "probe: 404": server.RemoveRoute(ListServer.GoogleList); break;
            case "probe: 500": server.Route(ListServer.GoogleList, FakeResponse.Empty(500)); break;
            case "probe: hanging": server.Route(ListServer.GoogleList, FakeResponse.Hanging()); break;
            case "probe: refused": Environment.SetEnvironmentVariable("SUDSY_SERVER_URL", FakeHttpServer.RefusedUrl()); break;
            case "picture: bad PNG bytes": server.Route(picture, FakeResponse.Bytes([1, 2, 3, 4], "image/png")); break;
            case "picture: 404": server.RemoveRoute(picture); break;
            case "picture: hanging": server.Route(picture, FakeResponse.Hanging()); break;
            // One byte more than the default limit, the smallest size that exceeds it.
            case "picture: oversized": server.Route(picture, FakeResponse.Bytes(new byte[WebLimits.DefaultMaxBytes + 1], "image/png")); break;
            case "parents: malformed XML": server.Route(ListServer.ParentsList, FakeResponse.Xml("<data><title>")); break;
            default: throw new ArgumentException(fault);
        }
    }

    [Fact]
    public void A_valid_empty_list_empties_the_page_and_becomes_the_stored_copy()
    {
        MenuDownloadRig.Start(online).Remove();
        OnlineFixture.NewLaunch();
        // An empty list that is well formed counts as a success, unlike the empty reply in the
        // faults above. It replaces the stored copy, so the earlier covers and the button picture
        // must go and only the list file stays.
        online.Server.Route(ListServer.GoogleList, FakeResponse.Xml(ListServer.CrossPromotion(online.Server, minibaner: "")));

        var rig = MenuDownloadRig.Start(online);

        Assert.Empty(rig.CoverNames);
        Assert.Equal(["ferlomi_google.xml"], online.FilesIn("old"));
        Assert.True(NextLevelName.isDownloadedMoreApps);
    }

    [Fact]
    public void Without_a_server_and_without_a_stored_copy_both_pages_report_their_error()
    {
        Environment.SetEnvironmentVariable("SUDSY_SERVER_URL", null);
        // Set to true beforehand, so the false expected below can only come from the failed pass.
        NextLevelName.downloadedGrownUpsSuccesfully = true;

        var rig = MenuDownloadRig.Start(online);

        Assert.True(rig.local.errorLoadingMoreApps);
        Assert.True(rig.local.errorLoadingGrownUps);
        Assert.False(NextLevelName.downloadedGrownUpsSuccesfully);
        Assert.Equal(0, online.Server.TotalRequests);
        // The message is checked only after the screen has been switched to the parents' page and
        // one more frame has run.
        SceneDivider.whichScreen = "GrownUps";
        online.Run.Frame();
        Assert.True(rig.local.isShowingMessageNow);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("http://127.0.0.1:1")]
    public void A_later_launch_without_the_server_shows_the_stored_copy(string? server)
    {
        MenuDownloadRig.Start(online).Remove();
        online.Run.Frame();
        // Clears the flags left by the first pass, so the next start acts as a later launch and
        // not as a second visit in the same one.
        NextLevelName.isDownloadedMoreApps = NextLevelName.isDownloadedGrownUps = false;
        Environment.SetEnvironmentVariable("SUDSY_SERVER_URL", server);

        var rig = MenuDownloadRig.Start(online);

        Assert.False(rig.local.errorLoadingMoreApps);
        Assert.False(rig.local.errorLoadingGrownUps);
        Assert.Equal(StoredCovers, rig.CoverNames);
        Assert.Equal("A\nB", rig.parents.content);
    }

    [Fact]
    public void A_stored_picture_that_no_longer_decodes_fails_the_stored_copy()
    {
        MenuDownloadRig.Start(online).Remove();
        // Three bytes cannot form a picture. With no server to replace the file, one unreadable
        // cover is enough to make the more-apps page report its error.
        File.WriteAllBytes(online.FilePath("old/2_b.png"), [1, 2, 3]);
        Environment.SetEnvironmentVariable("SUDSY_SERVER_URL", null);

        var rig = MenuDownloadRig.Start(online);

        Assert.True(rig.local.errorLoadingMoreApps);
    }
}
