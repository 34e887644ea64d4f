using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sudsy.Engine;

/// <summary>
/// Plain records to and from JSON. Members are matched by their exact names, public fields included;
/// members missing from the text keep the values the record's constructor gives them; unknown members are
/// skipped. Writing is compact, in declaration order. Text that does not map throws <see cref="JsonException"/>.
/// </summary>
public static class Json
{
    /// <summary>The options used when none are given.</summary>
    public static readonly JsonSerializerOptions Options = Configure(new JsonSerializerOptions());

    static JsonSerializerOptions Configure(JsonSerializerOptions options)
    {
        options.IncludeFields = true;
        options.WriteIndented = false;
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    /// <summary>The default options plus custom converters, for a reader of data with its own forms.</summary>
    public static JsonSerializerOptions WithConverters(params ReadOnlySpan<JsonConverter> converters)
    {
        var options = new JsonSerializerOptions(Options);
        foreach (var c in converters) options.Converters.Add(c);
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    /// <summary>The record held by the text; throws <see cref="JsonException"/> when it is malformed, does not map, or is <c>null</c>.</summary>
    public static T FromJson<T>(string json, JsonSerializerOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(json);
        // A bare "null" would pass as success and fail later, far from the data.
        return JsonSerializer.Deserialize<T>(json, options ?? Options) ?? throw new JsonException($"The JSON text holds no {typeof(T).Name}.");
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
