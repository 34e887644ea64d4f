namespace Sudsy.Engine;

internal enum PairPhase
{
    Begin,
    Stay,
    End,
}

/// <summary>One report to deliver after the step: a touching (or parted) pair and its phase.</summary>
internal readonly record struct PairEvent(ColliderPair Pair, PairPhase Phase);
