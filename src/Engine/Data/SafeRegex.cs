using System.Text.RegularExpressions;

namespace Sudsy.Engine;

/// <summary>
/// Regular expressions with a match time-out, so a pattern that backtracks badly on some input cannot stall
/// a frame. A match that runs out of time counts as no match and is logged.
/// </summary>
public static class SafeRegex
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromMilliseconds(200);

    public static Regex Create(string pattern, RegexOptions options = RegexOptions.None, TimeSpan? timeout = null)
        => new(pattern, options, timeout ?? DefaultTimeout);

    /// <summary>Whether the input matches; none counts as the empty text.</summary>
    public static bool IsMatch(Regex regex, string? input)
    {
        try { return regex.IsMatch(input ?? ""); }
        catch (RegexMatchTimeoutException) { return TimedOut(regex); }
    }

    /// <summary>The first match, or an unsuccessful match when there is none or the time ran out.</summary>
    public static Match Match(Regex regex, string? input)
    {
        try { return regex.Match(input ?? ""); }
        catch (RegexMatchTimeoutException)
        {
            TimedOut(regex);
            return System.Text.RegularExpressions.Match.Empty;
        }
    }

    static bool TimedOut(Regex regex)
    {
        EngineLog.Warning($"A regular expression ran out of time after {regex.MatchTimeout.TotalMilliseconds:0} ms and counts as no match.");
        return false;
    }
}
