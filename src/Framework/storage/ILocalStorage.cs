/*
 * Separates StoredValue from the place its stored form S is kept.
 */
using Mirravel.Services.Functional;

namespace Mirravel.Services.Utils;

public interface ILocalStorage<S>
{
    void Set(string key, S a);
    /// <summary>
    /// None means the key holds nothing, and StoredValue then answers with its default.
    /// </summary>
    Option<S> Get(string key);
}
