/*
 * Checks the pool of pixel buffers and the counted ownership of a raster that uses it. Rent rounds
 * a length up to a size class, Return keeps the buffer for that class while the cap allows, and
 * Drop lets the kept ones go. RasterPixels returns its buffer itself, once its last holder has
 * released it.
 */
using Sudsy.Engine.Desktop;

namespace Sudsy.Engine.Tests.Desktop;

/// <summary>Pixel buffers handed out again: one of the right size, never one still in use, never more kept than the cap.</summary>
public sealed class RasterBuffersTests
{
    const int Large = 300 * 150 * 4;

    [Theory]
    [InlineData(RasterBuffers.Smallest)]
    [InlineData(131_072)]
    [InlineData(131_073)]
    [InlineData(Large)]
    [InlineData(1024 * 1024 * 4 + 4)]
    [InlineData(4096 * 4096 * 4)]
    public void A_size_class_holds_the_length_wastes_at_most_a_quarter_and_is_its_own_class(int length)
    {
        int size = RasterBuffers.ClassSize(length);
        Assert.InRange(size, length, length * 1.25);
        Assert.Equal(size, RasterBuffers.ClassSize(size));
        // The array may be longer than asked for, so its length does not tell the length of the
        // pixels.
        Assert.Equal(size, new RasterBuffers(64L << 20).Rent(length).Length);
    }

    [Fact]
    public void A_buffer_given_back_is_handed_out_for_its_class_and_never_one_still_in_use()
    {
        var buffers = new RasterBuffers(64L << 20);
        var first = buffers.Rent(Large);
        var second = buffers.Rent(Large);
        Assert.NotSame(first, second);
        buffers.Return(first);
        // Four bytes fewer still fall in the same class, so the returned buffer fits.
        Assert.Same(first, buffers.Rent(Large - 4));
        var third = buffers.Rent(Large);
        Assert.NotSame(first, third);
        Assert.NotSame(second, third);
        // Kept bytes count the buffers waiting in the pool, not those rented out.
        Assert.Equal(0, buffers.KeptBytes);
    }

    [Fact]
    public void It_keeps_no_more_than_its_cap_and_no_small_buffers_and_lets_go_of_them_when_told()
    {
        int size = RasterBuffers.ClassSize(Large);
        var buffers = new RasterBuffers(2L * size);
        // The list fixes the three buffers; a lazy sequence would rent new ones at each pass.
        var rented = Enumerable.Range(0, 3).Select(_ => buffers.Rent(Large)).ToList();
        rented.ForEach(buffers.Return);
        buffers.Return(buffers.Rent(1000));
        Assert.Equal(2L * size, buffers.KeptBytes);
        var again = Enumerable.Range(0, 3).Select(_ => buffers.Rent(Large)).ToList();
        // Arrays compare by reference, so this counts the very buffers that were kept: two under
        // the cap, while the third is new.
        Assert.Equal(2, again.Count(b => rented.Contains(b)));
        again.ForEach(buffers.Return);
        buffers.Drop();
        Assert.Equal(0, buffers.KeptBytes);
        var fresh = buffers.Rent(Large);
        Assert.DoesNotContain(again, b => ReferenceEquals(b, fresh));
    }

    [Fact]
    public void A_raster_goes_back_only_once_every_holder_released_it()
    {
        var buffers = new RasterBuffers(64L << 20);
        // Renting makes the caller the first holder, so one Hold means two releases are needed.
        var raster = RasterPixels.Rent(buffers, 300, 150);
        // The cache's writer holds it while it waits to be stored; the picture it was made for is done first.
        raster.Hold();
        raster.Release();
        Assert.NotSame(raster.Data, buffers.Rent(Large));
        raster.Release();
        // The buffer rented above is still out, so getting this one shows that the second release
        // returned it.
        Assert.Same(raster.Data, buffers.Rent(Large));
    }
}
