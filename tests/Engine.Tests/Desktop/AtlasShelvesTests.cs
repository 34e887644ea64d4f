using Sudsy.Engine.Desktop;

namespace Sudsy.Engine.Tests.Desktop;

public class AtlasShelvesTests
{
    [Fact]
    public void Placed_rectangles_stay_on_the_page_and_never_overlap_until_it_is_full()
    {
        var page = new AtlasShelves(256);
        var random = new Random(3);
        var placed = new List<(int X, int Y, int W, int H)>();
        for (int i = 0; i < 400; i++)
        {
            int w = random.Next(1, 70), h = random.Next(1, 70);
            if (!page.TryPlace(w, h, out var x, out var y)) continue;
            Assert.InRange(x, 0, 256 - w);
            Assert.InRange(y, 0, 256 - h);
            Assert.DoesNotContain(placed, p => x < p.X + p.W && p.X < x + w && y < p.Y + p.H && p.Y < y + h);
            placed.Add((x, y, w, h));
        }
        Assert.True(placed.Sum(p => p.W * p.H) > 256 * 256 / 2, "the page was filled at least half");
    }

    [Theory]
    [InlineData(257, 10)]
    [InlineData(10, 257)]
    [InlineData(0, 10)]
    [InlineData(10, -1)]
    public void A_rectangle_that_cannot_fit_any_page_is_refused(int w, int h)
        => Assert.False(new AtlasShelves(256).TryPlace(w, h, out _, out _));

    [Fact]
    public void A_short_rectangle_goes_on_an_existing_shelf_before_a_new_one_is_opened()
    {
        var page = new AtlasShelves(100);
        Assert.True(page.TryPlace(40, 60, out _, out _));
        Assert.True(page.TryPlace(40, 30, out var x, out var y));
        Assert.Equal((40, 0), (x, y));
        Assert.True(page.TryPlace(30, 30, out _, out y));
        Assert.Equal(60, y);
        Assert.False(page.TryPlace(30, 50, out _, out _));
    }
}
