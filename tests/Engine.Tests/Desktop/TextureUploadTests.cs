using Sudsy.Engine.Desktop;

namespace Sudsy.Engine.Tests.Desktop;

public class TextureUploadTests
{
    /// <summary>One byte value per pixel (all four channels alike), rows bottom first.</summary>
    public static TheoryData<int, int, byte[], byte[][]> Levels => new()
    {
        { 4, 2, [10, 20, 30, 40, 50, 60, 70, 80], [[35, 55], [45]] },
        // An odd side halves rounding down: the last column falls out of the smaller level.
        { 3, 1, [0, 100, 200], [[50]] },
        { 1, 1, [7], [] },
    };

    [Theory, MemberData(nameof(Levels))]
    public void Mipmaps_halve_each_level_down_to_one_pixel_averaging_the_pixels_under_each(int width, int height, byte[] pixels, byte[][] expected)
    {
        var rgba = pixels.SelectMany(v => new[] { v, v, v, v }).ToArray();
        var levels = TextureUpload.WithMipmaps(rgba, width, height, out int count);

        Assert.Equal(expected.Length + 1, count);
        Assert.Equal(rgba, levels[..rgba.Length]);
        var rest = levels[rgba.Length..];
        var flat = expected.SelectMany(l => l).SelectMany(v => new[] { v, v, v, v }).ToArray();
        Assert.Equal(flat, rest);
    }
}
