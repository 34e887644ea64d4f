using System.Text.Json;
using Sudsy.Engine;

namespace Mirravel.Services.Utils;

/// <summary>
/// Settings the user or the machine provides rather than the program: the text members of the JSON object in
/// "settings.json" in the user data folder, each overridden by its environment variable. Values may be access
/// codes, so this class never logs or shows them; a file that does not read is reported without its content.
/// The file is read once and kept until it changes (every reader shares that copy), and a file larger than
/// <see cref="MaxFileBytes"/>, or anything but a regular file (a FIFO, a device), is refused unread.
/// </summary>
public static class UserSettings
{
    public const string FileName = "settings.json";

    /// <summary>A handful of addresses and codes fit many times over.</summary>
    public const int MaxFileBytes = 64 * 1024;

    static readonly object gate = new();
    static readonly IReadOnlyDictionary<string, string> none = new Dictionary<string, string>();
    static FileVersion? readVersion;
    static IReadOnlyDictionary<string, string> readValues = none;

    readonly record struct FileVersion(string Path, DateTime Written, long Length);

    /// <summary>The value of the environment variable, else of the file's member; none when neither is set.</summary>
    public static string? Get(string member, string environmentVariable)
    {
        var value = Environment.GetEnvironmentVariable(environmentVariable);
        if (string.IsNullOrWhiteSpace(value)) FileValues().TryGetValue(member, out value);
        return string.IsNullOrWhiteSpace(value) ? null : value.Trim();
    }

    static IReadOnlyDictionary<string, string> FileValues()
    {
        var path = DataFolder.Resolve(FileName);
        if (path is null) return none;
        var info = new FileInfo(path);
        if (!info.Exists) return none;
        var version = new FileVersion(path, info.LastWriteTimeUtc, info.Length);
        lock (gate)
        {
            if (readVersion == version) return readValues;
            readValues = Read(path);
            readVersion = version;
            return readValues;
        }
    }

    static IReadOnlyDictionary<string, string> Read(string path)
    {
        var read = BoundedFile.Read(path, MaxFileBytes);
        switch (read.Status)
        {
            case FileReadStatus.Read when read.Bytes!.Length > 0: return Parse(read.Bytes);
            case FileReadStatus.Read:
                // Empty, or a device that reads as nothing.
                EngineLog.Warning($"The user settings file {FileName} is empty; it has no values.");
                return none;
            case FileReadStatus.Missing: return none;
            case FileReadStatus.TooLarge:
                EngineLog.Warning($"The user settings file {FileName} is larger than {MaxFileBytes / 1024} KB; its values are not used.");
                return none;
            default:
                EngineLog.Warning($"The user settings file {FileName} could not be read ({read.Reason}); its values are not used.");
                return none;
        }
    }

    static IReadOnlyDictionary<string, string> Parse(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
                if (member.Value.ValueKind == JsonValueKind.String) values[member.Name] = member.Value.GetString()!;
            return values;
        }
        catch (JsonException)
        {
            EngineLog.Warning($"The user settings file {FileName} is not a JSON object; its values are not used.");
            return none;
        }
    }
}
