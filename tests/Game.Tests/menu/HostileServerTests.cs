using System.Diagnostics;

namespace Sudsy.Game.Tests.Menu;

/// <summary>
/// A hostile list server on 127.0.0.1 after a good first pass: a picture bomb, a picture too large for a
/// cover, lists of too many, too heavy or too large covers, a probe that never answers. The player sees
/// the stored copy or a page bounded in size, and the log says why; while the server misbehaves, no frame
/// waits on the network.
/// </summary>
public sealed class HostileServerTests : IDisposable
{
    /// <summary>
    /// A frame that waited on the network would take the probe's 2 s at least. Half of that on top of the
    /// slowest frame of a good pass in the same test leaves the stalls of a busy machine out of the count.
    /// </summary>
    static readonly TimeSpan NetworkWait = WebLimits.Blocking.Timeout / 2;
    static readonly TimeSpan PassLimit = TimeSpan.FromSeconds(60);
    static readonly string[] StoredCovers = ["0_h.png", "1_a.png", "2_b.png", "3_c.png", "4_a.png"];

    readonly OnlineFixture online = new();
    readonly LogCapture log = new(LogLevel.Info);
    readonly TimeSpan goodPassSlowest;

    public HostileServerTests()
    {
        ListServer.Serve(online);
        var (good, slowest) = StartTimed();
        goodPassSlowest = slowest;
        good.Remove();
        online.Run.Frame();
        OnlineFixture.NewLaunch();
    }

    public void Dispose()
    {
        log.Dispose();
        online.Dispose();
    }

    public static TheoryData<string, string> Refused => new()
    {
        { "bomb picture", "is 30000×30000 px" },
        { "huge picture", $"more than {PictureLimits.MaxSide} px a side" },
        { "hanging probe", "did not answer the probe (Timed out after 2 s)" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_hostile_answer_shows_the_stored_copy_without_slowing_a_frame_and_the_log_says_why(string hostile, string logged)
    {
        var server = online.Server;
        switch (hostile)
        {
            case "bomb picture": server.Route("/pics/b.png", FakeResponse.Bytes(FakePng.Bomb(30000, 30000), "image/png")); break;
            case "huge picture": server.Route("/pics/b.png", FakeResponse.Png(PictureLimits.MaxSide + 1, 4)); break;
            case "hanging probe": server.Route(ListServer.GoogleList, FakeResponse.Hanging()); break;
        }

        var (rig, slowest) = StartTimed();

        Assert.Equal(StoredCovers, rig.CoverNames);
        Assert.False(rig.local.errorLoadingMoreApps);
        Assert.False(NextLevelName.isDownloadedMoreApps);
        Assert.Empty(online.FilesIn("new"));
        Assert.True(slowest < goodPassSlowest + NetworkWait, $"a frame took {slowest.TotalMilliseconds:0} ms, {goodPassSlowest.TotalMilliseconds:0} ms in the good pass");
        Assert.Contains(log.Messages, m => m.Contains(logged));
    }

    [Theory]
    [InlineData("many covers", 300)]
    [InlineData("heavy covers", 60)]
    [InlineData("large covers", 20)]
    public void A_list_beyond_the_budget_fills_the_page_with_what_fits_and_the_stored_copy_shows_the_same(string hostile, int listed)
    {
        var cover = hostile switch
        {
            "many covers" => FakeResponse.Png(8, 4),
            "heavy covers" => FakeResponse.Bytes(FakePng.Padded(8, 4, 1024 * 1024), "image/png"),
            _ => FakeResponse.Png(PictureLimits.MaxSide, PictureLimits.MaxSide),
        };
        ListServer.ServeCovers(online, listed, cover);

        var rig = MenuDownloadRig.Start(online);

        var shown = rig.CoverNames;
        Assert.True(NextLevelName.isDownloadedMoreApps);
        Assert.InRange(shown.Length, 2, listed);
        Assert.Contains(log.Messages, m => m.Contains("the rest is left out"));
        long pixels = rig.covers.imageList.Sum(p => (long)p.Width * p.Height);
        long bytes = online.FilesIn("old").Where(n => n.EndsWith(".png")).Sum(n => new FileInfo(online.FilePath("old/" + n)).Length);
        Assert.True(shown.Length < CoverBudget.MaxPictures, $"{shown.Length} covers");
        Assert.True(bytes <= CoverBudget.MaxBytes + cover.Body.Length, $"{bytes} bytes stored");
        Assert.True(pixels <= CoverBudget.MaxPixels + (long)PictureLimits.MaxSide * PictureLimits.MaxSide, $"{pixels} px shown");
        Assert.Empty(online.FilesIn("new"));

        rig.Remove();
        online.Run.Frame();
        OnlineFixture.NewLaunch();
        Environment.SetEnvironmentVariable("SUDSY_SERVER_URL", null);
        var later = MenuDownloadRig.Start(online);
        Assert.False(later.local.errorLoadingMoreApps);
        Assert.Equal(shown, later.CoverNames);
    }

    /// <summary>Starts the menu's downloads and runs frames until both passes ended, timing the slowest frame.</summary>
    (MenuDownloadRig Rig, TimeSpan Slowest) StartTimed()
    {
        var rig = new MenuDownloadRig();
        var slowest = TimeSpan.Zero;
        var frame = new Stopwatch();
        var pass = Stopwatch.StartNew();
        do
        {
            frame.Restart();
            online.Run.Frame();
            if (frame.Elapsed > slowest) slowest = frame.Elapsed;
            Thread.Sleep(1);
        } while (rig.Busy && pass.Elapsed < PassLimit);
        Assert.False(rig.Busy, "the download passes did not end");
        return (rig, slowest);
    }
}
