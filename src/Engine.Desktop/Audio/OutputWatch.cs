using System.Diagnostics;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// Tells when the sound output stopped taking what the game mixes: the device drains the stream every few
/// hundredths of a second, so a stream not drained for <see cref="Limit"/> of wall-clock time has lost its
/// device (the sound server went away). A main loop that stalled finds the stream drained when it comes back,
/// so a long frame is no false alarm.
/// </summary>
internal sealed class OutputWatch(Func<long> clock)
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(2);

    long lastDrained = clock();

    public OutputWatch() : this(Stopwatch.GetTimestamp) { }

    /// <summary>Called each frame with whether the stream was drained; true once the output is gone.</summary>
    public bool Lost(bool drained)
    {
        long now = clock();
        if (drained) lastDrained = now;
        return Stopwatch.GetElapsedTime(lastDrained, now) > Limit;
    }
}
