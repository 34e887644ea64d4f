/*
 * Pins down what the blocking download probe returns: 80 characters of text for an answer it
 * accepts, an empty string otherwise. Each case calls it on a fake server's address or on one that
 * cannot answer.
 */
using System.Diagnostics;

namespace Sudsy.Game.Tests.Menu;

public sealed class ProbeTests : IDisposable
{
    readonly FakeHttpServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(200, "", true)]
    [InlineData(200, "<data/>", true)]
    [InlineData(298, "x", true)]
    [InlineData(299, "x", false)]
    [InlineData(404, "", false)]
    [InlineData(500, "oops", false)]
    public void Statuses_200_to_298_are_reachable_even_with_an_empty_body(int status, string body, bool reachable)
    {
        server.Route("/list.xml", FakeResponse.Text(body, status));
        var answer = FileDownloader.GetHtmlFromUri(server.Url("/list.xml"));
        Assert.Equal(reachable, answer.Length > 0);
        // The text is padded with NULs to 80 characters, so an empty body still gives a length
        // above zero; "x" comes back as x and 79 NULs.
        if (reachable) Assert.Equal((body + new string('\0', 80))[..80], answer);
    }

    [Theory]
    [InlineData("hang")]
    [InlineData("refused")]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    public void A_probe_that_cannot_get_an_answer_gives_up_within_its_hard_time_out(string target)
    {
        server.Route("/hang", FakeResponse.Hanging());
        // Only the two named cases become server addresses; the empty string and the file address
        // go to the probe unchanged.
        var url = target switch { "hang" => server.Url("/hang"), "refused" => FakeHttpServer.RefusedUrl(), _ => target };
        var clock = Stopwatch.StartNew();
        Assert.Equal("", FileDownloader.GetHtmlFromUri(url));
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(2.6), $"blocked for {clock.Elapsed}");
    }
}
