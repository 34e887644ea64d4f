/*
 * Derives the time from the system's UTC clock and cuts off fractions, so 1.9 seconds gives 1.
 */
namespace Mirravel.Services.Utils;

public static class EpochTime
{
    /// <summary>Whole seconds since 1970-01-01 00:00:00 universal time.</summary>
    public static int GetTime() => GetTime(DateTime.UtcNow);

    /// <summary>
    /// Subtraction ignores the date's kind, so the argument must already be in universal time.
    /// </summary>
    internal static int GetTime(DateTime utc) => (int)(utc - DateTime.UnixEpoch).TotalSeconds;
}
