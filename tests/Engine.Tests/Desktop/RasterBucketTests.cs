/*
 * Checks the arithmetic that picks a raster size for a picture from its drawn scale. Buckets are
 * steps of the square root of two around bucket 0 at scale 1, and separate functions limit them to
 * a texture size or halve a raster along one squeezed axis.
 */
using Sudsy.Engine.Desktop;

namespace Sudsy.Engine.Tests.Desktop;

public class RasterBucketTests
{
    /// <summary>
    /// Scale 1.5 lies above step 1 (1.414), so it takes step 2 (2.0). Zero and NaN fall to the
    /// smallest bucket.
    /// </summary>
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(1.01f, 1)]
    [InlineData(1.5f, 2)]
    [InlineData(0.3f, -3)]
    [InlineData(2.7f, 3)]
    [InlineData(100f, RasterBucket.Largest)]
    [InlineData(0f, RasterBucket.Smallest)]
    [InlineData(float.NaN, RasterBucket.Smallest)]
    public void A_picture_is_rasterised_at_the_next_step_at_or_above_its_drawn_scale(float drawn, int bucket)
        => Assert.Equal(bucket, RasterBucket.For(drawn));

    [Fact]
    public void Within_the_range_the_raster_is_never_magnified_and_at_most_one_step_too_fine()
    {
        for (float s = 0.25f; s <= 4f; s *= 1.037f)
        {
            float raster = RasterBucket.Scale(RasterBucket.For(s));
            // One step is a factor of 1.4142; the margins leave room for float rounding.
            Assert.InRange(raster / s, 0.999f, 1.415f);
        }
    }

    [Fact]
    public void Large_pictures_step_down_to_stay_within_the_texture_limit()
    {
        // At bucket 1 the long side would be 3000 × 1.414 = 4243, over 4096, so the bucket drops
        // to 0.
        Assert.Equal(0, RasterBucket.Limit(4, 3000, 1000, 4096));
        Assert.Equal(2, RasterBucket.Limit(2, 320, 480, 4096));
    }

    [Fact]
    public void A_squeezed_draw_takes_a_raster_halved_so_that_filtering_alone_draws_it_well()
    {
        // Raster pixels per drawn pixel along the squeezed axis: at most 1/0.6 (as an unsqueezed raster may be), barely magnified.
        for (float ratio = 1f; ratio >= 0.6f / (1 << RasterBucket.MostSqueeze); ratio *= 0.97f)
        {
            int level = RasterBucket.SqueezeLevel(ratio);
            // At ratio 0.59 the full raster would have 1.69 pixels per drawn pixel, too many, so
            // one halving brings it to 0.85. The loop ends where the level reaches its cap.
            Assert.InRange(MathF.Pow(0.5f, level) / ratio, 0.83f, 1f / 0.6f + 1e-4f);
        }
        Assert.Equal(RasterBucket.MostSqueeze, RasterBucket.SqueezeLevel(0f));
    }

    [Theory]
    [InlineData(82, 88, true, 2, 82, 22)]
    [InlineData(82, 87, true, 2, 82, 22)]
    [InlineData(18, 184, false, 1, 9, 184)]
    [InlineData(10, 3, true, 5, 10, 1)]
    public void A_squeezed_raster_is_halved_along_its_axis_only_and_keeps_at_least_a_pixel(int w, int h, bool alongHeight, int level, int sw, int sh)
        => Assert.Equal((sw, sh), RasterBucket.Squeezed((w, h), alongHeight, level));
}
