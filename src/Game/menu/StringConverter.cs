/// <summary>
/// Turns percent escapes back into characters; a plus sign stays as it is.
/// </summary>
public static class StringConverter
{
    public static string ConvertFromURL(string text) => Uri.UnescapeDataString(text);
}
