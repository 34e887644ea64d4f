using Sudsy.Engine;

namespace Mirravel.Services.DevConsole;

/// <summary>
/// Watches the first finger move through a grid of screen regions and raises <see cref="swipeSequenceComplete"/>
/// when the last regions entered spell the code within the time limit. Staying in a region, or lifting the
/// finger and touching the same region again, is one entry; only the newest entries (as many as the code) count.
/// It runs every frame from its construction for the rest of the run.
/// </summary>
public sealed partial class SwipeSequence
{
    readonly int columns;
    readonly int rows;
    readonly int[] sequence;
    readonly float maxSequenceSeconds;
    readonly Queue<RegionEntry> sequenceQueue;
    int? lastRegionId;

    public event Action? swipeSequenceComplete;

    public SwipeSequence(int columns, int rows, int[] sequence, float maxSequenceSeconds)
    {
        this.columns = Math.Max(1, columns);
        this.rows = Math.Max(1, rows);
        this.sequence = sequence;
        this.maxSequenceSeconds = maxSequenceSeconds;
        sequenceQueue = new Queue<RegionEntry>(sequence.Length + 1);
        SwipeSequenceRunner.Start(this);
    }

    /// <summary>One detection step: called once per frame.</summary>
    internal void Detect()
    {
        if (Input.TouchCount == 0) return;
        int region = RegionOf(Input.GetTouch(0).Position);
        if (region == lastRegionId) return;
        if (sequenceQueue.Count >= sequence.Length) sequenceQueue.Dequeue();
        sequenceQueue.Enqueue(new RegionEntry(Time.UnscaledTime, region));
        if (Matches())
        {
            swipeSequenceComplete?.Invoke();
            sequenceQueue.Clear();
        }
        lastRegionId = region;
    }

    /// <summary>Column plus columns times row, counted from the bottom left. Clamped, so the last pixel of an odd-sized screen still maps to the last cell.</summary>
    int RegionOf(Vector2 screen)
    {
        int cellWidth = Math.Max(1, Screen.Width / columns), cellHeight = Math.Max(1, Screen.Height / rows);
        int column = Math.Clamp((int)MathF.Floor(screen.X / cellWidth), 0, columns - 1);
        int row = Math.Clamp((int)MathF.Floor(screen.Y / cellHeight), 0, rows - 1);
        return column + columns * row;
    }

    bool Matches()
    {
        if (sequenceQueue.Count != sequence.Length || sequence.Length == 0) return false;
        float first = sequenceQueue.Peek().time;
        int i = 0;
        float newest = first;
        foreach (var entry in sequenceQueue)
        {
            if (entry.regionId != sequence[i++]) return false;
            newest = entry.time;
        }
        return newest - first <= maxSequenceSeconds;
    }
}
