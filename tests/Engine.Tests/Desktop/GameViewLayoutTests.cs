using Sudsy.Engine.Desktop;

namespace Sudsy.Engine.Tests.Desktop;

public class GameViewLayoutTests
{
    [Theory]
    [InlineData(400, 600, 0, 0, 400, 600)]     // exactly the design shape
    [InlineData(1200, 600, 400, 0, 400, 600)]  // landscape: margins left and right
    [InlineData(400, 900, 0, 150, 400, 600)]   // taller than 2:3: margins above and below
    [InlineData(1001, 1000, 167, 0, 667, 1000)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    public void The_view_is_the_largest_centred_2_by_3_rectangle_that_fits(int w, int h, int x, int y, int vw, int vh)
    {
        var view = GameViewLayout.Fit(w, h);
        Assert.Equal(new PixelRect(x, y, vw, vh), view);
        Assert.True(view.X + view.Width <= w && view.Y + view.Height <= h, "nothing is cut off");
    }

    [Theory]
    [InlineData(1920, 1080, 612, 918)]
    [InlineData(2560, 1440, 816, 1224)]
    [InlineData(600, 2000, 570, 855)]  // a narrow monitor caps the width, keeping the shape
    [InlineData(0, 0, 480, 720)]       // no monitor reported
    public void The_first_window_is_portrait_at_about_85_percent_of_the_monitor_height(int mw, int mh, int w, int h)
        => Assert.Equal((w, h), GameViewLayout.DefaultWindowSize(mw, mh));
}
