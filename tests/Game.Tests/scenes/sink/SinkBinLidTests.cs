/*
 * Checks the bin's opened lid in two ways: it holds its angle over time, and it comes later in the
 * draw order than the tool sprites it covers. A tap through SinkPlayer opens the bin, and the same
 * open lid serves both checks.
 */
namespace Sudsy.Game.Tests.Scenes.Sink;

/// <summary>The bin stands in front of the counter: its lid, once open, stays up and is drawn over the tools waiting there.</summary>
public class SinkBinLidTests
{
    [Fact]
    public void The_open_lid_stays_up_in_front_of_the_comb_and_the_scissors_it_swings_over()
    {
        using var sink = new SinkPlayer(1);
        sink.Press(SinkPlayer.Bin.Transform.Position);
        sink.Lift();
        var lid = ScenePlayer.Named<SpriteRenderer>("Bin Lid");
        sink.Seconds(0.5f);
        float openAngle = lid.Transform.LocalEulerAngles.Z;
        Assert.True(openAngle > 45f, $"a tap opens the lid (at {openAngle}°)");
        // Six samples 0.13 seconds apart watch about 0.8 seconds, so a lid that sinks or swings
        // midway is caught, not just one that ends up shut.
        for (int i = 0; i < 6; i++)
        {
            sink.Seconds(0.13f);
            Assert.Equal(openAngle, lid.Transform.LocalEulerAngles.Z, 1f);
        }

        // A later place in this list means drawn later, and so in front.
        var drawn = sink.Run.Runtime.GetSystem<RenderWorld>()!.SortForDrawing();
        var overlapped = new List<string>();
        foreach (var tool in new[] { "Comb", "Scissors" })
            foreach (var part in ScenePlayer.Find(tool).GetComponentsInChildren<SpriteRenderer>())
            {
                if (!part.Bounds.Overlaps2D(lid.Bounds)) continue;
                overlapped.Add(part.Name);
                Assert.True(drawn.IndexOf(lid) > drawn.IndexOf(part), $"the open lid is drawn in front of {part.Name}");
            }
        // Without this count the test would pass with no overlap at all, since parts clear of the
        // lid are skipped.
        Assert.True(overlapped.Count >= 2, $"the open lid reaches up over the tools on the counter ({string.Join(", ", overlapped)})");
    }
}
