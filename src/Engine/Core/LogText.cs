using System.Globalization;
using System.Runtime.CompilerServices;

namespace Sudsy.Engine;

/// <summary>
/// The text of a log line written as an interpolated string: numbers and times in it read the same in
/// every culture ("0.5 s", never "0,5 s"), so a log reads alike on every machine and can be searched.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogText
{
    DefaultInterpolatedStringHandler text;

    public LogText(int literalLength, int formattedCount) => text = new(literalLength, formattedCount, CultureInfo.InvariantCulture);

    public void AppendLiteral(string value) => text.AppendLiteral(value);
    public void AppendFormatted<T>(T value) => text.AppendFormatted(value);
    public void AppendFormatted<T>(T value, string? format) => text.AppendFormatted(value, format);
    public void AppendFormatted<T>(T value, int alignment) => text.AppendFormatted(value, alignment);
    public void AppendFormatted<T>(T value, int alignment, string? format) => text.AppendFormatted(value, alignment, format);
    public void AppendFormatted(string? value) => text.AppendFormatted(value);

    public string ToStringAndClear() => text.ToStringAndClear();
}
