/*
 * Turns one JSON object into a typed configuration entry. FromJson reads the key and the type code
 * first, then only the value member that the code selects, so a stray member of another type is
 * ignored. Failed checks surface as exceptions whose messages RemoteConfigData logs as it skips
 * the entry. The nested converter sends JsonSerializer through the same checks.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Sudsy.Engine;

namespace Mirravel.Services.Bindings;

/// <summary>One configuration entry: its key, type code and the one value of that type (the others empty).</summary>
[JsonConverter(typeof(Converter))]
public sealed record RemoteConfigKeyAndValue(string Key, int Type, string? StringValue, long LongValue, bool BoolValue)
{
    const string ResourceSuffix = ".json";

    public override string ToString()
        => string.Format("[Key={0}, Type={1}, StringValue={2}, LongValue={3}, BoolValue={4}]", Key, Type, StringValue, LongValue, BoolValue);

    /// <summary>Reads an entry; a missing or mistyped member or an unknown type code is an error naming the key.</summary>
    public static RemoteConfigKeyAndValue FromJson(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object) throw new JsonException("An entry is not an object.");
        // Read first so that later errors can name the key; a failure here reports "(unnamed)"
        // instead.
        var key = Member(entry, "(unnamed)", "Key", JsonValueKind.String).GetString()!;
        var typeMember = Member(entry, key, "Type", JsonValueKind.Number);
        // A number such as 1.5 or 3000000000 passes the kind check but does not fit an int.
        if (!typeMember.TryGetInt32(out int type)) throw NotOfType(key, "Type");
        return (RemoteConfigValueType)type switch
        {
            RemoteConfigValueType.String => new(key, type, ResolveText(key, Member(entry, key, "StringValue", JsonValueKind.String).GetString()!), 0, false),
            RemoteConfigValueType.Long => new(key, type, null, LongMember(entry, key), false),
            RemoteConfigValueType.Bool => new(key, type, null, 0, BoolMember(entry, key)),
            _ => throw new ArgumentOutOfRangeException(nameof(Type), type, $"Tried parsing {key}, but Type {type} is not 0, 1 or 2."),
        };
    }

    /// <summary>A text ending in ".json" names a text resource whose contents are the value.</summary>
    static string ResolveText(string key, string text)
    {
        // The match is case-sensitive: "levels.json" loads the resource "levels", while
        // "levels.JSON" stays plain text. The loaded text is returned as it is, even if it ends in
        // the suffix itself.
        if (!text.EndsWith(ResourceSuffix, StringComparison.Ordinal)) return text;
        var name = text[..^ResourceSuffix.Length];
        return Resources.Load<TextAsset>(name)?.Text
               ?? throw new JsonException($"Tried parsing {key}, but the text resource {name} does not exist.");
    }

    /// <summary>
    /// A fraction or a number beyond 64 bits is reported as mistyped, not rounded or cut.
    /// </summary>
    static long LongMember(JsonElement entry, string key)
        => Member(entry, key, "LongValue", JsonValueKind.Number).TryGetInt64(out long value) ? value : throw NotOfType(key, "LongValue");

    /// <summary>
    /// JSON has separate value kinds for true and false, so Member, which accepts a single kind,
    /// cannot do this check.
    /// </summary>
    static bool BoolMember(JsonElement entry, string key)
    {
        if (!entry.TryGetProperty("BoolValue", out var member)) throw Missing(key, "BoolValue");
        return member.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw NotOfType(key, "BoolValue"),
        };
    }

    /// <summary>
    /// An explicit JSON null counts as present, so it is reported as the wrong type rather than as
    /// missing.
    /// </summary>
    static JsonElement Member(JsonElement entry, string key, string name, JsonValueKind kind)
    {
        if (!entry.TryGetProperty(name, out var member)) throw Missing(key, name);
        return member.ValueKind == kind ? member : throw NotOfType(key, name);
    }

    static JsonException Missing(string key, string member) => new("Tried parsing " + key + ", but could not find key " + member + ".");

    static JsonException NotOfType(string key, string member) => new("Tried parsing " + key + ", but " + member + " was not of correct type.");

    /// <summary>Reads entries only; configuration is authored, never written back.</summary>
    public sealed class Converter : JsonConverter<RemoteConfigKeyAndValue>
    {
        public override RemoteConfigKeyAndValue Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // ParseValue consumes exactly one value and leaves the reader on its last token, as
            // JsonSerializer requires of a converter. The entry keeps no JsonElement, so it
            // outlives the disposed document.
            using var document = JsonDocument.ParseValue(ref reader);
            return FromJson(document.RootElement);
        }

        public override void Write(Utf8JsonWriter writer, RemoteConfigKeyAndValue value, JsonSerializerOptions options)
            => throw new NotImplementedException("Configuration entries are not written.");
    }
}
