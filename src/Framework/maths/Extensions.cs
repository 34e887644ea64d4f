namespace Mirravel.Services.Utils;

public static class Extensions
{
    /// <summary>An element at a random index; the array must not be empty.</summary>
    public static T RandomItem<T>(this T[] array) => array[Misc.RandomL(array.Length)];

    /// <summary>The first maxLength characters; the text itself when it is not longer.</summary>
    public static string? Truncate(this string? text, int maxLength)
        => string.IsNullOrEmpty(text) || text.Length <= maxLength ? text : text[..maxLength];

    public static TimeSpan ToTimeSpanSeconds(this double seconds) => TimeSpan.FromSeconds(seconds);
}
