/*
 * Exercises AtlasPacker, which hands out places on a square page through TryPlace and takes them
 * back through Free. The tests keep their own list or queue of the rectangles handed out, because
 * Free needs the same position and size again, and PlaceBeside compares a new place with that list
 * instead of asking the packer. Some tests pack until places are refused, while others demand that
 * nothing is refused or that freed space joins up again. Random sizes come from fixed seeds, so a
 * failure repeats on the next run.
 */
using Sudsy.Engine.Desktop;

namespace Sudsy.Engine.Tests.Desktop;

public class AtlasPackerTests
{
    [Fact]
    public void Placed_rectangles_stay_on_the_page_and_never_overlap_until_it_is_full()
    {
        var page = new AtlasPacker(256);
        var random = new Random(3);
        var placed = new List<(int X, int Y, int W, int H)>();
        // Sides of 1 to 69 average 35, so 400 rectangles ask for about 490,000 pixels of a page
        // that has 65,536. Later ones are therefore refused, which is why the result of
        // PlaceBeside is ignored here.
        for (int i = 0; i < 400; i++)
        {
            PlaceBeside(page, placed, random.Next(1, 70), random.Next(1, 70));
        }
        // PlaceBeside accepts a refusal, so without this check a packer that refused everything
        // would pass.
        Assert.True(placed.Sum(p => p.W * p.H) > 256 * 256 / 2, "the page was filled at least half");
    }

    /// <summary>Places a rectangle when there is room and checks that it lies on the page clear of the others; whether there was room.</summary>
    static bool PlaceBeside(AtlasPacker page, List<(int X, int Y, int W, int H)> placed, int w, int h)
    {
        if (!page.TryPlace(w, h, out var x, out var y)) return false;
        Assert.InRange(x, 0, page.Size - w);
        Assert.InRange(y, 0, page.Size - h);
        // Strict comparisons let edges touch: a place at x 50 beside one at x 0 that is 50 wide
        // shares no pixel with it.
        Assert.DoesNotContain(placed, p => x < p.X + p.W && p.X < x + w && y < p.Y + p.H && p.Y < y + h);
        placed.Add((x, y, w, h));
        return true;
    }

    [Theory]
    [InlineData(257, 10)]
    [InlineData(10, 257)]
    [InlineData(0, 10)]
    [InlineData(10, -1)]
    public void A_rectangle_that_cannot_fit_any_page_is_refused(int w, int h)
        => Assert.False(new AtlasPacker(256).TryPlace(w, h, out _, out _));

    /// <summary>A menu's rasters with their borders, in the order its stored list named them: the dialog panel last, after the characters' parts.</summary>
    static readonly (int W, int H)[] MenuArt =
    [
        (96, 100), (24, 59), (24, 59), (37, 27), (37, 27), (63, 71), (31, 56), (31, 56), (28, 29), (28, 29), (126, 107), (88, 13),
        (31, 33), (31, 33), (22, 22), (22, 22), (12, 10), (62, 17), (133, 90), (129, 78), (57, 68), (48, 50), (24, 59), (24, 59),
        (39, 45), (41, 80), (37, 27), (39, 45), (41, 80), (37, 27), (24, 59), (24, 59), (24, 59), (24, 59), (38, 26), (38, 26),
        (38, 26), (38, 26), (63, 71), (63, 71), (63, 71), (31, 56), (31, 56), (28, 29), (28, 29), (31, 56), (31, 56), (31, 56),
        (31, 56), (25, 25), (25, 25), (126, 107), (25, 25), (25, 25), (88, 13), (128, 100), (119, 101), (101, 30), (57, 41), (95, 13),
        (92, 13), (33, 33), (33, 33), (22, 22), (22, 22), (34, 32), (31, 31), (34, 32), (31, 31), (23, 23), (22, 22), (23, 23),
        (22, 22), (32, 30), (32, 30), (32, 30), (32, 33), (12, 10), (62, 17), (15, 11), (22, 17), (66, 17), (63, 17), (191, 141),
        (157, 61), (122, 52), (129, 117), (30, 45), (49, 53), (203, 258), (431, 46), (203, 258), (203, 258), (203, 258), (203, 258),
        (203, 258), (203, 258), (183, 238), (183, 238), (183, 238), (183, 238), (49, 51), (203, 258), (96, 100), (96, 100), (69, 72),
        (862, 678), (96, 100),
    ];

    public static TheoryData<string> Orders => ["listed", "reversed", "tallest first", "shortest first", "widest first", "shuffled 1", "shuffled 2", "shuffled 3"];

