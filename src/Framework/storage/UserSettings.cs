using System.Text.Json;
using Sudsy.Engine;

namespace Mirravel.Services.Utils;

/// <summary>
/// Settings the user or the machine provides rather than the program: the text members of the JSON object in
/// "settings.json" in the user data folder, each overridden by its environment variable. Values may be access
/// codes, so this class never logs or shows them; a file that does not read is reported without its content.
/// </summary>
public static class UserSettings
{
    public const string FileName = "settings.json";

    /// <summary>The value of the environment variable, else of the file's member; none when neither is set.</summary>
    public static string? Get(string member, string environmentVariable)
    {
        var value = Environment.GetEnvironmentVariable(environmentVariable);
        if (string.IsNullOrWhiteSpace(value)) value = FromFile(member);
        return string.IsNullOrWhiteSpace(value) ? null : value.Trim();
    }

    static string? FromFile(string member)
    {
        var text = DataFolder.ReadText(FileName);
        if (text is null) return null;
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(member, out var element)
                && element.ValueKind == JsonValueKind.String)
                return element.GetString();
            return null;
        }
        catch (JsonException)
        {
            EngineLog.Warning($"The user settings file {FileName} is not a JSON object; its values are not used.");
            return null;
        }
    }
}
