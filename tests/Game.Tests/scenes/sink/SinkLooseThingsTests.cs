namespace Sudsy.Game.Tests.Scenes.Sink;

/// <summary>
/// A used tissue or cotton pad let go anywhere over the room (but over the bin, which takes it) settles where at
/// least half of it is seen, and a press at the middle of what is seen takes it up again: the sink cannot end
/// while one lies about.
/// </summary>
public class SinkLooseThingsTests
{
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void A_used_one_dropped_anywhere_settles_where_it_shows_and_can_be_taken_again(bool pad, int character)
    {
        using var sink = new SinkPlayer(character);
        var opening = ScenePlayer.Named<Collider2D>("Bin Opening").Bounds;
        var faults = new List<string>();
        BinTool? used = null;
        foreach (var drop in DropReach.Points())
        {
            used ??= pad ? UsedPad(sink) : UsedTissue(sink);
            // It hangs from the finger by its offsets; let go over the opening, the open bin takes it.
            var letGo = drop + new Vector3(used.xOffsetOnMouseDrag, used.yOffsetOnMouseDrag, 0f);
            if (letGo.X >= opening.Min.X && letGo.X <= opening.Max.X && letGo.Y >= opening.Min.Y) continue;
            DropReach.Drop(sink, used.GameObject, drop);
            if (!used || !used.isEnabledControl)
            {
                faults.Add($"let go at {drop}, away from the bin, it went in");
                used = null;
                continue;
            }
            faults.AddRange(DropReach.Faults(sink, used, drop));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    static BinTool UsedTissue(SinkPlayer sink)
    {
        var tissue = sink.TakeTissue();
        sink.WipeNoseWith(tissue);
        sink.Lift();
        return tissue;
    }

    static BinTool UsedPad(SinkPlayer sink)
    {
        var pad = sink.TakePad();
        sink.RubSpots(pad);
        Assert.True(pad.dirty, "the pad is worn");
        sink.Lift();
        return pad;
    }
}
