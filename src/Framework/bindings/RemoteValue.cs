namespace Mirravel.Services.Bindings;

/// <summary>The three ways of reading a configuration value of one type.</summary>
public sealed class RemoteValue<T>(Func<string, T> getUnreliable, Func<string, T> getLocal, Func<string, Task<T>> getRemote)
{
    readonly Func<string, T> getUnreliable = getUnreliable;
    readonly Func<string, T> getLocal = getLocal;
    readonly Func<string, Task<T>> getRemote = getRemote;

    /// <summary>Without waiting: the remote value when fetched, else the local default.</summary>
    public T GetUnreliable(string key) => getUnreliable(key);

    public T GetLocal(string key) => getLocal(key);

    public Task<T> GetRemote(string key) => getRemote(key);
}
