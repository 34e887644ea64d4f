namespace Exts;

public static class Exceptions
{
    /// <summary>A new, not raised, out-of-range error named after the value.</summary>
    public static ArgumentOutOfRangeException argumentOutOfRangeException(object? value) => new(value?.ToString());
}
