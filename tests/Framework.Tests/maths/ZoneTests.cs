/*
 * Covers zone tracking with its analytics reports, and the frame-rate counter. The zone test moves
 * a target between two touching zones and lets HeadlessRun advance time, so that ZoneManager
 * checks the position and AnalyticsZoneReporter passes changes to the recording log. The counter
 * test feeds frame lengths directly through Runtime.Step.
 */
using Mirravel.Services.Bindings;
using Mirravel.Services.Utils;
using Mirravel.Services.Utils.Components;

namespace Sudsy.Framework.Tests.Maths;

/// <summary>Zone checks once a second, their report to analytics, and the frame-rate read-out.</summary>
public class ZoneTests
{
    /// <summary>
    /// The position is the zone's centre and width its full extent, so A covers -1 to 1 and B
    /// covers 1 to 3.
    /// </summary>
    static Zone MakeZone(string name, float x, float width)
    {
        var zone = new GameObject(name).AddComponent<Zone>();
        zone.Transform.Position = new Vector3(x, 0f, 0f);
        zone._size = new Vector2(width, 2f);
        zone._zoneName = name;
        return zone;
    }

    [Fact]
    public void Moves_between_checks_report_leaving_before_entering_and_the_reporter_forwards_them()
    {
        using var log = RecordingAnalytics.Install();
        using var run = HeadlessRun.Start();
        var target = new GameObject("target").Transform;
        var a = MakeZone("A", 0f, 2f);
        var b = MakeZone("B", 2f, 2f);
        var manager = new GameObject("zones").AddComponent<ZoneManager>();
        manager._target = target;
        manager._zones = [a, b];
        var reporter = new GameObject("reporter");
        // Kept inactive until its manager is assigned, so the component does not become active
        // without one.
        reporter.SetActive(false);
        reporter.AddComponent<AnalyticsZoneReporter>()._zoneManager = manager;
        reporter.SetActive(true);

        target.Position = new Vector3(-1f, 0f, 0f); // A's left edge: inside
        run.Frame();
        Assert.Equal([("A", true)], log.TimeSpent);
        target.Position = new Vector3(1f, 0f, 0f); // A's right edge is B's left edge: only B
        run.Seconds(1.1f);
        Assert.Equal([("A", true), ("A", false), ("B", true)], log.TimeSpent);
        target.Position = new Vector3(10f, 0f, 0f);
        // These frames must add up to less than the time left before the next check; otherwise
        // leaving B would be reported and the count would exceed 3.
        run.Frames(10);
        target.Position = new Vector3(1.5f, 0f, 0f); // away and back between two checks
        run.Seconds(1.1f);
        Assert.Equal(3, log.TimeSpent.Count);
    }

    [Fact]
    public void Fps_counter_shows_the_mean_of_the_frame_rates_and_ignores_frames_of_no_length()
    {
        using var run = HeadlessRun.Start();
        var counter = FpsCounter.Instantiate();
        Assert.Same(counter, FpsCounter.Instantiate());
        // Alternating rates of 30 and 60 average to 45. Averaging the frame times instead would
        // give 40, so this input tells the two methods apart.
        for (int i = 0; i < 80; i++) run.Runtime.Step(i % 2 == 0 ? 1f / 30f : 1f / 60f);
        Assert.Equal("45", counter.Fps);
        // Each third frame has no length and so no finite rate. The other frames run at 60, and
        // there are enough of them to displace the earlier readings.
        for (int i = 0; i < 200; i++) run.Runtime.Step(i % 3 == 0 ? 0f : 1f / 60f);
        Assert.Equal("60", counter.Fps);
    }
}
