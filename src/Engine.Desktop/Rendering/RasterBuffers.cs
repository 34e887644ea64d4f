namespace Sudsy.Engine.Desktop;

/// <summary>
/// Pixel buffers for rasters on their way to the GPU, handed out by size class and taken back once the
/// raster is up, so that reading and drawing a scene's art does not leave a large object behind for
/// every raster: a background collection does not compact those, and the free room between the few that
/// live on stayed counted against the game. Buffers below the large object size are plain arrays (the
/// collector compacts those). It keeps at most <see cref="CapBytes"/> of buffers; one given back beyond
/// that is left to the collector, and all are let go of once a scene's art is made (<see cref="Drop"/>).
/// Safe to use from several threads.
/// </summary>
internal sealed class RasterBuffers(long capBytes)
{
    /// <summary>The smallest buffer kept: the runtime puts arrays of 85,000 bytes or more on the large object heap.</summary>
    public const int Smallest = 85_000;

    /// <summary>Class sizes: four to each doubling, so a buffer is at most a quarter larger than asked.</summary>
    const int StepsPerDoubling = 4;

    public static readonly RasterBuffers Shared = new(32L << 20);

    readonly object gate = new();
    readonly Dictionary<int, Stack<byte[]>> free = [];
    long keptBytes;

    /// <summary>What the kept buffers take.</summary>
    public long KeptBytes
    {
        get { lock (gate) return keptBytes; }
    }

    /// <summary>A buffer of at least <paramref name="length"/> bytes, of its size class from <see cref="Smallest"/> on; its contents are left as they were.</summary>
    public byte[] Rent(int length)
    {
        if (length < Smallest) return new byte[length];
        int size = ClassSize(length);
        lock (gate)
        {
            if (free.TryGetValue(size, out var kept) && kept.TryPop(out var buffer))
            {
                keptBytes -= size;
                return buffer;
            }
        }
        return GC.AllocateUninitializedArray<byte>(size);
    }

    /// <summary>Takes a buffer back (one no longer read or written anywhere); kept while within the cap.</summary>
    public void Return(byte[] buffer)
    {
        int size = buffer.Length;
        if (size < Smallest || size != ClassSize(size)) return;
        lock (gate)
        {
            if (keptBytes + size > capBytes) return;
            if (!free.TryGetValue(size, out var kept)) free[size] = kept = new Stack<byte[]>();
            kept.Push(buffer);
            keptBytes += size;
        }
    }

    /// <summary>Lets go of the kept buffers (a scene's art is made: what the next one needs is allocated then), for the collector to hand back.</summary>
    public void Drop()
    {
        lock (gate)
        {
            free.Clear();
            keptBytes = 0;
        }
    }

    /// <summary>The size of the class that holds <paramref name="length"/> bytes: the least of 2^k times 1, 1.25, 1.5, 1.75 not below it.</summary>
    public static int ClassSize(int length)
    {
        int power = 1 << (31 - int.LeadingZeroCount(length));
        if (power == length) return length;
        int step = power / StepsPerDoubling;
        long size = (long)(length + step - 1) / step * step;
        return size > Array.MaxLength ? length : (int)size;
    }
}
