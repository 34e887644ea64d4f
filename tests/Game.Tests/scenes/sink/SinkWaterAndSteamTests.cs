/*
 * Runs the sink's tap, basin water and mirror steam through SinkPlayer, by scene time and finger
 * moves. Running water fills the basin and builds up the steam timer; full steam closes the tap,
 * and then leaves after a while or once enough of it is wiped. The wiping tests start from
 * SteamFullyIn, which leaves a mirror that has finished fading in.
 */
namespace Sudsy.Game.Tests.Scenes.Sink;

public class SinkWaterAndSteamTests
{
    [Fact]
    public void A_tap_on_the_tap_toggles_it_and_the_basin_fills_at_its_speed_and_drains_again()
    {
        using var sink = new SinkPlayer(1);
        var water = ScenePlayer.Find("Basin Water").Transform;
        var stream = SinkPlayer.Tap.waterStreamObj!;
        float empty = water.Position.Y;
        Assert.False(stream.ActiveSelf);

        sink.PressTap();
        Assert.True(SinkPlayer.Tap.opened);
        // Read after the press, so the rise measured is that of the two seconds alone: 0.18, give
        // or take 0.01.
        float from = water.Position.Y;
        sink.Seconds(2f);
        Assert.Equal(0.09f * 2f, water.Position.Y - from, 0.01f);
        Assert.True(stream.ActiveSelf);

        sink.PressTap();
        Assert.False(SinkPlayer.Tap.opened);
        sink.Seconds(5f);
        Assert.Equal(empty, water.Position.Y, 0.0001f);
        Assert.False(stream.ActiveSelf);
    }

    [Fact]
    public void Six_seconds_of_running_water_steam_the_mirror_which_closes_the_tap_once_fully_in_and_leaves_after_thirty_seconds()
    {
        using var sink = new SinkPlayer(2);
        // Counting a second lost per second closed, the timer stands near 4 − 2 + 3.8 = 5.8 at the
        // first check and 6.2 at the second, either side of six.
        sink.PressTap();
        sink.Seconds(4f);
        sink.PressTap();
        sink.Seconds(2f);
        sink.PressTap();
        sink.Seconds(3.8f);
        Assert.False(SinkPlayer.Steam.ActiveSelf);
        sink.Seconds(0.4f);
        Assert.True(SinkPlayer.Steam.ActiveSelf, "the steam shows after six seconds of running water in all, less what drained while closed");
        Assert.True(SinkPlayer.Tap.opened);

        var mirror = SinkPlayer.Steam.GetComponent<CleanMirror>()!;
        Assert.True(sink.Run.Until(() => !SinkPlayer.Tap.opened, 3f), "the tap closes once the steam is fully in");
        Assert.Equal(1f, mirror.fadeValue);
        Assert.Equal(0f, SinkPlayer.Tap.mirrorEffectTimer);

        // Counted from the moment the steam was fully in: still there at 29 s, gone by 33 s.
        sink.Seconds(29f);
        Assert.True(SinkPlayer.Steam.ActiveSelf);
        Assert.True(sink.Run.Until(() => !SinkPlayer.Steam.ActiveSelf, 4f), "the steam leaves by itself after thirty seconds");
        Assert.False(mirror.steamOverlay!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(12, false)]
    [InlineData(13, true)]
    public void Steam_leaves_once_thirteen_of_the_sixteen_samples_are_wiped_clear(int wiped, bool leaves)
    {
        using var sink = new SinkPlayer(3);
        var mirror = SteamFullyIn(sink);
        var mask = mirror.Mask!;
        for (int k = 0; k < wiped; k++)
        {
            // Walks a 4 by 4 grid row by row: k = 12 gives i = 1, j = 4, the point (0.2, 0.8). The
            // points lie 0.2 apart, so a radius of 0.01 clears one sample at a time.
            int i = 1 + k % 4, j = 1 + k / 4;
            mask.Erase(new Vector2(i / 5f, j / 5f), 0.01f);
        }
        // Called directly, with no frame run since the wiping, so the count covers just these
        // points.
        mirror.CheckPixels();
        Assert.Equal(wiped, mirror.howManyCleaned);
        Assert.Equal(leaves, mirror.needFadeOut);
    }

    [Fact]
    public void A_finger_swept_anywhere_over_the_screen_wipes_the_steam_and_a_clear_enough_view_fades_it_out()
    {
        using var sink = new SinkPlayer(4);
        var mirror = SteamFullyIn(sink);
        sink.Press(new Vector3(-7.5f, 11f, 0f));
        // Each pass goes right at y and back left 0.9 lower, and the next starts another 0.9 down,
        // so the strokes lie 0.9 apart from 11 to −11.5 with the finger down throughout.
        for (float y = 11f; y > -11f; y -= 1.8f)
            sink.DragAlong(40, new Vector3(-7.5f, y, 0f), new Vector3(7.5f, y, 0f), new Vector3(7.5f, y - 0.9f, 0f), new Vector3(-7.5f, y - 0.9f, 0f));
        sink.Lift();
        Assert.Equal(16, mirror.howManyCleaned);
        Assert.True(sink.Run.Until(() => !SinkPlayer.Steam.ActiveSelf, 3f), "the wiped steam fades out and switches itself off");
    }

    /// <summary>
    /// Opens the tap and waits for the steam to show, then for its fade-in to end, so that wiping
    /// starts on a fully steamed mirror. Either wait running out fails the calling test.
    /// </summary>
    static CleanMirror SteamFullyIn(SinkPlayer sink)
    {
        sink.PressTap();
        Assert.True(sink.Run.Until(() => SinkPlayer.Steam.ActiveSelf, 7f));
        var mirror = SinkPlayer.Steam.GetComponent<CleanMirror>()!;
        Assert.True(sink.Run.Until(() => !mirror.needFadeIn, 3f));
        return mirror;
    }
}
