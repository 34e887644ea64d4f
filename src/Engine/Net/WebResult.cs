using System.Globalization;

namespace Sudsy.Engine;

/// <summary>What one HTTP exchange produced: the status (0 without a response), the body and an error text.</summary>
internal readonly record struct WebResult(int StatusCode, byte[] Bytes, string? Error)
{
    public static WebResult Failed(string error) => new(0, [], error);

    /// <summary>The exchange ran out of its time; the text reads the same in every culture ("0.5 s").</summary>
    public static WebResult TimedOut(TimeSpan limit) => Failed(string.Create(CultureInfo.InvariantCulture, $"Timed out after {limit.TotalSeconds:0.##} s"));
}
