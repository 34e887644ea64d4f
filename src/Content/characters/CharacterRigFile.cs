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
    static Dictionary<string, Dictionary<string, RigPart>>? characters;

    public static IReadOnlyDictionary<string, RigPart> PartsOf(string character)
    {
        characters ??= Read();
        return characters.TryGetValue(character, out var parts) ? parts : new Dictionary<string, RigPart>();
    }

    static Dictionary<string, Dictionary<string, RigPart>> Read()
    {
        var result = new Dictionary<string, Dictionary<string, RigPart>>(StringComparer.Ordinal);
        var file = Path.Combine(AssetPaths.Art, "characters", "rig.json");
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var character in doc.RootElement.GetProperty("characters").EnumerateObject())
            {
                var parts = new Dictionary<string, RigPart>(StringComparer.Ordinal);
                foreach (var p in character.Value.EnumerateObject())
                {
                    var v = p.Value;
                    string? parent = v.TryGetProperty("parent", out var pe) && pe.ValueKind == JsonValueKind.String ? pe.GetString() : null;
                    parts[p.Name] = new RigPart(p.Name, v.GetProperty("file").GetString()!, v.GetProperty("order").GetInt32(),
                        Vec(v, "size"), Vec(v, "pivot"), parent, parent is null ? Vector2.Zero : Vec(v, "attach"), Vec(v, "world"));
                }
                result[character.Name] = parts;
            }
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            EngineLog.Warning($"Character rig {file} could not be read: {e.Message}");
        }
        return result;
    }

    static Vector2 Vec(JsonElement e, string name)
    {
        var a = e.GetProperty(name);
        return new Vector2(a[0].GetSingle(), a[1].GetSingle());
    }
}
