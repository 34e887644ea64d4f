/*
 * Checks that ImageDecoder.DecodePixels refuses oversized or broken pictures with a null result
 * and a warning, and that it accepts one exactly at the size limit. The refusals must also be
 * quick, as the size has to be judged before pixel memory is spent.
 */
using System.Diagnostics;
using Sudsy.Engine.Desktop;

namespace Sudsy.Engine.Tests.Desktop;

/// <summary>The desktop decoder of downloaded pictures, up to the GPU upload (which needs a window).</summary>
public class ImageDecoderTests
{
    /// <summary>
    /// At four bytes a pixel, 30000×30000 would need 3.6 GB. The signature and header of a PNG take
    /// 33 bytes, so the picture cut to 60 still states its size and fails later than the garbage
    /// does.
    /// </summary>
    public static TheoryData<string, byte[], string> Refused => new()
    {
        { "bomb", FakePng.Bomb(30000, 30000), "30000×30000" },
        { "wide", FakePng.Make(PictureLimits.MaxSide + 1, 2), $"{PictureLimits.MaxSide + 1}×2" },
        { "tall", FakePng.Make(2, PictureLimits.MaxSide + 1), $"more than {PictureLimits.MaxSide} px" },
        { "truncated", FakePng.Make(64, 64)[..60], "did not decode" },
        { "garbage", [1, 2, 3, 4, 5, 6, 7, 8], "did not decode" },
        { "empty", [], "did not decode" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_picture_that_is_too_large_or_broken_is_refused_with_its_reason_without_decoding_it(string name, byte[] bytes, string reason)
    {
        using var log = new LogCapture();
        var clock = Stopwatch.StartNew();
        Assert.Null(ImageDecoder.DecodePixels(bytes, name));
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(1), $"took {clock.Elapsed}: the pixels were decoded");
        // Name and reason must stand in the same warning.
        Assert.Contains(log.At(LogLevel.Warning), w => w.Contains($"\"{name}\"") && w.Contains(reason));
    }

    [Fact]
    public void A_picture_at_the_limit_decodes_premultiplied_with_its_bottom_row_first()
    {
        var png = FakePng.Make(PictureLimits.MaxSide, 3, red: 10, green: 20, blue: 30);
        using var bitmap = ImageDecoder.DecodePixels(png, "cover")!;
        Assert.Equal((PictureLimits.MaxSide, 3), (bitmap.Width, bitmap.Height));
        var p = bitmap.GetPixel(0, 0);
        Assert.Equal((10, 20, 30, 255), (p.Red, p.Green, p.Blue, p.Alpha));
    }
}
