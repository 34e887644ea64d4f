using System.Globalization;
using Mirravel.Services.Functional;

namespace Mirravel.Services.Utils;

/// <summary>A date stored as its tick count in decimal digits; the date's kind is not kept.</summary>
public sealed class DateTimeSerializer : ISerializer<DateTime, string>
{
    public static readonly DateTimeSerializer instance = new();

    DateTimeSerializer() { }

    /// <summary>None for text that is not a tick count of a representable date.</summary>
    public Option<DateTime> Read(string value)
        => long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks)
           && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks
            ? Option<DateTime>.Some(new DateTime(ticks))
            : default;

    public string Write(DateTime value) => value.Ticks.ToString(CultureInfo.InvariantCulture);
}
