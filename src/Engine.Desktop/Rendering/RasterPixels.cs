namespace Sudsy.Engine.Desktop;

/// <summary>
/// A raster ready for the GPU: premultiplied RGBA, bottom row first, <c>Width × Height × 4</c> bytes
/// (<see cref="Pixels"/>; <see cref="Data"/> may be longer). One made into a buffer of
/// <see cref="RasterBuffers"/> goes back there once each of its holders has released it: whoever it was
/// made for, and the cache's writer while the raster waits to be stored.
/// </summary>
internal sealed class RasterPixels(int width, int height, byte[] data, RasterBuffers? buffers = null)
{
    int holders = 1;

    public int Width => width;
    public int Height => height;

    /// <summary>The buffer the pixels are in, from its start; may be longer than they are.</summary>
    public byte[] Data => data;

    public Span<byte> Pixels => data.AsSpan(0, width * height * 4);

    /// <summary>A raster of that size in a buffer of <paramref name="buffers"/> (its contents are whatever the buffer held).</summary>
    public static RasterPixels Rent(RasterBuffers buffers, int width, int height)
        => new(width, height, buffers.Rent(checked(width * height * 4)), buffers);

    /// <summary>One more holder (the writer), who releases it too.</summary>
    public void Hold() => Interlocked.Increment(ref holders);

    /// <summary>A holder is done with it: no read of its pixels follows. The last one gives the buffer back.</summary>
    public void Release()
    {
        if (Interlocked.Decrement(ref holders) == 0) buffers?.Return(data);
    }
}