    [Theory]
    [MemberData(nameof(Orders))]
    public void A_scenes_art_goes_on_one_page_whatever_order_it_comes_in(string order)
    {
        // LINQ sorts are stable, so pieces of equal height or width stay in listed order. The
        // shuffled names carry their seed in the last character, so "shuffled 2" gives seed 2 and
        // a seed must be a single digit.
        var art = order switch
        {
            "listed" => MenuArt,
            "reversed" => MenuArt.Reverse(),
            "tallest first" => MenuArt.OrderByDescending(a => a.H),
            "shortest first" => MenuArt.OrderBy(a => a.H),
            "widest first" => MenuArt.OrderByDescending(a => a.W),
            _ => Shuffled(int.Parse(order[^1..])),
        };
        var page = new AtlasPacker(2040);
        var placed = new List<(int X, int Y, int W, int H)>();
        // A small square goes in first, so the art has to fit on a page that is already begun.
        Assert.True(PlaceBeside(page, placed, 4, 4));
        Assert.All(art, a => Assert.True(PlaceBeside(page, placed, a.W, a.H), $"{a.W}×{a.H} found no room"));
    }

    static IEnumerable<(int W, int H)> Shuffled(int seed)
    {
        var random = new Random(seed);
        // The sort is lazy and draws fresh keys at each enumeration, so going through the result
        // twice would give two different orders.
        return MenuArt.OrderBy(_ => random.Next());
    }

    /// <summary>
    /// The first two numbers index the quarters in the order they are freed: 0 and 1 lie side by
    /// side and make 100×50, 0 and 2 share a column and make 50×100. The last case frees the
    /// quarter at the larger y first, so joining must work in that direction too.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 100, 50)]
    [InlineData(0, 2, 50, 100)]
    [InlineData(3, 1, 50, 100)]
    public void Neighbouring_places_given_back_make_room_for_one_as_large_as_both(int first, int second, int w, int h)
    {
        var page = new AtlasPacker(100);
        var quarters = new[] { (0, 0), (50, 0), (0, 50), (50, 50) };
        // The exact positions matter, since the calls to Free below look them up by index.
        Assert.All(quarters, q => Assert.True(page.TryPlace(50, 50, out var x, out var y) && (x, y) == q));
        page.Free(quarters[first].Item1, quarters[first].Item2, 50, 50);
        page.Free(quarters[second].Item1, quarters[second].Item2, 50, 50);
        Assert.True(page.TryPlace(w, h, out _, out _));
        // The two freed quarters hold 5,000 pixels and the new rectangle takes exactly that, so
        // not even one pixel may be left.
        Assert.False(page.TryPlace(1, 1, out _, out _));
    }

    [Fact]
    public void Places_given_back_and_taken_again_at_random_never_overlap_and_an_emptied_page_takes_a_whole_page()
    {
        var page = new AtlasPacker(256);
        var random = new Random(11);
        var live = new List<(int X, int Y, int W, int H)>();
        for (int i = 0; i < 3000; i++)
        {
            // About one step in three frees a place. The count is tested first because an empty
            // list has nothing to pick from.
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
        // This succeeds only if the scattered free places have joined into one; the same area left
        // in fragments would be refused.
        Assert.True(page.TryPlace(256, 256, out var fx, out var fy));
        Assert.Equal((0, 0), (fx, fy));
    }

    [Fact]
    public void Text_that_keeps_changing_beside_art_that_stays_never_fills_the_page()
    {
        var page = new AtlasPacker(1024);
        // The lasting art takes half the page, which leaves 524,288 pixels for the texts.
        Assert.True(page.TryPlace(1024, 512, out _, out _));
        var random = new Random(5);
        var texts = new Queue<(int X, int Y, int W, int H)>();
        for (int i = 0; i < 50000; i++)
        {
            int w = random.Next(20, 200), h = new[] { 22, 30, 44, 64 }[random.Next(4)];
            Assert.True(page.TryPlace(w, h, out var x, out var y), $"text {i} found no room");
            texts.Enqueue((x, y, w, h));
            // At most 41 texts are live at once. Even if each were the largest, 199×64, they would
            // cover 522,176 pixels, so area never runs out and a refusal means the free space has
            // become fragmented.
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
        var page = new AtlasPacker(100);
        Assert.True(page.TryPlace(60, 10, out var x, out var y));
        page.Free(x, y, 60, 10);
        page.Free(x, y, 60, 10);
        // This rectangle was never handed out: it covers x 30 to 70, across the end of a 60 wide
        // place. Giving it back must add no free space.
        page.Free(30, 0, 40, 10);
        Assert.True(page.TryPlace(100, 100, out _, out _));
        // Space counted as free twice would still be on offer here, after the whole page was
        // taken.
        Assert.False(page.TryPlace(1, 1, out _, out _));
    }
}
