using Sudsy.Engine.Desktop;

namespace Sudsy.Engine.Tests.Desktop;

public class RasterBucketTests
{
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
            Assert.InRange(raster / s, 0.999f, 1.415f);
        }
    }

    [Fact]
    public void Large_pictures_step_down_to_stay_within_the_texture_limit()
    {
        Assert.Equal(0, RasterBucket.Limit(4, 3000, 1000, 4096));
        Assert.Equal(2, RasterBucket.Limit(2, 320, 480, 4096));
    }
}
