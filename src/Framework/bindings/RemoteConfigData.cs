/*
 * Loads the authored defaults from a text resource and parses the elements of its m_Data array one
 * by one into entries, which LocalConfigValues.Create turns into a lookup table. A missing
 * resource, unreadable JSON or a bad entry ends in a logged error and an empty or shorter array.
 */
using System.Text.Json;
using Mirravel.Services.Utils.Logging;
using Sudsy.Engine;

namespace Mirravel.Services.Bindings;

/// <summary>
/// The authored configuration defaults. A malformed entry is logged and left out, so one bad entry never
/// takes the well-formed ones (and every read of them) down with it.
/// </summary>
public sealed record RemoteConfigData(RemoteConfigKeyAndValue[] m_Data)
{
    public const string ResourceName = "RemoteConfigData";

    public static RemoteConfigData LoadDefaultConfig()
    {
        var asset = Resources.Load<TextAsset>(ResourceName);
        if (asset is not null) return FromJson(asset.Text);
        Log.Error($"The configuration defaults \"{ResourceName}\" are missing; every value is its type's default.");
        return new RemoteConfigData([]);
    }

    public static RemoteConfigData FromJson(string json)
    {
        var entries = new List<RemoteConfigKeyAndValue>();
        try
        {
            using var document = JsonDocument.Parse(json);
            // On a root that is not an object, such as a bare [], TryGetProperty throws
            // InvalidOperationException, which is why the outer catch lists that type too.
            if (!document.RootElement.TryGetProperty(nameof(m_Data), out var data) || data.ValueKind != JsonValueKind.Array)
                throw new JsonException($"No array {nameof(m_Data)}.");
            int index = 0;
            foreach (var entry in data.EnumerateArray())
            {
                // Caught per element: if the second of three entries is bad, the log names entry 1
                // and the other two are kept.
                try { entries.Add(RemoteConfigKeyAndValue.FromJson(entry)); }
                catch (Exception e) when (e is JsonException or ArgumentOutOfRangeException)
                {
                    Log.Error($"{ResourceName}: entry {index} left out: {e.Message}");
                }
                // Advances for left-out entries too, so a logged index is the position in the JSON
                // array.
                index++;
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            Log.Error($"{ResourceName} could not be read ({e.Message}); every value is its type's default.");
        }
        return new RemoteConfigData(entries.ToArray());
    }
}
