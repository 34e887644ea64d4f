using Mirravel.Services.Utils.Logging;

namespace Mirravel.Services.Bindings;

public static partial class RemoteConfig
{
    /// <summary>The default values by key: booleans, 64-bit integers and texts.</summary>
    public sealed class LocalConfigValues
    {
        public readonly Dictionary<string, object?> values;

        LocalConfigValues(Dictionary<string, object?> values) => this.values = values;

        /// <summary>One value per entry; a key given twice keeps its first entry and logs the second.</summary>
        public static LocalConfigValues Create(RemoteConfigData data)
        {
            var values = new Dictionary<string, object?>(StringComparer.Ordinal);
            foreach (var entry in data.m_Data)
            {
                object? value = (RemoteConfigValueType)entry.Type switch
                {
                    RemoteConfigValueType.String => entry.StringValue,
                    RemoteConfigValueType.Long => entry.LongValue,
                    _ => entry.BoolValue,
                };
                if (!values.TryAdd(entry.Key, value))
                    Log.Error($"{RemoteConfigData.ResourceName}: the key {entry.Key} is given twice; the first entry counts.");
            }
            return new LocalConfigValues(values);
        }

        public static LocalConfigValues LoadDefaultConfig() => Create(RemoteConfigData.LoadDefaultConfig());

        /// <summary>The value as T; a missing key or a value of another type is logged and gives T's default.</summary>
        public T Get<T>(string key)
        {
            try { return GetUnsafe<T>(key); }
            catch (Exception e) when (e is KeyNotFoundException or InvalidCastException)
            {
                Log.Exception(e);
                return default!;
            }
        }

        public T GetUnsafe<T>(string key)
        {
            if (!values.TryGetValue(key, out var value)) throw new KeyNotFoundException($"No configuration value for the key {key}.");
            return value switch
            {
                T typed => typed,
                null when default(T) is null => default!,
                _ => throw new InvalidCastException($"The configuration value {key} is not a {typeof(T).Name}."),
            };
        }
    }
}
