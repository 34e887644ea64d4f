using Raylib_cs;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// Pages that hold many rasters of art side by side, so that pictures drawn one after another share a
/// texture and go into one draw call. Each raster is placed with a border of its own edge pixels, so
/// sampling at its edge gives what a clamped texture of its own would. Rasters too large for a page, and
/// any once the pages run out, are left to textures of their own (none is returned). Each scene gets
/// pages of its own (<see cref="StartGroup"/>), so its pictures are not spread over pages that earlier
/// scenes filled; a page whose rasters were all placed anew is used again, and once the pages run out the oldest
/// group's page is cleared for the new one (its pictures are rasterised again when next drawn). Text goes on
/// the same pages, so a label and the button under it share a draw call; its room is given back when it goes.
/// </summary>
internal sealed unsafe class ArtAtlas : IDisposable
{
    /// <summary>
    /// Not a power of two, as the textures of art too large for a page (a backdrop) seldom are: a software
    /// driver builds its draw code once for each kind of texture sampled, and power-of-two textures are a
    /// kind apart, so pages of that size made the first frame pay for a second build.
    /// </summary>
    public const int PageSize = 2040;
    public const int MaxSide = 1024;
    public const int MaxPages = 8;
    /// <summary>Pages kept when they empty (see <see cref="ReleaseEmptyPages"/>).</summary>
    public const int PagesKept = 3;
    const int Border = 1;

    readonly List<AtlasPage> pages = new(MaxPages);
    readonly ThreadOwner main = new();
    readonly List<GpuTexture> released = new(32);
    bool drawing;
    byte[] scratch = [];

    /// <summary>The group new rasters are placed in.</summary>
    public int Group { get; private set; }

    /// <summary>Places what follows on pages of a new group (a scene is about to come in).</summary>
    public void StartGroup()
    {
        main.Check();
        Group++;
    }

    /// <summary>A place for the raster on a page of the current group, uploaded; none when it goes on a texture of its own.</summary>
    public GpuTexture? Place(RasterPixels raster)
    {
        main.Check();
        int w = raster.Width, h = raster.Height;
        if (w > MaxSide || h > MaxSide) return null;
        int pw = w + 2 * Border, ph = h + 2 * Border;
        int x = 0, y = 0;
        var page = pages.Find(p => p.Group == Group && p.Packer.TryPlace(pw, ph, out x, out y));
        if (page is null)
        {
            // A free page, else a new one, else the page of the oldest group (its pictures are made again when drawn).
            page = pages.Find(p => p.Live == 0 && p.Group != Group);
            if (page is null && pages.Count < MaxPages) pages.Add(page = NewPage());
            page ??= pages.Where(p => p.Group != Group).MinBy(p => p.Group);
            if (page is null) return null;
            page.Reuse(Group);
            page.Packer.TryPlace(pw, ph, out x, out y);
        }
        page.Live++;
        Bordered(raster);
        fixed (byte* p = scratch) Raylib.UpdateTextureRec(page.Texture.Texture, new Rectangle(x, y, pw, ph), p);
        return GpuTexture.Region(page, (x, y, pw, ph), Border);
    }

    /// <summary>
    /// Frees the pages of earlier groups that hold nothing any more, while more than <see cref="PagesKept"/>
    /// are left (<see cref="PagesToFree"/>).
    /// </summary>
    public void ReleaseEmptyPages()
    {
        main.Check();
        var freed = PagesToFree(pages, Group);
        foreach (var page in freed)
        {
            // A region still pointing at the page reads as stale, so nothing draws from the freed texture.
            page.Epoch++;
            page.Texture.Unload();
            pages.Remove(page);
        }
    }

    /// <summary>
    /// The empty pages of groups other than <paramref name="group"/> to free so that no more than
    /// <see cref="PagesKept"/> pages are left: those stay for the next scenes' art, since making a page takes a
    /// software driver 15 to 50 ms in whichever frame first needs it, and a visit to a care scene and back needs about three.
    /// </summary>
    internal static List<AtlasPage> PagesToFree(List<AtlasPage> pages, int group)
    {
        var free = new List<AtlasPage>();
        for (int i = pages.Count - 1; i >= 0 && pages.Count - free.Count > PagesKept; i--)
            if (pages[i].Live == 0 && pages[i].Group != group) free.Add(pages[i]);
        return free;
    }

