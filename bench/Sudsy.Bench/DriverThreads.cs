using System.Globalization;

namespace Sudsy.Bench;

/// <summary>
/// CPU time that a process's software-driver threads (llvmpipe's rasterizers, named "llvmpipe-N") have
/// taken, read from /proc: the fill work of a frame, which a loaded machine disturbs far less than the frame's
/// wall time. Linux only; elsewhere, and for a process that has gone, it reads as not a number.
/// </summary>
internal static class DriverThreads
{
    const string Prefix = "llvmpipe";
    /// <summary>/proc counts in clock ticks of 1/100 s (USER_HZ) on Linux.</summary>
    static readonly double MillisecondsPerTick = OperatingSystem.IsLinux() ? 10.0 : double.NaN;

    /// <summary>Milliseconds of CPU (user and system) the process's driver threads have used so far.</summary>
    public static double CpuMilliseconds(int processId)
    {
        var tasks = $"/proc/{processId}/task";
        if (!Directory.Exists(tasks)) return double.NaN;
        long ticks = 0;
        foreach (var task in Directory.EnumerateDirectories(tasks))
        {
            string stat;
            try { stat = File.ReadAllText(Path.Combine(task, "stat")); }
            catch (IOException) { continue; }
            int open = stat.IndexOf('('), close = stat.LastIndexOf(')');
            if (open < 0 || close < open || !stat.AsSpan(open + 1, close - open - 1).StartsWith(Prefix)) continue;
            // After the name: state, then 10 more fields, then utime and stime (proc(5)).
            var fields = stat[(close + 2)..].Split(' ');
            ticks += long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        }
        return ticks * MillisecondsPerTick;
    }
}
