namespace Sudsy.Game.Tests.Menu;

/// <summary>Serves the two lists and their pictures on the fake server, as the maker's server does.</summary>
public static class ListServer
{
    public const string GoogleList = "/moreapps/ferlomi_google.xml";
    public const string AmazonList = "/moreapps/ferlomi_amazon.xml";
    public const string ParentsList = "/moreapps/ferlomi_forparents.xml";
    public static readonly string[] Pictures = ["/pics/mini.png", "/pics/h.png", "/pics/a.png", "/pics/b.png", "/pics/c.png"];

    public static void Serve(OnlineFixture online)
    {
        var server = online.Server;
        Environment.SetEnvironmentVariable("SUDSY_SERVER_URL", server.Url("/"));
        server.Route(GoogleList, FakeResponse.Xml(CrossPromotion(server)));
        server.Route(ParentsList, FakeResponse.Xml(
            "<data><title>Hello parents</title><content>A&lt;p&gt;B&lt;/p&gt;</content><review_url_ios>https://ios/r</review_url_ios>" +
            "<review_url_google>https://google/r</review_url_google><review_url_amazon>https://amazon/r</review_url_amazon><review_url_wp8>https://wp8/r</review_url_wp8></data>"));
        foreach (var p in Pictures) server.Route(p, FakeResponse.Png(8, 4));
    }

    /// <summary>A header cover, two featured apps and two others; the last other app repeats a picture address of the first.</summary>
    public static string CrossPromotion(FakeHttpServer server, string minibaner = "/pics/mini.png") =>
        $"<data><minibaner>{(minibaner.Length > 0 ? server.Url(minibaner) : "")}</minibaner><more_apps>" +
        $"<header><title>Big</title><button>x</button><cover_vertical>{server.Url("/pics/h.png")}</cover_vertical><url>https://store/big</url></header>" +
        $"<apps title=\"Glimmerbund\">{App(server, "/pics/a.png", " https://store/a ")}{App(server, "/pics/b.png", "javascript:alert(1)")}</apps>" +
        $"<apps title=\"Free\">{App(server, "/pics/c.png", "file:///etc/passwd")}{App(server, "/pics/a.png?v=2", "")}</apps>" +
        "</more_apps></data>";

    /// <summary>A list of the header cover and <paramref name="count"/> apps, each with a cover of its own served as <paramref name="cover"/>.</summary>
    public static void ServeCovers(OnlineFixture online, int count, FakeResponse cover)
    {
        var server = online.Server;
        var apps = new System.Text.StringBuilder();
        for (int i = 0; i < count; i++)
        {
            var path = $"/pics/many/{i}.png";
            server.Route(path, cover);
            apps.Append(App(server, path, "https://store/" + i));
        }
        server.Route(GoogleList, FakeResponse.Xml(
            $"<data><minibaner>{server.Url("/pics/mini.png")}</minibaner><more_apps>" +
            $"<header><title>Big</title><button>x</button><cover_vertical>{server.Url("/pics/h.png")}</cover_vertical><url>https://store/big</url></header>" +
            $"<apps title=\"Free\">{apps}</apps></more_apps></data>"));
    }

    static string App(FakeHttpServer server, string cover, string url)
        => $"<app><title>t</title><cover>{server.Url(cover).Replace("&", "&amp;")}</cover><url>{url}</url></app>";
}
