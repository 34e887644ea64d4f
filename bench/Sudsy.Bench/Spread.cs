namespace Sudsy.Bench;

/// <summary>The spread of a benchmark's rounds: minimum, median and maximum.</summary>
internal static class Spread
{
    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
    }

    /// <summary>"min / median / max" in the given number format.</summary>
    public static string Of(IEnumerable<double> values, string format = "F2")
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? "none" : $"{sorted[0].ToString(format)} / {sorted[sorted.Length / 2].ToString(format)} / {sorted[^1].ToString(format)}";
    }
}
