/*
 * Builds typed stored values on top of the engine's Prefs. Each factory joins a key and default
 * with a serializer and one of the storages in a StoredValue, which does the reading and writing.
 * PrefStorage holds the shared key check and save, and its subclasses supply only the Prefs calls
 * for their type.
 */
using Mirravel.Services.Functional;
using Sudsy.Engine;

namespace Mirravel.Services.Utils;

/// <summary>
/// Stored values in the preferences. Every write saves the whole store at once, so these suit rare writes.
/// </summary>
public static class PrefVal
{
    /// <summary>One kind of preference value; a write is saved at once.</summary>
    public abstract class PrefStorage<S> : ILocalStorage<S>
    {
        public void Set(string key, S a)
        {
            Write(key, a);
            // Comes after Write so that the save includes the new value.
            Prefs.Save();
        }

        /// <summary>
        /// The key check keeps a stored 0 or empty text apart from an absent key: a stored 0
        /// returns Some(0), and only an absent key leads to the default.
        /// </summary>
        public Option<S> Get(string key) => Prefs.HasKey(key) ? Option<S>.Some(Read(key)) : default;

        protected abstract void Write(string key, S a);
        protected abstract S Read(string key);
    }

    public sealed class PrefStorageInt : PrefStorage<int>
    {
        protected override void Write(string key, int a) => Prefs.SetInt(key, a);
        protected override int Read(string key) => Prefs.GetInt(key);
    }

    public sealed class PrefStorageFloat : PrefStorage<float>
    {
        protected override void Write(string key, float a) => Prefs.SetFloat(key, a);
        protected override float Read(string key) => Prefs.GetFloat(key);
    }

    public sealed class PrefStorageString : PrefStorage<string>
    {
        protected override void Write(string key, string a) => Prefs.SetString(key, a);
        protected override string Read(string key) => Prefs.GetString(key);
    }

    public static IStoredValue<int> Int(string key, int defaultValue)
        => new StoredValue<int, int>(key, defaultValue, new IdentitySerializer<int>(), new PrefStorageInt());

    public static IStoredValue<float> Float(string key, float defaultValue)
        => new StoredValue<float, float>(key, defaultValue, new IdentitySerializer<float>(), new PrefStorageFloat());

    public static IStoredValue<string> String(string key, string defaultValue)
        => new StoredValue<string, string>(key, defaultValue, new IdentitySerializer<string>(), new PrefStorageString());

    /// <summary>
    /// Dates go through text as tick counts, so a date written as UTC reads back with kind
    /// Unspecified.
    /// </summary>
    public static IStoredValue<DateTime> DateTime(string key, DateTime defaultValue)
        => new StoredValue<DateTime, string>(key, defaultValue, DateTimeSerializer.instance, new PrefStorageString());
}
