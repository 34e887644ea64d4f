namespace Sudsy.Game.Tests.Scenes.Toilet;

/// <summary>Once a room has settled, its frames allocate nothing.</summary>
public class ToiletSteadyFrameTests
{
    const int MeasuredFrames = 120;

    /// <summary>Settled: past the first reminder wiggle and growl, which fill the tween pool, and between two growls.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_settled_room_allocates_nothing_per_frame(bool sinkRoom)
    {
        using var toilet = new ToiletPlayer(1);
        if (sinkRoom) toilet.GoTo("Sink Button", toToilet: false);
        toilet.Seconds(9f - Time.GameTime);
        long before = GC.GetAllocatedBytesForCurrentThread();
        toilet.Run.Frames(MeasuredFrames);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"allocated {allocated} bytes over {MeasuredFrames} frames");
    }
}
