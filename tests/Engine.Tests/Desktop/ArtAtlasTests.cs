using Sudsy.Engine.Desktop;

namespace Sudsy.Engine.Tests.Desktop;

public class ArtAtlasTests
{
    [Fact]
    public void A_raster_goes_on_its_page_framed_by_its_own_edge_pixels()
    {
        // 2×2 pixels a, b (bottom row), c, d (top row); one byte value per pixel.
        var raster = new RasterPixels(2, 2, [.. Px(1), .. Px(2), .. Px(3), .. Px(4)]);
        var framed = new byte[4 * 4 * 4];
        ArtAtlas.Frame(raster, framed);
        byte[] expected = [1, 1, 2, 2, 1, 1, 2, 2, 3, 3, 4, 4, 3, 3, 4, 4];
        Assert.Equal(expected, Enumerable.Range(0, 16).Select(i => framed[i * 4]).ToArray());
        Assert.All(Enumerable.Range(0, 16), i => Assert.Equal(framed[i * 4], framed[i * 4 + 3]));
    }

    static byte[] Px(byte v) => [v, v, v, v];
}