    /// <summary>Whether a page holds nothing, so the next group's art finds room without a page made for it.</summary>
    public bool HasSpare => pages.Exists(p => p.Live == 0);

    /// <summary>The pages that hold nothing.</summary>
    public int EmptyPages => pages.Count(p => p.Live == 0);

    /// <summary>Makes a page ahead, while none holds nothing and fewer than <see cref="PagesKept"/> are made, for the next group's art.</summary>
    public void MakeSpare()
    {
        main.Check();
        if (pages.Count < PagesKept && !HasSpare) pages.Add(NewPage());
    }

    /// <summary>
    /// Gives back a region no picture draws any more; its page is used again once it holds none. Its room on
    /// the page goes back too (once the frame's draws are done, when it is given back while drawing: a draw
    /// of this frame may still sample it), so a picture placed anew at another raster step leaves no hole
    /// that would push the scene's later art onto a second page.
    /// </summary>
    public void Release(GpuTexture? region)
    {
        if (region is not { AtlasPage: { } page, IsStale: false }) return;
        page.Live--;
        if (drawing) released.Add(region);
        else GiveRoomBack(region);
    }

    /// <summary>A frame's draws start: rooms given back from now on wait for <see cref="EndDrawing"/>.</summary>
    public void BeginDrawing()
    {
        main.Check();
        drawing = true;
    }

    /// <summary>The frame's draws are done: the rooms given back meanwhile go back to their pages.</summary>
    public void EndDrawing()
    {
        main.Check();
        drawing = false;
        foreach (var region in released) GiveRoomBack(region);
        released.Clear();
    }

    static void GiveRoomBack(GpuTexture region)
    {
        if (region is not { AtlasPage: { } page, IsStale: false }) return;
        var (x, y, w, h) = region.AtlasPlace;
        page.Packer.Free(x, y, w, h);
    }

    /// <summary>
    /// Gives back a region and its room on the page, for pictures that come and go (text). Only for a region
    /// no draw of this frame has used: what is placed there next overwrites it.
    /// </summary>
    public static void Free(GpuTexture? region)
    {
        if (region is not { AtlasPage: { } page, IsStale: false }) return;
        page.Live--;
        GiveRoomBack(region);
    }

    /// <summary>A page with storage only (each region is written, its border included, before anything samples it) and its white square.</summary>
    static AtlasPage NewPage()
    {
        var page = new AtlasPage(TextureUpload.Create(null, PageSize, PageSize, mipmaps: false));
        var white = new byte[AtlasPage.PlainSide * AtlasPage.PlainSide * 4];
        Array.Fill(white, (byte)255);
        var (x, y) = page.PlainPlace;
        fixed (byte* p = white) Raylib.UpdateTextureRec(page.Texture.Texture, new Rectangle(x, y, AtlasPage.PlainSide, AtlasPage.PlainSide), p);
        return page;
    }

    /// <summary>The raster with a one-pixel frame of its edge pixels, in <see cref="scratch"/>.</summary>
    void Bordered(RasterPixels raster)
    {
        int length = (raster.Width + 2 * Border) * (raster.Height + 2 * Border) * 4;
        if (scratch.Length < length) scratch = new byte[length];
        Frame(raster, scratch);
    }

    /// <summary>Copies the raster into <paramref name="into"/> one pixel in from each side, with its edge pixels repeated around it.</summary>
    internal static void Frame(RasterPixels raster, Span<byte> into)
    {
        int w = raster.Width, h = raster.Height, pw = w + 2 * Border, ph = h + 2 * Border;
        var source = raster.Pixels;
        for (int row = 0; row < ph; row++)
        {
            var from = source.Slice(Math.Clamp(row - Border, 0, h - 1) * w * 4, w * 4);
            var line = into.Slice(row * pw * 4, pw * 4);
            from.CopyTo(line[(Border * 4)..]);
            from[..4].CopyTo(line);
            from[^4..].CopyTo(line[^4..]);
        }
    }

    public void Dispose()
    {
        main.Check();
        foreach (var page in pages) page.Texture.Unload();
        pages.Clear();
        released.Clear();
    }
}
