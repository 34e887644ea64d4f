/*
 * Turns the process's locale settings into one of the game's language names, by cutting a locale
 * down to its language code and looking that up in a fixed table, with English as the fallback.
 */
namespace Sudsy.Engine;

/// <summary>Maps a POSIX locale ("de_DE.UTF-8") to the language names the game's tables use.</summary>
internal static class SystemLanguages
{
    static readonly Dictionary<string, string> byCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = "English", ["ar"] = "Arabic", ["fr"] = "French", ["de"] = "German", ["it"] = "Italian",
        ["pt"] = "Portuguese", ["ru"] = "Russian", ["es"] = "Spanish", ["nl"] = "Dutch", ["pl"] = "Polish",
        ["tr"] = "Turkish", ["ja"] = "Japanese", ["ko"] = "Korean", ["zh"] = "Chinese", ["sv"] = "Swedish",
        ["uk"] = "Ukrainian", ["cs"] = "Czech", ["lt"] = "Lithuanian", ["da"] = "Danish", ["nb"] = "Norwegian",
        ["nn"] = "Norwegian", ["no"] = "Norwegian", ["id"] = "Indonesian",
    };

    public static string FromEnvironment()
    {
        // The order is the POSIX precedence: LC_ALL overrides LC_MESSAGES, which overrides LANG.
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(name);
            if (string.IsNullOrEmpty(value) || value is "C" or "POSIX") continue;
            var code = value.Split('_', '.', '@', '-')[0];
            // The first usable variable decides, even when its code is not in the table: "fi_FI"
            // in LC_ALL gives English without a look at LANG.
            return byCode.GetValueOrDefault(code, "English");
        }
        return "English";
    }
}
