using System.Text.Json;

namespace Sudsy.Content;

/// <summary>One drawn part of a character as the art generator wrote it: picture, draw order, pivot and attach point in art px.</summary>
public sealed record RigPart(string Name, string File, int Order, Vector2 Size, Vector2 Pivot, string? Parent, Vector2 Attach, Vector2 World);

/// <summary>
/// The character rig table <c>assets/art/characters/rig.json</c>, read once. An unreadable table is logged
/// and yields no parts, so a character builds as an empty object rather than stopping the game.
/// </summary>
public static class CharacterRigFile
{
    static readonly Lazy<Dictionary<string, Dictionary<string, RigPart>>> characters = new(Read);

    public static IReadOnlyDictionary<string, RigPart> PartsOf(string character)
        => characters.Value.TryGetValue(character, out var parts) ? parts : new Dictionary<string, RigPart>();

    /// <summary>Reads the table now (on a worker at start) rather than in the first build that needs it.</summary>
    public static void ReadAhead() => _ = characters.Value;

    static Dictionary<string, Dictionary<string, RigPart>> Read()
    {
        var file = Path.Combine(AssetPaths.Art, "characters", "rig.json");
        try { return Parse(File.ReadAllText(file)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Character rig {file} could not be read: {e.Message}");
            return new Dictionary<string, Dictionary<string, RigPart>>(StringComparer.Ordinal);
        }
    }

    /// <summary>The rig document's characters; a malformed document gives none, a malformed part is logged and left out.</summary>
    internal static Dictionary<string, Dictionary<string, RigPart>> Parse(string json)
    {
        var result = new Dictionary<string, Dictionary<string, RigPart>>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(json);
            foreach (var character in doc.RootElement.GetProperty("characters").EnumerateObject())
            {
                var parts = new Dictionary<string, RigPart>(StringComparer.Ordinal);
                foreach (var p in character.Value.EnumerateObject())
                {
                    if (PartOf(p) is { } part) parts[p.Name] = part;
                    else EngineLog.Warning($"Character rig: part {character.Name}/{p.Name} is malformed; it is left out.");
                }
                result[character.Name] = parts;
            }
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            EngineLog.Warning($"Character rig could not be read: {e.Message}");
        }
        return result;
    }

    static RigPart? PartOf(JsonProperty p)
    {
        try
        {
            var v = p.Value;
            string? parent = v.TryGetProperty("parent", out var pe) && pe.ValueKind == JsonValueKind.String ? pe.GetString() : null;
            var file = v.GetProperty("file").GetString();
            if (file is null) return null;
            return new RigPart(p.Name, file, v.GetProperty("order").GetInt32(),
                Vec(v, "size"), Vec(v, "pivot"), parent, parent is null ? Vector2.Zero : Vec(v, "attach"), Vec(v, "world"));
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or FormatException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    static Vector2 Vec(JsonElement e, string name)
    {
        var a = e.GetProperty(name);
        return new Vector2(a[0].GetSingle(), a[1].GetSingle());
    }
}
