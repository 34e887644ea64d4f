/*
 * Checks the atlas's bookkeeping: framing a raster, giving room back, and choosing which pages to
 * free. Place repeats the atlas's placing steps without the upload: it reserves room with the
 * packer, raises page.Live and makes a region. Release undoes that at once, or only at EndDrawing
 * when called after BeginDrawing, because draws of the frame may still sample the old room.
 */
using Sudsy.Engine.Desktop;

namespace Sudsy.Engine.Tests.Desktop;

public class ArtAtlasTests
{
    [Fact]
    public void A_raster_goes_on_its_page_framed_by_its_own_edge_pixels()
    {
        // 2×2 pixels a, b (bottom row), c, d (top row); one byte value per pixel.
        var raster = new RasterPixels(2, 2, [.. Px(1), .. Px(2), .. Px(3), .. Px(4)]);
        // A border of one pixel on each side turns 2×2 into 4×4, at four bytes a pixel.
        var framed = new byte[4 * 4 * 4];
        ArtAtlas.Frame(raster, framed);
        // The bottom row 1, 2 widens to 1 1 2 2 and is written twice, then 3, 4 likewise, so each
        // corner repeats its nearest pixel.
        byte[] expected = [1, 1, 2, 2, 1, 1, 2, 2, 3, 3, 4, 4, 3, 3, 4, 4];
        Assert.Equal(expected, Enumerable.Range(0, 16).Select(i => framed[i * 4]).ToArray());
        Assert.All(Enumerable.Range(0, 16), i => Assert.Equal(framed[i * 4], framed[i * 4 + 3]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_placed_anew_gives_its_room_back_once_no_draw_of_the_frame_can_sample_it(bool whileDrawing)
    {
        var atlas = new ArtAtlas();
        var page = new AtlasPage(new GpuTexture(default));
        // A picture drawn at one raster step, then at others, over and over: without its room back the page fills.
        var held = Place(page, 700, 700)!;
        // Even swings ask for 990 and odd ones for 700; with the border, squares of 992 and 702
        // alternate.
        for (int swing = 0; swing < 12; swing++)
        {
            if (whileDrawing) atlas.BeginDrawing();
            atlas.Release(held);
            var next = Place(page, swing % 2 == 0 ? 990 : 700, swing % 2 == 0 ? 990 : 700);
            Assert.NotNull(next);
            if (whileDrawing)
            {
                Assert.False(Overlaps(held, next), "a region given back while drawing keeps its room until the draws are done");
                atlas.EndDrawing();
            }
            held = next;
        }
        // Each placing adds one and each release takes one away, so only the last picture held
        // still counts.
        Assert.Equal(1, page.Live);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_region_of_a_page_cleared_since_gives_back_no_room_of_what_is_placed_there_now(bool releasedWhileDrawing)
    {
        var atlas = new ArtAtlas();
        var page = new AtlasPage(new GpuTexture(default));
        var old = Place(page, 1000, 1000)!;
        if (releasedWhileDrawing)
        {
            atlas.BeginDrawing();
            atlas.Release(old);
        }
        // Clears the page while the old region is still held, or its release still pending, so
        // that release arrives after new art has taken the room.
        page.Reuse(group: 2);
        var now = Place(page, 1000, 1000)!;
        if (releasedWhileDrawing) atlas.EndDrawing();
        else atlas.Release(old);
        // A late release that still counted would bring this to 0.
        Assert.Equal(1, page.Live);
        var beside = Place(page, 1000, 1000)!;
        Assert.False(Overlaps(now, beside));
    }

    /// <summary>
    /// Freed pages are listed from the highest index down. In the second case pages 0 and 1 are
    /// both empty, but only 1 goes, leaving three. In the third the empty pages 2, 1 and 0 all go,
    /// again leaving three. The last case frees nothing, as its one empty page belongs to the
    /// running group.
    /// </summary>
    [Theory]
    // Pages as (group, live regions); the running group is 5.
    [InlineData(new[] { 3, 0, 4, 0, 5, 0 }, new int[0])]
    [InlineData(new[] { 3, 0, 4, 0, 4, 2, 5, 1 }, new[] { 1 })]
    [InlineData(new[] { 2, 0, 3, 0, 4, 0, 4, 1, 5, 0, 5, 3 }, new[] { 2, 1, 0 })]
    [InlineData(new[] { 3, 1, 4, 2, 5, 0, 5, 1 }, new int[0])]
    public void Empty_pages_of_earlier_scenes_are_freed_only_beyond_those_kept_for_the_next_scenes_art(int[] groupsAndLive, int[] freedPages)
    {
        var pages = new List<AtlasPage>();
        for (int i = 0; i < groupsAndLive.Length; i += 2)
            pages.Add(new AtlasPage(new GpuTexture(default)) { Group = groupsAndLive[i], Live = groupsAndLive[i + 1] });
        var freed = ArtAtlas.PagesToFree(pages, group: 5);
        Assert.Equal(freedPages, freed.Select(p => pages.IndexOf(p)));
        Assert.True(pages.Count - freed.Count >= Math.Min(pages.Count, ArtAtlas.PagesKept));
    }

    /// <summary>A place on the page as the atlas gives it (its upload aside): none when the page is full.</summary>
    static GpuTexture? Place(AtlasPage page, int w, int h)
    {
        if (!page.Packer.TryPlace(w + 2, h + 2, out var x, out var y)) return null;
        page.Live++;
        return GpuTexture.Region(page, (x, y, w + 2, h + 2), 1);
    }

    static bool Overlaps(GpuTexture a, GpuTexture b)
    {
        var (ax, ay, aw, ah) = a.AtlasPlace;
        var (bx, by, bw, bh) = b.AtlasPlace;
        // Edges that only touch do not overlap: a region at 0 with width 702 and one starting at
        // 702 give 702 < 702, which is false.
        return ax < bx + bw && bx < ax + aw && ay < by + bh && by < ay + ah;
    }

    static byte[] Px(byte v) => [v, v, v, v];
}
