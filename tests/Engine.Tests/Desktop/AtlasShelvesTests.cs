/*
 * Exercises AtlasShelves, which places rectangles on a square page in horizontal shelves and takes
 * them back through Free. As positions come out of TryPlace, the tests record them, check new ones
 * against that record and hand the same values to Free later. One test pins exact positions to
 * show how a shelf is chosen; the others look at overlap, refusal and the reuse of freed space.
 */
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
            PlaceBeside(page, placed, random.Next(1, 70), random.Next(1, 70));
        }
        Assert.True(placed.Sum(p => p.W * p.H) > 256 * 256 / 2, "the page was filled at least half");
    }

    /// <summary>Places a rectangle when there is room and checks that it lies on the page clear of the others.</summary>
    static void PlaceBeside(AtlasShelves page, List<(int X, int Y, int W, int H)> placed, int w, int h)
    {
        // A refusal is no failure here, so a caller that needs the room must check for it
        // separately.
        if (!page.TryPlace(w, h, out var x, out var y)) return;
        Assert.InRange(x, 0, page.Size - w);
        Assert.InRange(y, 0, page.Size - h);
        Assert.DoesNotContain(placed, p => x < p.X + p.W && p.X < x + w && y < p.Y + p.H && p.Y < y + h);
        placed.Add((x, y, w, h));
    }

    [Theory]
    [InlineData(257, 10)]
    [InlineData(10, 257)]
    [InlineData(0, 10)]
    [InlineData(10, -1)]
    public void A_rectangle_that_cannot_fit_any_page_is_refused(int w, int h)
        => Assert.False(new AtlasShelves(256).TryPlace(w, h, out _, out _));

    [Fact]
    public void A_rectangle_goes_on_a_shelf_of_about_its_height_and_on_a_taller_one_only_once_the_page_is_out_of_height()
    {
        // A refusal becomes (-1, -1), which no real place can have, so the steps below can compare
        // plain positions.
        var page = new AtlasShelves(100);
        (int, int) Place(int w, int h) => page.TryPlace(w, h, out var x, out var y) ? (x, y) : (-1, -1);
        Assert.Equal((0, 0), Place(40, 60));
        // There is room at (40, 0), but that shelf is 60 high, so a rectangle 30 high opens its
        // own shelf at y 60.
        Assert.Equal((0, 60), Place(40, 30));
        Assert.Equal((40, 60), Place(30, 26));
        Assert.Equal((70, 60), Place(30, 30));
        // Shelves of 60 and 30 leave 10 of the height, too little for a new one 20 high, so this
        // goes on the tall shelf after all.
        Assert.Equal((40, 0), Place(30, 20));
        Assert.Equal((70, 0), Place(30, 50));
        // Both shelves are now full across their width, and the space left over beside the 20 high
        // rectangle is not used. What remains is a strip 10 high, which refuses 11 and takes 10 at
        // y 90.
        Assert.Equal((-1, -1), Place(1, 11));
        Assert.Equal((0, 90), Place(1, 10));
    }

    [Fact]
    public void Places_given_back_and_taken_again_at_random_never_overlap_and_an_emptied_page_takes_a_whole_page()
    {
        var page = new AtlasShelves(256);
        var random = new Random(11);
        var live = new List<(int X, int Y, int W, int H)>();
        for (int i = 0; i < 3000; i++)
        {
            if (live.Count > 0 && random.Next(3) == 0)
            {
                var gone = live[random.Next(live.Count)];
                live.Remove(gone);
                page.Free(gone.X, gone.Y, gone.W, gone.H);
                continue;
            }
            PlaceBeside(page, live, random.Next(1, 90), random.Next(1, 90));
        }
        foreach (var p in live) page.Free(p.X, p.Y, p.W, p.H);
        // A rectangle as high as the page needs the full height back, so emptied shelves must not
        // keep their share of it.
        Assert.True(page.TryPlace(256, 256, out var fx, out var fy));
        Assert.Equal((0, 0), (fx, fy));
    }

    [Fact]
    public void Text_that_keeps_changing_beside_art_that_stays_never_fills_the_page()
    {
        var page = new AtlasShelves(1024);
        Assert.True(page.TryPlace(1024, 512, out _, out _));
        var random = new Random(5);
        var texts = new Queue<(int X, int Y, int W, int H)>();
        for (int i = 0; i < 50000; i++)
        {
            // The four heights come in random order, so shelf space freed by one height has to
            // become usable for another over the 50,000 rounds.
            int w = random.Next(20, 200), h = new[] { 22, 30, 44, 64 }[random.Next(4)];
            Assert.True(page.TryPlace(w, h, out var x, out var y), $"text {i} found no room");
            texts.Enqueue((x, y, w, h));
            if (texts.Count > 40)
            {
                var old = texts.Dequeue();
                page.Free(old.X, old.Y, old.W, old.H);
            }
        }
    }

    [Fact]
    public void A_place_not_wholly_in_use_is_not_given_back_twice()
    {
        var page = new AtlasShelves(100);
        Assert.True(page.TryPlace(60, 10, out var x, out var y));
        page.Free(x, y, 60, 10);
        page.Free(x, y, 60, 10);
        // No place was handed out with this position and size, so the call must leave the page as
        // it is.
        page.Free(30, 0, 40, 10);
        Assert.True(page.TryPlace(100, 100, out _, out _));
        // The page is taken whole by now; a place that had been freed twice would show up as extra
        // room.
        Assert.False(page.TryPlace(1, 1, out _, out _));
    }
}
