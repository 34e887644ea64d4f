using Mirravel.Services.Utils.Logging;

namespace Mirravel.Services.Utils;

/// <summary>
/// A value under a key of a storage. Nothing is cached: every read asks the storage again, so two values
/// on one key see each other's writes. A stored form that does not read is logged, left in place and
/// answered with the default.
/// </summary>
public sealed class StoredValue<T, S>(string key, T defaultValue, ISerializer<T, S> rw, ILocalStorage<S> localStorage) : IStoredValue<T>
{
    readonly string key = key;
    readonly T defaultValue = defaultValue;
    readonly ISerializer<T, S> rw = rw;
    readonly ILocalStorage<S> localStorage = localStorage;

    public T Get()
    {
        if (!localStorage.Get(key).ValueOut(out var stored)) return defaultValue;
        if (rw.Read(stored).ValueOut(out var value)) return value;
        Log.Error(string.Format("Error parsing: key={0}, result={1}. Falling back to default value.", key, stored));
        return defaultValue;
    }

    public void Set(T value) => localStorage.Set(key, rw.Write(value));
}
