using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Sudsy.Engine;

/// <summary>
/// Plain records to and from JSON. Members are matched by their exact names, public fields included;
/// members missing from the text keep the values the record's constructor gives them; unknown members are
/// skipped. Writing is compact, members in declaration order. Text that does not map throws <see cref="JsonException"/>.
/// </summary>
public static class Json
{
    /// <summary>The options used when none are given.</summary>
    public static readonly JsonSerializerOptions Options = Configure(new JsonSerializerOptions());

    static JsonSerializerOptions Configure(JsonSerializerOptions options)
    {
        options.IncludeFields = true;
        options.WriteIndented = false;
        options.TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { InDeclarationOrder } };
        options.MakeReadOnly();
        return options;
    }

    /// <summary>
    /// The serializer writes properties before fields; this puts members back in the order they are
    /// declared, base type first. An auto-property stands where its hidden backing field does.
    /// </summary>
    static void InDeclarationOrder(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Properties.Count < 2) return;
        var ranked = new List<(int depth, int token, JsonPropertyInfo property)>(info.Properties.Count);
        foreach (var p in info.Properties)
        {
            var member = p.AttributeProvider as MemberInfo;
            ranked.Add((Depth(member?.DeclaringType), DeclarationToken(member), p));
        }
        ranked.Sort(static (a, b) => a.depth != b.depth ? a.depth.CompareTo(b.depth) : a.token.CompareTo(b.token));
        for (int i = 0; i < ranked.Count; i++) ranked[i].property.Order = i;
    }

    static int DeclarationToken(MemberInfo? member) => member switch
    {
        FieldInfo f => f.MetadataToken,
        PropertyInfo p => p.DeclaringType?.GetField($"<{p.Name}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic)?.MetadataToken
            ?? int.MaxValue,
        _ => int.MaxValue,
    };

    static int Depth(Type? type)
    {
        int depth = 0;
        for (var t = type?.BaseType; t is not null; t = t.BaseType) depth++;
        return depth;
    }

    /// <summary>The default options plus custom converters, for a reader of data with its own forms.</summary>
    public static JsonSerializerOptions WithConverters(params ReadOnlySpan<JsonConverter> converters)
    {
        var options = new JsonSerializerOptions(Options);
        foreach (var c in converters) options.Converters.Add(c);
        options.MakeReadOnly();
        return options;
    }

    /// <summary>The record held by the text; throws <see cref="JsonException"/> when it is malformed, does not map, or is <c>null</c>.</summary>
    public static T FromJson<T>(string json, JsonSerializerOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(json);
        // A bare "null" would pass as success and fail later, far from the data.
        return JsonSerializer.Deserialize<T>(json, options ?? Options) ?? throw new JsonException($"The JSON text holds no {typeof(T).Name}.");
    }

    /// <summary>
    /// Reads a sample once and drops it, so that the serializer's first-use work for <typeparamref name="T"/>
    /// is done (on a worker thread at start) before the first real text arrives. A sample that fills the
    /// nested records readies their members too; an empty record readies only the outer one.
    /// </summary>
    public static void Prepare<T>(string sample = "{}")
    {
        try { JsonSerializer.Deserialize<T>(sample, Options); }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException) { }
    }

    /// <summary>Like <see cref="FromJson{T}"/>, but answers false (and logs why) instead of throwing.</summary>
    public static bool TryFromJson<T>(string? json, [MaybeNullWhen(false)] out T value, JsonSerializerOptions? options = null)
    {
        try
        {
            value = FromJson<T>(json ?? "", options);
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            EngineLog.Warning($"JSON text did not map onto {typeof(T).Name}: {e.Message}");
            value = default;
            return false;
        }
    }

    public static string ToJson<T>(T value, JsonSerializerOptions? options = null) => JsonSerializer.Serialize(value, options ?? Options);
}
