/*
 * Copies the text in one left-to-right scan, cutting the tags it knows and leaving other
 * angle-bracket text as it stands.
 */
using System.Text;

namespace Sudsy.Engine;

/// <summary>Removes the few rich-text tags the game writes, turning line-break tags into line breaks.</summary>
public static class RichText
{
    static readonly string[] dropped = ["b", "/b", "i", "/i", "/color", "/size"];

    public static string Strip(string text)
    {
        if (text.IndexOf('<') < 0) return text;
        var sb = new StringBuilder(text.Length);
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.Substring(i + 1, close - i - 1).Trim().ToLowerInvariant();
                    if (tag is "br" or "br/" or "br /") { sb.Append('\n'); i = close + 1; continue; }
                    // Opening colour and size tags carry a value, so they match by prefix.
                    if (Array.IndexOf(dropped, tag) >= 0 || tag.StartsWith("color=", StringComparison.Ordinal) || tag.StartsWith("size=", StringComparison.Ordinal))
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            // After an unknown or unclosed tag only the '<' is copied and the scan resumes one
            // character on, so "1 < 2 <b>x" still loses its real tag and gives "1 < 2 x".
            sb.Append(text[i++]);
        }
        return sb.ToString();
    }
}
