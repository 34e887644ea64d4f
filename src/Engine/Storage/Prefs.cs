using System.Text.Json;
using System.Text.Json.Nodes;

namespace Sudsy.Engine;

/// <summary>
/// Stored preferences: integers, floats and texts by key, kept in <c>prefs.json</c> in the user data folder
/// as <c>{"int":{...},"float":{...},"text":{...}}</c>, so each key remembers its type.
/// Writes go to memory and reach the file on <see cref="Save"/> (atomically: temporary file, flush, rename).
/// A file that does not parse, is larger than <see cref="MaxFileBytes"/> or is not a regular file is kept
/// aside as <c>prefs.json.corrupt</c> and the game starts with defaults. A value stored as one type and read
/// as another yields the default. A save that fails keeps the values in memory and the next save writes them
/// all; the first failure is logged with its reason, then at most one line a minute while saves keep
/// failing, and one line when saving works again.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.json";

    /// <summary>Far more than the game ever stores; a larger file is refused unread.</summary>
    public const int MaxFileBytes = 1 << 20;

    static readonly TimeSpan FailureReportInterval = TimeSpan.FromMinutes(1);
    static readonly object gate = new();
    static Store? store;
    static bool dirty;
    static bool failing;
    static long failingSince, lastReported;
    static int failuresUnreported;

    /// <summary>The clock failing saves are reported by (tests move it).</summary>
    internal static TimeProvider Clock { get; set; } = TimeProvider.System;

    sealed class Store(string path)
    {
        public readonly string Path = path;
        public readonly Dictionary<string, int> Ints = new(StringComparer.Ordinal);
        public readonly Dictionary<string, float> Floats = new(StringComparer.Ordinal);
        public readonly Dictionary<string, string> Texts = new(StringComparer.Ordinal);

        public void Remove(string key)
        {
            Ints.Remove(key);
            Floats.Remove(key);
            Texts.Remove(key);
        }
    }

    static Store Current
    {
        get
        {
            // The folder is made by the first save; one that cannot be made leaves the values in memory.
            var path = System.IO.Path.Combine(UserData.FolderPath, FileName);
            if (store is null || store.Path != path) { store = Load(path); dirty = false; }
            return store;
        }
    }

    static Store Load(string path)
    {
        var s = new Store(path);
        int stale = AtomicFile.RemoveStaleTemporaries(path);
        if (stale > 0) EngineLog.Info($"Removed {stale} temporary preference files left by interrupted saves.");
        var read = BoundedFile.Read(path, MaxFileBytes);
        if (read.Status == FileReadStatus.Missing) return s;
        try
        {
            if (!read.Ok) throw new IOException(read.Reason);
            // Empty, or a device that reads as nothing.
            if (read.Bytes!.Length == 0) throw new IOException("the file is empty");
            if (JsonNode.Parse(read.Bytes) is not JsonObject root) throw new JsonException("not an object");
            if (root["int"] is JsonObject ints) foreach (var (k, v) in ints) s.Ints[k] = v!.GetValue<int>();
            if (root["float"] is JsonObject floats) foreach (var (k, v) in floats) s.Floats[k] = Finite(v!.GetValue<float>());
            if (root["text"] is JsonObject texts) foreach (var (k, v) in texts) s.Texts[k] = v!.GetValue<string>();
        }
        // ArgumentException: a key given twice.
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException or FormatException or NullReferenceException or ArgumentException or UnauthorizedAccessException or System.Text.DecoderFallbackException)
        {
            KeepAside(path, e.Message);
            return new Store(path);
        }
        return s;
    }

    /// <summary>
    /// Moves the unreadable thing out of the way, so the next save can write the file; a folder of that name is
    /// moved whole, and never over an earlier one kept aside.
    /// </summary>
    static void KeepAside(string path, string reason)
    {
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, path + ".corrupt");
            else File.Move(path, path + ".corrupt", overwrite: true);
            EngineLog.Warning($"Preferences could not be read ({reason}); kept aside as {FileName}.corrupt, starting with defaults.");
        }
        catch (Exception io) when (io is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Preferences could not be read ({reason}) nor kept aside ({io.Message}); starting with defaults.");
        }
    }

    // JSON has no NaN or infinity: one in the store would make every later save fail.
    static float Finite(float v) => float.IsFinite(v) ? v : throw new FormatException(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{v} is not a storable number"));

    public static int GetInt(string key, int defaultValue = 0)
    {
        lock (gate) return Current.Ints.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public static float GetFloat(string key, float defaultValue = 0f)
    {
        lock (gate) return Current.Floats.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public static string GetString(string key, string defaultValue = "")
    {
        lock (gate) return Current.Texts.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public static void SetInt(string key, int value)
    {
        lock (gate) { var s = Current; s.Remove(key); s.Ints[key] = value; dirty = true; }
    }

    /// <summary>Stores a float; NaN and infinities are refused (logged) and the key keeps its value.</summary>
    public static void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            EngineLog.Warning($"Preference {key} not stored: {value} is not a number that can be saved.");
            return;
        }
        lock (gate) { var s = Current; s.Remove(key); s.Floats[key] = value; dirty = true; }
    }

    public static void SetString(string key, string value)
    {
        lock (gate) { var s = Current; s.Remove(key); s.Texts[key] = value ?? ""; dirty = true; }
    }

    public static bool HasKey(string key)
    {
        lock (gate) { var s = Current; return s.Ints.ContainsKey(key) || s.Floats.ContainsKey(key) || s.Texts.ContainsKey(key); }
    }

    public static void DeleteKey(string key)
    {
        lock (gate) { Current.Remove(key); dirty = true; }
    }

    public static void DeleteAll()
    {
        lock (gate) { var s = Current; s.Ints.Clear(); s.Floats.Clear(); s.Texts.Clear(); dirty = true; }
    }

    /// <summary>Writes the preferences to disk when they changed since the last save.</summary>
    public static void Save()
    {
        lock (gate)
        {
            // Without a data folder (said once in the log) the values live on in memory.
            if (!dirty || !UserData.IsUsable) return;
            var s = Current;
            var root = new JsonObject
            {
                ["int"] = ToObject(s.Ints, static v => JsonValue.Create(v)),
                ["float"] = ToObject(s.Floats, static v => JsonValue.Create(v)),
                ["text"] = ToObject(s.Texts, static v => JsonValue.Create(v)),
            };
            try
            {
                AtomicFile.WriteAllText(s.Path, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
                dirty = false;
                Saved();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                SaveFailed(e.Message);
            }
        }
    }

    static void SaveFailed(string reason)
    {
        long now = Clock.GetTimestamp();
        if (!failing)
        {
            failing = true;
            failingSince = lastReported = now;
            failuresUnreported = 0;
            EngineLog.Error($"Preferences could not be saved ({reason}); they are kept in memory and the next save writes them all.");
            return;
        }
        failuresUnreported++;
        if (Clock.GetElapsedTime(lastReported, now) < FailureReportInterval) return;
        EngineLog.Error($"Preferences still cannot be saved ({reason}; {failuresUnreported} more attempts failed).");
        lastReported = now;
        failuresUnreported = 0;
    }

    static void Saved()
    {
        if (!failing) return;
        failing = false;
        EngineLog.Info($"Preferences are saved again, after {Clock.GetElapsedTime(failingSince).TotalSeconds:0} s of failing.");
    }

    static JsonObject ToObject<T>(Dictionary<string, T> values, Func<T, JsonNode> make)
    {
        var obj = new JsonObject();
        foreach (var (k, v) in values.OrderBy(static p => p.Key, StringComparer.Ordinal)) obj[k] = make(v);
        return obj;
    }

    /// <summary>Forgets the in-memory copy so the next read loads the file again (tests, data folder changes).</summary>
    public static void Reload()
    {
        lock (gate) { store = null; dirty = false; failing = false; }
    }
}
