/*
 * Feeds small XML lists to XMLParser and checks the fields it fills. The string helpers build a
 * list from apps, groups and a header; Links writes it to the data folder, parses it by file name
 * and hands back the parser. The header takes index 0 of images, imageTitles and imageLinks, and
 * the apps follow in document order.
 */
using System.Text;

namespace Sudsy.Game.Tests.Menu;

public sealed class XMLParserTests : IDisposable
{
    readonly OnlineFixture online = new();

    public void Dispose() => online.Dispose();

    /// <summary>
    /// Also asserts the parser's verdict, so a test of a refused list passes usable: false and
    /// needs no check of its own.
    /// </summary>
    XMLParser Links(string xml, bool usable = true)
    {
        DataFolder.WriteBytes("list.xml", Encoding.UTF8.GetBytes(xml));
        var parser = new XMLParser();
        Assert.Equal(usable, parser.ParseLinks("list.xml"));
        return parser;
    }

    /// <summary>
    /// The values go in unescaped, so a caller must pass text that is already valid XML.
    /// </summary>
    static string App(string title, string cover, string url) => $"<app><title>{title}</title><cover>{cover}</cover><url>{url}</url></app>";

    /// <summary>
    /// Numbers its apps from 0: Group("Others", 2) holds Others0 with cover cOthers0.png, then
    /// Others1.
    /// </summary>
    static string Group(string title, int apps)
        => $"<apps title=\"{title}\">" + string.Concat(Enumerable.Range(0, apps).Select(i => App($"{title}{i}", $"c{title}{i}.png", $"http://x/{title}{i}"))) + "</apps>";

    static string List(string groups, string header = "<title>H</title><button>b</button><cover_vertical>h.png</cover_vertical><url>http://x/h</url>")
        => $"<data><minibaner>http://x/mini.png</minibaner><more_apps><header>{header}</header>{groups}</more_apps></data>";

    [Fact]
    public void Featured_groups_count_their_apps_and_every_group_adds_covers_after_the_header()
    {
        var list = Links(List(Group("Glimmerbund", 3) + Group("Glimmerbund", 2) + Group("Others", 4) + Group("glimmerbund", 1)));
        Assert.Equal("http://x/mini.png", list.moreAppsLink);
        // One header and 3 + 2 + 4 + 1 apps make 11 covers. The featured count is 3 + 2 = 5,
        // because the title is compared with its case and "glimmerbund" does not match.
        Assert.Equal(11, list.images.Count);
        Assert.Equal(5, list.howManyGlimmerbundApps);
        Assert.Equal(["h.png", "cGlimmerbund0.png"], list.images.Take(2));
        Assert.Equal("H", list.imageTitles[0]);
        Assert.Equal("http://x/h", list.imageLinks[0]);
    }

    [Fact]
    public void An_empty_minibaner_is_a_valid_empty_list_whatever_the_groups_hold()
    {
        // The group's two apps would give covers if it were read; the empty minibaner alone makes
        // the list empty, and still valid.
        var list = Links("<data><minibaner></minibaner><more_apps><header/>" + Group("Glimmerbund", 2) + "</more_apps></data>");
        Assert.Equal("", list.moreAppsLink);
        Assert.Empty(list.images);
        Assert.Equal(0, list.howManyGlimmerbundApps);
    }

    [Theory]
    // An app without a cover takes the text of its last child; its link stays its link.
    [InlineData("<app><title>T</title><url>http://x/u</url></app>", "http://x/u", "http://x/u")]
    // An app with two links uses the first; blanks around a value stay part of it.
    [InlineData("<app><title>T</title><cover>c.png</cover><url> http://x/1 </url><url>http://x/2</url></app>", "c.png", " http://x/1 ")]
    // Entities and character data are resolved.
    [InlineData("<app><title>T</title><cover>a&amp;b.png</cover><url><![CDATA[http://x/?a=1&b=2]]></url></app>", "a&b.png", "http://x/?a=1&b=2")]
    public void App_entries_are_read_with_their_quirks(string app, string cover, string link)
    {
        // The app under test is at index 1, behind the header.
        var list = Links(List($"<apps title=\"Others\">{app}</apps>"));
        Assert.Equal(cover, list.images[1]);
        Assert.Equal(link, list.imageLinks[1]);
    }

    [Fact]
    public void A_header_with_two_links_uses_the_second()
    {
        // The reverse of an app entry, where the first link counts.
        var list = Links(List("", "<title>H</title><cover_vertical>h.png</cover_vertical><url>http://x/1</url><url>http://x/2</url>"));
        Assert.Equal("http://x/2", list.imageLinks[0]);
    }

    /// <summary>
    /// In order: no text, a cut-off document, a login page, a wrong root, no minibaner, no header,
    /// and a document type with an entity. A missing minibaner is refused, whereas an empty one is
    /// valid.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<data><minibaner>http://x/m.png</minibaner>")]
    [InlineData("<html><body>Please log in to the hotel network</body></html>")]
    [InlineData("<list><minibaner>http://x/m.png</minibaner></list>")]
    [InlineData("<data/>")]
    [InlineData("<data><minibaner>http://x/m.png</minibaner><more_apps/></data>")]
    [InlineData("<!DOCTYPE data [<!ENTITY e \"boom\">]><data><minibaner>&e;</minibaner></data>")]
    public void Lists_that_cannot_be_used_are_refused_with_a_log(string xml)
    {
        using var log = new LogCapture();
        Links(xml, usable: false);
        Assert.Contains(log.Messages, m => m.Contains("list.xml"));
    }

    [Fact]
    public void A_parents_list_gives_its_six_texts_and_empty_text_for_missing_ones()
    {
        DataFolder.WriteBytes("p.xml", Encoding.UTF8.GetBytes(
            "<data><title>For parents</title><content>A&lt;p&gt;B&lt;/p&gt;</content><review_url_ios>i</review_url_ios>" +
            "<review_url_google>g</review_url_google><review_url_amazon>a</review_url_amazon></data>"));
        var list = new XMLParser();
        Assert.True(list.ParseForGrownUps("p.xml"));
        // The escaped tags come back as plain markup, and the sixth text is empty because the
        // document has no element for it.
        Assert.Equal(("For parents", "A<p>B</p>", "i", "g", "a", ""),
            (list.grownUpsTitle, list.grownUpsContent, list.grownUpsIOS, list.grownUpsGoogle, list.grownUpsAmazon, list.grownUpsWP8));
        Assert.False(new XMLParser().ParseForGrownUps("missing.xml"));
    }
}
