/*
 * Exercises RasterCache against a real temporary folder: rasters are written through the cache,
 * the entry files are then inspected, damaged or aged, and a read must give the stored pixels or
 * null. xUnit builds a new instance for each test case, so each starts with an empty folder that
 * Dispose deletes afterwards. Some tests pass a RasterBuffers pool to see which array a read lands
 * in, and others put SvgSource in front of the cache, which finds its raster under the ContentKey
 * of the file's bytes.
 */
using Sudsy.Engine.Desktop;

namespace Sudsy.Engine.Tests.Desktop;

/// <summary>The rasters kept between runs: what comes back is exactly what was stored, or nothing.</summary>
public sealed class RasterCacheTests : IDisposable
{
    /// <summary>
    /// The picture is 4 by 2 units with only its left half painted, so a drawing at any 2:1 size
    /// has a known opaque side and a known clear side.
    /// </summary>
    const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 2"><rect x="0" y="0" width="2" height="2" fill="#ff0000"/></svg>""";

    readonly string folder = Directory.CreateTempSubdirectory("sudsy-rasters-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Four bytes per pixel, all alike: a 3 by 2 raster takes 24 bytes.
    /// </summary>
    static RasterPixels Pixels(int w, int h, byte fill) => new(w, h, Enumerable.Repeat(fill, w * h * 4).ToArray());

    /// <summary>
    /// Looks at the folder on each use and throws unless it holds exactly one entry, so it must be
    /// read after a single write and before a failed read removes the file.
    /// </summary>
    string Entry => Directory.GetFiles(folder, "*.raster").Single();

    [Fact]
    public void A_stored_raster_comes_back_byte_for_byte_for_its_content_and_size_only()
    {
        var cache = new RasterCache(folder);
        var stored = Pixels(3, 2, 77);
        cache.Write("abc", stored);
        Assert.Equal(stored.Data, cache.Read("abc", 3, 2)!.Data);
        // The misses each differ in one way: another key, then the same 6 pixels with the sides
        // swapped, then the same shape at twice the size.
        Assert.Null(cache.Read("abd", 3, 2));
        Assert.Null(cache.Read("abc", 2, 3));
        Assert.Null(cache.Read("abc", 6, 4));
    }

    /// <summary>A buffer of the class a raster of that size takes, full of something else, kept by <paramref name="buffers"/> to be handed out next.</summary>
    static byte[] Stale(RasterBuffers buffers, int w, int h)
    {
        // For 300 by 150 this asks for 180,000 bytes, the same request the cache or the drawing
        // makes later, so the pool can hand this very array out again.
        var stale = buffers.Rent(w * h * 4);
        Array.Fill(stale, (byte)0xEE);
        buffers.Return(stale);
        return stale;
    }

    [Fact]
    public void A_raster_read_into_a_buffer_used_before_is_exactly_the_one_stored_and_a_wrong_entry_gives_it_back()
    {
        var buffers = new RasterBuffers(64L << 20);
        var cache = new RasterCache(folder, buffers: buffers);
        var stored = Pixels(300, 150, 77);
        cache.Write("big", stored);
        var stale = Stale(buffers, 300, 150);
        var read = cache.Read("big", 300, 150)!;
        // The same array proves that the read reused the pool's buffer. The pixels are then
        // compared through Pixels rather than Data, because a rented array may be longer than the
        // raster in it.
        Assert.Same(stale, read.Data);
        Assert.True(read.Pixels.SequenceEqual(stored.Pixels));
        // The buffer has to be back in the pool before the damaged read, or that read would rent a
        // different one and the last assertion would say nothing about it.
        read.Release();

        var entry = Entry;
        var bytes = File.ReadAllBytes(entry);
        // Xor with a non-zero value changes the byte whatever it held, while the file keeps its
        // length, so only a check of the content can notice.
        bytes[^8] ^= 0x55;
        File.WriteAllBytes(entry, bytes);
        Assert.Null(cache.Read("big", 300, 150));
        // Renting the same size gives the stale array again only if the failed read returned it.
        Assert.Same(stale, buffers.Rent(300 * 150 * 4));
    }

    [Fact]
    public void An_svg_drawn_into_a_buffer_used_before_shows_nothing_of_what_was_there()
    {
        var file = Path.Combine(folder, "box.svg");
        File.WriteAllText(file, Svg);
        var buffers = new RasterBuffers(64L << 20);
        var stale = Stale(buffers, 300, 150);
        // The cache gets a folder of its own, apart from the SVG it draws from.
        using var source = new SvgSource(file, new RasterCache(Path.Combine(folder, "cache"), buffers: buffers));
        var drawn = source.Raster(300, 150)!;
        Assert.Same(stale, drawn.Data);
        // Premultiplied RGBA, bottom row first: the left half is opaque red, the right half clear.
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, drawn.Pixels[..4].ToArray());
        // The last pixel is the top right one, in the clear half. A drawing that did not clear the
        // buffer first would leave 0xEE here.
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, drawn.Pixels[^4..].ToArray());
    }

    /// <summary>
    /// Each row pairs a label, shown when the assertion fails, with a function from an entry's good
    /// bytes to the damaged bytes written in their place.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "a pixel changed", b => { b[^8] ^= 0x55; return b; } },
        { "cut short", b => b[..^6] },
        { "header only", b => b[..20] },
        { "another format", b => { b[4] = 9; return b; } },
        { "its size changed", b => { b[8] = 1; return b; } },
        { "one extra byte", b => [.. b, 0] },
        { "emptied", _ => [] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_entry_is_never_drawn_and_is_removed(string damage, Func<byte[], byte[]> spoil)
    {
        var cache = new RasterCache(folder);
        cache.Write("key", Pixels(16, 16, 200));
        // The path is kept now because Entry would throw once the read has removed the file.
        var entry = Entry;
        File.WriteAllBytes(entry, spoil(File.ReadAllBytes(entry)));
        Assert.True(cache.Read("key", 16, 16) is null, damage);
        Assert.False(File.Exists(entry), damage);
    }

    [Theory]
    [MemberData(nameof(SpecialFiles.Kinds), MemberType = typeof(SpecialFiles))]
    public async Task An_entry_that_is_no_regular_file_is_not_waited_on_nor_read_without_end_and_is_removed(string kind)
    {
        var cache = new RasterCache(folder);
        // The name has to be the one the cache forms for this key and size, or the read would miss
        // without ever touching the special file.
        var entry = Path.Combine(folder, "key-16x16.raster");
        SpecialFiles.Make(entry, kind);
        // A read that hangs fails the test by its time-out instead of holding the run.
        Assert.Null(await Task.Run(() => cache.Read("key", 16, 16)).WaitAsync(TimeSpan.FromSeconds(5)));
        // Path.Exists also answers for a directory, which File.Exists does not.
        Assert.False(Path.Exists(entry));
        // With the odd file gone its name is free, and the cache goes on working for the same key.
        cache.Write("key", Pixels(16, 16, 3));
        Assert.NotNull(cache.Read("key", 16, 16));
    }

    [Fact]
    public void The_cap_counts_disk_blocks_and_whatever_is_not_an_entry_is_removed()
    {
        var filling = new RasterCache(folder);
        filling.Tidy();
        for (int i = 0; i < 10; i++) filling.Write($"tiny{i}", Pixels(2, 2, (byte)i));
        var now = DateTime.UtcNow;
        // Sets the ages apart by hand, since files written this quickly could share a time: tiny0
        // becomes ten minutes old and tiny9 one minute old.
        for (int i = 0; i < 10; i++) File.SetLastWriteTimeUtc(Path.Combine(folder, $"tiny{i}-2x2.raster"), now.AddMinutes(i - 10));
        // A nested folder with a file far over the cap shows that removal goes down into
        // directories.
        var sub = Directory.CreateDirectory(Path.Combine(folder, "stray", "deeper")).FullName;
        File.WriteAllBytes(Path.Combine(sub, "big.bin"), new byte[300_000]);
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "x");
        // These three have entry names but are no rasters: one byte of text, a pipe, and a link to
        // an endless device.
        File.WriteAllText(Path.Combine(folder, "short-2x2.raster"), "x");
        SpecialFiles.Make(Path.Combine(folder, "fifo-2x2.raster"), "fifo");
        SpecialFiles.Make(Path.Combine(folder, "zero-2x2.raster"), "link to /dev/zero");
        // A temporary file beside an entry stands for a write in progress and must survive,
        // although it is no entry either.
        var writing = Path.Combine(folder, "tiny0-2x2.raster.1.1.tmp");
        File.WriteAllText(writing, "being written");

        // Ten entries of a few dozen bytes each take a disk block each: five blocks' cap keeps four of them.
        new RasterCache(folder, capBytes: 5 * 4096).Tidy();

        // Directories are listed too, so the stray folder must be gone as well. The ordinal sort
        // makes the order independent of file system and culture.
        var left = Directory.EnumerateFileSystemEntries(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(["tiny0-2x2.raster.1.1.tmp", "tiny6-2x2.raster", "tiny7-2x2.raster", "tiny8-2x2.raster", "tiny9-2x2.raster"], left);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_logged_once_and_the_cache_does_nothing()
    {
        using var log = new LogCapture();
        // A regular file where a parent directory is needed makes creating the cache folder fail
        // on any platform, whatever rights the user has.
        var blocker = Path.Combine(folder, "a-file");
        File.WriteAllText(blocker, "");
        var cache = new RasterCache(Path.Combine(blocker, "rasters"));
        cache.Write("key", Pixels(2, 2, 1));
        Assert.Null(cache.Read("key", 2, 2));
        Assert.False(cache.IsUsable);
        // The single warning covers the constructor, the write and the read together, so the later
        // calls must stay quiet.
        Assert.Single(log.At(LogLevel.Warning), w => w.Contains("raster cache"));
    }

    [Fact]
    public void The_svg_is_drawn_from_the_cache_when_its_content_has_a_raster_and_drawn_afresh_when_it_changed()
    {
        var file = Path.Combine(folder, "box.svg");
        File.WriteAllText(file, Svg);
        var cache = new RasterCache(Path.Combine(folder, "cache"));
        // The planted raster holds 9 in every byte, which the SVG would never draw, so the result
        // tells whether it came from the cache or from drawing.
        cache.Write(RasterCache.ContentKey(File.ReadAllBytes(file)), Pixels(4, 2, 9));
        using (var source = new SvgSource(file, cache))
            Assert.All(source.Raster(4, 2)!.Data, b => Assert.Equal(9, b));

        // New content gives a new key, so the planted raster no longer matches even though path
        // and size are unchanged.
        File.WriteAllText(file, Svg.Replace("#ff0000", "#0000ff"));
        using var changed = new SvgSource(file, cache);
        var drawn = changed.Raster(4, 2)!.Data;
        // Premultiplied RGBA, bottom row first: the left half is opaque blue, the right half clear.
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, drawn[..4]);
        // A row is 16 bytes at this width, so bytes 12 to 15 are the last pixel of the bottom row.
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, drawn[12..16]);
    }

    [Fact]
    public void A_damaged_entry_is_drawn_again_from_the_svg()
    {
        var file = Path.Combine(folder, "box.svg");
        File.WriteAllText(file, Svg);
        var cache = new RasterCache(Path.Combine(folder, "cache"));
        cache.Write(RasterCache.ContentKey(File.ReadAllBytes(file)), Pixels(4, 2, 9));
        var entry = Directory.GetFiles(Path.Combine(folder, "cache"), "*.raster").Single();
        File.WriteAllBytes(entry, File.ReadAllBytes(entry)[..^3]);
        using var source = new SvgSource(file, cache);
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, source.Raster(4, 2)!.Data[..4]);
        // Red under the same key shows that the fresh drawing was stored in place of the damaged
        // entry; the planted one held only 9s.
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, cache.Read(RasterCache.ContentKey(File.ReadAllBytes(file)), 4, 2)!.Data[..4]);
    }

    [Fact]
    public void Past_its_cap_the_folder_drops_the_entries_used_longest_ago_and_passes_over_those_it_cannot_touch()
    {
        var filling = new RasterCache(folder);
        var recent = Pixels(16, 16, 5);
        foreach (var key in new[] { "old0", "old1", "old2", "old3", "recent", "locked" }) filling.Write(key, key == "recent" ? recent : Pixels(16, 16, 1));
        var now = DateTime.UtcNow;
        string EntryOf(string key) => Path.Combine(folder, $"{key}-16x16.raster");
        // old0 becomes eight days old and old3 five.
        for (int i = 0; i < 4; i++) File.SetLastWriteTimeUtc(EntryOf($"old{i}"), now.AddDays(i - 8));
        File.SetLastWriteTimeUtc(EntryOf("recent"), now.AddDays(-30));
        File.SetLastWriteTimeUtc(EntryOf("locked"), now.AddDays(-40));
        // By its write time this entry is older than the four old ones, so it survives the tidying
        // only because this read marks it as just used.
        Assert.Equal(recent.Data, filling.Read("recent", 16, 16)!.Data);
        // The link points at nothing, so it has an entry's name but cannot be opened; Tidy must
        // get past it without throwing.
        File.CreateSymbolicLink(Path.Combine(folder, "unreadable-16x16.raster"), Path.Combine(folder, "nowhere"));
        // Locking comes after the times are set, because an immutable file refuses a change of its
        // times too.
        bool locked = Lock(EntryOf("locked"), true);
        // The lock must come off even when an assertion fails, or Dispose could not delete the
        // folder.
        try
        {
            // Each entry takes one disk block.
            var capped = new RasterCache(folder, capBytes: 4096 * 5 / 2);
            // The cap is 10,240 bytes, two and a half blocks, so the six entries cannot all stay.
            capped.Tidy();
            Assert.All(new[] { "old0", "old1", "old2" }, key => Assert.False(File.Exists(EntryOf(key)), key));
            Assert.Equal(recent.Data, capped.Read("recent", 16, 16)!.Data);
            // Where the lock took hold the file must remain; where it did not, it is an ordinary
            // entry, the oldest of all, and must be gone.
            Assert.Equal(locked, File.Exists(EntryOf("locked")));
        }
        finally { Lock(EntryOf("locked"), false); }
    }

    /// <summary>Makes a file impossible to remove, even for root (where the file system allows it).</summary>
    static bool Lock(string path, bool on)
    {
        // Returns true only when chattr ran and succeeded. A system without the program gives a
        // Win32Exception, which counts as not locked.
        try
        {
            using var chattr = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("chattr", [on ? "+i" : "-i", path]) { RedirectStandardError = true });
            chattr!.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    [Fact]
    public void A_broken_svg_gives_no_raster_and_one_log_line()
    {
        using var log = new LogCapture();
        var file = Path.Combine(folder, "broken.svg");
        // The tag is never closed, so the text is not well-formed XML.
        File.WriteAllText(file, "<svg xmlns=\"http://www.w3.org/2000/svg\"");
        using var source = new SvgSource(file, new RasterCache(Path.Combine(folder, "cache")));
        Assert.Null(source.Raster(4, 4));
        // A second size asks again, and the failure must neither store an entry nor add another
        // log line.
        Assert.Null(source.Raster(8, 8));
        Assert.Empty(Directory.GetFiles(Path.Combine(folder, "cache"), "*.raster"));
        Assert.Single(log.At(LogLevel.Warning), w => w.Contains("broken.svg"));
    }
}
