using System.Runtime.InteropServices;

namespace Sudsy.Bench;

/// <summary>
/// What the process's resident memory is made of, in MB: the managed heap (committed, of it the large
/// object heap, and its free room at the last collection), the C allocator (blocks in its arenas, of them
/// free, and blocks mapped on their own) and the anonymous resident pages, and how long collections have paused it (the C allocator's and the pages' figures on Linux only).
/// </summary>
internal sealed partial record MemoryParts(double Resident, double Anonymous, double ManagedCommitted, double LargeObjects, double ManagedFree, double Arenas, double ArenasFree, double Mapped, double PausedMs)
{
    const double Mb = 1024.0 * 1024.0;

    public static MemoryParts Now()
    {
        var info = GC.GetGCMemoryInfo(GCKind.Any);
        double loh = info.GenerationInfo.Length > 3 ? info.GenerationInfo[3].SizeAfterBytes : 0;
        var (rss, anon) = Rollup();
        var (arena, free, mapped) = Allocator();
        return new MemoryParts(rss, anon, info.TotalCommittedBytes / Mb, loh / Mb, info.FragmentedBytes / Mb, arena, free, mapped, GC.GetTotalPauseDuration().TotalMilliseconds);
    }

    public MemoryParts Minus(MemoryParts o) => new(Resident - o.Resident, Anonymous - o.Anonymous, ManagedCommitted - o.ManagedCommitted,
        LargeObjects - o.LargeObjects, ManagedFree - o.ManagedFree, Arenas - o.Arenas, ArenasFree - o.ArenasFree, Mapped - o.Mapped, PausedMs - o.PausedMs);

    public override string ToString() => $"resident {Resident:F0} (anonymous {Anonymous:F0}): managed committed {ManagedCommitted:F0} " +
        $"(large objects {LargeObjects:F0}, free {ManagedFree:F0}), C arenas {Arenas:F0} (free {ArenasFree:F0}), mapped blocks {Mapped:F0}; collections paused it {PausedMs:F0} ms";

    static (double Rss, double Anonymous) Rollup()
    {
        double rss = 0, anon = 0;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/smaps_rollup"))
            {
                if (line.StartsWith("Rss:")) rss = Kb(line);
                else if (line.StartsWith("Anonymous:")) anon = Kb(line);
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return (rss, anon);
    }

    static double Kb(string line) => double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0;

    static (double Arena, double Free, double Mapped) Allocator()
    {
        if (!OperatingSystem.IsLinux()) return (0, 0, 0);
        try
        {
            var m = mallinfo2();
            return (m.Arena / Mb, m.FreeBytes / Mb, m.MappedBytes / Mb);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return (0, 0, 0); }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct MallInfo2
    {
        public nuint Arena, OrdinaryBlocks, SmallBlocks, MappedCount, MappedBytes, MaxTotal, SmallFree, InUse, FreeBytes, KeepCost;
    }

    [LibraryImport("libc")]
    private static partial MallInfo2 mallinfo2();
}
