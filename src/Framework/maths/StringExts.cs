using System.Text;

/// <summary>Text helpers.</summary>
public static class StringExts
{
    /// <summary>Base64 text holding UTF-16 little-endian bytes, decoded.</summary>
    public static string ConvertFromURL(this string text) => Encoding.Unicode.GetString(Convert.FromBase64String(text));

    public static string mkString(this IEnumerable<string> texts, string separator) => string.Join(separator, texts);
}
