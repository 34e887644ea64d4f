/*
 * Drives RasterShrink frame by frame, with no picture or window behind it, to fix when a picture
 * may swap its raster for a smaller one. EndFrame takes the wanted and the held step and returns a
 * step only when a drop is due, TakeSmaller then accepts or refuses that drop, and Grew followed
 * by Restart reports a return to a larger raster. The steps are plain numbers here, a lower one
 * meaning a smaller raster.
 */
using Sudsy.Engine.Desktop;

namespace Sudsy.Engine.Tests.Desktop;

public class RasterShrinkTests
{
    const int Held = 0, Smaller = -1;

    /// <summary>Frames drawn at <paramref name="wanted"/> until a drop is asked for; how many it took, or null within the limit.</summary>
    static int? FramesUntilDrop(RasterShrink shrink, int wanted, int limit = 1000)
    {
        // Counts from 1, so the result includes the frame that asked for the drop.
        for (int frame = 1; frame <= limit; frame++)
            if (shrink.EndFrame(wanted, Held) is { } step)
            {
                Assert.Equal(wanted, step);
                return frame;
            }
        return null;
    }

    [Fact]
    public void A_picture_drops_to_a_smaller_raster_only_after_being_drawn_smaller_for_a_while_in_a_row()
    {
        var shrink = new RasterShrink();
        // Stops one frame short of the threshold, so each call must still answer null.
        for (int i = 0; i < RasterShrink.FramesBeforeShrinking - 1; i++) Assert.Null(shrink.EndFrame(Smaller, Held));
        // One frame at the held size starts the count again.
        Assert.Null(shrink.EndFrame(Held, Held));
        Assert.Equal(RasterShrink.FramesBeforeShrinking, FramesUntilDrop(shrink, Smaller));
    }

    [Fact]
    public void A_smaller_raster_is_refused_once_the_picture_was_drawn_larger_again()
    {
        var shrink = new RasterShrink();
        FramesUntilDrop(shrink, Smaller);
        // This frame falls between the request and its acceptance, and makes the request out of
        // date.
        shrink.EndFrame(Held, Held);
        Assert.False(shrink.TakeSmaller(Smaller, Held));
    }

    [Fact]
    public void A_picture_that_grows_back_after_a_drop_keeps_its_larger_raster()
    {
        var shrink = new RasterShrink();
        FramesUntilDrop(shrink, Smaller);
        Assert.True(shrink.TakeSmaller(Smaller, Held));
        shrink.Grew();
        shrink.Restart();
        // Null means that no drop was asked for in 1000 frames.
        Assert.Null(FramesUntilDrop(shrink, Smaller));
    }

    [Fact]
    public void Growing_without_an_earlier_drop_still_lets_it_drop_later()
    {
        var shrink = new RasterShrink();
        shrink.Grew();
        shrink.Restart();
        Assert.Equal(RasterShrink.FramesBeforeShrinking, FramesUntilDrop(shrink, Smaller));
    }
}
