/*
 * Checks WebTransfer.GetBlocking, which holds the calling thread until it has a response or gives
 * up, so these tests step no frames. xUnit builds a new instance per test, which gives each one
 * its own FakeHttpServer, disposed afterwards.
 */
using System.Diagnostics;

namespace Sudsy.Engine.Tests.Net;

public sealed class BlockingGetTests : IDisposable
{
    readonly FakeHttpServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Gives_status_and_a_readable_body()
    {
        server.Route("/probe", FakeResponse.Text("reachable"));
        using var response = WebTransfer.GetBlocking(server.Url("/probe"));
        Assert.Equal(200, response.StatusCode);
        Assert.Null(response.Error);
        Assert.Equal("reachable", new StreamReader(response.Body).ReadToEnd());
    }

    [Theory]
    [InlineData("hang", "Timed out after 0.5 s", 0)]
    [InlineData("refused", "Cannot connect", 0)]
    [InlineData("missing", "HTTP 404 Not Found", 404)]
    public void Gives_up_within_its_time_out_and_reports_why(string fault, string errorStart, int status)
    {
        // The route is registered for every row, but only the hang row asks for it; the missing
        // row relies on a path without a route. Status stays 0 when no answer arrived.
        server.Route("/hang", FakeResponse.Hanging());
        var url = fault == "refused" ? FakeHttpServer.RefusedUrl() : server.Url("/" + fault);
        var clock = Stopwatch.StartNew();
        using var response = WebTransfer.GetBlocking(url, WebLimits.Blocking with { Timeout = TimeSpan.FromMilliseconds(500) });
        // The one second of slack above the 500 ms limit absorbs a slow machine.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(1.5), $"blocked for {clock.Elapsed}");
        Assert.StartsWith(errorStart, response.Error);
        Assert.Equal(status, response.StatusCode);
    }

    [Fact]
    public void The_default_time_out_is_short_enough_not_to_freeze_a_frame_for_long()
    {
        server.Route("/hang", FakeResponse.Hanging());
        var clock = Stopwatch.StartNew();
        using var response = WebTransfer.GetBlocking(server.Url("/hang"));
        // The lower bound proves that the call really waited for its default of 2 s instead of
        // failing early.
        Assert.InRange(clock.Elapsed.TotalSeconds, 1.9, 2.6);
        Assert.Equal("Timed out after 2 s", response.Error);
    }
}
