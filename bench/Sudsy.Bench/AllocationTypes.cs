using System.Diagnostics.Tracing;

namespace Sudsy.Bench;

/// <summary>
/// Counts the runtime's allocation samples (one about every 100 KB) by allocated type, to point at what a
/// frame allocates without a profiler.
/// </summary>
internal sealed class AllocationTypes : EventListener
{
    const EventKeywords GcKeyword = (EventKeywords)0x1;
    readonly Dictionary<string, int> counts = new();

    /// <summary>Samples count only while this is on, so that warm-up stays out of the tally.</summary>
    public bool Counting { get; set; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!Counting || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal)) return;
        var name = e.Payload![e.PayloadNames!.IndexOf("TypeName")]?.ToString() ?? "?";
        lock (counts) counts[name] = counts.GetValueOrDefault(name) + 1;
    }

    /// <summary>Prints the tally, most sampled first, and starts a new one.</summary>
    public void PrintAndReset(string title)
    {
        Console.WriteLine(title);
        lock (counts)
        {
            foreach (var (type, n) in counts.OrderByDescending(kv => kv.Value)) Console.WriteLine($"  {n,6} {type}");
            counts.Clear();
        }
    }
}
